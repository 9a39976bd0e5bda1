namespace Lullabun.Engine;

/// <summary>Tweens placed on one timeline: appended one after another, joined, or inserted at given times, with
/// intervals and callbacks. Its own ease (linear by default) shapes the whole timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = new();
    private float length;
    private float lastAppendAt;

    internal Sequence() => ease = Ease.Linear;

    public override float duration => length;

    public int childCount => children.Count;

    /// <summary>Places <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendAt = length;
        return Insert(length, tween);
    }

    /// <summary>Places <paramref name="tween"/> at the same time as the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    public Sequence Prepend(Tween tween)
    {
        foreach (var c in children) c.startAt += tween.fullDuration;
        length += tween.fullDuration;
        lastAppendAt += tween.fullDuration;
        return Insert(0f, tween);
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.parent is not null || tween.killed || tween == this)
        {
            PlatformLog.Warning("A tween can join only one sequence, before it has ended.");
            return this;
        }
        if (tween.loops < 0)
        {
            PlatformLog.Warning("A tween that loops for ever plays once inside a sequence.");
            tween.loops = 1;
        }
        tween.parent = this;
        tween.startAt = MathF.Max(0f, at);
        var i = children.Count;
        while (i > 0 && children[i - 1].startAt > tween.startAt) i--;
        children.Insert(i, tween);
        length = MathF.Max(length, tween.startAt + tween.fullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        length += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float at, Action callback) => Insert(at, new CallbackTween(callback));

    internal override void Begin() { }

    internal override void Render(float position, bool forward)
    {
        if (ease != Ease.Linear || easeCurve is not null) position = length <= 0f ? length : EaseAt(position / length) * length;
        // Tweens not reached yet (going backwards) go back to their start, latest first, before the reached ones play.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (c.started && position < c.startAt && !IsGone(c)) c.Seek(0f);
        }
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (position < c.startAt || IsGone(c)) continue;
            var local = MathF.Min(position - c.startAt, c.fullDuration);
            if (c.completed && local >= c.fullDuration) continue;
            c.Seek(local);
        }
    }

    internal override void EndPass(bool forward)
    {
        base.EndPass(forward);
        if (loopType != LoopType.Restart) return;
        for (var i = children.Count - 1; i >= 0; i--) children[i].Rewind();
    }

    internal override void Rewind()
    {
        for (var i = children.Count - 1; i >= 0; i--) children[i].Rewind();
        base.Rewind();
    }

    internal override void MarkKilled()
    {
        if (killed) return;
        for (var i = 0; i < children.Count; i++) children[i].MarkKilled();
        base.MarkKilled();
    }

    // A tween whose object was destroyed sits out quietly; the rest of the sequence plays on.
    private static bool IsGone(Tween c) => c.targetObject is not null && c.targetObject.isDestroyed;
}
