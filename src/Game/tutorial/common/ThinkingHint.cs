using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Tutorial.Common;

/// <summary>
/// The thought balloon that reminds the child what Lullabun needs: hidden for <see cref="timeToShowPopUp"/> seconds, then
/// open for <see cref="timeShowingPopUp"/> seconds while she shows the need, over and over.
/// </summary>
public sealed class ThinkingHint
{
    public const string OpenState = "Thinking_Open";
    public const string CloseState = "Thinking_Close";

    public float timeToShowPopUp = 20f;
    public float timeShowingPopUp = 12f;

    public float counterToShow;
    public float counterShowing;
    public bool isShowingPopUp;

    public enum Change { None, Opened, Closed }

    /// <summary>Counts one frame; says when the balloon should open (and she show her need) or close.</summary>
    public Change Tick(float deltaTime)
    {
        if (!isShowingPopUp)
        {
            counterToShow += deltaTime;
            if (counterToShow < timeToShowPopUp) return Change.None;
            counterToShow -= timeToShowPopUp;
            isShowingPopUp = true;
            return Change.Opened;
        }
        counterShowing += deltaTime;
        if (counterShowing < timeShowingPopUp) return Change.None;
        counterShowing -= timeShowingPopUp;
        isShowingPopUp = false;
        return Change.Closed;
    }

    /// <summary>Opens the balloon, switching it on first if it was off.</summary>
    public static void Open(Animator? balloon)
    {
        if (balloon is null) { LogManager.Log("thinkingBalloonAnimator is null", LogManager.LogType.ERROR); return; }
        if (!balloon.gameObject.activeSelf) balloon.gameObject.SetActive(true);
        balloon.Play(OpenState);
    }

    public static void Close(Animator? balloon)
    {
        if (balloon is null) { LogManager.Log("thinkingBalloonAnimator is null", LogManager.LogType.ERROR); return; }
        if (balloon.gameObject.activeInHierarchy) balloon.Play(CloseState);
    }
}
