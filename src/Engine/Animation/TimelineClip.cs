namespace Lullabun.Engine;

/// <summary>An animation clip placed on a track: from a start time, for a duration, at a speed.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(AnimationClip clip, double start, double duration, float speed)
    {
        this.clip = clip;
        this.start = start;
        this.duration = duration;
        this.speed = speed;
    }

    public AnimationClip clip { get; }
    public double start { get; }
    public double duration { get; }
    public float speed { get; }
    public double end => start + duration;

    /// <summary>Seconds into the clip's own motion at timeline time <paramref name="time"/>.</summary>
    internal double ClipTime(double time) => Math.Clamp(time - start, 0, duration) * speed;
}
