namespace Lullabun.Engine;

/// <summary>Advances every running tween in the frame's tween phase and drops the ones that ended.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> active = new(64);
    private bool holes;

    /// <summary>Top-level tweens still running (tweens inside sequences count with their sequence).</summary>
    public int activeCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++)
                if (!active[i].killed && active[i].parent is null) n++;
            return n;
        }
    }

    internal void Add(Tween t) => active.Add(t);

    public override void Tweens()
    {
        var runtime = EngineRuntime.Current;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null)
            {
                holes = true;
                continue;
            }
            if (t.paused) continue;
            if (t.targetObject is not null && t.targetObject.isDestroyed)
            {
                // The object went away: the tween ends without touching it and without an error.
                t.MarkKilled();
                holes = true;
                continue;
            }
            var delta = (t.unscaled ? Time.unscaledDeltaTime : Time.deltaTime) * t.timeScale;
            try
            {
                t.Advance(delta);
            }
            catch (Exception e)
            {
                t.MarkKilled();
                runtime.ReportException(e, null);
            }
            if (t.killed) holes = true;
        }
        if (holes) Compact();
    }

    internal int Kill(object? idOrTarget, bool complete)
    {
        var count = 0;
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed || t.parent is not null) continue;
            if (idOrTarget is not null && !Matches(t, idOrTarget)) continue;
            t.Kill(complete);
            count++;
        }
        holes |= count > 0;
        return count;
    }

    internal bool IsTweening(object idOrTarget)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.killed && t.parent is null && Matches(t, idOrTarget)) return true;
        }
        return false;
    }

    /// <summary>A tween answers to its id, its target, and the object its target component sits on.</summary>
    private static bool Matches(Tween t, object idOrTarget) =>
        Equals(t.idValue, idOrTarget) || ReferenceEquals(t.targetObject, idOrTarget)
        || (t.targetObject is Component c && ReferenceEquals(c.ownerOrNull, idOrTarget));

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (!t.killed && t.parent is null) active[write++] = t;
        }
        active.RemoveRange(write, active.Count - write);
        holes = false;
    }
}
