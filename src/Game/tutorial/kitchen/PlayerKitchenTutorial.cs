using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Kitchen.Food;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// Lullabun at the table on the first visit: the kitchen pet's eating and idle-eating states (the very same ones), without
/// her saved outfit, without reporting to the pet status and without walking out or in. She starts waiting at the table.
/// </summary>
public sealed class PlayerKitchenTutorial : Player
{
    public Animator? anim;
    public Player_Kitchen.EatingState? eatingState;
    public Player_Kitchen.IdleEatingState? idleEatingState;

    protected override void Awake()
    {
        if (SaveManager.playerIsSleeping) gameObject.SetActive(false);
    }

    protected override void Start()
    {
        anim ??= transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animator>() : null;
        if (animations == null) LogManager.Log("ScriptableAnimations is null", LogManager.LogType.ERROR);
        InitStates();
        // Current but not entered: entering would open the gate while the feeding screen is still coming in.
        actualPlayerState = idleEatingState;
    }

    public override void InitStates()
    {
        base.InitStates();
        // She stays at the table: no walking out of the room or back in.
        goOutState = null;
        goInState = null;
        eatingState = new Player_Kitchen.EatingState(this);
        idleEatingState = new Player_Kitchen.IdleEatingState(this);
    }

    /// <summary>The food comes; she eats.</summary>
    public void Eat(FoodInfo food) => ChangeState(State.EATING);

    public override void ChangeState(State newState)
    {
        switch (newState)
        {
            case State.IDLE:
            case State.IDLE_EATING:
                Enter(idleEatingState);
                break;
            case State.EATING:
                Enter(eatingState);
                break;
            case State.GO_OUT:
            case State.GO_IN:
                base.ChangeState(State.IDLE);
                break;
            default:
                base.ChangeState(newState);
                break;
        }
    }

    private void Enter(PlayerState? state)
    {
        if (state is not null) actualPlayerState = state;
        actualPlayerState?.OnEnterState();
    }

    /// <summary>The sleepy hint: a big stretch.</summary>
    public void PlaySleepingAnimation() => anim?.Play(LullabunCatalogue.StretchState, 0, 0f);
}
