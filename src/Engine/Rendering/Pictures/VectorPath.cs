/*
 * Records an outline as two growing lists, one of steps and one of the points those steps use, and
 * draws nothing itself. A consumer reads the steps in order and takes as many points for each as
 * its kind needs, so both lists must grow together and in the same order. The basic steps return
 * the same path for chaining, and the shape methods are built from them. Each shape is appended
 * after whatever the path already holds, so one path can carry several closed contours.
 */
namespace Lullabun.Engine;

/// <summary>The kinds of step in a vector path.</summary>
public enum PathVerb
{
    Move,
    Line,
    Quad,
    Cubic,
    Close,
}

/// <summary>An outline of lines and curves in picture pixels (y grows downwards, like a page).</summary>
public sealed class VectorPath
{
    private readonly List<PathVerb> verbs = new();
    private readonly List<Vector2> points = new();

    public int verbCount => verbs.Count;
    /// <summary>
    /// This is a live view of the list, not a copy, so steps added later show up in it.
    /// </summary>
    public IReadOnlyList<PathVerb> verbList => verbs;

    /// <summary>The points of every verb in order: one for move and line, two for quad, three for cubic, none for close.</summary>
    public IReadOnlyList<Vector2> pointList => points;

    public VectorPath MoveTo(float x, float y) => Add(PathVerb.Move, new Vector2(x, y));
    public VectorPath LineTo(float x, float y) => Add(PathVerb.Line, new Vector2(x, y));

    /// <summary>
    /// The control point goes in before the end point, and no start point is stored.
    /// </summary>
    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        verbs.Add(PathVerb.Quad);
        points.Add(new Vector2(cx, cy));
        points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        verbs.Add(PathVerb.Cubic);
        points.Add(new Vector2(c1x, c1y));
        points.Add(new Vector2(c2x, c2y));
        points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath Close()
    {
        verbs.Add(PathVerb.Close);
        return this;
    }

    /// <summary>An ellipse made of four cubic arcs.</summary>
    public VectorPath AddEllipse(float cx, float cy, float rx, float ry)
    {
        // Share of the radius by which each control point is offset, which makes a cubic follow a
        // quarter circle closely. With centre (0, 0), rx 10 and ry 5 the first arc leaves (10, 0),
        // has controls (10, 2.76) and (5.52, 5), and ends at (0, 5).
        const float K = 0.5522848f;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ry * K, cx + rx * K, cy + ry, cx, cy + ry);
        CubicTo(cx - rx * K, cy + ry, cx - rx, cy + ry * K, cx - rx, cy);
        CubicTo(cx - rx, cy - ry * K, cx - rx * K, cy - ry, cx, cy - ry);
        CubicTo(cx + rx * K, cy - ry, cx + rx, cy - ry * K, cx + rx, cy);
        return Close();
    }

    public VectorPath AddCircle(float cx, float cy, float r) => AddEllipse(cx, cy, r, r);

    public VectorPath AddRect(float x, float y, float width, float height) =>
        MoveTo(x, y).LineTo(x + width, y).LineTo(x + width, y + height).LineTo(x, y + height).Close();

    public VectorPath AddRoundRect(float x, float y, float width, float height, float radius)
    {
        // The radius is held between 0 and half the shorter side so that opposite corners cannot
        // overlap: a 40 x 10 rectangle with radius 8 gets 5. At 0 each corner curve shrinks to a
        // single point.
        var r = MathF.Max(0f, MathF.Min(radius, MathF.Min(width, height) * 0.5f));
        const float K = 0.5522848f;
        var k = r * K;
        float x1 = x + width, y1 = y + height;
        MoveTo(x + r, y);
        LineTo(x1 - r, y);
        CubicTo(x1 - r + k, y, x1, y + r - k, x1, y + r);
        LineTo(x1, y1 - r);
        CubicTo(x1, y1 - r + k, x1 - r + k, y1, x1 - r, y1);
        LineTo(x + r, y1);
        CubicTo(x + r - k, y1, x, y1 - r + k, x, y1 - r);
        LineTo(x, y + r);
        CubicTo(x, y + r - k, x + r - k, y, x + r, y);
        return Close();
    }

    /// <summary>A closed polygon through the points.</summary>
    public VectorPath AddPolygon(ReadOnlySpan<Vector2> corners)
    {
        // An empty span leaves the path untouched, without even a close step.
        if (corners.Length == 0) return this;
        MoveTo(corners[0].X, corners[0].Y);
        for (var i = 1; i < corners.Length; i++) LineTo(corners[i].X, corners[i].Y);
        return Close();
    }

    /// <summary>A star with <paramref name="spikes"/> points, the first pointing up.</summary>
    public VectorPath AddStar(float cx, float cy, float outer, float inner, int spikes = 5)
    {
        for (var i = 0; i < spikes * 2; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards. Five spikes give ten
            // corners 36 degrees apart, even ones on the outer radius and odd ones on the inner.
            var angle = -MathF.PI / 2f + i * MathF.PI / spikes;
            var r = i % 2 == 0 ? outer : inner;
            var px = cx + MathF.Cos(angle) * r;
            var py = cy + MathF.Sin(angle) * r;
            if (i == 0) MoveTo(px, py);
            else LineTo(px, py);
        }
        return Close();
    }

    /// <summary>A heart whose top dip sits at (cx, top) and whose point reaches top + size.</summary>
    public VectorPath AddHeart(float cx, float top, float size)
    {
        var s = size;
        // The dip is this start point, 0.3 of the size below top. Two curves run down the left
        // side to the tip and two mirrored ones return; with size 100 the side joints lie 50
        // either side of cx, 35 below top.
        MoveTo(cx, top + s * 0.3f);
        CubicTo(cx - s * 0.1f, top - s * 0.05f, cx - s * 0.55f, top, cx - s * 0.5f, top + s * 0.35f);
        CubicTo(cx - s * 0.45f, top + s * 0.65f, cx - s * 0.1f, top + s * 0.8f, cx, top + s);
        CubicTo(cx + s * 0.1f, top + s * 0.8f, cx + s * 0.45f, top + s * 0.65f, cx + s * 0.5f, top + s * 0.35f);
        CubicTo(cx + s * 0.55f, top, cx + s * 0.1f, top - s * 0.05f, cx, top + s * 0.3f);
        return Close();
    }

    private VectorPath Add(PathVerb verb, Vector2 point)
    {
        verbs.Add(verb);
        points.Add(point);
        return this;
    }
}
