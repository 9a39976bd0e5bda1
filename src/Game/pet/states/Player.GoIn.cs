using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    /// <summary>Walking back into the room, then idle once she is at rest.</summary>
    public class GoIn : PlayerState
    {
        public GoIn(Player owner) : base(owner, State.GO_IN)
        {
        }

        public override void OnEnterState()
        {
            PlayFromStart(AnimationID.OTHER_GO_INTO_SCENE);
            player.GoInScene();
        }

        public override void Tick()
        {
            if (IsPlaying(AnimationID.IDLE_BASIC)) ChangeState(State.IDLE);
        }
    }
}
