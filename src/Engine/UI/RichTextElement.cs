namespace Lullabun.Engine;

/// <summary>One character, inline sprite or line break of a parsed text, with the colour and weight it is drawn in.</summary>
public struct RichTextElement
{
    public RichTextElementKind kind;

    /// <summary>The Unicode code point of a character.</summary>
    public int codePoint;

    /// <summary>The sprite sheet index of an inline sprite.</summary>
    public int sprite;

    public Color32 color;
    public bool bold;
}
