using Lullabun.Engine;
using Lullabun.Game.Tutorial.Common;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The sleep hint over Lullabun once she has eaten: every 20 s the thought balloon opens on the bed picture and she
/// stretches sleepily, and 12 s later it closes again. It counts while the kitchen view is shown.
/// </summary>
public sealed class PlayerStatusKitchenTutorial : Behaviour
{
    public PlayerKitchenTutorial? playerTutorial;
    public Animator? thinkingBalloonAnimator;
    public readonly ThinkingHint hint = new();

    public float timeToShowPopUp { get => hint.timeToShowPopUp; set => hint.timeToShowPopUp = value; }
    public float timeShowingPopUp { get => hint.timeShowingPopUp; set => hint.timeShowingPopUp = value; }
    public bool isShowingPopUp => hint.isShowingPopUp;

    protected override void Update()
    {
        switch (hint.Tick(Time.deltaTime))
        {
            case ThinkingHint.Change.Opened:
                ThinkingHint.Open(thinkingBalloonAnimator);
                playerTutorial?.PlaySleepingAnimation();
                break;
            case ThinkingHint.Change.Closed:
                ThinkingHint.Close(thinkingBalloonAnimator);
                break;
        }
    }
}
