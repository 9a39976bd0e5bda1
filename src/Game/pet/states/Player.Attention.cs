using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Calling for the child: one of her attention animations, then back to idle once she is at rest again.</summary>
    public class Attention : PlayerState
    {
        private static readonly AnimationID[] Calls = [AnimationID.ATENTION_CALL_TIRED, AnimationID.ATENTION_HELLO, AnimationID.ACTION_AFFIRMATION];

        public int framesToCheckIfPlayerEnterInAnimation = 30;
        public int framesCounter;

        public Attention(Player owner) : base(owner, State.ATTENTION)
        {
        }

        public override void OnEnterState()
        {
            // A room may have forced her out of this state without leaving it properly: the delay always starts afresh.
            framesCounter = 0;
            SetTrigger(Calls[RandomSource.Range(0, Calls.Length)]);
        }

        // The frame delay keeps her from leaving before the triggered animation has started.
        public override void Tick()
        {
            if (framesCounter <= framesToCheckIfPlayerEnterInAnimation) framesCounter++;
            if (framesCounter > framesToCheckIfPlayerEnterInAnimation && IsPlaying(AnimationID.IDLE_BASIC)) ChangeState(State.IDLE);
        }

        public override void OnChangeState(State newState) => framesCounter = 0;
    }
}
