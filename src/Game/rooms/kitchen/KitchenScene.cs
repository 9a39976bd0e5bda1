using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Rooms.Kitchen.Food;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// Builds the kitchen scene: the dollhouse kitchen with Lullabun behind the table, the general canvas, the decoration
/// canvas and the feeding canvas. The camera hangs on a rig whose up axis runs from the table to the room's view, so
/// feeding's zoom brings it straight down that line onto Lullabun at the table.
/// </summary>
public static class KitchenScene
{
    /// <summary>What the general view is centred on: Lullabun's face over the table.</summary>
    public static readonly Vector3 Focus = new(0f, 1.75f, 0.3f);

    public static readonly (Vector3 position, Vector3 lookAt) GeneralView = (new Vector3(0f, 7.6f, -14.2f), Focus);
    public static readonly (Vector3 position, Vector3 lookAt) DecorationView = (new Vector3(0.3f, 10.5f, -17f), new Vector3(0f, 0.2f, 1.4f));

    /// <summary>One unit of the rig is this much of the room: the zoom's 45 stops 11.7 from the focus.</summary>
    public const float RigScale = 0.26f;

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        var stage = Stage<Player_Kitchen>(SceneNames.Kitchen);

        var root = new GameObject("Kitchen canvases");
        var canvasController = root.AddComponent<KitchenCanvasController>();

        var decoration = DecorationCanvas.Build<KitchenDecorator>(root.transform, "Decoration canvas",
            [RoomArt.WallCategory(), RoomArt.FloorCategory(), RoomArt.CurtainsCategory(), RoomArt.TableclothCategory(), RoomArt.HangerCategory()],
            canvasController.GoToGeneralMode);
        var decorator = decoration.decorator;
        decorator.kitchen_Wall = KitchenFurniture.Wall();
        decorator.kitchen_Floor = KitchenFurniture.Floor();
        decorator.kitchen_Curtains = KitchenFurniture.Curtains();
        decorator.kitchen_Tablecloth = KitchenFurniture.Tablecloth();
        decorator.kitchen_Hanger = KitchenFurniture.Hanger();
        decorator.button_wallSelection = decoration.categories[0];
        decorator.button_floorSelection = decoration.categories[1];
        decorator.button_CurtainsSelection = decoration.categories[2];
        decorator.button_TableclothSelection = decoration.categories[3];
        decorator.button_hangerSelection = decoration.categories[4];

        var room = new KitchenRoom();
        room.Build(decorator);
        decorator.meshRenderer_Wall = room.wall;
        decorator.meshRenderer_Floor = room.floor;
        decorator.meshRenderer_Curtains = room.curtains;
        decorator.meshRenderer_Tablecloth = room.tablecloth;
        decorator.meshRenderer_Hanger = room.hanger;

        var general = KitchenGeneralCanvas.Build(root.transform, room, canvasController);
        // The table wears its cloth in two ways: glowing in the room, plain while she eats there.
        general.controller.kitchenNoInteractableObjects = decorator.kitchen_Tablecloth;
        general.controller.kitchenInteractableObjects = GardenFurniture.Glowing(decorator.kitchen_Tablecloth);
        foreach (var look in general.controller.kitchenInteractableObjects.furnitureInfoList)
            look.mat?.SetColor(Engine.Material.GlowColorProperty, Color.FromHex("#FFF6C8"));

        var foods = FoodTable.Catalogue();
        var feeding = FeedingCanvas.Build(root.transform, canvasController, foods.info.Count);
        var pet = (Player_Kitchen)stage.pet;
        pet.kitchenCanvasController = canvasController;
        feeding.feeding.foodScriptable = foods;
        feeding.feeding.player = pet;
        feeding.feeding.originalFoodPos = room.foodStart;
        feeding.feeding.endPosition = room.foodEnd;
        feeding.feeding.eatingPositions = room.bitePositions;
        feeding.feeding.eatingParticleSystem = room.crumbs;
        general.controller.feedingController = feeding.feeding;

        canvasController.lullabun = stage.lullabun;
        canvasController.generalCanvas = general.canvas.gameObject;
        canvasController.decorationCanvas = decoration.canvas.gameObject;
        canvasController.feedingCanvas = feeding.canvas.gameObject;
        canvasController.originalCamTransform = stage.generalPose;
        canvasController.decorationCamTransform = stage.decorationPose;
        canvasController.cameraAspectRatio = stage.fitting;
        canvasController.coinsTopText = general.coins;
        canvasController.coinsDecorationText = decoration.coins;
        canvasController.coinsEatingText = feeding.coins;
        canvasController.kitchenControllerRef = general.controller;
        canvasController.kitchenDecoratorRef = decorator;
        canvasController.kitchenFeedingControllerRef = feeding.feeding;
        canvasController.generalCanvasAmimatorController = general.animator;
        canvasController.decorationCanvasAnimatorController = decoration.animator;
        canvasController.feedingCanvasAnimatorController = feeding.animator;
        decoration.canvas.gameObject.SetActive(false);
        feeding.canvas.gameObject.SetActive(false);
    }

    /// <summary>The kitchen's light, camera (on its rig) and Lullabun with her room pet of type <typeparamref name="TPet"/>.</summary>
    public static RoomStage.Pieces Stage<TPet>(string scene) where TPet : Player, new()
    {
        var stage = RoomStage.Build<TPet>(scene, GeneralView, DecorationView, KitchenRoom.PetPosition, 0f, Color.FromHex("#FFF1D6"));
        HangCamera(stage.camera);
        return stage;
    }

    /// <summary>Puts the camera on its rig: the rig stands at the focus, its up axis towards the camera, scaled so that the
    /// camera's distance in rig units is its height on the rig.</summary>
    private static void HangCamera(Camera camera)
    {
        var rig = new GameObject("Kitchen camera rig").transform;
        rig.position = Focus;
        var up = Vector3.Normalize(GeneralView.position - Focus);
        rig.rotation = Rotation.LookRotation(camera.transform.up, up);
        rig.localScale = new Vector3(RigScale);
        camera.transform.SetParent(rig, true);
    }
}
