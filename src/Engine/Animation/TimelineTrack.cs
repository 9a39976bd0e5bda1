namespace Lullabun.Engine;

/// <summary>A row of a timeline, bound by its name to an object of the scene through the director.</summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string name) => this.name = name;

    /// <summary>The binding name the director looks the track's object up by.</summary>
    public string name { get; }

    /// <summary>The time the track's last item ends.</summary>
    public abstract double end { get; }
}
