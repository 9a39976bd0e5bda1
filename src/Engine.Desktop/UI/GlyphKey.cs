namespace Lullabun.Engine.Desktop;

/// <summary>One rasterised glyph: a face's glyph at a pixel size, plain or with an outline (in half pixels).</summary>
internal readonly record struct GlyphKey(int face, ushort glyph, int pixelSize, int outlineHalves);
