/*
 * Paints each picture on a fresh SpritePainter through one chain of calls that ends in ToSprite,
 * so nothing is cached and each call makes a new sprite. Within a chain the order is the depth:
 * later shapes cover earlier ones, and many joins rely on that. Shapes the painter lacks come from
 * Polygon, BandAcrossBall and Petals. White pictures are meant to be tinted by the image that
 * shows them, while the pictograms carry their own colours through Hex.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The UI sample's pictures: panels, pills, round buttons, the coin, the video mark and pictograms, painted as
/// vector art (pixels from the top left, y down). Null where no vector rasteriser is installed.</summary>
internal static class SampleArt
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Ink = new(90, 61, 110, 255);

    /// <summary>
    /// Splits 0xRRGGBB into bytes and makes it opaque: 0xFFD34D becomes 255, 211, 77.
    /// </summary>
    private static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>A white rounded square for nine-slicing; tinted by the image colour.</summary>
    public static Sprite? RoundedSquare(int radius) =>
        new SpritePainter(radius * 2 + 8, radius * 2 + 8).RoundRect(0, 0, radius * 2 + 8, radius * 2 + 8, radius, VectorPaint.Fill(White))
            .ToSprite("Rounded", 100f, new Vector4(radius + 2, radius + 2, radius + 2, radius + 2));

    /// <summary>A pill painted at the exact shape of the bar it fills, so a filled image never stretches its round ends.</summary>
    public static Sprite? Pill(int width, int height) =>
        new SpritePainter(width, height).RoundRect(0, 0, width, height, height / 2f, VectorPaint.Fill(White)).ToSprite("Pill");

    /// <summary>
    /// Radius 63 in a half width of 64 leaves one pixel all round for the smoothed edge.
    /// </summary>
    public static Sprite? Disc() => new SpritePainter(128, 128)
        .Circle(64, 64, 63, VectorPaint.Fill(White)).ToSprite("Disc");

    /// <summary>
    /// The stroke is centred on radius 112, so 26 pixels of width reach from 99 to 125 and stay
    /// inside the half width of 128.
    /// </summary>
    public static Sprite? Ring() => new SpritePainter(256, 256)
        .Circle(128, 128, 112, VectorPaint.Stroke(White, 26)).ToSprite("Ring");

    /// <summary>
    /// The ends sit at 0.5 and 255.5, the centres of the first and last rows, so those rows get
    /// exactly the given colours. Four columns are enough because the colour changes only with y.
    /// </summary>
    public static Sprite? Gradient(uint top, uint bottom) => new SpritePainter(4, 256)
        .Rect(0, 0, 4, 256, VectorPaint.Linear(new Vector2(0, 0.5f), new Vector2(0, 255.5f), Hex(top), Hex(bottom))).ToSprite("Sky");

    /// <summary>
    /// Both discs start at y 6, but the dark one ends at 126 and the light one at 118, so an 8
    /// pixel rim shows only below and gives the coin its thickness.
    /// </summary>
    public static Sprite? Coin() => new SpritePainter(128, 128)
        .Circle(64, 66, 60, VectorPaint.Fill(Hex(0xE0A21B)))
        .Circle(64, 62, 56, VectorPaint.Fill(Hex(0xFFD34D)))
        .Circle(64, 62, 46, VectorPaint.Stroke(Hex(0xF2B52C), 4))
        .Star(64, 64, 34, 15, VectorPaint.Fill(Hex(0xFFF4B8))).ToSprite("Coin");

    public static Sprite? Video() => new SpritePainter(160, 112)
        .RoundRect(4, 4, 152, 104, 26, VectorPaint.Fill(Hex(0xFF6B81)))
        .Path(Polygon(62, 84, 62, 28, 108, 56), VectorPaint.Fill(White)).ToSprite("Video");

    public static Sprite? Door() => new SpritePainter(256, 256)
        .RoundRect(58, 20, 140, 216, 44, VectorPaint.Fill(Hex(0xB9825A)))
        .RoundRect(76, 42, 104, 178, 32, VectorPaint.Fill(Hex(0xD9A273)))
        .RoundRect(92, 60, 72, 66, 16, VectorPaint.Fill(Hex(0xC78D60)))
        .RoundRect(92, 142, 72, 60, 16, VectorPaint.Fill(Hex(0xC78D60)))
        .Circle(160, 132, 12, VectorPaint.Fill(Hex(0xFFD34D))).ToSprite("Door");

    /// <summary>
    /// The handles are painted before the body, which hides their inner ends, and the lid band (y
    /// 76 to 106) covers the top ten rows of the body, which starts at 96.
    /// </summary>
    public static Sprite? Pot() => new SpritePainter(256, 256)
        .Line(96, 46, 92, 20, White, 16)
        .Line(130, 44, 134, 16, White, 16)
        .Line(164, 46, 160, 20, White, 16)
        .Line(36, 116, 62, 116, Hex(0x8A7C9E), 28)
        .Line(194, 116, 220, 116, Hex(0x8A7C9E), 28)
        .RoundRect(50, 96, 156, 120, 40, VectorPaint.Fill(Hex(0xFF8FA3)))
        .RoundRect(40, 76, 176, 30, 15, VectorPaint.Fill(Hex(0xE86F86)))
        .Circle(128, 68, 14, VectorPaint.Fill(Hex(0xE86F86)))
        .RoundRect(80, 152, 96, 14, 7, VectorPaint.Fill(Hex(0xFFC2CD))).ToSprite("Pot");

    /// <summary>
    /// Stacked from back to front: boards, mattress, blanket, then the pillow, which overlaps the
    /// blanket from x 110 to 120.
    /// </summary>
    public static Sprite? Bed() => new SpritePainter(256, 256)
        .RoundRect(24, 56, 46, 160, 20, VectorPaint.Fill(Hex(0x9C7BD1)))
        .RoundRect(24, 186, 208, 30, 14, VectorPaint.Fill(Hex(0x9C7BD1)))
        .RoundRect(40, 136, 192, 56, 22, VectorPaint.Fill(White))
        .RoundRect(110, 124, 122, 68, 26, VectorPaint.Fill(Hex(0x7EC8F0)))
        .RoundRect(56, 110, 64, 36, 16, VectorPaint.Fill(Hex(0xFFE7F0)))
        .Line(30, 216, 30, 232, Hex(0x7D5FB0), 16)
        .Line(226, 216, 226, 232, Hex(0x7D5FB0), 16).ToSprite("Bed");

    /// <summary>
    /// Petals takes and returns the painter, so it wraps the first half of the chain. The yellow
    /// heart comes after it to cover the inner edges of the petals.
    /// </summary>
    public static Sprite? Flower() => Petals(new SpritePainter(256, 256)
            .Line(128, 232, 128, 126, Hex(0x5DBB63), 20)
            .Ellipse(92, 192, 34, 16, VectorPaint.Fill(Hex(0x7BD389)))
            .Ellipse(164, 174, 34, 16, VectorPaint.Fill(Hex(0x7BD389))), 128, 96, Hex(0xFF8FB8))
        .Circle(128, 96, 24, VectorPaint.Fill(Hex(0xFFD34D))).ToSprite("Flower");

    public static Sprite? Camera() => new SpritePainter(256, 256)
        .RoundRect(88, 60, 68, 36, 12, VectorPaint.Fill(Hex(0x6F6485)))
        .RoundRect(24, 76, 208, 124, 30, VectorPaint.Fill(Hex(0x8A7C9E)))
        .Circle(128, 140, 54, VectorPaint.Fill(White))
        .Circle(128, 140, 40, VectorPaint.Fill(Hex(0x5CB8F2)))
        .Circle(114, 126, 12, VectorPaint.Fill(Hex(0xD7F0FF)))
        .Circle(196, 102, 10, VectorPaint.Fill(Hex(0xFFD34D))).ToSprite("Camera");

    /// <summary>
    /// The leaves reach down to y 62 and the root starts at 52, so painting the root second tucks
    /// their ends in.
    /// </summary>
    public static Sprite? Carrot() => new SpritePainter(192, 192)
        .Ellipse(80, 32, 16, 30, VectorPaint.Fill(Hex(0x5DBB63)))
        .Ellipse(112, 32, 16, 30, VectorPaint.Fill(Hex(0x7BD389)))
        .Path(Polygon(52, 52, 140, 52, 96, 176), VectorPaint.Fill(Hex(0xFF9F43)))
        .Line(76, 82, 96, 86, Hex(0xE8832A), 8)
        .Line(96, 116, 112, 120, Hex(0xE8832A), 8).ToSprite("Carrot");

    public static Sprite? Apple() => new SpritePainter(192, 192)
        .Line(98, 52, 104, 20, Hex(0x8B5A3C), 12)
        .Ellipse(128, 32, 26, 12, VectorPaint.Fill(Hex(0x7BD389)))
        .Circle(72, 100, 52, VectorPaint.Fill(Hex(0xFF5C6C)))
        .Circle(120, 100, 52, VectorPaint.Fill(Hex(0xFF5C6C)))
        .Circle(76, 82, 14, VectorPaint.Fill(Hex(0xFF9AA5))).ToSprite("Apple");

    /// <summary>
    /// The triangle's upper corners lie where the circles end: at y 88 the left circle's edge is at
    /// 66 - sqrt(42 * 42 - 16 * 16), about 27, and the corner is at 28. Move one without the other
    /// and a notch shows.
    /// </summary>
    public static Sprite? Heart() => new SpritePainter(192, 192)
        .Circle(66, 72, 42, VectorPaint.Fill(Hex(0xFF7BAC)))
        .Circle(126, 72, 42, VectorPaint.Fill(Hex(0xFF7BAC)))
        .Path(Polygon(28, 88, 164, 88, 96, 168), VectorPaint.Fill(Hex(0xFF7BAC)))
        .Circle(58, 60, 12, VectorPaint.Fill(Hex(0xFFC2D8))).ToSprite("Heart");

    /// <summary>
    /// The lighter disc leaves a 6 pixel rim. The bands are cut at radius 76, two pixels past that
    /// disc's 74, so their ends overlap the rim and leave no gap.
    /// </summary>
    public static Sprite? Ball() => new SpritePainter(192, 192)
        .Circle(96, 96, 80, VectorPaint.Fill(Hex(0x5AA4D0)))
        .Circle(96, 96, 74, VectorPaint.Fill(Hex(0x7EC8F0)))
        .Path(BandAcrossBall(96, 14), VectorPaint.Fill(Hex(0xFFFFFF)))
        .Path(BandAcrossBall(52, 11), VectorPaint.Fill(Hex(0xFFD34D)))
        .Path(BandAcrossBall(140, 11), VectorPaint.Fill(Hex(0xFF8FB8)))
        .Circle(70, 64, 10, VectorPaint.Fill(Hex(0xE9F7FF))).ToSprite("Ball");

    /// <summary>
    /// The ribbon runs from y 46 to 172, over lid and box alike, so it must follow both. The two
    /// bow loops overlap between x 94 and 98, above its middle.
    /// </summary>
    public static Sprite? Gift() => new SpritePainter(192, 192)
        .RoundRect(32, 72, 128, 100, 16, VectorPaint.Fill(Hex(0xB48EF0)))
        .RoundRect(22, 46, 148, 34, 14, VectorPaint.Fill(Hex(0x9C7BD1)))
        .RoundRect(84, 46, 24, 126, 4, VectorPaint.Fill(Hex(0xFFD34D)))
        .Ellipse(72, 32, 26, 16, VectorPaint.Fill(Hex(0xFFD34D)))
        .Ellipse(120, 32, 26, 16, VectorPaint.Fill(Hex(0xFFD34D))).ToSprite("Gift");

    public static Sprite? BigStar() => new SpritePainter(192, 192)
        .Star(96, 100, 86, 40, VectorPaint.Fill(Hex(0xFFC93C)))
        .Star(96, 96, 70, 32, VectorPaint.Fill(Hex(0xFFE27A))).ToSprite("Star");

    public static Color Pastel(uint rgb) => Hex(rgb);

    public static Color InkColor => Ink;

    /// <summary>
    /// Sets six circles of radius 30 on a ring of radius 42. Neighbouring centres are 42 apart,
    /// less than two radii, so the petals merge into one flower.
    /// </summary>
    private static SpritePainter Petals(SpritePainter p, float cx, float cy, Color32 c)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // Sine is subtracted because y points down. Around (128, 96), i = 1 is 60 degrees and
            // lands at about (149, 59.6), above the centre.
            p.Circle(cx + MathF.Cos(a) * 42f, cy - MathF.Sin(a) * 42f, 30f, VectorPaint.Fill(c));
        }
        return p;
    }

    private static VectorPath Polygon(params float[] xy)
    {
        // Integer division drops an unpaired last number: seven values give three corners.
        var corners = new Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++) corners[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return new VectorPath().AddPolygon(corners);
    }

    /// <summary>A slanted band across the ball (centre (96, 96), radius 76): the rows within <paramref name="half"/> of
    /// the line through (96, <paramref name="atCentre"/>) rising to the right, cut to the ball's outline.</summary>
    private static VectorPath BandAcrossBall(float atCentre, float half)
    {
        const float cx = 96f, cy = 96f, r = 76f, rise = 0.4f;
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        // Walks the ball one pixel column at a time, from x 20 to 172, and collects the band's
        // upper and lower edge in each.
        for (var x = cx - r; x <= cx + r; x += 1f)
        {
            // Half the height of the ball in this column: 76 in the middle, 0 at the sides. The
            // Max keeps rounding from handing Sqrt a negative number.
            var reach = MathF.Sqrt(MathF.Max(0f, r * r - (x - cx) * (x - cx)));
            // With atCentre 96 and half 14, column 136 has its line at 80 and keeps rows 66 to 94.
            var line = atCentre - (x - cx) * rise;
            var y0 = MathF.Max(line - half, cy - reach);
            var y1 = MathF.Min(line + half, cy + reach);
            // The band misses the ball in this column, as at x 20, where the ball has no height.
            if (y0 >= y1) continue;
            top.Add(new Vector2(x, y0));
            bottom.Add(new Vector2(x, y1));
        }
        // The lower edge is walked back from right to left, so both edges join into one loop that
        // doesn't cross itself.
        bottom.Reverse();
        top.AddRange(bottom);
        return new VectorPath().AddPolygon(top.ToArray());
    }
}
