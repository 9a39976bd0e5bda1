namespace Lullabun.Engine;

/// <summary>Plays a timeline on the objects bound to its tracks: poses, shows and hides them and sends its signals.</summary>
public sealed class PlayableDirector : Behaviour
{
    private readonly Dictionary<string, GameObject?> bindings = new();
    private readonly List<TrackPlayback> tracks = new();
    private TimelineAsset? asset;
    private bool prepared;
    private bool freshStart;
    private bool autoPlayPending;
    private bool registered;
    private double timeValue;

    /// <summary>The timeline to play.</summary>
    public TimelineAsset? playableAsset
    {
        get => asset;
        set
        {
            if (ReferenceEquals(asset, value)) return;
            if (state != PlayState.Stopped) Stop();
            asset = value;
            prepared = false;
        }
    }

    /// <summary>Starts the timeline when the object is shown (checked at the next animation update). On by default.</summary>
    public bool playOnAwake { get; set; } = true;

    public DirectorWrapMode extrapolationMode { get; set; } = DirectorWrapMode.None;
    public AnimatorUpdateMode timeUpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    public PlayState state { get; private set; }

    public double duration => asset?.duration ?? 0;

    /// <summary>The playhead; setting it jumps there without sending the signals in between.</summary>
    public double time
    {
        get => timeValue;
        set
        {
            timeValue = Math.Clamp(value, 0, duration);
            freshStart = true;
        }
    }

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;

    /// <summary>Raised by <see cref="Stop"/> and when the timeline reaches its end and stops.</summary>
    public event Action<PlayableDirector>? stopped;

    /// <summary>Raised with each signal's name as the playhead passes it.</summary>
    public event Action<string>? signalReceived;

    /// <summary>Binds the track named <paramref name="trackName"/> to <paramref name="target"/>.</summary>
    public PlayableDirector Bind(string trackName, GameObject? target)
    {
        bindings[trackName] = target;
        prepared = false;
        return this;
    }

    public GameObject? GetBinding(string trackName) => bindings.TryGetValue(trackName, out var go) ? go : null;

    public void Play()
    {
        autoPlayPending = false;
        if (asset is null)
        {
            PlatformLog.Warning($"Director on '{name}' has no timeline to play.");
            return;
        }
        if (state == PlayState.Playing) return;
        if (state == PlayState.Stopped) freshStart = true;
        state = PlayState.Playing;
        played?.Invoke(this);
    }

    public void Play(TimelineAsset timeline)
    {
        playableAsset = timeline;
        Play();
    }

    public void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        paused?.Invoke(this);
    }

    public void Resume()
    {
        if (state == PlayState.Paused) Play();
    }

    /// <summary>Stops and goes back to time 0; the objects keep the pose of the last shown frame.</summary>
    public void Stop()
    {
        autoPlayPending = false;
        if (state == PlayState.Stopped) return;
        state = PlayState.Stopped;
        timeValue = 0;
        stopped?.Invoke(this);
    }

    /// <summary>Shows the timeline at the current time without sending signals.</summary>
    public void Evaluate()
    {
        Prepare();
        for (var i = 0; i < tracks.Count; i++) tracks[i].Evaluate(null, timeValue, false, this);
    }

    internal override void OnLiveChanged(bool live)
    {
        var system = EngineRuntime.Current.GetSystem<AnimationSystem>();
        if (live && !registered) system.Add(this);
        else if (!live && registered) system.Remove(this);
        registered = live;
        if (live)
        {
            autoPlayPending = playOnAwake;
        }
        else
        {
            state = PlayState.Stopped;
            timeValue = 0;
        }
    }

    internal void RaiseSignal(string signalName) => signalReceived?.Invoke(signalName);

    internal void Advance()
    {
        if (autoPlayPending && asset is not null) Play();
        if (state != PlayState.Playing || asset is null) return;
        Prepare();
        var end = duration;
        var from = timeValue;
        var delta = timeUpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (freshStart)
        {
            // The first frame of a play shows the start and sends what lies exactly there.
            freshStart = false;
            Show(from, from, true);
            return;
        }
        var to = from + delta;
        if (to < end)
        {
            Show(from, to, false);
            timeValue = to;
            return;
        }
        if (from >= end && extrapolationMode == DirectorWrapMode.Hold) return;
        Show(from, end, false);
        if (state != PlayState.Playing) return;
        switch (extrapolationMode)
        {
            case DirectorWrapMode.Hold:
                timeValue = end;
                break;
            case DirectorWrapMode.Loop when end > 0:
                timeValue = (to - end) % end;
                Show(0, timeValue, true);
                break;
            default:
                Stop();
                break;
        }
    }

    /// <summary>Shows the tracks at <paramref name="to"/>, sending the signals after <paramref name="from"/> up to and
    /// including <paramref name="to"/> (and at <paramref name="from"/> itself when a pass begins there).</summary>
    private void Show(double from, double to, bool includeStart)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (state != PlayState.Playing) return;
            tracks[i].Evaluate(from, to, includeStart, this);
        }
    }
    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        tracks.Clear();
        if (asset is null) return;
        foreach (var t in asset.tracks) tracks.Add(new TrackPlayback(t, GetBinding(t.name)));
    }
}
