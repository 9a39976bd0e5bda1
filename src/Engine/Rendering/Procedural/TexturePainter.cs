namespace Lullabun.Engine;

/// <summary>Paints repeatable patterns (stripes, dots, checks, planks, tiles, noise, gradients) into new pictures, in pure code.</summary>
public static class TexturePainter
{
    public static Texture2D Solid(int size, Color color) => Paint(size, size, "Solid", (_, _) => color);

    /// <summary>Stripes <paramref name="stripe"/> pixels wide; vertical stripes unless <paramref name="horizontal"/>.</summary>
    public static Texture2D Stripes(int width, int height, Color a, Color b, int stripe, bool horizontal = false) =>
        Paint(width, height, "Stripes", (x, y) => ((horizontal ? y : x) / Math.Max(1, stripe)) % 2 == 0 ? a : b);

    /// <summary>Round dots of <paramref name="radius"/> pixels on a grid of <paramref name="spacing"/>, every other row shifted.</summary>
    public static Texture2D Dots(int width, int height, Color background, Color dot, int spacing, float radius) =>
        Paint(width, height, "Dots", (x, y) =>
        {
            var row = y / spacing;
            var shift = row % 2 == 0 ? 0f : spacing * 0.5f;
            var cx = MathF.Floor((x - shift) / spacing) * spacing + shift + spacing * 0.5f;
            var cy = row * spacing + spacing * 0.5f;
            var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
            return Color.Lerp(dot, background, Mathf.Clamp01(d - radius + 0.5f));
        });

    public static Texture2D Checks(int width, int height, Color a, Color b, int cell) =>
        Paint(width, height, "Checks", (x, y) => ((x / Math.Max(1, cell)) + (y / Math.Max(1, cell))) % 2 == 0 ? a : b);

    /// <summary>Floor boards <paramref name="plankHeight"/> pixels tall with dark seams, staggered ends and a faint grain.</summary>
    public static Texture2D Planks(int width, int height, Color wood, Color seam, int plankHeight, int seed = 1) =>
        Paint(width, height, "Planks", (x, y) =>
        {
            var row = y / plankHeight;
            var plankLength = width / 2;
            var offset = (int)(Hash(row, 7, seed) * plankLength);
            var along = (x + offset) % plankLength;
            if (y % plankHeight == 0 || along == 0) return seam;
            var plank = (x + offset) / plankLength;
            var tone = 0.94f + 0.08f * Hash(row, plank, seed);
            var grain = 0.97f + 0.03f * MathF.Sin((x + row * 13) * 0.15f + MathF.Sin(y * 0.9f) * 1.5f);
            var k = tone * grain;
            return new Color(wood.r * k, wood.g * k, wood.b * k, wood.a);
        });

    /// <summary>Square tiles of <paramref name="tile"/> pixels separated by grout lines.</summary>
    public static Texture2D Tiles(int width, int height, Color tileColor, Color grout, int tile, int groutWidth = 2) =>
        Paint(width, height, "Tiles", (x, y) => x % tile < groutWidth || y % tile < groutWidth ? grout : tileColor);

    /// <summary>Smooth value noise between two colours; <paramref name="scale"/> is the feature size in pixels.</summary>
    public static Texture2D Noise(int width, int height, Color a, Color b, float scale, int seed = 1) =>
        Paint(width, height, "Noise", (x, y) => Color.Lerp(a, b, ValueNoise(x / scale, y / scale, seed)));

    /// <summary>A gradient from <paramref name="bottom"/> (row 0) to <paramref name="top"/>.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color bottom, Color top) =>
        Paint(width, height, "Gradient", (_, y) => Color.Lerp(bottom, top, height > 1 ? y / (float)(height - 1) : 0f));

    public static Texture2D HorizontalGradient(int width, int height, Color left, Color right) =>
        Paint(width, height, "Gradient", (x, _) => Color.Lerp(left, right, width > 1 ? x / (float)(width - 1) : 0f));

    public static Texture2D RadialGradient(int size, Color inner, Color outer) =>
        Paint(size, size, "Radial", (x, y) =>
        {
            var c = (size - 1) * 0.5f;
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / MathF.Max(c, 1f);
            return Color.Lerp(inner, outer, d);
        });

    /// <summary>Fills a new picture from a function of the pixel (x, y), row 0 at the bottom.</summary>
    public static Texture2D Paint(int width, int height, string name, Func<int, int, Color> colorAt)
    {
        var texture = new Texture2D(width, height) { name = name };
        var pixels = texture.pixelSpan;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colorAt(x, y);
        texture.Apply();
        return texture;
    }

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    private static float ValueNoise(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var top = Mathf.LerpUnclamped(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), fx);
        var bottom = Mathf.LerpUnclamped(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), fx);
        return Mathf.LerpUnclamped(top, bottom, fy);
    }
}
