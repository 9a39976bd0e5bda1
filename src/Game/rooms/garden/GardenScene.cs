/*
 * Assembles the garden in one pass, from the stage through to the wired canvas controller. The
 * stage supplies the pet, the two camera poses and the screen fitting; the decorator is given its
 * furniture lists and category buttons, then handed to the room, whose renderers it receives back.
 * The canvas controller is created early because both canvases need it, and gets its own
 * references last, once everything they point to exists.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Garden;

/// <summary>Builds the garden scene: the garden with Lullabun on the lawn and the watering can beside her, the general
/// canvas and the decoration canvas.</summary>
public static class GardenScene
{
    /// <summary>
    /// Each view pairs a camera position with the point it faces. This one drops 5.2 over a depth
    /// of 15.3, about 19 degrees down; the decoration view drops 11.4 over 18.4, about 32 degrees,
    /// so it looks more steeply onto the lawn.
    /// </summary>
    public static readonly (Vector3 position, Vector3 lookAt) GeneralView = (new Vector3(0f, 6.6f, -14.5f), new Vector3(0f, 1.4f, 0.8f));
    public static readonly (Vector3 position, Vector3 lookAt) DecorationView = (new Vector3(0.3f, 10.5f, -17f), new Vector3(0f, -0.9f, 1.4f));

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        var stage = RoomStage.Build<Player_Garden>(SceneNames.Garden, GeneralView, DecorationView, GardenRoom.PetPosition, 0f, Color.FromHex("#BFE3FF"));

        var root = new GameObject("Garden canvases");
        var canvasController = root.AddComponent<GardenCanvasController>();
        var decoration = DecorationCanvas.Build<GardenDecorator>(root.transform, "Decoration canvas",
            [RoomArt.WallCategory(), RoomArt.FloorCategory(), RoomArt.FenceCategory(), RoomArt.TileCategory(), RoomArt.WateringCanCategory()],
            canvasController.GoToGeneralMode);
        var decorator = decoration.decorator;
        decorator.garden_Wall = GardenFurniture.Wall();
        decorator.garden_Floor = GardenFurniture.Floor();
        decorator.garden_Fence = GardenFurniture.Fence();
        decorator.garden_Tile = GardenFurniture.Tile();
        decorator.garden_WateringCan = GardenFurniture.WateringCan();
        // Derived from the list assigned just above, so the plain watering can looks must be set
        // first.
        decorator.garden_InteractableWateringcan = GardenFurniture.Glowing(decorator.garden_WateringCan);
        foreach (var look in decorator.garden_InteractableWateringcan.furnitureInfoList)
            look.mat?.SetColor(Engine.Material.GlowColorProperty, Color.FromHex("#E8FFF2"));
        // The indexes follow the order of the category list passed to the canvas: the fence is
        // third there, hence 2 here. Reordering that list means changing these five lines too.
        decorator.button_wallSelection = decoration.categories[0];
        decorator.button_floorSelection = decoration.categories[1];
        decorator.button_fenceSelection = decoration.categories[2];
        decorator.button_tileSelection = decoration.categories[3];
        decorator.button_wateringCanSelection = decoration.categories[4];

        var room = new GardenRoom();
        room.Build(decorator);
        // The renderers are read from the room only after its Build has run.
        decorator.meshRenderer_Wall = room.wall;
        decorator.meshRenderer_Floor = room.floor;
        decorator.meshRenderer_Fence = room.fence;
        decorator.meshRenderer_Tile = [.. room.tiles];
        decorator.meshRenderer_WateringCan = room.wateringCan;
        decorator.grassPatches = [.. room.grass];

        var general = GardenGeneralCanvas.Build(root.transform, room, canvasController);
        // The can glows in whichever of its looks it wears.
        var glowing = new List<Engine.Material>();
        // Looks without a material are skipped, so positions in this array need not match look
        // numbers.
        foreach (var look in decorator.garden_InteractableWateringcan.furnitureInfoList)
            if (look.mat is not null) glowing.Add(look.mat);
        general.controller.glowMaterials = [.. glowing];
        ((Player_Garden)stage.pet).gardenCanvasController = canvasController;

        canvasController.lullabun = stage.lullabun;
        canvasController.generalCanvas = general.canvas.gameObject;
        canvasController.decorationCanvas = decoration.canvas.gameObject;
        canvasController.originalCamTransform = stage.generalPose;
        canvasController.decorationCamTransform = stage.decorationPose;
        canvasController.cameraAspectRatio = stage.fitting;
        canvasController.coinsTopText = general.coins;
        canvasController.coinsDecorationText = decoration.coins;
        canvasController.gardenControllerRef = general.controller;
        canvasController.gardenDecoratorRef = decorator;
        canvasController.generalCanvasAmimatorController = general.animator;
        canvasController.decorationCanvasAnimatorController = decoration.animator;
        // The scene opens in the general view, so the decoration canvas starts hidden.
        decoration.canvas.gameObject.SetActive(false);
    }
}
