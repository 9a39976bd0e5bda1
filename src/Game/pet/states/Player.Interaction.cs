using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Reacting to a touch the room started: back to idle once she is at rest again.</summary>
    public class Interaction : PlayerState
    {
        public int framesToCheckIfPlayerEnterInAnimation = 10;
        public int framesCounter;

        public Interaction(Player owner) : base(owner, State.INTERACTION)
        {
        }

        // A room may have forced her out of this state without leaving it properly: the delay always starts afresh.
        public override void OnEnterState() => framesCounter = 0;

        public override void Tick()
        {
            if (framesCounter <= framesToCheckIfPlayerEnterInAnimation) framesCounter++;
            if (framesCounter > framesToCheckIfPlayerEnterInAnimation && IsPlaying(AnimationID.IDLE_BASIC)) ChangeState(State.IDLE);
        }

        public override void OnChangeState(State newState) => framesCounter = 0;
    }
}
