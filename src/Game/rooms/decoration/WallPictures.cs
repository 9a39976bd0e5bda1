/*
 * Paints square textures by asking a colour function about each pixel. Each public method passes
 * its painting to Framed, which draws the two frame bands itself and calls the function just for
 * the pixels inside them. In a painting the first test that matches returns its colour, so the
 * order of the tests is the layering, front to back, and the last return is the background.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The five framed pictures of the bedroom wall, painted pixel by pixel with a soft wooden frame round each.</summary>
public static class WallPictures
{
    private const int Size = 128;
    private static readonly Color Frame = Color.FromHex("#E7B98A"), FrameEdge = Color.FromHex("#C98B55");

    /// <summary>A picture whose painting is given as the colour at (u, v), both 0..1 from the bottom left.</summary>
    private static Texture2D Framed(string name, Func<float, float, Color> painting) => TexturePainter.Paint(Size, Size, name, (x, y) =>
    {
        // Distance in pixels to the nearest border, 0 on the outermost ring: at x = 5, y = 60 it
        // is 5, which falls in the wider inner band.
        var edge = Math.Min(Math.Min(x, y), Math.Min(Size - 1 - x, Size - 1 - y));
        if (edge < 3) return FrameEdge;
        if (edge < 11) return Frame;
        // Inside the frame x and y run from 11 to 116, so u and v go from 0 to 105/106, just short
        // of 1.
        return painting((x - 11) / (Size - 22f), (y - 11) / (Size - 22f));
    });

    public static Texture2D Sun() => Framed("Smiling sun", (u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var a = MathF.Atan2(dy, dx);
        var eye = (MathF.Pow(u - 0.42f, 2) + MathF.Pow(v - 0.56f, 2) < 0.0012f) || (MathF.Pow(u - 0.58f, 2) + MathF.Pow(v - 0.56f, 2) < 0.0012f);
        // A ring of radius 0.13 about a point 0.06 above the sun's centre, cut off above dy =
        // -0.02 so that just its lower arc is left as the mouth.
        var smile = MathF.Abs(MathF.Sqrt(dx * dx + (dy - 0.06f) * (dy - 0.06f)) - 0.13f) < 0.018f && dy < -0.02f;
        if (r < 0.25f) return eye || smile ? Color.FromHex("#B5651D") : Color.FromHex("#FFD93B");
        // Ten rays: the cosine peaks ten times round the circle, and since 10 is whole the jump of
        // Atan2 from π to -π leaves no seam.
        if (r < 0.4f && MathF.Cos(a * 10f) > 0.4f) return Color.FromHex("#FFB52E");
        return Color.FromHex("#BFE3FF");
    });

    public static Texture2D Moon() => Framed("Moon", (u, v) =>
    {
        // The crescent is a disc minus a smaller disc shifted up and to the right.
        var moon = MathF.Pow(u - 0.45f, 2) + MathF.Pow(v - 0.5f, 2) < 0.07f && MathF.Pow(u - 0.58f, 2) + MathF.Pow(v - 0.58f, 2) > 0.05f;
        if (moon) return Color.FromHex("#FFE98A");
        // Adding the two distances, instead of their squares, makes each star a diamond.
        var star = (MathF.Abs(u - 0.78f) + MathF.Abs(v - 0.25f) < 0.04f) || (MathF.Abs(u - 0.22f) + MathF.Abs(v - 0.8f) < 0.03f) ||
                   (MathF.Abs(u - 0.8f) + MathF.Abs(v - 0.78f) < 0.035f);
        return star ? Color.FromHex("#FFF6C8") : Color.FromHex("#243B7A");
    });

    public static Texture2D FlowersInVase() => Framed("Flowers in a vase", (u, v) =>
    {
        if (v < 0.38f && MathF.Abs(u - 0.5f) < 0.14f + v * 0.15f) return Color.FromHex("#6FA8E8");
        float[] xs = [0.32f, 0.5f, 0.68f];
        Color[] petals = [Color.FromHex("#FF7FA8"), Color.FromHex("#FFD24D"), Color.FromHex("#C3A2F5")];
        for (var i = 0; i < 3; i++)
        {
            var cy = i == 1 ? 0.8f : 0.7f;
            var d = MathF.Sqrt(MathF.Pow(u - xs[i], 2) + MathF.Pow(v - cy, 2));
            if (d < 0.04f) return Color.FromHex("#FFF1A8");
            if (d < 0.11f) return petals[i];
            // The stem runs from (0.5, 0.35), hidden behind the vase, to the flower's centre. For
            // the first flower at v = 0.525, t is 0.5 and the stem stands at u = 0.41.
            var t = (v - 0.35f) / (cy - 0.35f);
            if (t is > 0f and < 1f && MathF.Abs(u - (0.5f + (xs[i] - 0.5f) * t)) < 0.013f) return Color.FromHex("#4FA65A");
        }
        return Color.FromHex("#FFF4E6");
    });

    public static Texture2D SailingBoat() => Framed("Sailing boat", (u, v) =>
    {
        var wave = 0.3f + 0.03f * MathF.Sin(u * 25f);
        if (v < wave) return v < wave - 0.1f ? Color.FromHex("#3F7FD1") : Color.FromHex("#5B9BE8");
        // The hull narrows downwards: half-width 0.25 at v = 0.42, but 0.13 at v = 0.32.
        if (v < 0.42f && MathF.Abs(u - 0.5f) < 0.25f - (0.42f - v) * 1.2f) return Color.FromHex("#E8505B");
        if (u > 0.5f && u < 0.53f && v < 0.85f) return Color.FromHex("#8B5A2B");
        if (v > 0.45f && v < 0.85f && u < 0.5f && u > 0.5f - (0.85f - v) * 0.8f) return Color.white;
        return Color.FromHex("#CDEBFF");
    });

    public static Texture2D Fish() => Framed("Orange fish", (u, v) =>
    {
        // The eye lies within the body's ellipse, so it has to be tested first.
        if (MathF.Pow(u - 0.66f, 2) + MathF.Pow(v - 0.52f, 2) < 0.0009f) return Color.FromHex("#2B2B3A");
        if (MathF.Pow((u - 0.55f) / 0.25f, 2) + MathF.Pow((v - 0.5f) / 0.15f, 2) < 1f) return Color.FromHex("#FF8A2B");
        if (u < 0.33f && u > 0.16f && MathF.Abs(v - 0.5f) < (0.33f - u) * 0.9f) return Color.FromHex("#FFA95A");
        var bubble = MathF.Abs(MathF.Sqrt(MathF.Pow(u - 0.82f, 2) + MathF.Pow(v - 0.72f, 2)) - 0.04f) < 0.008f ||
                     MathF.Abs(MathF.Sqrt(MathF.Pow(u - 0.88f, 2) + MathF.Pow(v - 0.84f, 2)) - 0.025f) < 0.007f;
        return bubble ? Color.white : Color.FromHex("#7FD8D8");
    });
}
