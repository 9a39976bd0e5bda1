using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Standing at rest: a fidget every few seconds, a call for attention every ten or so, and now and then a walk out.</summary>
    public class Idle : PlayerState
    {
        public float minInactivityTime = 10f;
        public float maxInactivityTime = 11f;
        public float minTimeToPlayOtherIdleAction = 4f;
        public float maxTimeToPlayOtherIdleAction = 8f;
        public int amountToPlayGoOutAnimation = 10;
        public float inactivityTime;
        public float timeToPlayOtherIdleAction;
        public float inactivityCounter;
        public float counterToPlayOtherIdleAction;
        public int counterToPlayGoOutAnimation;

        public Idle(Player owner) : base(owner, State.IDLE)
        {
            inactivityTime = RandomSource.Range(minInactivityTime, maxInactivityTime);
            timeToPlayOtherIdleAction = RandomSource.Range(minTimeToPlayOtherIdleAction, maxTimeToPlayOtherIdleAction);
        }

        public override void Tick()
        {
            // Her clocks only run while she is at rest, so a fidget or call never overlaps another.
            if (IsPlaying(AnimationID.IDLE_BASIC))
            {
                var dt = Time.deltaTime;
                counterToPlayOtherIdleAction += dt;
                inactivityCounter += dt;
                if (counterToPlayOtherIdleAction > timeToPlayOtherIdleAction) PlayFidget();
                if (inactivityCounter > inactivityTime)
                {
                    EndInactivityPeriod();
                    return;
                }
            }
            if (PetTouch.PlayerTouched())
            {
                counterToPlayGoOutAnimation = 0;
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

        /// <summary>Ends an inactivity period: a call for attention, or every eleventh time a walk out.</summary>
        private void EndInactivityPeriod()
        {
            inactivityCounter = 0f;
            inactivityTime = RandomSource.Range(minInactivityTime, maxInactivityTime);
            counterToPlayGoOutAnimation++;
            if (counterToPlayGoOutAnimation > amountToPlayGoOutAnimation)
            {
                counterToPlayGoOutAnimation = 0;
                ChangeState(State.GO_OUT);
            }
            else
            {
                ChangeState(State.ATTENTION);
            }
        }
    }
}
