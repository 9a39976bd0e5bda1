namespace Lullabun.Engine;

/// <summary>A timeline: tracks of animation clips, activation ranges and signals that a director plays on bound objects.</summary>
public sealed class TimelineAsset
{
    internal readonly List<TimelineTrack> tracks = new();

    public TimelineAsset(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<TimelineTrack> trackList => tracks;

    /// <summary>When set, the timeline lasts this long instead of until its last item ends.</summary>
    public double? fixedDuration { get; set; }

    public double duration
    {
        get
        {
            if (fixedDuration is { } d) return d;
            var end = 0.0;
            foreach (var t in tracks) end = Math.Max(end, t.end);
            return end;
        }
    }

    public AnimationTrack AnimationTrack(string bindingName) => Add(new AnimationTrack(bindingName));
    public ActivationTrack ActivationTrack(string bindingName) => Add(new ActivationTrack(bindingName));
    public SignalTrack SignalTrack(string bindingName) => Add(new SignalTrack(bindingName));

    private T Add<T>(T track) where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }
}
