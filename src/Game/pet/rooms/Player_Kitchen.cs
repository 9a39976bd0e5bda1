using System.Diagnostics.CodeAnalysis;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Rooms.Kitchen.Food;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>
/// Lullabun in the kitchen: the room pet, plus two states for being fed at the table. She is not in the kitchen while
/// she sleeps (she is in her bed); walking out of the room and back in hides and shows the kitchen's buttons.
/// </summary>
[SuppressMessage("Naming", "CA1707", Justification = "The room pets are named Player_ + room.")]
public sealed partial class Player_Kitchen : Player
{
    public KitchenCanvasController? kitchenCanvasController;
    public Animator? anim;
    public EatingState? eatingState;
    public IdleEatingState? idleEatingState;

    protected override void Awake()
    {
        if (SaveManager.playerIsSleeping) gameObject.SetActive(false);
    }

    protected override void Start()
    {
        anim ??= transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animator>() : null;
        base.Start();
    }

    public override void InitStates()
    {
        base.InitStates();
        eatingState = new EatingState(this);
        idleEatingState = new IdleEatingState(this);
    }

    /// <summary>The feeding hands over the chosen food; she starts eating (again, if she was already).</summary>
    public void Eat(FoodInfo food) => ChangeState(PlayerState.State.EATING);

    public PlayerState.State GetPlayerActualState() => GetState();

    public override void ChangeState(PlayerState.State newState)
    {
        switch (newState)
        {
            case PlayerState.State.EATING:
                actualPlayerState = eatingState;
                actualPlayerState?.OnEnterState();
                break;
            case PlayerState.State.IDLE_EATING:
                actualPlayerState = idleEatingState;
                actualPlayerState?.OnEnterState();
                break;
            default:
                base.ChangeState(newState);
                break;
        }
    }

    public override void GoOutScene() => kitchenCanvasController?.HideGeneralCanvas();

    public override void GoInScene() => kitchenCanvasController?.ShowGeneralCanvas();
}
