namespace Lullabun.Engine;

/// <summary>A piece of motion: curves on the objects of a hierarchy over a length of time, and events at marked times.</summary>
public sealed partial class AnimationClip
{
    internal readonly List<ClipCurve> curves = new();
    internal readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(length, 1e-4f);
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Seconds from the first frame to the last.</summary>
    public float length { get; }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool loop { get; set; }

    public IReadOnlyList<AnimationEvent> events => eventList;

    public int curveCount => curves.Count;

    public void AddEvent(AnimationEvent e)
    {
        var i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > e.time) i--;
        eventList.Insert(i, e);
    }

    internal void AddCurve(ClipCurve curve)
    {
        for (var i = 0; i < curves.Count; i++)
        {
            if (!curves[i].SameChannel(curve)) continue;
            curves[i] = curve;
            return;
        }
        curves.Add(curve);
    }

    /// <summary>The time inside the clip for a playhead that has run <paramref name="elapsed"/> seconds.</summary>
    internal float LocalTime(double elapsed)
    {
        if (!loop) return (float)Math.Clamp(elapsed, 0, length);
        var t = elapsed % length;
        return (float)(t < 0 ? t + length : t);
    }
}
