namespace Lullabun.Engine;

/// <summary>What one layer of a running animator is doing: its state and time, the state fading out, a queued play.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorControllerLayer layer) => this.layer = layer;

    public AnimatorControllerLayer layer { get; }
    public float weight;

    public AnimatorState? state;

    /// <summary>Seconds of clip time the state has played, counting every pass.</summary>
    public double time;

    /// <summary>The time before the last step, so that exit times crossed within one frame are seen.</summary>
    public double previousTime;

    public AnimatorState? fromState;
    public double fromTime;
    public float fadeElapsed;
    public float fadeDuration;

    public bool hasPending;
    public AnimatorState? pendingState;
    public float pendingNormalizedTime;
    public float pendingFade;

    /// <summary>Set when a state was just entered by a play, so that its first frame shows the requested time.</summary>
    public bool hold;

    /// <summary>How far the blend into the state has come, eased at both ends so that motion does not kink where it starts or stops.</summary>
    public float fadeFraction => fromState is null || fadeDuration <= 0f ? 1f : Mathf.SmoothStep(0f, 1f, fadeElapsed / fadeDuration);

    public void Reset()
    {
        weight = layer.defaultWeight;
        state = layer.defaultState;
        time = previousTime = 0;
        fromState = null;
        hasPending = false;
        pendingState = null;
        hold = true;
    }

    public static float Normalized(AnimatorState? s, double t) => s is null ? 0f : (float)(t / s.length);

    public static float LocalTime(AnimatorState s, double t) => s.motion?.LocalTime(t) ?? 0f;
}
