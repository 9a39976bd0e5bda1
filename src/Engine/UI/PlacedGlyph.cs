namespace Lullabun.Engine;

/// <summary>One laid-out character or inline sprite of a text, in screen pixels (origin bottom left).</summary>
public struct PlacedGlyph
{
    /// <summary>The character's code point; unused for a sprite.</summary>
    public int codePoint;

    /// <summary>The inline sprite index, or -1 for a character.</summary>
    public int sprite;

    public bool bold;

    /// <summary>For a character, the pen position on the baseline; for a sprite, its bottom-left corner.</summary>
    public Vector2 origin;

    /// <summary>A sprite's size in pixels.</summary>
    public Vector2 size;

    /// <summary>How much bigger than its rasterised size the glyph is drawn (1 unless the text is being scaled).</summary>
    public float scale;

    public Color32 color;
}
