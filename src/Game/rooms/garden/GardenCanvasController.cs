/*
 * Adapts the shared room canvas logic to the garden by overriding its hooks: it names the garden's
 * controller, decorator and two activities, and passes entering and leaving decoration mode on to
 * the decorator. References assigned beforehand are kept, and Start looks up only the missing ones
 * on the two canvases.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Garden;

/// <summary>The garden's canvases, camera and coin labels: the shared room scaffolding with the garden's controller and
/// decorator; in decoration mode the watering can drops its glow.</summary>
public sealed class GardenCanvasController : RoomCanvasController
{
    public GardenController? gardenControllerRef;
    public GardenDecorator? gardenDecoratorRef;

    protected override RoomController? Room => gardenControllerRef;
    protected override RoomDecorator? Decorator => gardenDecoratorRef;
    protected override string DecorationActivity => "ENTER_IN_DECORATION_GARDEN";
    protected override string GeneralActivity => "ENTER_IN_GARDEN";
    protected override bool StopsSoundsForDecoration => false;
    protected override bool OpensInputWhenCreated => false;

    protected override void Start()
    {
        // Filled before base.Start so that Room and Decorator already return these objects while
        // it runs; a missing canvas leaves its references null.
        gardenControllerRef ??= generalCanvas?.GetComponent<GardenController>();
        gardenDecoratorRef ??= decorationCanvas?.GetComponent<GardenDecorator>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        decorationCanvasAnimatorController ??= decorationCanvas?.GetComponent<Animator>();
        base.Start();
    }

    protected override void OnEnteringDecoration() => gardenDecoratorRef?.OpenDecoratorMode();

    protected override void OnLeavingDecoration() => gardenDecoratorRef?.CloseDecoratorMode();

    protected override void OnGeneralCanvasOpened()
    {
        // GardenController takes the hand away when general mode closes, so it is put back here
        // until the can has been tapped once, provided there is a player.
        if (gardenControllerRef is { tutorial_hasPressedWateringCan: false } garden && garden.GetPlayer() is not null) garden.PutHand(garden.wateringCanPosition);
    }
}
