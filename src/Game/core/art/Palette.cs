/*
 * Holds the colours shared by the painting code and the boot screens. ActivityPictures writes
 * several of the same values as its own hex strings, so a change here does not reach those.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>The game's soft pastel colours.</summary>
public static class Palette
{
    public static readonly Color Lilac = Color.FromHex("#C9B3F2");
    public static readonly Color DeepLilac = Color.FromHex("#9C7BD1");
    public static readonly Color Ink = Color.FromHex("#5B3F7A");
    public static readonly Color Blush = Color.FromHex("#FF9EC0");
    public static readonly Color Pink = Color.FromHex("#FFB8D2");
    public static readonly Color Cream = Color.FromHex("#FFF4E6");
    public static readonly Color Peach = Color.FromHex("#FFD2B3");
    public static readonly Color Mint = Color.FromHex("#A8E6CF");
    public static readonly Color Sky = Color.FromHex("#A7D8F5");
    public static readonly Color Lemon = Color.FromHex("#FFE79A");
    public static readonly Color Coral = Color.FromHex("#FF9B85");
    public static readonly Color White = Color.white;
    /// <summary>
    /// Ink's colour, rounded, at 18 percent opacity, so whatever lies beneath a shadow still shows
    /// through.
    /// </summary>
    public static readonly Color Shadow = new(0.36f, 0.25f, 0.48f, 0.18f);
}
