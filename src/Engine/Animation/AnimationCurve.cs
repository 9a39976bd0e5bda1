/*
 * Holds keys in time order and interpolates between neighbours with cubic Hermite segments. The
 * factory methods differ in the tangents they pass and share the constructor, which copies and
 * sorts. Evaluate returns the end values outside the range, then finds the segment by binary
 * search, which works only because the keys are sorted. An infinite tangent marks a step: Through
 * writes it and Evaluate turns it into a held value.
 */
namespace Lullabun.Engine;

/// <summary>A float over time made of Hermite segments between keyframes; holds the end values outside its keys.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        // The clone keeps the sort from reordering the caller's array. The sort is not stable, so
        // keys with equal times may end up in either order.
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public int length => keys.Length;

    public Keyframe this[int index] => keys[index];

    public float startTime => keys.Length == 0 ? 0f : keys[0].time;
    public float endTime => keys.Length == 0 ? 0f : keys[^1].time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero, so they get a flat slope. From (0, 0) to (2, 10) the
        // slope is 5 at both keys, which makes the cubic a straight line.
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A curve through (time, value) points with tangents chosen by <paramref name="mode"/>.</summary>
    public static AnimationCurve Through(CurveInterpolation mode, ReadOnlySpan<(float time, float value)> points)
    {
        var sorted = points.ToArray();
        Array.Sort(sorted, static (a, b) => a.time.CompareTo(b.time));
        var keys = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var (inT, outT) = Tangents(mode, sorted, i);
            keys[i] = new Keyframe(sorted[i].time, sorted[i].value, inT, outT);
        }
        return new AnimationCurve(keys);
    }

    private static (float inT, float outT) Tangents(CurveInterpolation mode, (float time, float value)[] p, int i)
    {
        var last = p.Length - 1;
        switch (mode)
        {
            case CurveInterpolation.Step:
                // Only the outgoing side is infinite, which is enough for Evaluate to hold this
                // key's value until the next key.
                return (0f, float.PositiveInfinity);
            case CurveInterpolation.Linear:
                var inSlope = i > 0 ? Slope(p[i - 1], p[i]) : 0f;
                var outSlope = i < last ? Slope(p[i], p[i + 1]) : 0f;
                return (inSlope, outSlope);
            default:
                // End points are flat; an inner point takes the slope between its neighbours. For
                // (0, 0), (1, 5), (2, 4) the middle tangent is 4 / 2 = 2.
                if (i == 0 || i == last) return (0f, 0f);
                var t = Slope(p[i - 1], p[i + 1]);
                return (t, t);
        }
    }

    private static float Slope((float time, float value) a, (float time, float value) b) =>
        b.time - a.time <= 0f ? 0f : (b.value - a.value) / (b.time - a.time);

    public float Evaluate(float time)
    {
        var n = keys.Length;
        if (n == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[n - 1].time) return keys[n - 1].value;
        var hi = FindSegment(time);
        ref readonly var k0 = ref keys[hi - 1];
        ref readonly var k1 = ref keys[hi];
        // Tested before the arithmetic, because infinity times a zero weight would give NaN.
        if (float.IsPositiveInfinity(k0.outTangent) || float.IsPositiveInfinity(k1.inTangent)) return k0.value;
        var dt = k1.time - k0.time;
        var t = (time - k0.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        // Tangents are value per second, so dt scales them to the segment's 0 to 1 range. With
        // flat tangents and values 0 and 10, t = 0.25 gives 1.5625.
        return (2f * t3 - 3f * t2 + 1f) * k0.value + (t3 - 2f * t2 + t) * dt * k0.outTangent
               + (-2f * t3 + 3f * t2) * k1.value + (t3 - t2) * dt * k1.inTangent;
    }

    /// <summary>Index of the first key later than <paramref name="time"/>; time lies strictly inside the key range.</summary>
    private int FindSegment(float time)
    {
        // The loop keeps keys[lo].time <= time < keys[hi].time, so the segment it ends on has a
        // length above zero.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid;
            else hi = mid;
        }
        return hi;
    }
}
