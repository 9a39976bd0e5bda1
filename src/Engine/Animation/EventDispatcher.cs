namespace Lullabun.Engine;

/// <summary>Calls clip events and signals on the behaviours of one object, binding each name the first time it fires.</summary>
internal sealed class EventDispatcher
{
    private readonly Dictionary<string, EventReceiver[]> receivers = new();
    private readonly List<Behaviour> scratch = new();
    private GameObject? owner;

    public void Bind(GameObject? target)
    {
        owner = target;
        receivers.Clear();
    }

    public void Fire(AnimationEvent e)
    {
        if (owner is null || owner.isDestroyed) return;
        if (!receivers.TryGetValue(e.functionName, out var list))
        {
            list = Resolve(e.functionName);
            receivers[e.functionName] = list;
            if (list.Length == 0) PlatformLog.Warning($"Animation event '{e.functionName}' on '{owner.name}' has no receiver.");
        }
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i].owner.isDestroyed) continue;
            try
            {
                list[i].Invoke(e);
            }
            catch (Exception ex)
            {
                EngineRuntime.Current.ReportException(ex, list[i].owner);
            }
        }
    }

    /// <summary>Fires the events of <paramref name="clip"/> whose times the playhead passes going from
    /// <paramref name="from"/> to <paramref name="to"/> seconds of play (from included, to excluded), once per pass.</summary>
    public void FirePassed(AnimationClip clip, double from, double to)
    {
        var events = clip.eventList;
        if (events.Count == 0 || to <= from) return;
        double length = clip.length;
        if (!clip.loop)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var t = events[i].time;
                if (t >= from && t < to) Fire(events[i]);
            }
            return;
        }
        var pass = Math.Floor(from / length);
        // A stall longer than a few passes plays each event a few times, not hundreds.
        for (var guard = 0; guard < 4 && pass * length < to; guard++, pass++)
        {
            var start = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var t = start + events[i].time;
                if (t >= from && t < to) Fire(events[i]);
            }
        }
    }

    private EventReceiver[] Resolve(string name)
    {
        scratch.Clear();
        owner!.GetComponents(scratch);
        var found = new List<EventReceiver>();
        for (var i = 0; i < scratch.Count; i++)
        {
            var method = EventMethodCache.Find(scratch[i].GetType(), name);
            if (method is not null) found.Add(new EventReceiver(scratch[i], method));
        }
        scratch.Clear();
        return found.ToArray();
    }
}
