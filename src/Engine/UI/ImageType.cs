namespace Lullabun.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched (or fitted, with preserve aspect) over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only part of the sprite, by fill amount: a bar or a ring.</summary>
    Filled,
}
