namespace Lullabun.Engine;

/// <summary>Plain, predictable glyph measures for headless runs: half an em for most letters, a full em for wide scripts.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public static readonly FixedFontMetrics Instance = new();

    public FontLineMetrics GetLineMetrics(FontRole role, bool bold, int pixelSize) =>
        new(pixelSize * 0.8f, pixelSize * 0.2f, pixelSize * 1.2f);

    public float GetAdvance(FontRole role, bool bold, int codePoint, int pixelSize)
    {
        if (codePoint == ' ') return pixelSize * 0.25f;
        return TextBreaks.IsWide(codePoint) ? pixelSize : pixelSize * (bold ? 0.55f : 0.5f);
    }
}
