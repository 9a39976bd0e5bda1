using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Analytics;

namespace Lullabun.Game.Tutorial.Common;

/// <summary>How the first visit goes from one of its rooms to the next.</summary>
public static class TutorialFlow
{
    /// <summary>
    /// Only while taps are allowed: sends <paramref name="step"/>, closes the input gate (so a second tap cannot load
    /// twice), runs <paramref name="beforeLoad"/> and loads <paramref name="scene"/> behind the between-rooms transition.
    /// Says whether it went.
    /// </summary>
    public static bool GoTo(string step, string scene, Action? beforeLoad = null)
    {
        if (!CustomInputManager.inputAllowed) return false;
        AnalyticsManager.SendFTUE(step);
        CustomInputManager.inputAllowed = false;
        beforeLoad?.Invoke();
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        return true;
    }
}
