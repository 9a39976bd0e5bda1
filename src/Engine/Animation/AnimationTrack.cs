namespace Lullabun.Engine;

/// <summary>A track that plays animation clips on its object's hierarchy; after a clip ends its last pose holds until the next.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    internal readonly List<TimelineClip> clips = new();

    internal AnimationTrack(string name) : base(name) { }

    public IReadOnlyList<TimelineClip> clipList => clips;

    public override double end => clips.Count == 0 ? 0 : clips[^1].end;

    /// <summary>Places <paramref name="clip"/> at <paramref name="start"/>; the duration defaults to one pass at the given speed.</summary>
    public AnimationTrack Clip(double start, AnimationClip clip, double? duration = null, float speed = 1f)
    {
        var placed = new TimelineClip(clip, start, duration ?? clip.length / Math.Max(speed, 1e-4f), speed);
        var i = clips.Count;
        while (i > 0 && clips[i - 1].start > start) i--;
        clips.Insert(i, placed);
        return this;
    }

    /// <summary>The clip showing at <paramref name="time"/>: the one covering it, else the last one that has ended; -1 before the first.</summary>
    internal int ClipAt(double time)
    {
        var found = -1;
        for (var i = 0; i < clips.Count && clips[i].start <= time; i++) found = i;
        return found;
    }
}
