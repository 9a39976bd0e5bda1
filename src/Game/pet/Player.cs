using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

/// <summary>The base of Lullabun in every room: her state machine over the animator of her model.</summary>
public partial class Player : Behaviour
{
    public ScriptableAnimations? animations;
    protected PlayerState? actualPlayerState;

    /// <summary>The state she is in now (idle when she has none yet).</summary>
    public virtual PlayerState.State GetState() => actualPlayerState?.actualState ?? PlayerState.State.IDLE;

    public PlayerState? GetPlayerState() => actualPlayerState;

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
        public virtual bool IsPlaying(AnimationID id) => false;
    }
}
