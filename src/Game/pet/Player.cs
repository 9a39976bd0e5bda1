using Lullabun.Engine;
using Lullabun.Game.Core;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

/// <summary>The base of Lullabun in every room: her state machine over the animator of her model.</summary>
public partial class Player : Behaviour
{
    public ScriptableAnimations? animations;
    protected PlayerState? actualPlayerState;

    // One object per base state; room variants may put their own in these slots.
    protected PlayerState? idleState;
    protected PlayerState? actionState;
    protected PlayerState? interactionState;
    protected PlayerState? attentionState;
    protected PlayerState? goOutState;
    protected PlayerState? goInState;

    /// <summary>The state she is in now (idle when she has none yet).</summary>
    public virtual PlayerState.State GetState() => actualPlayerState?.actualState ?? PlayerState.State.IDLE;

    public PlayerState? GetPlayerState() => actualPlayerState;

    protected override void Start() => SetUpRoomPet();

    protected override void Update() => actualPlayerState?.Tick();

    /// <summary>What every room pet does when its scene starts: dress, build the states, rest in idle and report to the pet status.</summary>
    protected void SetUpRoomPet()
    {
        if (animations == null) LogManager.Log("ScriptableAnimations is null", LogManager.LogType.ERROR);
        PutOnSavedOutfit();
        InitStates();
        // Idle is current from the start but not entered: her counters start from zero without a fresh entry.
        actualPlayerState = idleState;
        PlayerStatus.SetPlayer(this);
    }

    public virtual void InitStates()
    {
        idleState = new Idle(this);
        attentionState = new Attention(this);
        interactionState = new Interaction(this);
        actionState = new Action(this);
        goOutState = new GoOut(this);
        goInState = new GoIn(this);
    }

    /// <summary>Makes the state object of <paramref name="newState"/> current and enters it; a state without one of the
    /// base machine's objects enters the current state again.</summary>
    public virtual void ChangeState(PlayerState.State newState)
    {
        var next = newState switch
        {
            PlayerState.State.IDLE => idleState,
            PlayerState.State.ATTENTION => attentionState,
            PlayerState.State.INTERACTION => interactionState,
            PlayerState.State.ACTIONS => actionState,
            PlayerState.State.GO_OUT => goOutState,
            PlayerState.State.GO_IN => goInState,
            _ => null,
        };
        if (next != null) actualPlayerState = next;
        actualPlayerState?.OnEnterState();
    }

    /// <summary>She starts walking out of the room; rooms hide their on-screen controls here.</summary>
    public virtual void GoOutScene()
    {
    }

    /// <summary>She comes back in; rooms show their controls again here.</summary>
    public virtual void GoInScene()
    {
    }

    /// <summary>The base of every state of the pet's state machine.</summary>
    public partial class PlayerState
    {
        public State actualState;

        /// <summary>What the pet is doing.</summary>
        public enum State
        {
            IDLE = 0,
            ATTENTION = 1,
            INTERACTION = 2,
            ACTIONS = 3,
            HEARING = 4,
            TALKING = 5,
            EATING = 6,
            GO_OUT = 7,
            GO_IN = 8,
            IDLE_EATING = 9,
        }

        /// <summary>Whether the animator's layer 0 is in the catalogue animation of that id (false for an id without an entry).</summary>
        public virtual bool IsPlaying(AnimationID id) =>
            anim != null && animations.TryGetValue(id, out var stateName) && anim.GetCurrentAnimatorStateInfo(0).IsName(stateName);
    }
}
