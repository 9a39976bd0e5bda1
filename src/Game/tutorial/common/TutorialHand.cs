using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Tutorial.Common;

/// <summary>
/// How every pointing hand of the first visit moves: it breathes between two sizes while it is shown, and it comes in
/// by fading from clear to white.
/// </summary>
public static class TutorialHand
{
    /// <summary>The hand's size at <paramref name="time"/>: from min up to max and back, at the given pace.</summary>
    public static float PulseScale(float time, float minScale, float maxScale, float timeScaleFactor) =>
        minScale + Mathf.PingPong(time * timeScaleFactor, MathF.Abs(maxScale - minScale));

    /// <summary>One frame of the pulse for a hand that is shown; a hidden or missing hand is left alone.</summary>
    public static void Pulse(Transform? hand, float minScale, float maxScale, float timeScaleFactor)
    {
        if (hand is null || !hand.gameObject.activeInHierarchy) return;
        hand.localScale = Vector3.One * PulseScale(Time.time, minScale, maxScale, timeScaleFactor);
    }

    /// <summary>Shows the hand clear and fades it to opaque white over <paramref name="duration"/>; then calls <paramref name="done"/>.</summary>
    public static IEnumerator FadeIn(Image hand, float duration = 1f, Action? done = null)
    {
        var clear = Color.white.WithAlpha(0f);
        hand.color = clear;
        hand.gameObject.SetActive(true);
        var fade = CustomTween.Play(duration, 0f, 1f, t => hand.color = Color.Lerp(clear, Color.white, t));
        while (fade.MoveNext()) yield return null;
        done?.Invoke();
    }
}
