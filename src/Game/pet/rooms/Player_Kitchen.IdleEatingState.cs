using Lullabun.Game.Core;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Rooms;

public sealed partial class Player_Kitchen
{
    /// <summary>Waiting at the table for the next food: the food cards answer again, and she stays until the kitchen
    /// ends feeding.</summary>
    public sealed class IdleEatingState : PlayerState
    {
        public IdleEatingState(Player owner) : base(owner, State.IDLE_EATING)
        {
        }

        public override void OnEnterState()
        {
            CustomInputManager.inputAllowed = true;
            PlayFromStart(AnimationID.IDLE_BASIC);
        }
    }
}
