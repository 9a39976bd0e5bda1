using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>Paints each named picture once per run and hands out the same sprite afterwards.</summary>
public static class PictureCache
{
    private static readonly Dictionary<string, Sprite?> Painted = new(StringComparer.Ordinal);

    /// <summary>The sprite painted by <paramref name="paint"/> at the given size; null when pictures cannot be painted here.</summary>
    public static Sprite? Get(string name, int width, int height, Action<SpritePainter> paint, Vector4 border = default)
    {
        // A picture that could not be painted (no rasteriser, headless) is not tried again every time.
        if (Painted.TryGetValue(name, out var sprite)) return sprite;
        var painter = new SpritePainter(width, height);
        paint(painter);
        sprite = painter.ToSprite(name, 100f, border);
        Painted[name] = sprite;
        return sprite;
    }
}
