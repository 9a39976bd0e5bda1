namespace Lullabun.Engine;

/// <summary>A track that shows its object during its ranges and hides it outside them while the timeline plays.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    internal readonly List<(double start, double end)> ranges = new();

    internal ActivationTrack(string name) : base(name) { }

    public override double end
    {
        get
        {
            var e = 0.0;
            foreach (var r in ranges) e = Math.Max(e, r.end);
            return e;
        }
    }

    public ActivationTrack Active(double start, double end)
    {
        ranges.Add((start, Math.Max(start, end)));
        return this;
    }

    internal bool IsActiveAt(double time)
    {
        for (var i = 0; i < ranges.Count; i++)
            if (time >= ranges[i].start && time < ranges[i].end) return true;
        return false;
    }
}
