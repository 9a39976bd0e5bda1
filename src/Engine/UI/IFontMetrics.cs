namespace Lullabun.Engine;

/// <summary>Glyph measures for text layout; the desktop backend reads real fonts, tests use a fixed stand-in.</summary>
public interface IFontMetrics
{
    FontLineMetrics GetLineMetrics(FontRole role, bool bold, int pixelSize);

    /// <summary>How far the pen moves after drawing <paramref name="codePoint"/>, in pixels.</summary>
    float GetAdvance(FontRole role, bool bold, int codePoint, int pixelSize);
}
