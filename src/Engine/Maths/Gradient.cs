/*
 * Keeps two separate key lists, one for colour and one for opacity, each with its own times. Every
 * change passes through SetKeys, which copies and sorts them and never leaves a list empty;
 * Evaluate relies on that when it reads the first and last key and searches for the pair around
 * the time. Outside the keys the nearest end value holds.
 */
namespace Lullabun.Engine;

/// <summary>Colours and opacities blended linearly between keys over a time from 0 to 1.</summary>
public sealed class Gradient
{
    private GradientColorKey[] colors = { new(Color.white, 0f), new(Color.white, 1f) };
    private GradientAlphaKey[] alphas = { new(1f, 0f), new(1f, 1f) };

    public GradientColorKey[] colorKeys
    {
        // Returns a copy, so editing an element changes nothing until the array is assigned back.
        get => (GradientColorKey[])colors.Clone();
        set => SetKeys(value, alphas);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphas.Clone();
        set => SetKeys(colors, value);
    }

    /// <summary>Takes copies of the keys, in time order; an empty list keeps white or fully opaque.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // Cloned before sorting, so the caller's array keeps its own order.
        colors = colorKeys.Length > 0 ? (GradientColorKey[])colorKeys.Clone() : new[] { new GradientColorKey(Color.white, 0f) };
        alphas = alphaKeys.Length > 0 ? (GradientAlphaKey[])alphaKeys.Clone() : new[] { new GradientAlphaKey(1f, 0f) };
        // Array.Sort is not stable: keys with equal times may end up in either order.
        Array.Sort(colors, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(alphas, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>A gradient from one colour to another, opacity included.</summary>
    public static Gradient FromTo(Color from, Color to)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
            new[] { new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f) });
        return g;
    }

    public Color Evaluate(float time)
    {
        var c = EvaluateColor(time);
        // Opacity comes only from the alpha keys; the alpha inside a colour key is overwritten
        // here.
        c.a = EvaluateAlpha(time);
        return c;
    }

    private Color EvaluateColor(float t)
    {
        if (t <= colors[0].time) return colors[0].color;
        for (var i = 1; i < colors.Length; i++)
        {
            // Stops at the first key at or after t, so the key before it lies earlier than t.
            if (t > colors[i].time) continue;
            var a = colors[i - 1];
            var b = colors[i];
            // With keys at 0.2 and 0.6, a time of 0.3 gives (0.3 - 0.2) / 0.4 = 0.25, a quarter of
            // the way.
            return Color.Lerp(a.color, b.color, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1f);
        }
        return colors[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        // Same search as for colours, but over the alpha keys, whose count and times may differ.
        if (t <= alphas[0].time) return alphas[0].alpha;
        for (var i = 1; i < alphas.Length; i++)
        {
            if (t > alphas[i].time) continue;
            var a = alphas[i - 1];
            var b = alphas[i];
            return Mathf.Lerp(a.alpha, b.alpha, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1f);
        }
        return alphas[^1].alpha;
    }
}
