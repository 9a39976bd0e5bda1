/*
 * Paints the button pictures of the cake factory. Each public picture method asks PictureCache for
 * a 256 by 256 sprite under a key made of its kind and the item's id or colour, and passes the
 * drawing as a callback. The callback paints the badge first and then the item on top, from back
 * to front, so the order of the calls decides what covers what. Biscuits and covers take their
 * colour from the item's material through Tone, creams and boxes are given theirs, and toppings
 * and decorations use fixed colours, with Piece, Donut, IceCream and Bow drawing the shapes that
 * repeat.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The pictures on the factory's buttons, painted on the round pictogram badge: a stack of sponge layers for a
/// biscuit, a piped swirl for a cream, a glazed cake for a cover, a few of the pieces for a topping and the piece
/// itself for a decoration, each in the item's own colours.
/// </summary>
public static class CakeIcons
{
    /// <summary>
    /// The drawings below use fixed coordinates for this size, with the middle at 128 and y growing
    /// downwards; changing S alone would not scale them.
    /// </summary>
    private const int S = 256;

    private static VectorPaint Fill(Color c) => VectorPaint.Fill(c);

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>A material's colour as a picture shows it: its tint, or the middle of its pattern.</summary>
    public static Color Tone(Material? m)
    {
        if (m is null) return Color.white;
        // Without a texture the tint is the answer. With one, only the texture counts and the tint
        // is not mixed in.
        if (m.mainTexture is not { } t) return m.color;
        float r = 0, g = 0, b = 0;
        const int n = 8;
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                // Averages an 8 by 8 grid of 64 samples. Multiplying before the integer division
                // keeps the points spread and inside the texture: a width of 256 gives 0, 32 and
                // so on to 224, and a width of 4 gives 0, 0, 1, 1, 2, 2, 3, 3.
                Color c = t.GetPixel(i * t.width / n, j * t.height / n);
                r += c.r;
                g += c.g;
                b += c.b;
            }
        return new Color(r / (n * n), g / (n * n), b / (n * n));
    }

    /// <summary>
    /// A factor below 1 darkens and the alpha is kept: 0.8 at 0.85 becomes 0.68.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    /// <summary>
    /// Goes 35 percent of the way to white, so a channel at 0.2 becomes 0.48.
    /// </summary>
    private static Color Light(Color c) => Color.Lerp(c, Color.white, 0.35f);

    /// <summary>
    /// The key holds the id but not the materials, so one id must go with one set of materials.
    /// </summary>
    public static Sprite? Biscuit(BiscuitID id, IReadOnlyList<Material> mat) => PictureCache.Get("CakeBiscuit" + id, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#E9B949", "#FFF4E6");
        for (var layer = 0; layer < 3; layer++)
        {
            // Layer 0 is the bottom one. Three or more materials give each layer its own, two give
            // the first to the bottom and the second to the upper layers, and one serves all
            // three. An empty list gives null, which Tone turns into white.
            var m = mat.Count >= 3 ? mat[layer] : mat.Count == 2 ? mat[layer == 0 ? 0 : 1] : mat.Count == 1 ? mat[0] : null;
            var c = Tone(m);
            var y = 168 - layer * 44;
            // The darker shape fills the whole layer and the lighter one covers its upper 22
            // pixels, which leaves a shaded lower edge. Layers are 42 high and 44 apart, so a gap
            // of 2 shows between them.
            p.RoundRect(58, y, 140, 42, 16, Fill(Shade(c, 0.85f)));
            p.RoundRect(58, y, 140, 22, 12, Fill(c));
        }
        if (id is BiscuitID.CARROT or BiscuitID.BLUEBERRY)
        {
            var dot = id == BiscuitID.CARROT ? Color.FromHex("#B85A22") : Color.FromHex("#3E4C9E");
            foreach (var (x, y) in new[] { (78f, 100f), (120f, 140f), (170f, 110f), (96f, 186f), (150f, 196f), (182f, 160f) }) p.Circle(x, y, 6, Fill(dot));
        }
    });

    public static Sprite? Cream(CreamID id, IReadOnlyList<Color> colours) => PictureCache.Get("CakeCream" + id, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#F49AC1", "#FFF1F7");
        // An empty list gives a white cream, and a single colour is used for both a and b.
        Color a = colours.Count > 0 ? colours[0] : Color.white, b = colours.Count > 1 ? colours[1] : a;
        var outline = Shade(a, 0.82f);
        // Built from the bottom up, each tier narrower than the last and the colours alternating.
        // In each tier a darker ellipse lies 6 pixels below the lighter one, so only its rim shows
        // as shade.
        p.Ellipse(128, 186, 78, 26, Fill(outline));
        p.Ellipse(128, 180, 74, 24, Fill(a));
        p.Ellipse(128, 148, 60, 24, Fill(Shade(b, 0.85f)));
        p.Ellipse(128, 142, 56, 22, Fill(b));
        p.Ellipse(128, 112, 40, 20, Fill(outline));
        p.Ellipse(128, 106, 36, 18, Fill(a));
        p.Path(new VectorPath().MoveTo(110, 96).QuadTo(128, 50, 146, 96).Close(), Fill(b));
        p.Ellipse(108, 140, 12, 6, Fill(Color.white.WithAlpha(0.6f)));
    });

    public static Sprite? Cover(CoverID id, Material mat) => PictureCache.Get("CakeCover" + id, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#8E7BD1", "#EFE8FF");
        var c = Tone(mat);
        p.RoundRect(62, 112, 132, 84, 18, Fill("#F2C572"));
        p.Rect(62, 150, 132, 14, Fill("#FFFDF7"));
        // The glaze over the top with drips down the side.
        var glaze = new VectorPath().MoveTo(62, 130).LineTo(62, 104).QuadTo(62, 86, 84, 86).LineTo(172, 86).QuadTo(194, 86, 194, 104).LineTo(194, 134)
            .QuadTo(186, 150, 178, 134).LineTo(172, 124).QuadTo(160, 160, 148, 124).QuadTo(130, 146, 114, 124).QuadTo(98, 168, 86, 126).QuadTo(74, 142, 62, 130).Close();
        p.Path(glaze, Fill(c));
        p.Ellipse(100, 98, 22, 6, Fill(Color.white.WithAlpha(0.55f)));
        if (id == CoverID.SPACE)
            foreach (var (x, y) in new[] { (90f, 108f), (130f, 96f), (164f, 112f), (150f, 100f) }) p.Star(x, y, 6, 2.5f, Fill(Color.white));
        if (id == CoverID.IRIS) p.Ellipse(150, 104, 26, 8, Fill(Color.FromHex("#CFE3FF")));
        // Painted last so the plate overlaps the cake's bottom edge, which lies at 196, inside the
        // ellipse's span from 192 to 216.
        p.Ellipse(128, 204, 88, 12, Fill("#FFFFFF"));
    });

    public static Sprite? Topping(ToppingID id) => PictureCache.Get("CakeTopping" + id, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#5DBB73", "#E9FBEF");
        (float x, float y, float s)[] at = [(92, 150, 1f), (164, 150, 1f), (128, 102, 1.1f)];
        for (var i = 0; i < at.Length; i++) Piece(p, id, at[i].x, at[i].y, 34 * at[i].s, i);
    });

    private static readonly string[] Bright = ["#E8505B", "#FFD23F", "#5B9BE8", "#5DBB73", "#FF9F2E", "#C77DFF"];

    /// <summary>
    /// Shapes are placed around (x, y) and mostly sized by r, so a piece can be drawn at another
    /// place or size. i is the piece's position in the group and changes only colours or, for
    /// raspberries, what is drawn.
    /// </summary>
    private static void Piece(SpritePainter p, ToppingID id, float x, float y, float r, int i)
    {
        switch (id)
        {
            case ToppingID.BLUEBERRY:
                p.Circle(x, y, r, Fill("#3E4C9E"));
                p.Star(x, y - r * 0.55f, r * 0.3f, r * 0.14f, Fill("#27306B"));
                p.Circle(x - r * 0.35f, y - r * 0.1f, r * 0.2f, Fill(Color.white.WithAlpha(0.5f)));
                break;
            case ToppingID.CREAM:
                p.Ellipse(x, y + r * 0.4f, r, r * 0.45f, Fill("#EDE6DA"));
                p.Ellipse(x, y, r * 0.75f, r * 0.4f, Fill("#FFFFFF"));
                p.Path(new VectorPath().MoveTo(x - r * 0.5f, y - r * 0.1f).QuadTo(x, y - r * 1.4f, x + r * 0.5f, y - r * 0.1f).Close(), Fill("#FFFFFF"));
                break;
            case ToppingID.COOKIE:
                p.Circle(x, y, r, Fill("#D9A066"));
                foreach (var (dx, dy) in new[] { (-0.4f, -0.3f), (0.3f, -0.2f), (0f, 0.4f), (0.45f, 0.35f) }) p.Circle(x + dx * r, y + dy * r, r * 0.14f, Fill("#5A3522"));
                break;
            case ToppingID.M_AND_MS:
                // Steps of two through Bright give the three pieces the colours at 0, 2 and 4; the
                // remainder keeps the index inside the table.
                p.Ellipse(x, y, r, r * 0.75f, Fill(Bright[i * 2 % Bright.Length]));
                p.Ellipse(x - r * 0.3f, y - r * 0.3f, r * 0.3f, r * 0.15f, Fill(Color.white.WithAlpha(0.55f)));
                break;
            case ToppingID.RASPBERRY_AND_CREAM:
                // The upper piece is the cream and the two below are the berries.
                if (i == 2) { p.Ellipse(x, y, r * 0.8f, r * 0.5f, Fill("#FFFFFF")); break; }
                // Seven overlapping circles 0.9 radians apart go from 0 to 5.4, nearly a full
                // circle, and so form one bumpy berry.
                for (var k = 0; k < 7; k++) p.Circle(x + r * 0.45f * MathF.Cos(k * 0.9f), y + r * 0.45f * MathF.Sin(k * 0.9f), r * 0.42f, Fill(k % 2 == 0 ? "#D6325A" : "#E84A6F"));
                break;
            case ToppingID.ORANGE:
                p.Circle(x, y, r, Fill("#FF9F2E"));
                p.Circle(x, y, r * 0.82f, Fill("#FFC766"));
                // Each line crosses the whole slice, so four of them, 0.785 radians or 45 degrees
                // apart, make eight segments.
                for (var k = 0; k < 4; k++) p.Line(x - r * 0.8f * MathF.Cos(k * 0.785f), y - r * 0.8f * MathF.Sin(k * 0.785f), x + r * 0.8f * MathF.Cos(k * 0.785f), y + r * 0.8f * MathF.Sin(k * 0.785f), Color.FromHex("#FFE8B0"), 4);
                break;
            case ToppingID.LOLLIPOP:
                // The stick starts at the centre and is drawn first, so the head hides its upper
                // end.
                p.RoundRect(x - 3, y, 6, r * 1.3f, 3, Fill("#FFFFFF"));
                p.Circle(x, y, r * 0.85f, Fill(Bright[i * 2 % Bright.Length]));
                p.Circle(x, y, r * 0.55f, Fill("#FFFFFF"));
                p.Circle(x, y, r * 0.3f, Fill(Bright[i * 2 % Bright.Length]));
                break;
            case ToppingID.STAR_FRUIT:
                p.Star(x, y, r, r * 0.5f, Fill("#FFD84D"));
                p.Star(x, y, r * 0.55f, r * 0.28f, Fill("#FFF1A0"));
                break;
            case ToppingID.STARS:
                p.Star(x, y, r * 0.8f, r * 0.4f, Fill(i == 1 ? "#FFFFFF" : "#FFD84D"));
                break;
            case ToppingID.STRAWBERRY:
                p.Path(new VectorPath().MoveTo(x - r, y - r * 0.5f).QuadTo(x, y - r * 0.9f, x + r, y - r * 0.5f).QuadTo(x + r * 0.8f, y + r * 0.8f, x, y + r).QuadTo(x - r * 0.8f, y + r * 0.8f, x - r, y - r * 0.5f).Close(), Fill("#E8384F"));
                p.Star(x, y - r * 0.6f, r * 0.45f, r * 0.2f, Fill("#4FA65A"), 6);
                foreach (var (dx, dy) in new[] { (-0.4f, 0f), (0.35f, 0.05f), (0f, 0.45f) }) p.Ellipse(x + dx * r, y + dy * r, 3, 4, Fill("#FFE066"));
                break;
            default:
                for (var k = 0; k < 4; k++)
                {
                    // The four sprinkles stand in a 2 by 2 grid: k % 2 picks the column and the
                    // integer k / 2 the row, so k = 3 lands at +0.5r both ways, turned by 150.
                    // Restore has to close each Save, or the next sprinkle would be placed and
                    // turned from this one.
                    p.Save(new Vector2(x + (k % 2 - 0.5f) * r, y + (k / 2 - 0.5f) * r), k * 50f);
                    p.RoundRect(-r * 0.5f, -5, r, 10, 5, Fill(Bright[(k + i) % Bright.Length]));
                    p.Restore();
                }
                break;
        }
    }

    public static Sprite? Decoration(DecorationID id) => PictureCache.Get("CakeDecoration" + id, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#4C9BE0", "#EAF4FF");
        switch (id)
        {
            case DecorationID.DONUT_1: Donut(p, "#FF8FB8", true); break;
            case DecorationID.DONUT_2: Donut(p, "#6B3E26", false); break;
            case DecorationID.DONUT_3: Donut(p, "#FFFDF7", true); break;
            case DecorationID.DRAGON_FRUIT:
                p.Ellipse(128, 130, 58, 74, Fill("#E83E8C"));
                // Six leaves 18 apart, every other one 30 lower, so they zigzag. The pale flesh is
                // painted after them and covers the parts that reach into it.
                for (var k = 0; k < 6; k++) p.Path(new VectorPath().MoveTo(84 + k * 18, 110 + (k % 2) * 30).LineTo(76 + k * 18, 84 + (k % 2) * 30).LineTo(96 + k * 18, 104 + (k % 2) * 30).Close(), Fill("#7CCB5A"));
                p.Ellipse(128, 150, 40, 48, Fill("#FFFDF7"));
                // Nine seeds in rows of three: k = 5 is column 2, row 1, at (146, 148).
                for (var k = 0; k < 9; k++) p.Circle(110 + (k % 3) * 18, 128 + (k / 3) * 20, 3.5f, Fill("#222222"));
                break;
            case DecorationID.ICE_CREAM_1: IceCream(p, "#FFA3C4", false); break;
            case DecorationID.ICE_CREAM_2: IceCream(p, "#A8E6CF", true); break;
            case DecorationID.RIBBON_2: Bow(p, "#F2C230", "#D9A514"); break;
            case DecorationID.RIBBON_1: Bow(p, "#FF8FB8", "#F06A9A"); break;
            case DecorationID.STRAWBERRY:
                p.Path(new VectorPath().MoveTo(70, 100).QuadTo(128, 70, 186, 100).QuadTo(180, 180, 128, 206).QuadTo(76, 180, 70, 100).Close(), Fill("#E8384F"));
                p.Star(128, 88, 40, 16, Fill("#4FA65A"), 6);
                foreach (var (x, y) in new[] { (100f, 120f), (150f, 118f), (125f, 145f), (105f, 165f), (150f, 160f), (128f, 185f) }) p.Ellipse(x, y, 4, 6, Fill("#FFE066"));
                break;
            case DecorationID.LULLABUN:
                p.Circle(128, 168, 52, Fill(Palette.Lilac));
                p.Ellipse(128, 176, 30, 32, Fill(Color.white));
                // The ears come before the head at y 118, so the head covers their lower ends.
                p.RoundRect(92, 44, 24, 70, 12, Fill(Palette.Lilac));
                p.RoundRect(140, 44, 24, 70, 12, Fill(Palette.Lilac));
                p.RoundRect(98, 54, 12, 48, 6, Fill(Palette.Blush));
                p.RoundRect(146, 54, 12, 48, 6, Fill(Palette.Blush));
                p.Circle(128, 118, 48, Fill(Palette.Lilac));
                p.Circle(110, 114, 7, Fill(Palette.Ink));
                p.Circle(146, 114, 7, Fill(Palette.Ink));
                p.Ellipse(98, 132, 9, 5, Fill(Palette.Blush));
                p.Ellipse(158, 132, 9, 5, Fill(Palette.Blush));
                break;
            // Each id without a case of its own gets this brown figure with round ears.
            default:
                p.Circle(128, 172, 48, Fill("#A0673D"));
                p.Ellipse(128, 180, 26, 30, Fill("#E2B98C"));
                p.Circle(90, 82, 18, Fill("#A0673D"));
                p.Circle(166, 82, 18, Fill("#A0673D"));
                p.Circle(128, 112, 46, Fill("#A0673D"));
                p.Ellipse(128, 128, 20, 15, Fill("#E2B98C"));
                p.Circle(128, 122, 6, Fill("#3B2416"));
                p.Circle(110, 104, 5, Fill("#3B2416"));
                p.Circle(146, 104, 5, Fill("#3B2416"));
                break;
        }
    });

    private static void Donut(SpritePainter p, string icing, bool sprinkles)
    {
        p.Circle(128, 134, 70, Fill("#E7B47A"));
        p.Path(new VectorPath().AddCircle(128, 130, 62), Fill(icing));
        // The hole is painted, not cut out: it repeats the pale badge colour that Decoration uses,
        // so the two have to be changed together.
        p.Circle(128, 130, 22, Fill("#EAF4FF"));
        if (!sprinkles) return;
        for (var k = 0; k < 10; k++)
        {
            // Ten steps of 0.63 make 6.3, almost exactly a full circle, so the sprinkles are
            // evenly spread. Their radius of 42 lies midway between the hole at 22 and the icing's
            // edge at 62.
            var a = k * 0.63f;
            p.Save(new Vector2(128 + 42 * MathF.Cos(a), 130 + 42 * MathF.Sin(a)), k * 40f);
            // Centred on the origin that Save has moved, so each sprinkle turns about its own
            // middle.
            p.RoundRect(-8, -3, 16, 6, 3, Fill(Bright[k % Bright.Length]));
            p.Restore();
        }
    }

    private static void IceCream(SpritePainter p, string scoop, bool chips)
    {
        p.Path(new VectorPath().MoveTo(90, 128).LineTo(166, 128).LineTo(128, 216).Close(), Fill("#E2A65C"));
        p.Line(104, 150, 150, 150, Color.FromHex("#B87A3A"), 4);
        p.Line(114, 176, 142, 176, Color.FromHex("#B87A3A"), 4);
        p.Circle(128, 100, 48, Fill(scoop));
        // The flat ellipse spans y 120 to 144 and hides the straight join between the scoop and
        // the cone's top at 128.
        p.Ellipse(128, 132, 50, 12, Fill(scoop));
        p.Circle(128, 52, 10, Fill("#E8384F"));
        if (chips) foreach (var (x, y) in new[] { (108f, 92f), (140f, 86f), (128f, 112f), (152f, 110f), (100f, 116f) }) p.RoundRect(x - 5, y - 3, 10, 7, 2, Fill("#4A2C1D"));
    }

    private static void Bow(SpritePainter p, string colour, string shade)
    {
        // Tails first, then the loops, then the knot over the point where they meet at (128, 120).
        // The left and right halves mirror each other about x = 128, 84 against 172 and 52 against
        // 204, so an edit to one needs its twin.
        p.Path(new VectorPath().MoveTo(118, 120).LineTo(84, 206).LineTo(108, 198).LineTo(124, 214).Close(), Fill(shade));
        p.Path(new VectorPath().MoveTo(138, 120).LineTo(172, 206).LineTo(148, 198).LineTo(132, 214).Close(), Fill(shade));
        p.Path(new VectorPath().MoveTo(128, 120).QuadTo(60, 50, 52, 110).QuadTo(50, 170, 128, 120).Close(), Fill(colour));
        p.Path(new VectorPath().MoveTo(128, 120).QuadTo(196, 50, 204, 110).QuadTo(206, 170, 128, 120).Close(), Fill(colour));
        p.Circle(128, 120, 18, Fill(shade));
    }

    /// <summary>
    /// There is no id here, so the colour's own text makes the key and each colour gets its own
    /// picture.
    /// </summary>
    public static Sprite? Box(Color colour) => PictureCache.Get("CakeBox" + colour, S, S, p =>
    {
        Shapes.PictogramBadge(p, "#E9B949", "#FFF4E6");
        p.RoundRect(66, 96, 124, 100, 12, Fill(colour));
        // The lid is 8 pixels wider than the box on each side and overlaps its top by 12. The
        // ribbon comes last so that it runs over both.
        p.RoundRect(58, 80, 140, 28, 10, Fill(Light(colour)));
        p.Rect(122, 80, 12, 116, Fill(Color.white));
    });
}
