namespace Lullabun.Engine;

/// <summary>The weight a text is drawn in; rich text can make parts bold too.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
