namespace Lullabun.Engine;

/// <summary>One of a rectangle's two axes.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
