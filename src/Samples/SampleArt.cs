using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The UI sample's pictures: panels, pills, round buttons, the coin, the video mark and pictograms.</summary>
internal static class SampleArt
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Ink = new(90, 61, 110, 255);

    private static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>A white rounded square for nine-slicing; tinted by the image colour.</summary>
    public static Sprite RoundedSquare(int radius) =>
        new ShapePainter(radius * 2 + 8, radius * 2 + 8, "Rounded").RoundedRect(0, 0, radius * 2 + 8, radius * 2 + 8, radius, White)
            .Sprite(new Vector4(radius + 2, radius + 2, radius + 2, radius + 2));

    /// <summary>A pill painted at the exact shape of the bar it fills, so a filled image never stretches its round ends.</summary>
    public static Sprite Pill(int width, int height) =>
        new ShapePainter(width, height, "Pill").RoundedRect(0, 0, width, height, height / 2f, White).Sprite();

    public static Sprite Disc() => new ShapePainter(128, 128, "Disc").Circle(64, 64, 63, White).Sprite();

    public static Sprite Ring() => new ShapePainter(256, 256, "Ring").Ring(128, 128, 112, 26, White).Sprite();

    public static Sprite Gradient(uint top, uint bottom)
    {
        var p = new ShapePainter(4, 256, "Sky");
        Color32 a = Hex(bottom), b = Hex(top);
        for (var y = 0; y < 256; y++)
        {
            var t = y / 255f;
            var c = new Color32((byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t), 255);
            p.Fill(c, (x, yy) => MathF.Abs(yy - (y + 0.5f)) < 0.5f ? -1f : 1f);
        }
        return p.Sprite();
    }

    public static Sprite Coin() => new ShapePainter(128, 128, "Coin")
        .Circle(64, 62, 60, Hex(0xE0A21B)).Circle(64, 66, 56, Hex(0xFFD34D)).Ring(64, 66, 46, 4, Hex(0xF2B52C))
        .Star(64, 64, 34, 15, Hex(0xFFF4B8)).Sprite();

    public static Sprite Video() => new ShapePainter(160, 112, "Video")
        .RoundedRect(4, 4, 156, 108, 26, Hex(0xFF6B81)).Polygon(White, 62, 28, 62, 84, 108, 56).Sprite();

    public static Sprite Door() => new ShapePainter(256, 256, "Door")
        .RoundedRect(58, 20, 198, 236, 44, Hex(0xB9825A)).RoundedRect(76, 36, 180, 214, 32, Hex(0xD9A273))
        .RoundedRect(92, 130, 164, 196, 16, Hex(0xC78D60)).RoundedRect(92, 54, 164, 114, 16, Hex(0xC78D60))
        .Circle(160, 124, 12, Hex(0xFFD34D)).Sprite();

    public static Sprite Pot() => new ShapePainter(256, 256, "Pot")
        .Capsule(96, 210, 92, 236, 8, White).Capsule(130, 212, 134, 240, 8, White).Capsule(164, 210, 160, 236, 8, White)
        .Capsule(36, 140, 62, 140, 14, Hex(0x8A7C9E)).Capsule(194, 140, 220, 140, 14, Hex(0x8A7C9E))
        .RoundedRect(50, 40, 206, 160, 40, Hex(0xFF8FA3)).RoundedRect(40, 150, 216, 180, 15, Hex(0xE86F86))
        .Circle(128, 188, 14, Hex(0xE86F86)).RoundedRect(80, 90, 176, 104, 7, Hex(0xFFC2CD)).Sprite();

    public static Sprite Bed() => new ShapePainter(256, 256, "Bed")
        .RoundedRect(24, 40, 70, 200, 20, Hex(0x9C7BD1)).RoundedRect(24, 40, 232, 70, 14, Hex(0x9C7BD1))
        .RoundedRect(40, 64, 232, 120, 22, White).RoundedRect(110, 64, 232, 132, 26, Hex(0x7EC8F0))
        .RoundedRect(56, 110, 120, 146, 16, Hex(0xFFE7F0)).Capsule(30, 40, 30, 24, 8, Hex(0x7D5FB0))
        .Capsule(226, 40, 226, 24, 8, Hex(0x7D5FB0)).Sprite();

    public static Sprite Flower() => Petals(new ShapePainter(256, 256, "Flower")
            .Capsule(128, 24, 128, 130, 10, Hex(0x5DBB63)).Ellipse(92, 64, 34, 16, Hex(0x7BD389)).Ellipse(164, 82, 34, 16, Hex(0x7BD389)),
        128, 160, Hex(0xFF8FB8)).Circle(128, 160, 24, Hex(0xFFD34D)).Sprite();

    public static Sprite Camera() => new ShapePainter(256, 256, "Camera")
        .RoundedRect(88, 160, 156, 196, 12, Hex(0x6F6485)).RoundedRect(24, 56, 232, 180, 30, Hex(0x8A7C9E))
        .Circle(128, 116, 54, White).Circle(128, 116, 40, Hex(0x5CB8F2)).Circle(114, 130, 12, Hex(0xD7F0FF))
        .Circle(196, 154, 10, Hex(0xFFD34D)).Sprite();

    public static Sprite Carrot() => new ShapePainter(192, 192, "Carrot")
        .Ellipse(80, 160, 16, 30, Hex(0x5DBB63)).Ellipse(112, 160, 16, 30, Hex(0x7BD389))
        .Polygon(Hex(0xFF9F43), 52, 140, 140, 140, 96, 16).Capsule(76, 110, 96, 106, 4, Hex(0xE8832A))
        .Capsule(96, 76, 112, 72, 4, Hex(0xE8832A)).Sprite();

    public static Sprite Apple() => new ShapePainter(192, 192, "Apple")
        .Capsule(98, 140, 104, 172, 6, Hex(0x8B5A3C)).Ellipse(128, 160, 26, 12, Hex(0x7BD389))
        .Circle(72, 92, 52, Hex(0xFF5C6C)).Circle(120, 92, 52, Hex(0xFF5C6C)).Circle(76, 110, 14, Hex(0xFF9AA5)).Sprite();

    public static Sprite Heart() => new ShapePainter(192, 192, "Heart")
        .Circle(66, 120, 42, Hex(0xFF7BAC)).Circle(126, 120, 42, Hex(0xFF7BAC)).Polygon(Hex(0xFF7BAC), 28, 104, 164, 104, 96, 24)
        .Circle(58, 132, 12, Hex(0xFFC2D8)).Sprite();

    public static Sprite Ball()
    {
        // Bands are clipped to the ball by taking the larger of the two distances (the shapes' intersection).
        float Inside(float x, float y) => Vector2.Distance(new(x, y), new(96, 96)) - 76f;
        return new ShapePainter(192, 192, "Ball").Circle(96, 96, 80, Hex(0x5AA4D0)).Circle(96, 96, 74, Hex(0x7EC8F0))
            .Fill(Hex(0xFFFFFF), (x, y) => MathF.Max(Inside(x, y), MathF.Abs(y - 96 - (x - 96) * 0.4f) - 14f))
            .Fill(Hex(0xFFD34D), (x, y) => MathF.Max(Inside(x, y), MathF.Abs(y - 140 - (x - 96) * 0.4f) - 11f))
            .Fill(Hex(0xFF8FB8), (x, y) => MathF.Max(Inside(x, y), MathF.Abs(y - 52 - (x - 96) * 0.4f) - 11f))
            .Circle(70, 128, 10, Hex(0xE9F7FF)).Sprite();
    }

    public static Sprite Gift() => new ShapePainter(192, 192, "Gift")
        .RoundedRect(32, 20, 160, 120, 16, Hex(0xB48EF0)).RoundedRect(22, 112, 170, 146, 14, Hex(0x9C7BD1))
        .RoundedRect(84, 20, 108, 146, 4, Hex(0xFFD34D)).Ellipse(72, 160, 26, 16, Hex(0xFFD34D)).Ellipse(120, 160, 26, 16, Hex(0xFFD34D))
        .Sprite();

    public static Sprite BigStar() => new ShapePainter(192, 192, "Star")
        .Star(96, 92, 86, 40, Hex(0xFFC93C)).Star(96, 96, 70, 32, Hex(0xFFE27A)).Sprite();

    public static Color Pastel(uint rgb) => Hex(rgb);

    public static Color InkColor => Ink;

    private static ShapePainter Petals(ShapePainter p, float cx, float cy, Color32 c)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            p.Circle(cx + MathF.Cos(a) * 42f, cy + MathF.Sin(a) * 42f, 30f, c);
        }
        return p;
    }
}
