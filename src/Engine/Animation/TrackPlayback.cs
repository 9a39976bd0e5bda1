/*
 * Applies one timeline track to its bound object each time Evaluate is called. The kind of track
 * decides the path: clips fire the events passed and then pose the object, activation ranges
 * switch it on or off, and signals reach its behaviours and the director. A null from shows the
 * state at that time without firing events or signals.
 */
namespace Lullabun.Engine;

/// <summary>A track of a playing timeline joined to its bound object.</summary>
internal sealed class TrackPlayback
{
    private readonly PoseMixer mixer = new();
    private readonly EventDispatcher events = new();
    private readonly List<AnimationClip> clipScratch = new();

    public TrackPlayback(TimelineTrack track, GameObject? target)
    {
        this.track = track;
        this.target = target;
        events.Bind(target);
    }

    public TimelineTrack track { get; }
    public GameObject? target { get; }

    /// <summary>Shows the track at <paramref name="time"/>; when <paramref name="from"/> is given, fires what lies between.</summary>
    public void Evaluate(double? from, double time, bool includeStart, PlayableDirector director)
    {
        switch (track)
        {
            case AnimationTrack a:
                Animate(a, from, time);
                break;
            case ActivationTrack act:
                if (target is not null && !target.isDestroyed) target.SetActive(act.IsActiveAt(time));
                break;
            case SignalTrack s when from is { } start:
                FireSignals(s, start, time, includeStart, director);
                break;
        }
    }

    private void Animate(AnimationTrack a, double? from, double time)
    {
        if (target is null || target.isDestroyed) return;
        // Binding takes every clip on the track at once, because a later call may pose the object
        // from any of them.
        if (!mixer.isBound)
        {
            clipScratch.Clear();
            foreach (var c in a.clips) clipScratch.Add(c.clip);
            mixer.Bind(target.transform, clipScratch);
        }
        if (from is { } start)
        {
            for (var i = 0; i < a.clips.Count; i++)
            {
                var c = a.clips[i];
                // For a step from 1.0 to 1.5, a clip ending at 1.0 is skipped, while one starting
                // at 1.5 is kept.
                if (c.end <= start || c.start > time) continue;
                var end = c.ClipTime(time);
                // An event on the clip's very last frame still fires once the playhead passes the clip's end.
                if (time >= c.end) end += 1e-6;
                events.FirePassed(c.clip, c.ClipTime(start), end);
            }
        }
        var index = a.ClipAt(time);
        // With no clip to show, nothing is written to the object.
        if (index < 0) return;
        var placed = a.clips[index];
        mixer.BeginFrame();
        mixer.BeginLayer();
        mixer.AddClip(placed.clip, placed.clip.LocalTime(placed.ClipTime(time)), 1f);
        mixer.EndLayer(1f);
        mixer.Write();
    }

    private void FireSignals(SignalTrack s, double from, double time, bool includeStart, PlayableDirector director)
    {
        var list = s.signals;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i].time;
            // Leaving out the start keeps adjoining steps from repeating a signal: one at 1.5
            // fires in 1.0 to 1.5, not again in 1.5 to 2.0 unless includeStart is set.
            if (t > time || t < from || (t == from && !includeStart)) continue;
            if (target is not null) events.Fire(list[i]);
            director.RaiseSignal(list[i].functionName);
        }
    }
}
