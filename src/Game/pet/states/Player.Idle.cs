using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Standing at rest: a fidget every few seconds, a call for attention every ten or so, and now and then a walk out.</summary>
    public class Idle : PlayerState
    {
        public float minTimeToPlayOtherIdleAction = 4f;
        public float maxTimeToPlayOtherIdleAction = 8f;
        public float timeToPlayOtherIdleAction;
        public float counterToPlayOtherIdleAction;
        public readonly InactivityClock inactivity;

        public Idle(Player owner) : base(owner, State.IDLE)
        {
            inactivity = new InactivityClock();
            timeToPlayOtherIdleAction = RandomSource.Range(minTimeToPlayOtherIdleAction, maxTimeToPlayOtherIdleAction);
        }

        public override void Tick()
        {
            // Her clocks only run while she is at rest, so a fidget or call never overlaps another.
            if (IsPlaying(AnimationID.IDLE_BASIC))
            {
                var dt = Time.deltaTime;
                counterToPlayOtherIdleAction += dt;
                var periodOver = inactivity.Advance(dt);
                if (counterToPlayOtherIdleAction > timeToPlayOtherIdleAction) PlayFidget();
                if (periodOver)
                {
                    ChangeState(inactivity.EndPeriod());
                    return;
                }
            }
            if (PetTouch.PlayerTouched())
            {
                inactivity.Touched();
                ChangeState(State.ACTIONS);
            }
        }

        public override void OnChangeState(State newState) => counterToPlayOtherIdleAction = 0f;

        // Rooms force states without leaving idle properly; each return starts the fidget clock afresh all the same.
        public override void OnEnterState() => counterToPlayOtherIdleAction = 0f;

        private void PlayFidget()
        {
            counterToPlayOtherIdleAction = 0f;
            timeToPlayOtherIdleAction = RandomSource.Range(minTimeToPlayOtherIdleAction, maxTimeToPlayOtherIdleAction);
            if (TryPickReaction(out var fidget)) SetTrigger(fidget);
        }
    }
}
