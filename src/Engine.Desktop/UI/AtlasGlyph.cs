using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Where a rasterised glyph sits in the atlas and how it hangs from the pen position (pixels, y down).</summary>
internal readonly record struct AtlasGlyph(int page, Rectangle source, Vector2 offset)
{
    public bool isEmpty => source.Width <= 0f;
}
