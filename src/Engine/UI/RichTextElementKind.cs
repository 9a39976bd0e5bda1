namespace Lullabun.Engine;

/// <summary>What one element of parsed rich text is.</summary>
public enum RichTextElementKind
{
    Character,
    Sprite,
    LineBreak,
}
