/*
 * Paints shapes by signed distance: each shape method passes Fill a function that is negative
 * inside, zero on the edge and positive outside, in pixels. Fill turns that distance into coverage
 * and Over blends the colour in, so later calls paint on top. Painting methods return the painter
 * for chaining. Finish or Sprite comes last, because the pixels are written in place and applied
 * to the texture only there.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A few anti-aliased shapes painted straight into a picture, for the UI sample's icons and panels
/// until the sprite painter takes over. Coordinates are pixels from the bottom left.</summary>
internal sealed class ShapePainter
{
    private readonly Texture2D texture;

    public ShapePainter(int width, int height, string name)
    {
        texture = new Texture2D(width, height) { name = name };
    }

    public int width => texture.width;
    public int height => texture.height;

    public ShapePainter Circle(float cx, float cy, float r, Color32 c) => Fill(c, (x, y) => Vector2.Distance(new(x, y), new(cx, cy)) - r);

    /// <summary>
    /// The distance to the circle line less half the thickness: with r 10 and thickness 4, the
    /// edges fall at 8 and 12.
    /// </summary>
    public ShapePainter Ring(float cx, float cy, float r, float thickness, Color32 c) =>
        Fill(c, (x, y) => MathF.Abs(Vector2.Distance(new(x, y), new(cx, cy)) - r) - thickness / 2f);

    public ShapePainter RoundedRect(float x0, float y0, float x1, float y1, float radius, Color32 c) => Fill(c, (x, y) =>
    {
        var half = new Vector2((x1 - x0) / 2f, (y1 - y0) / 2f);
        // Folds the point into one quadrant and measures it from the centre of the corner arc. For
        // a box of 20 by 10 with radius 3, the point (19, 9) gives (2, 2), and 2.83 - 3 = -0.17 is
        // just inside.
        var p = new Vector2(MathF.Abs(x - (x0 + x1) / 2f), MathF.Abs(y - (y0 + y1) / 2f)) - half + new Vector2(radius);
        return Vector2.Max(p, Vector2.Zero).Length() + MathF.Min(MathF.Max(p.X, p.Y), 0f) - radius;
    });

    /// <summary>A thick line with round ends.</summary>
    public ShapePainter Capsule(float ax, float ay, float bx, float by, float r, Color32 c) => Fill(c, (x, y) =>
    {
        var pa = new Vector2(x - ax, y - ay);
        var ba = new Vector2(bx - ax, by - ay);
        // The nearest place on the line, held between its ends, which rounds them. The small floor
        // avoids dividing by zero when both ends coincide; the shape is then a circle.
        var h = Mathf.Clamp01(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, ba.LengthSquared()));
        return (pa - ba * h).Length() - r;
    });

    public ShapePainter Ellipse(float cx, float cy, float rx, float ry, Color32 c) => Fill(c, (x, y) =>
    {
        var k = new Vector2((x - cx) / rx, (y - cy) / ry).Length();
        // An estimate that is exact on the edge. With radii 20 and 10, a point 5 beyond the long
        // end gives 2.5, so the edge is softer there. Both radii must be non-zero.
        return (k - 1f) * MathF.Min(rx, ry);
    });

    /// <summary>A filled polygon given as x, y pairs.</summary>
    public ShapePainter Polygon(Color32 c, params float[] xy) => Fill(c, (x, y) => PolygonDistance(xy, x, y));

    public ShapePainter Star(float cx, float cy, float outer, float inner, Color32 c)
    {
        var pts = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and goes round in steps of 36 degrees, swapping outer and inner
            // radius.
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i * 2] = cx + MathF.Cos(a) * r;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return Polygon(c, pts);
    }

    /// <summary>Blends a shape given by its signed distance (negative inside) over the picture.</summary>
    public ShapePainter Fill(Color32 c, Func<float, float, float> distance)
    {
        var pixels = texture.pixelSpan;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Sampled at the pixel centre: half a pixel inside is full coverage, the edge
                // itself is half, and half a pixel outside is none.
                var coverage = Mathf.Clamp01(0.5f - distance(x + 0.5f, y + 0.5f));
                if (coverage <= 0f) continue;
                ref var dst = ref pixels[y * width + x];
                dst = Over(dst, c, coverage);
            }
        }
        return this;
    }

    public Texture2D Finish()
    {
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The Engine prefix is needed because this method's own name hides the Sprite type.
    /// </summary>
    public Sprite Sprite(Vector4 border = default) => Engine.Sprite.Create(Finish(), 100f, border);

    private static Color32 Over(Color32 dst, Color32 src, float coverage)
    {
        var sa = src.a / 255f * coverage;
        var da = dst.a / 255f;
        var oa = sa + da * (1f - sa);
        // Nothing is visible, and the mix below would divide by zero.
        if (oa <= 0f) return default;
        // Weights each colour by its alpha and divides by the total, so a half covered pixel on a
        // clear background keeps the pure source colour with alpha 128.
        byte Mix(byte s, byte d) => (byte)MathF.Round((s * sa + d * da * (1f - sa)) / oa);
        return new Color32(Mix(src.r, dst.r), Mix(src.g, dst.g), Mix(src.b, dst.b), (byte)MathF.Round(oa * 255f));
    }

    private static float PolygonDistance(float[] v, float x, float y)
    {
        var n = v.Length / 2;
        var p = new Vector2(x, y);
        var d = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = new Vector2(v[i * 2], v[i * 2 + 1]);
            var b = new Vector2(v[j * 2], v[j * 2 + 1]);
            var e = b - a;
            var w = p - a;
            // Neighbouring corners must differ, since the edge's squared length is the divisor.
            var proj = w - e * Mathf.Clamp01(Vector2.Dot(w, e) / e.LengthSquared());
            d = MathF.Min(d, proj.Length());
            // Flips once for each edge crossed by a ray to the right; an odd count means inside.
            // The first test also rules out level edges, whose height would be a zero divisor.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }
}
