/*
 * Assembles the first visit's kitchen in one pass: stage and pet, furniture, general canvas,
 * feeding canvas, then the references between them. Nothing is played here; once the components
 * wake, the canvases' controller has the feeding screen build its cards, and the general view's
 * Start opens that screen and zooms the camera in. One pet instance is shared by the general
 * controller, the sleep hint and the feeding controller, so a state set by one is seen by the
 * others.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Rooms.Kitchen.Food;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// Builds the first visit's kitchen: the kitchen itself (its room, light, camera rig and Lullabun, dressed in the saved
/// kitchen looks), the feeding screen with the kitchen's food cards and the general view with the sleep hint.
/// </summary>
public static class KitchenTutorialScene
{
    public static void Build()
    {
        var stage = KitchenScene.Stage<PlayerKitchenTutorial>(SceneNames.KitchenTutorial);
        var pet = (PlayerKitchenTutorial)stage.pet;

        var looks = new GameObject("Kitchen looks").AddComponent<LoadKitchenConfig>();
        looks.kitchen_Wall = KitchenFurniture.Wall();
        looks.kitchen_Floor = KitchenFurniture.Floor();
        looks.kitchen_Curtains = KitchenFurniture.Curtains();
        looks.kitchen_Tablecloth = KitchenFurniture.Tablecloth();
        looks.kitchen_Hanger = KitchenFurniture.Hanger();
        var room = new KitchenRoom();
        // The room is built from the same five pieces stored in the looks component, so both start
        // from the same furniture.
        room.Build(looks.kitchen_Wall, looks.kitchen_Floor, looks.kitchen_Curtains, looks.kitchen_Tablecloth, looks.kitchen_Hanger);
        looks.meshRenderer_Wall = room.wall;
        looks.meshRenderer_Floor = room.floor;
        looks.meshRenderer_Curtains = room.curtains;
        looks.meshRenderer_Tablecloth = room.tablecloth;
        looks.meshRenderer_Hanger = room.hanger;
        // Nothing but the table takes part in this visit: the furnace and the sink wear their plain looks.
        if (room.furnace is not null && room.furnaceNoInteractable is not null) room.furnace.material = room.furnaceNoInteractable;
        if (room.sink is not null && room.sinkNoInteractable is not null) room.sink.material = room.sinkNoInteractable;

        var root = new GameObject("Kitchen tutorial canvases");
        var canvases = root.AddComponent<KitchenCanvasControllerTutorial>();
        var general = KitchenTutorialCanvases.BuildGeneral(root.transform);
        general.controller.canvasController = canvases;
        general.controller.player = pet;
        general.status.playerTutorial = pet;

        var foods = FoodTable.Catalogue();
        // The count places the hands over the last card, and PressFood accepts only the last index
        // of foodScriptable, so both must come from this one catalogue: with 6 foods, the hands
        // and the accepted tap are at index 5.
        var feeding = KitchenTutorialCanvases.BuildFeeding(root.transform, foods.info.Count);
        var eating = feeding.feeding;
        eating.foodScriptable = foods;
        eating.player = pet;
        eating.originalFoodPos = room.foodStart;
        eating.endPosition = room.foodEnd;
        eating.eatingPositions = room.bitePositions;
        eating.eatingParticleSystem = room.crumbs;
        eating.canvasController = canvases;

        canvases.generalCanvas = general.canvas.gameObject;
        canvases.feedingCanvas = feeding.canvas.gameObject;
        canvases.cameraAspectRatio = stage.fitting;
        canvases.kitchenControllerRef = general.controller;
        // The canvases' Awake calls Init through this reference, and Init needs the tray and foods
        // set above to build the cards.
        canvases.feedingControllerRef = eating;
        canvases.generalCanvasAmimatorController = general.animator;
        canvases.feedingCanvasAnimatorController = feeding.animator;
        // Only the feeding canvas starts hidden: the general one must be active for its Start to
        // call GoToFeedingMode, which swaps them.
        feeding.canvas.gameObject.SetActive(false);
    }
}
