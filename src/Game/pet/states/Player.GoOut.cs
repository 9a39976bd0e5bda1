using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Walking out of the room; she stays out until the screen is touched after the walk has ended.</summary>
    public class GoOut : PlayerState
    {
        public int framesToCheckIfPlayerEnterInAnimation = 30;

        public GoOut(Player owner) : base(owner, State.GO_OUT)
        {
        }

        public override void OnEnterState()
        {
            PlayFromStart(AnimationID.OTHER_GO_OUT_SCENE);
            player.GoOutScene();
        }

        public override void Tick()
        {
            if (!PetTouch.ScreenTouched() || anim == null || !IsPlaying(AnimationID.OTHER_GO_OUT_SCENE)) return;
            if (anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f) ChangeState(State.GO_IN);
        }
    }
}
