using Lullabun.Game.Services.Audio;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Rooms;

public sealed partial class Player_Kitchen
{
    /// <summary>Eating at the table: munching, then back to waiting at the table once she is at rest again.</summary>
    public sealed class EatingState : PlayerState
    {
        /// <summary>Frames before she may count as at rest: the animator shows a new state only from its next update.</summary>
        public const int FramesBeforeRest = 5;

        public int counter;

        public EatingState(Player owner) : base(owner, State.EATING)
        {
        }

        public override void OnEnterState()
        {
            counter = 0;
            PlayFromStart(AnimationID.OTHERS_EATING);
            AudioManager.PlaySound(SoundID.EATING, false);
        }

        public override void Tick()
        {
            if (counter < FramesBeforeRest)
            {
                counter++;
                return;
            }
            if (IsPlaying(AnimationID.IDLE_BASIC)) ChangeState(State.IDLE_EATING);
        }

        public override void OnChangeState(State newState) => counter = 0;
    }
}
