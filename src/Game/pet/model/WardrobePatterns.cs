using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The prints of Lullabun's clothes, painted in code. The clothes' pictures wrap once round her (x = 0.75 of
/// the width is her front) and once from bottom (row 0) to top; each painter says what it draws.</summary>
internal static class WardrobePatterns
{
    public static readonly Color[] Rainbow =
    [
        Color.FromHex("#FF5A5A"), Color.FromHex("#FF9E3D"), Color.FromHex("#FFE04A"), Color.FromHex("#6AD66A"),
        Color.FromHex("#4FA8FF"), Color.FromHex("#9A6BFF"),
    ];

    /// <summary>Bands across, listed from the top down.</summary>
    public static Texture2D Bands(string name, int w, int h, params Color[] topDown) =>
        TexturePainter.Paint(w, h, name, (_, y) => topDown[Math.Min(topDown.Length - 1, (h - 1 - y) * topDown.Length / h)]);

    /// <summary>Rings of two colours, <paramref name="rows"/> pairs from bottom to top.</summary>
    public static Texture2D Rings(string name, int w, int h, Color a, Color b, int rows) =>
        TexturePainter.Paint(w, h, name, (_, y) => y * rows * 2 / h % 2 == 0 ? a : b);

    /// <summary>Round dots in a staggered grid of <paramref name="cell"/> pixels.</summary>
    public static Texture2D Dots(string name, int w, int h, Color background, Color dot, int cell, float radius) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var row = y / cell;
            var cx = (x + (row % 2) * cell / 2) % cell - cell * 0.5f + 0.5f;
            var cy = y % cell - cell * 0.5f + 0.5f;
            return Color.Lerp(background, dot, Mathf.Clamp01(radius + 0.5f - MathF.Sqrt(cx * cx + cy * cy)));
        });

    /// <summary>Small five-pointed stars in a staggered grid.</summary>
    public static Texture2D Stars(string name, int w, int h, Color background, Color star, int cell, float size) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var row = y / cell;
            var cx = (x + (row % 2) * cell / 2) % cell - cell * 0.5f + 0.5f;
            var cy = y % cell - cell * 0.5f + 0.5f;
            return InStar(cx, cy, size) ? star : background;
        });

    /// <summary>Plain cloth with one big motif on her front (a heart or a star) of <paramref name="size"/> pixels.</summary>
    public static Texture2D Motif(string name, int w, int h, Color background, Color motif, bool heart, float size) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            float dx = x - w * 0.75f, dy = y - h * 0.5f;
            return (heart ? InHeart(dx, dy, size) : InStar(dx, dy, size)) ? motif : background;
        });

    /// <summary>A tartan: broad bands of two colours crossing, with thin light lines.</summary>
    public static Texture2D Tartan(string name, int w, int h, Color a, Color b) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var across = x / 12 % 2 == 0;
            var up = y / 12 % 2 == 0;
            var c = across && up ? a : !across && !up ? b : Color.Lerp(a, b, 0.5f);
            return x % 12 == 6 || y % 12 == 6 ? Color.Lerp(c, Color.FromHex("#FFE9A8"), 0.6f) : c;
        });

    /// <summary>Denim: a mottled blue with pale stitched seams down the sides and front.</summary>
    public static Texture2D Denim(string name, int w, int h, Color blue, bool pockets)
    {
        var light = Color.Lerp(blue, Color.white, 0.6f);
        var noise = TexturePainter.Noise(w, h, blue, Color.Lerp(blue, Color.black, 0.18f), 3f, 7);
        return TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var seam = (x % (w / 4) == w / 8) && y % 4 < 2;
            var pocket = pockets && MathF.Abs(MathF.Abs(x - w * 0.75f) - w * 0.05f) < w * 0.025f && y > h * 0.45f && y < h * 0.8f;
            var pocketEdge = pocket && (y % 3 == 0 || MathF.Abs(MathF.Abs(x - w * 0.75f) - w * 0.05f) > w * 0.02f);
            return seam || pocketEdge ? light : noise.GetPixel(x, y);
        });
    }

    /// <summary>Layered fluffy tulle: scalloped tiers from the waist down, each tier lighter at its edge.</summary>
    public static Texture2D Tulle(string name, int w, int h, Color pink) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            const int tier = 10;
            var wave = 2.5f * MathF.Sin(x * MathF.Tau / 12f);
            var t = ((y + wave) % tier + tier) % tier / tier;
            var fluff = 0.08f * MathF.Sin(x * 1.7f + y * 2.3f);
            return Color.Lerp(pink, Color.white, 0.45f * t + fluff);
        });

    /// <summary>Cloth with a column of round buttons down her front, and a line of the placket beside them.</summary>
    public static Texture2D Buttons(string name, int w, int h, Color cloth, Color button, int count, bool placket) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var dx = x - w * 0.75f;
            var spacing = h / (float)count;
            var dy = (y + spacing * 0.5f) % spacing - spacing * 0.5f;
            if (dx * dx + dy * dy < 9f) return button;
            if (placket && MathF.Abs(dx - 4.5f) < 0.8f) return Color.Lerp(cloth, Color.black, 0.2f);
            return cloth;
        });

    /// <summary>A knitted jumper: fine ribs up and down, and a ribbed band at the hem.</summary>
    public static Texture2D Knit(string name, int w, int h, Color wool) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var rib = x % 3 == 0 ? 0.14f : 0f;
            var hem = y < h / 5 && x % 2 == 0 ? 0.12f : 0f;
            return Color.Lerp(wool, Color.black, rib + hem);
        });

    /// <summary>A hoodie: a big front pocket and two drawstrings under the neck.</summary>
    public static Texture2D Hoodie(string name, int w, int h, Color cloth) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            var dx = MathF.Abs(x - w * 0.75f);
            var pocket = dx < w * 0.07f && y < h * 0.45f && y > h * 0.08f;
            if (pocket) return dx > w * 0.065f || y > h * 0.43f ? Color.Lerp(cloth, Color.black, 0.35f) : Color.Lerp(cloth, Color.black, 0.14f);
            if (MathF.Abs(dx - w * 0.025f) < 1f && y > h * 0.6f) return Color.white;
            return cloth;
        });

    /// <summary>Small five-petalled flowers of two colours, scattered in a staggered grid.</summary>
    public static Texture2D Flowers(string name, int w, int h, Color background, Color a, Color b) =>
        TexturePainter.Paint(w, h, name, (x, y) =>
        {
            const int cell = 14;
            var row = y / cell;
            var col = (x + (row % 2) * cell / 2) / cell;
            var cx = (x + (row % 2) * cell / 2) % cell - cell * 0.5f + 0.5f;
            var cy = y % cell - cell * 0.5f + 0.5f;
            var r = MathF.Sqrt(cx * cx + cy * cy);
            if (r < 1.4f) return Color.FromHex("#FFD84A");
            var petal = 3.2f + 1.6f * MathF.Cos(5f * MathF.Atan2(cy, cx));
            return r < petal ? ((row + col) % 2 == 0 ? a : b) : background;
        });

    private static bool InStar(float x, float y, float size)
    {
        var r = MathF.Sqrt(x * x + y * y) / size;
        if (r > 1f) return false;
        var a = MathF.Atan2(x, y);
        var k = MathF.Abs((a / (MathF.Tau / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
        return r < 0.42f + 0.58f * k * k;
    }

    private static bool InHeart(float x, float y, float size)
    {
        var u = x / size * 1.25f;
        var v = y / size * 1.25f + 0.2f;
        var s = u * u + v * v - 1f;
        return s * s * s - u * u * v * v * v <= 0f;
    }
}
