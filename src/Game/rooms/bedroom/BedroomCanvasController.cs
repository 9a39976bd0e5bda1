/*
 * Supplies the shared room canvas code with the bedroom's own parts: its controller and decorator,
 * the names of its open and close animation states, its activity names and two behaviour switches.
 * The overrides read fields that Start fills from the general and decoration canvases, and
 * BedroomController hands coinsInBedText to SetMoneyListeners when the view in bed appears.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>The bedroom's canvases, camera and coin labels: the shared room scaffolding with the bedroom's controller,
/// decorator and canvas animations, and the coin label of the view in bed.</summary>
public sealed class BedroomCanvasController : RoomCanvasController
{
    public const string BedroomOpen = "BedroomCanvasAnimation_Open";
    public const string BedroomClose = "BedroomCanvasAnimation_Close";

    public Text? coinsInBedText;
    public BedroomController? bedroomControllerRef;
    public BedroomDecorator? bedroomDecoratorRef;

    protected override RoomController? Room => bedroomControllerRef;
    protected override RoomDecorator? Decorator => bedroomDecoratorRef;
    protected override string DecorationActivity => "ENTER_IN_DECORATION_BEDROOM";
    protected override string GeneralActivity => "ENTER_IN_BEDROOM";
    protected override string GeneralOpenState => BedroomOpen;
    protected override string GeneralCloseState => BedroomClose;
    protected override bool StopsSoundsForDecoration => false;
    protected override bool OpensInputWhenCreated => false;

    /// <summary>
    /// Only references still null are looked up, so assigned ones are kept. They are filled before
    /// base.Start, because Room and Decorator merely return these fields and would give null until
    /// then.
    /// </summary>
    protected override void Start()
    {
        bedroomControllerRef ??= generalCanvas?.GetComponent<BedroomController>();
        bedroomDecoratorRef ??= decorationCanvas?.GetComponent<BedroomDecorator>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        decorationCanvasAnimatorController ??= decorationCanvas?.GetComponent<Animator>();
        base.Start();
    }
}
