using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>Her answer to a touch in the hall: any of her reactions or sniffing the flowers, but not the flowers while
    /// the activity pop-up shows (it is watching for that very animation).</summary>
    public sealed class TalkingAction : Action
    {
        public TalkingAction(Player_Entrance owner) : base(owner) => animationList?.Add(AnimationID.ACTION_SNIFF_FLOWERS);

        public override void OnEnterState()
        {
            animationSwap = false;
            counterToChangeAnimation = 0f;
            if (animationList is not { Count: > 1 })
            {
                Lullabun.Game.Core.LogManager.Log("Action animations list null", Lullabun.Game.Core.LogManager.LogType.ERROR);
                return;
            }
            var choices = PlayerStatus.IsShowingPopUp() ? animationList.Count - 1 : animationList.Count;
            animationToReproduce = animationList[RandomSource.Range(0, choices)];
            ResetAllTriggers();
            SetTrigger(animationToReproduce);
        }

        public override void OnChangeState(State newState)
        {
        }
    }
}
