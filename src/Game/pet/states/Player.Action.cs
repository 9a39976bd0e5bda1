using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Her answer to a touch: a random reaction, then back to idle when her model is at rest again.</summary>
    public class Action : PlayerState
    {
        public float timeToChangeAnimation = 3f;
        public AnimationID animationToReproduce;
        public bool animationSwap;
        public float counterToChangeAnimation;

        public Action(Player owner) : base(owner, State.ACTIONS)
        {
        }

        public override void OnEnterState()
        {
            animationSwap = false;
            // Also reset here: a room that forces another state does not leave this one properly.
            counterToChangeAnimation = 0f;
            if (!TryPickReaction(out animationToReproduce)) return;
            ResetAllTriggers();
            SetTrigger(animationToReproduce);
        }

        public override void Tick()
        {
            if (!animationSwap)
            {
                // A reaction that never starts must not keep her here: after a while she waits for rest anyway.
                counterToChangeAnimation += Time.deltaTime;
                if (IsPlaying(animationToReproduce) || counterToChangeAnimation >= timeToChangeAnimation) animationSwap = true;
                return;
            }
            if (IsPlayingIdleAnimation()) ChangeState(State.IDLE);
        }

        public override void OnChangeState(State newState) => counterToChangeAnimation = 0f;
    }
}
