using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rewards.MysteryBox;
using Lullabun.Game.Rooms.Activities;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Collections;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// Builds the entrance scene: the dollhouse hall with Lullabun in it, the general canvas (the big pictogram buttons to
/// the kitchen, bedroom and garden, the photo booth, the activities, decoration mode and the collections; options,
/// the coin counter that opens the shop, the experience bar), the decoration canvas and the collection canvas.
/// </summary>
public static class EntranceScene
{
    public static readonly Vector3 PetPosition = new(0.2f, 0f, 0.3f);

    /// <summary>The mystery box lets its surprises out from the floor of the hall between the box and the bench's end,
    /// and its butterflies loop between Lullabun and the child.</summary>
    public static readonly Vector3 ReleaseLow = new(-3.3f, 0.7f, -0.4f), ReleaseHigh = new(2.9f, 0.7f, 1.8f), ButterflyCentre = new(0.2f, 2.4f, -2.2f);

    /// <summary>The general view frames Lullabun in the hall; the decoration view steps back and up to take in the whole room above the panel.</summary>
    public static readonly (Vector3 position, Vector3 lookAt) GeneralView = (new Vector3(0f, 6.4f, -14.5f), new Vector3(0f, 1.45f, 1f));
    public static readonly (Vector3 position, Vector3 lookAt) DecorationView = (new Vector3(0.3f, 10.5f, -17f), new Vector3(0f, -0.9f, 1.4f));

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        var stage = RoomStage.Build<Player_Entrance>(SceneNames.Entrance, GeneralView, DecorationView, PetPosition, 0f, Color.FromHex("#FBE9DD"));

        var root = new GameObject("Entrance canvases");
        var canvasController = root.AddComponent<EntranceCanvasController>();

        // The decoration canvas first: the room's targets and the general canvas's controller both need its decorator.
        var decoration = DecorationCanvas.Build<EntranceDecorator>(root.transform, "Decoration canvas",
            [RoomArt.WallCategory(), RoomArt.FloorCategory(), RoomArt.DoorCategory(), RoomArt.RugCategory(), RoomArt.WreathCategory()],
            canvasController.GoToGeneralMode);
        var decorator = decoration.decorator;
        decorator.button_wallSelection = decoration.categories[0];
        decorator.button_floorSelection = decoration.categories[1];
        decorator.button_doorSelection = decoration.categories[2];
        decorator.button_rugSelection = decoration.categories[3];
        decorator.button_wreathSelection = decoration.categories[4];
        var room = Hall(decorator);

        var general = EntranceGeneralCanvas.Build(root.transform, room, canvasController);
        var collections = CollectionCanvas(root.transform, canvasController);
        GamesCanvasBuilder.Build(root.transform, canvasController);
        var options = OptionsPanelBuilder.Build(root.transform, canvasController);
        var box = MisteryBoxBuilder.Build(room.box!, ReleaseLow, ReleaseHigh, ButterflyCentre);
        EntrancePet.Wire((Player_Entrance)stage.pet, room, box, general.controller, canvasController, options);

        canvasController.lullabun = stage.lullabun;
        canvasController.generalCanvas = general.canvas.gameObject;
        canvasController.decorationCanvas = decoration.canvas.gameObject;
        canvasController.collectionCanvas = collections;
        canvasController.originalCamTransform = stage.generalPose;
        canvasController.decorationCamTransform = stage.decorationPose;
        canvasController.cameraAspectRatio = stage.fitting;
        canvasController.coinsTopText = general.coins;
        canvasController.coinsDecorationText = decoration.coins;
        canvasController.entranceControllerRef = general.controller;
        canvasController.entranceDecoratorRef = decorator;
        canvasController.generalCanvasAmimatorController = general.animator;
        canvasController.decorationCanvasAnimatorController = decoration.animator;
        decoration.canvas.gameObject.SetActive(false);
        collections.SetActive(false);
    }

    /// <summary>The hall itself, furnished from <paramref name="decorator"/>'s catalogues, whose targets it becomes (the
    /// first visit's hall is this same room).</summary>
    public static EntranceRoom Hall(EntranceDecorator decorator)
    {
        Catalogues(decorator);
        var room = new EntranceRoom();
        room.Build(decorator);
        decorator.meshRenderer_Wall = room.wall;
        decorator.meshRenderer_Floor = room.floor;
        decorator.meshRenderer_Door = [.. room.doorParts];
        decorator.meshRenderer_Rug = room.rug;
        decorator.meshRenderer_Wreath = room.wreath;
        return room;
    }

    private static void Catalogues(EntranceDecorator decorator)
    {
        decorator.entrance_Wall = EntranceFurniture.Wall();
        decorator.entrance_Floor = EntranceFurniture.Floor();
        decorator.entrance_Door = EntranceFurniture.Door();
        decorator.entrance_Rug = EntranceFurniture.Rug();
        decorator.entrance_Wreath = EntranceFurniture.Wreath();
    }

    /// <summary>The collection canvas: the cross-promotion panel, filled from the remote configuration (friendly and empty
    /// without one), and its way back.</summary>
    private static GameObject CollectionCanvas(Transform parent, EntranceCanvasController controller)
    {
        var canvas = UiFactory.Canvas("Collection canvas", 1, parent);
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        CollectionsPanelBuilder.Build(safe);
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.CloseCollections, new Vector2(0f, 1f)));
        return canvas.gameObject;
    }
}
