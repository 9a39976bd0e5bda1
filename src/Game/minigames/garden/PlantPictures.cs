/*
 * Draws a seed's ripe plant out of flat vector shapes at fixed coordinates, with y growing
 * downward. Draw is the way in: it lays the ground, then passes the painter to the one routine
 * that matches the seed, and Root serves both turnip and carrot. Nothing is stored between calls;
 * the result exists only in what the painter has received. Order is depth, since later shapes
 * cover earlier ones, so stems and rear leaves come before the blooms that hide their ends.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>The ripe plants as pictures (the seed packets and the reward screen), each in a 256 × 256 box on a little
/// mound of soil, looking like what its seed names.</summary>
public static class PlantPictures
{
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>Paints the ripe plant of <paramref name="id"/> in a 256 × 256 box, standing on a little mound of soil.</summary>
    public static void Draw(SpritePainter p, SeedID id)
    {
        p.Ellipse(128, 224, 88, 20, VectorPaint.Fill(Palette.Shadow));
        p.Ellipse(128, 216, 80, 22, Fill("#9A6A43"));
        switch (id)
        {
            case SeedID.ROSE: Rose(p); break;
            case SeedID.DAISY: Daisy(p); break;
            case SeedID.TULIP: Tulip(p); break;
            case SeedID.BLUE_FLOWER: Bluebell(p); break;
            case SeedID.TURNIP: Root(p, "#F6F0FA", "#9C4FC9", false); break;
            case SeedID.CARROT: Root(p, "#F08A24", "#F08A24", true); break;
            case SeedID.BRUSSEL: Brussels(p); break;
            case SeedID.CAULFLOWER: Cauliflower(p); break;
            // Takes PUMPKIN, but also NONE and any value without a case, so a new seed shows a
            // pumpkin until it gets its own line.
            default: Pumpkin(p); break;
        }
    }

    private static void Stem(SpritePainter p, float x0, float y0, float x1, float y1) => p.Line(x0, y0, x1, y1, Color.FromHex("#4E9A45"), 10);

    /// <summary>
    /// Draws a leaf from its base (x, y) to its tip (x + dx, y + dy). Two curves join these points,
    /// their control points set at the middle and pushed 0.4 of the length to either side, so a
    /// leaf is always 0.4 as wide as it is long. For the rose's (128, 170, -46, -20) the tip is
    /// (82, 150) and the controls are (113, 141.6) and (97, 178.4).
    /// </summary>
    private static void Leaf(SpritePainter p, float x, float y, float dx, float dy, string hex = "#6CC04A")
    {
        var path = new VectorPath().MoveTo(x, y).QuadTo(x + dx * 0.5f - dy * 0.4f, y + dy * 0.5f + dx * 0.4f, x + dx, y + dy)
            .QuadTo(x + dx * 0.5f + dy * 0.4f, y + dy * 0.5f - dx * 0.4f, x, y).Close();
        p.Path(path, Fill(hex));
    }

    private static void Rose(SpritePainter p)
    {
        Stem(p, 128, 214, 128, 110);
        Leaf(p, 128, 170, -46, -20);
        Leaf(p, 128, 150, 46, -24);
        // Petals wrapped round a tight bud: three rings of cupped petals, darker to the heart.
        foreach (var (dx, dy) in new[] { (-30f, 8f), (30f, 8f), (0f, 30f) }) p.Circle(128 + dx, 92 + dy, 30, Fill("#C8283A"));
        p.Circle(128, 92, 40, Fill("#E8505B"));
        foreach (var (dx, dy) in new[] { (-16f, -6f), (16f, -6f), (0f, 14f) }) p.Circle(128 + dx, 88 + dy, 20, Fill("#F06A74"));
        p.Path(new VectorPath().MoveTo(110, 84).QuadTo(128, 64, 146, 84).QuadTo(128, 100, 118, 86), VectorPaint.Stroke(Color.FromHex("#B01E30"), 6));
        p.Circle(130, 82, 7, Fill("#B01E30"));
    }

    private static void Daisy(SpritePainter p)
    {
        foreach (var (x, y, r) in new[] { (92f, 110f, 34f), (168f, 96f, 38f) })
        {
            Stem(p, x, 214, x, y);
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.PI / 5f;
                // Ten petals, 36° apart, reach from 0.26 r to 0.98 r, so r is nearly the whole
                // flower's radius.
                p.Ellipse(x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.62f, r * 0.36f, r * 0.36f, VectorPaint.Fill(Color.white));
            }
            // Comes after the petals: at 0.36 r it hides their inner ends and the tip of the stem.
            p.Circle(x, y, r * 0.36f, Fill("#FFC93C"));
        }
        Leaf(p, 92, 180, 40, -16);
        Leaf(p, 168, 170, -40, -18);
    }

    private static void Tulip(SpritePainter p)
    {
        foreach (var (x, y, hex) in new[] { (96f, 96f, "#FF5C8A"), (160f, 80f, "#E8505B") })
        {
            // Stops 20 below the flower's middle, where the cup, reaching down to y + 34, covers
            // the end.
            Stem(p, x, 214, x, y + 20);
            var cup = new VectorPath().MoveTo(x - 32, y - 24).LineTo(x - 16, y - 6).LineTo(x, y - 30).LineTo(x + 16, y - 6).LineTo(x + 32, y - 24)
                .QuadTo(x + 36, y + 30, x, y + 34).QuadTo(x - 36, y + 30, x - 32, y - 24).Close();
            p.Path(cup, Fill(hex));
        }
        Leaf(p, 96, 200, -30, -70, "#5DB04A");
        Leaf(p, 160, 200, 30, -70, "#5DB04A");
    }

    private static void Bluebell(SpritePainter p)
    {
        p.Path(new VectorPath().MoveTo(100, 214).QuadTo(96, 60, 190, 70), VectorPaint.Stroke(Color.FromHex("#4E9A45"), 9));
        // These points are placed by eye along the arched stem, not computed from it, so reshaping
        // the curve means moving them too.
        foreach (var (x, y) in new[] { (122f, 98f), (152f, 82f), (182f, 84f), (110f, 136f) })
        {
            p.Line(x, y - 14, x, y, Color.FromHex("#4E9A45"), 5);
            var bell = new VectorPath().MoveTo(x - 14, y).QuadTo(x, y - 12, x + 14, y).LineTo(x + 20, y + 30).LineTo(x + 10, y + 24)
                .LineTo(x, y + 32).LineTo(x - 10, y + 24).LineTo(x - 20, y + 30).Close();
            p.Path(bell, Fill("#5B8BE8"));
        }
        Leaf(p, 100, 200, -50, -40);
    }

    private static void Root(SpritePainter p, string body, string top, bool carrot)
    {
        // Five leaves fan out, the middle one tallest: i = 0 rises 90, while i = -2 runs from
        // (116, 130) to (64, 68). They come first so that the root covers their bases.
        for (var i = -2; i <= 2; i++) Leaf(p, 128 + i * 6, 130, i * 26, -90 + Math.Abs(i) * 14, i % 2 == 0 ? "#5DB04A" : "#7CCB5E");
        if (carrot)
        {
            p.Path(new VectorPath().MoveTo(92, 130).QuadTo(128, 118, 164, 130).LineTo(132, 232).QuadTo(128, 238, 124, 232).Close(), Fill(body));
            // The start moves right as y grows, shortening the marks from about 15 to 8 wide as
            // the carrot narrows.
            foreach (var y in new[] { 156f, 180f, 204f }) p.Line(116 + (y - 150) * 0.15f, y, 132, y + 4, Color.FromHex("#C86A14"), 4);
            return;
        }
        p.Circle(128, 176, 52, Fill(body));
        // The cap's ends, 76 and 180, are the circle's edges (128 ± 52), so they must change with
        // its radius.
        p.Path(new VectorPath().MoveTo(76, 170).QuadTo(128, 100, 180, 170).QuadTo(128, 150, 76, 170).Close(), Fill(top));
        p.Line(128, 226, 128, 240, Color.FromHex("#D8CFE0"), 4);
    }

    private static void Brussels(SpritePainter p)
    {
        p.RoundRect(118, 40, 20, 178, 10, Fill("#8CBF6A"));
        // Sprouts sit 34 apart, twice their radius, so they just touch; the right side hangs 16
        // lower to stagger the pairs.
        for (var row = 0; row < 5; row++)
            for (var side = -1; side <= 1; side += 2)
                p.Circle(128 + side * 26, 60 + row * 34 + (side > 0 ? 16 : 0), 17, Fill(row % 2 == 0 ? "#5DAA4E" : "#74C05E"));
        Leaf(p, 128, 44, -40, -26);
        Leaf(p, 128, 44, 40, -26);
    }

    private static void Cauliflower(SpritePainter p)
    {
        Leaf(p, 128, 200, -90, -30, "#4E9A45");
        Leaf(p, 128, 200, 90, -30, "#4E9A45");
        Leaf(p, 128, 200, -50, -90, "#5DB04A");
        Leaf(p, 128, 200, 50, -90, "#5DB04A");
        foreach (var (x, y, r) in new[] { (128f, 130f, 44f), (96f, 146f, 30f), (160f, 146f, 30f), (110f, 112f, 28f), (148f, 112f, 28f) })
            p.Circle(x, y, r, Fill("#FBF6E4"));
        foreach (var (x, y) in new[] { (118f, 126f), (140f, 136f), (100f, 150f), (158f, 150f) }) p.Circle(x, y, 8, Fill("#EDE3C4"));
    }

    private static void Pumpkin(SpritePainter p)
    {
        // Three ellipses share a centre, each narrower and lighter, leaving the outer ones visible
        // as ribs.
        p.Ellipse(128, 160, 96, 64, Fill("#E8862B"));
        p.Ellipse(128, 160, 62, 64, Fill("#F49A3C"));
        p.Ellipse(128, 160, 28, 62, Fill("#FFAE52"));
        p.RoundRect(118, 84, 20, 34, 8, Fill("#6B8E3A"));
        p.Path(new VectorPath().MoveTo(138, 92).QuadTo(176, 70, 190, 96), VectorPaint.Stroke(Color.FromHex("#5DB04A"), 6));
        Leaf(p, 120, 100, -56, -10);
    }
}
