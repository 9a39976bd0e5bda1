using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Game.Core;

/// <summary>A small value interpolation routine, run by the caller on one of its own objects.</summary>
public static class CustomTween
{
    /// <summary>The routine most recently made by the 0-to-1 form of <see cref="Play(float, Action{float})"/>.</summary>
    public static IEnumerator? CurrentTween { get; private set; }

    /// <summary>Calls back every frame with the value from <paramref name="startValue"/> toward <paramref name="endValue"/>, and exactly the end value once at the end.</summary>
    public static IEnumerator Play(float duration, float startValue, float endValue, Action<float> callback)
    {
        var t0 = Time.timeAsDouble;
        var end = t0 + duration;
        while (Time.timeAsDouble < end)
        {
            var progress = duration > 0f ? (float)((Time.timeAsDouble - t0) / duration) : 1f;
            callback(Mathf.LerpUnclamped(startValue, endValue, progress));
            yield return null;
        }
        callback(endValue);
    }

    /// <summary>The same from 0 to 1; the routine is also kept in <see cref="CurrentTween"/>.</summary>
    public static IEnumerator Play(float duration, Action<float> callback)
    {
        var routine = Play(duration, 0f, 1f, callback);
        CurrentTween = routine;
        return routine;
    }
}
