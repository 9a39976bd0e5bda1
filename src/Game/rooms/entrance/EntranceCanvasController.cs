/*
 * Supplies the shared room canvas logic with the entrance's own controller, decorator and activity
 * names through overrides. Start finds the references, and opening the general canvas wakes the
 * pet's audio and the first-run hand.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>The entrance's canvases, camera and coin labels: the shared room scaffolding with the entrance's controller,
/// decorator and activity names.</summary>
public sealed class EntranceCanvasController : RoomCanvasController
{
    public EntranceController? entranceControllerRef;
    public EntranceDecorator? entranceDecoratorRef;

    protected override RoomController? Room => entranceControllerRef;
    protected override RoomDecorator? Decorator => entranceDecoratorRef;
    protected override string DecorationActivity => "ENTER_IN_DECORATION_ENTRANCE";
    protected override string GeneralActivity => "ENTER_IN_ENTRANCE";

    protected override void Start()
    {
        // References that are already set are kept. The lookups come before base.Start because
        // Room and Decorator merely return these fields and would give the base null until then.
        entranceControllerRef ??= generalCanvas?.GetComponent<EntranceController>();
        entranceDecoratorRef ??= decorationCanvas?.GetComponent<EntranceDecorator>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        decorationCanvasAnimatorController ??= decorationCanvas?.GetComponent<Animator>();
        base.Start();
    }

    protected override void OnGeneralCanvasOpened()
    {
        // Without a Pet the method ends here, so the hand is not shown either.
        if (entranceControllerRef?.Pet is not { } pet) return;
        pet.ResumeAudio();
        entranceControllerRef.ShowTutoHand();
    }
}
