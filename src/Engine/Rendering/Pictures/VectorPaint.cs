namespace Lullabun.Engine;

/// <summary>How a vector shape is coloured: fill or stroke, a flat colour or a gradient, with soft edges.</summary>
public sealed class VectorPaint
{
    public VectorPaint(Color color) => this.color = color;

    public Color color { get; set; }

    /// <summary>When set, the shape is outlined with a line this wide instead of filled.</summary>
    public float strokeWidth { get; set; }

    public bool isStroke => strokeWidth > 0f;

    /// <summary>Gradient colours; when two or more are given they replace <see cref="color"/>.</summary>
    public Color[]? gradientColors { get; set; }

    /// <summary>Where each gradient colour sits (0..1); null spreads them evenly.</summary>
    public float[]? gradientStops { get; set; }

    public GradientKind gradient { get; set; }

    /// <summary>Linear: from start to end. Radial: centre is start, radius is the distance to end.</summary>
    public Vector2 gradientStart { get; set; }
    public Vector2 gradientEnd { get; set; }

    /// <summary>Blurs the shape's edge by this many pixels (soft shadows, glows).</summary>
    public float blur { get; set; }

    public static VectorPaint Fill(Color color) => new(color);

    public static VectorPaint Stroke(Color color, float width) => new(color) { strokeWidth = width };

    public static VectorPaint Linear(Vector2 start, Vector2 end, params Color[] colors) => new(colors.Length > 0 ? colors[0] : Color.white)
    {
        gradient = GradientKind.Linear,
        gradientStart = start,
        gradientEnd = end,
        gradientColors = colors,
    };

    public static VectorPaint Radial(Vector2 centre, float radius, params Color[] colors) => new(colors.Length > 0 ? colors[0] : Color.white)
    {
        gradient = GradientKind.Radial,
        gradientStart = centre,
        gradientEnd = centre + new Vector2(radius, 0f),
        gradientColors = colors,
    };
}

/// <summary>Kinds of gradient a vector paint may use.</summary>
public enum GradientKind
{
    None,
    Linear,
    Radial,
}
