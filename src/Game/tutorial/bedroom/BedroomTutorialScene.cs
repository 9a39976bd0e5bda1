using Lullabun.Engine;
using Lullabun.Game.Rooms.Bedroom;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// Builds the first visit's bedroom: the house's bedroom (the same room, furniture, light and Lullabun, standing and in
/// bed) with the first visit's controllers and canvas, opening on her in bed.
/// </summary>
public static class BedroomTutorialScene
{
    public static void Build()
    {
        var root = new GameObject("Bedroom canvases");
        var canvasController = root.AddComponent<BedroomCanvasControllerTutorial>();
        var house = BedroomScene.BuildHouse<BedroomStandUpPlayerTutorial>(root.transform, canvasController.GoToGeneralMode);
        var stage = house.stage;
        var inBed = BedroomScene.InBedLullabun<BedroomInBedPlayerTutorial>(stage.camera.transform, out _);
        var general = BedroomTutorialCanvas.Build(root.transform, house.room, house.inBedCamera);
        var controller = general.controller;
        BedroomScene.Wire(controller, house, inBed);
        controller.player_inBed = inBed;
        controller.playerObject = stage.lullabun;

        canvasController.lullabun = stage.lullabun;
        canvasController.generalCanvas = general.canvas.gameObject;
        canvasController.decorationCanvas = house.decoration.canvas.gameObject;
        canvasController.originalCamTransform = stage.generalPose;
        canvasController.decorationCamTransform = stage.decorationPose;
        canvasController.cameraAspectRatio = stage.fitting;
        canvasController.bedroomControllerRef = controller;
        canvasController.generalCanvasAmimatorController = general.animator;
        // The furniture wears the looks the save holds, as in the house's bedroom.
        house.decoration.decorator.LoadConfiguration();
    }
}
