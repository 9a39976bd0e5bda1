/*
 * Keeps the room's colours in one place as static fields, parsed from hex text once, when the type
 * is initialised. WallArt reads Trim from here for its window, so sprites and room can share a
 * tone. The fields are readonly, but Toys is an array: its eight elements can still be
 * overwritten, and code that picks by index must stay below its length.
 */
using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>The sample room's pastel colours.</summary>
internal static class RoomPalette
{
    public static readonly Color Floor = Color.FromHex("#F3D9BC");
    /// <summary>
    /// A darker tone of Floor; move both together to keep the seams visible.
    /// </summary>
    public static readonly Color FloorSeam = Color.FromHex("#E2C19E");
    public static readonly Color BackWall = Color.FromHex("#E6DAF6");
    /// <summary>
    /// Lighter than BackWall by 15 in red, 20 in green and 7 in blue, which keeps the dots faint.
    /// </summary>
    public static readonly Color BackWallDot = Color.FromHex("#F5EEFD");
    public static readonly Color SideWall = Color.FromHex("#D8F1E6");
    public static readonly Color SideWallStripe = Color.FromHex("#E8F8F0");
    /// <summary>
    /// Also colours the outline and bars of WallArt.Window, so a change here reaches that sprite
    /// too.
    /// </summary>
    public static readonly Color Trim = Color.FromHex("#FFF6EC");
    public static readonly Color BedFrame = Color.FromHex("#F6B3C6");
    public static readonly Color Blanket = Color.FromHex("#C7B6F2");
    public static readonly Color Pillow = Color.FromHex("#FFF8F1");
    public static readonly Color TableTop = Color.FromHex("#A6E4CD");
    public static readonly Color TableLeg = Color.FromHex("#86D1B4");
    public static readonly Color Chair = Color.FromHex("#FFC8A2");
    public static readonly Color Shelf = Color.FromHex("#F4DEC4");
    public static readonly Color Rug = Color.FromHex("#FFDDE9");
    public static readonly Color RugDot = Color.FromHex("#FFF1F6");
    public static readonly Color Present = Color.FromHex("#FFE08A");
    public static readonly Color Ribbon = Color.FromHex("#FF9DBA");
    public static readonly Color Cake = Color.FromHex("#FFF3E0");
    public static readonly Color Frosting = Color.FromHex("#FFB7D0");
    public static readonly Color LampShade = Color.FromHex("#FFF0B5");
    public static readonly Color LampStem = Color.FromHex("#D6C1F2");
    public static readonly Color Pot = Color.FromHex("#F7B79E");
    public static readonly Color Leaf = Color.FromHex("#9EDC9A");

    /// <summary>Soft toy colours for books, blocks, balls and flags.</summary>
    public static readonly Color[] Toys =
    [
        Color.FromHex("#FFB3C7"), Color.FromHex("#B8E1FF"), Color.FromHex("#FFE39A"), Color.FromHex("#BDEBC8"),
        Color.FromHex("#D5C2FF"), Color.FromHex("#FFCBA8"), Color.FromHex("#A8E8E0"), Color.FromHex("#FFD6F0"),
    ];
}
