namespace Lullabun.Engine;

/// <summary>A tween that moves one value from where it is when the tween starts to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly TweenAccessor<T> accessor;
    private readonly float length;
    private T from;
    private T to;
    private bool relative;
    private bool startFixed;

    internal Tweener(TweenAccessor<T> accessor, T end, float duration)
    {
        this.accessor = accessor;
        to = end;
        length = MathF.Max(0f, duration);
        targetObject = accessor.target;
    }

    public override float duration => length;

    /// <summary>The value the tween starts from (known once it has started).</summary>
    public T startValue => from;

    public T endValue => to;

    internal void MakeRelative() => relative = true;

    /// <summary>Turns the tween round: it jumps to its end value now and moves back to the present value.</summary>
    internal void MakeFrom()
    {
        if (started || startFixed) return;
        var present = accessor.Get();
        from = relative ? TweenMath<T>.add(present, to) : to;
        to = present;
        startFixed = true;
        accessor.Set(from);
    }

    internal override void Begin()
    {
        if (startFixed) return;
        from = accessor.Get();
        if (relative) to = TweenMath<T>.add(from, to);
    }

    internal override void Render(float position, bool forward)
    {
        var fraction = length <= 0f ? 1f : position / length;
        accessor.Set(TweenMath<T>.lerp(from, to, EaseAt(fraction)));
    }
}
