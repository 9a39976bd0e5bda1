/*
 * Holds three tables of clothing materials, each built in full the first time its property is read
 * and kept in a static field afterwards. An item is chosen by its position in the table, which is
 * how the preview stage's outfits pick theirs. Entries come from two helpers: one makes a flat
 * colour, the other puts a painted picture on a white material. Every wearer gets its look from
 * these same tables, so changing a material here is not a change to one Lullabun alone.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The looks of Lullabun's clothes, one material per item of the three wardrobe tables in table order
/// (10 ribbons, 11 tops, 11 bottoms), made once and shared.</summary>
public static class LullabunWardrobe
{
    /// <summary>
    /// Pictures for tops and bottoms are wide and low because the body meshes wrap them once around
    /// her and once from the band's bottom to its top. Her front is at u = 0.75, which is column
    /// 192 of a 256-wide top and column 144 of a 192-wide bottom.
    /// </summary>
    private const int UpperWidth = 256, UpperHeight = 40;
    private const int LowerWidth = 192, LowerHeight = 40;
    private const int BowSize = 64;

    /// <summary>
    /// Null until the matching property is first read; the whole table is then built at once,
    /// pictures included.
    /// </summary>
    private static Material[]? ribbons;
    private static Material[]? upper;
    private static Material[]? lower;

    /// <summary>Bows: red, pink, blue, yellow, green, purple, red with white polka dots, blue and white stripes, navy
    /// with small yellow stars, rainbow bands.</summary>
    public static IReadOnlyList<Material> Ribbons => ribbons ??= BuildRibbons();

    /// <summary>Tops: white T-shirt, red jumper, blue hoodie, striped top, yellow raincoat, pink cardigan, heart T-shirt,
    /// star jumper, denim jacket, flower blouse, rainbow jumper.</summary>
    public static IReadOnlyList<Material> Upper => upper ??= BuildUpper();

    /// <summary>Bottoms: blue shorts, pink skirt, green trousers, jeans, tutu, striped leggings, polka-dot skirt,
    /// yellow shorts, star trousers, checked skirt, rainbow skirt.</summary>
    public static IReadOnlyList<Material> Lower => lower ??= BuildLower();

    /// <summary>
    /// Position is the item's index, so add new ribbons at the end: inserting one before the
    /// polka-dot ribbon would turn every stored 6 into the purple one. Dots and stars repeat twice
    /// each way, which shows them at half the size a single repeat would give.
    /// </summary>
    private static Material[] BuildRibbons() =>
    [
        Plain("Red ribbon", "#F0424E"),
        Plain("Pink ribbon", "#FF8CC8"),
        Plain("Blue ribbon", "#4C8DF0"),
        Plain("Yellow ribbon", "#FFD23F"),
        Plain("Green ribbon", "#52C46B"),
        Plain("Purple ribbon", "#9A5CE8"),
        Printed("Polka-dot ribbon", WardrobePatterns.Dots("Polka-dot ribbon", BowSize, BowSize, Hex("#EE3B4B"), Color.white, 16, 4.5f), 2f, 2f),
        Printed("Striped ribbon", WardrobePatterns.Rings("Striped ribbon", BowSize, BowSize, Hex("#3D7BE8"), Color.white, 4), 1f, 1f),
        Printed("Star ribbon", WardrobePatterns.Stars("Star ribbon", BowSize, BowSize, Hex("#22306E"), Hex("#FFD84A"), 16, 6f), 2f, 2f),
        Printed("Rainbow ribbon", WardrobePatterns.Bands("Rainbow ribbon", 8, BowSize, WardrobePatterns.Rainbow), 1f, 1f),
    ];

    /// <summary>
    /// These go into slot 0 of the top. They keep the default repeat of 1, since a repeat of 2
    /// would put the heart or star on her twice. Width matters only to patterns that change around
    /// the body, so the striped and rainbow pictures manage with 8 pixels.
    /// </summary>
    private static Material[] BuildUpper() =>
    [
        Plain("White T-shirt", "#F7F6FB"),
        Printed("Red jumper", WardrobePatterns.Knit("Red jumper", UpperWidth, UpperHeight, Hex("#E8434F"))),
        Printed("Blue hoodie", WardrobePatterns.Hoodie("Blue hoodie", UpperWidth, UpperHeight, Hex("#4D86E6"))),
        Printed("Striped top", WardrobePatterns.Rings("Striped top", 8, UpperHeight, Color.white, Hex("#23336E"), 4)),
        Printed("Yellow raincoat", WardrobePatterns.Buttons("Yellow raincoat", UpperWidth, UpperHeight, Hex("#FFD02E"), Hex("#2D5FB8"), 3, false)),
        Printed("Pink cardigan", WardrobePatterns.Buttons("Pink cardigan", UpperWidth, UpperHeight, Hex("#FF9CCB"), Color.white, 4, true)),
        Printed("Heart T-shirt", WardrobePatterns.Motif("Heart T-shirt", UpperWidth, UpperHeight, Hex("#F7F6FB"), Hex("#E8344A"), true, 17f)),
        Printed("Star jumper", WardrobePatterns.Motif("Star jumper", UpperWidth, UpperHeight, Hex("#8A55D8"), Hex("#FFD447"), false, 19f)),
        Printed("Denim jacket", WardrobePatterns.Denim("Denim jacket", UpperWidth, UpperHeight, Hex("#4F7FC2"), true)),
        Printed("Flower blouse", WardrobePatterns.Flowers("Flower blouse", 98, UpperHeight, Hex("#FBFAFF"), Hex("#FF7FB5"), Hex("#5FA8FF"))),
        Printed("Rainbow jumper", WardrobePatterns.Bands("Rainbow jumper", 8, UpperHeight, WardrobePatterns.Rainbow)),
    ];

    /// <summary>
    /// Each of these is seen in two places: on the bottom itself and, through slot 1, on the top's
    /// waist strip. The strip maps the full picture height onto its own narrow band (0.42 to 0.48
    /// of the angle, against 0 to 0.45 for the bottom), so a pattern appears squeezed there and
    /// will not line up exactly across the join.
    /// </summary>
    private static Material[] BuildLower() =>
    [
        Plain("Blue shorts", "#3F7FE0"),
        Printed("Pink skirt", TexturePainter.Stripes(LowerWidth, LowerHeight, Hex("#FF7EBE"), Hex("#F56AAE"), 6)),
        Plain("Green trousers", "#47B565"),
        Printed("Jeans", WardrobePatterns.Denim("Jeans", LowerWidth, LowerHeight, Hex("#3F73BE"), false)),
        Printed("Tutu", WardrobePatterns.Tulle("Tutu", LowerWidth, LowerHeight, Hex("#FF8CC8"))),
        Printed("Striped leggings", WardrobePatterns.Rings("Striped leggings", 8, LowerHeight, Hex("#E8343F"), Color.white, 4)),
        Printed("Polka-dot skirt", WardrobePatterns.Dots("Polka-dot skirt", LowerWidth, LowerHeight, Hex("#FFCD2E"), Color.white, 16, 4.5f)),
        Plain("Yellow shorts", "#FFC93A"),
        Printed("Star trousers", WardrobePatterns.Stars("Star trousers", LowerWidth, LowerHeight, Hex("#243274"), Hex("#FFD447"), 16, 6.5f)),
        Printed("Checked skirt", WardrobePatterns.Tartan("Checked skirt", LowerWidth, LowerHeight, Hex("#D1303C"), Hex("#1E5E3A"))),
        Printed("Rainbow skirt", WardrobePatterns.Bands("Rainbow skirt", 8, LowerHeight, WardrobePatterns.Rainbow)),
    ];

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static Material Plain(string name, string hex) => new(ShaderKind.Toon, Color.FromHex(hex)) { name = name };

    /// <summary>
    /// The base colour is white because it tints the picture; any other colour would shift the
    /// painted ones. The repeats count how often the picture fits across and up the mesh's texture
    /// range, so 2 and 2 give four copies.
    /// </summary>
    private static Material Printed(string name, Texture2D picture, float repeatX = 1f, float repeatY = 1f) =>
        new(ShaderKind.Toon, Color.white, picture) { name = name, mainTextureScale = new Vector2(repeatX, repeatY) };
}
