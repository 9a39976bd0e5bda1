/*
 * Builds the data behind the cake game's choices on first request and hands the same table object
 * to each later caller. A public method fills its static field through ??=, and the one-letter
 * helpers turn a row's id, price, video flag and look into an item, asking CakeIcons for the
 * picture in the same step. Toppings and decorations carry a prefab template chosen by id, while
 * the other items carry materials made here. Tables are returned without copying, so a change to a
 * row, list or material is seen by all who hold it.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The cake factory's six item tables: what each biscuit, cream, cover, topping, decoration and box looks like and
/// costs. The first three rows of every buyable table are always owned and free; the others cost coins or a video.
/// Made once and shared by the factory and the icon tool.
/// </summary>
public static class CakeTables
{
    /// <summary>
    /// Null until the matching method first runs; from then on the field holds the one table that
    /// method returns.
    /// </summary>
    private static BiscuitsScriptable? biscuits;
    private static CreamsScriptable? creams;
    private static CoversScriptable? covers;
    private static ToppingsScriptable? toppings;
    private static DecorationsScriptable? decorations;
    private static BoxesScriptable? boxes;

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// With a texture the colour argument is ignored and the material is white, so that the texture
    /// supplies the colour; the carrot and blueberry rows pass Color.white only to fill the
    /// parameter.
    /// </summary>
    private static Material Sponge(string name, Color colour, Texture2D? texture = null) =>
        new(ShaderKind.Toon, texture is null ? colour : Color.white, texture) { name = name };

    /// <summary>
    /// A price of 0 means free only while the video flag is false: the pistachio row has 0 and
    /// true, so a video unlocks it. The rainbow row passes three materials, which B keeps in the
    /// order given.
    /// </summary>
    public static BiscuitsScriptable Biscuits() => biscuits ??= new BiscuitsScriptable
    {
        biscuits =
        [
            B(BiscuitID.NORMAL, 0, false, Sponge("Golden sponge", Hex("#F2C572"))),
            B(BiscuitID.CHOCOLATE, 0, false, Sponge("Chocolate sponge", Hex("#8B5A3C"))),
            B(BiscuitID.STRAWBERRY, 0, false, Sponge("Strawberry sponge", Hex("#F7A8B8"))),
            B(BiscuitID.CARROT, 40, false, Sponge("Carrot sponge", Color.white,
                FurniturePatterns.Scatter("Carrot flecks", Hex("#F59A45"), [Hex("#C8662A"), Hex("#B85A22")], 0.05f, 7, 2))),
            B(BiscuitID.RAINBOW, 60, false, Sponge("Rainbow red", Hex("#FF8A9A")), Sponge("Rainbow yellow", Hex("#FFE27A")), Sponge("Rainbow blue", Hex("#8AC6FF"))),
            B(BiscuitID.PISTACHIO, 0, true, Sponge("Pistachio sponge", Hex("#C5E3A5"))),
            B(BiscuitID.BLUEBERRY, 50, false, Sponge("Blueberry sponge", Color.white,
                FurniturePatterns.Scatter("Blueberry dots", Hex("#C9B3F2"), [Hex("#4C5BC0"), Hex("#3E4C9E")], 0.04f, 11, 3))),
            B(BiscuitID.AGUAMARINE, 0, true, Sponge("Sea blue sponge", Hex("#6FD6CF"))),
            B(BiscuitID.WHITE_CHOCOLATE, 80, false, Sponge("White chocolate sponge", Hex("#FFF3DC"))),
        ],
    };

    /// <summary>
    /// Rows stand in the order of CreamID's numbers, and a new cream has to keep both in step:
    /// RAINBOW is 4 and sits in the fifth row.
    /// </summary>
    public static CreamsScriptable Creams() => creams ??= new CreamsScriptable
    {
        creams =
        [
            C(CreamID.CREAM, 0, false, Hex("#FFFDF7")),
            C(CreamID.VANILLA, 0, false, Hex("#FFF0B5")),
            C(CreamID.CHOCOLATE_CREAM, 0, false, Hex("#C89B73")),
            C(CreamID.STRAWBERRY, 45, false, Hex("#FFB3C6")),
            C(CreamID.RAINBOW, 0, true, Hex("#FFB3C6"), Hex("#B5E8FF")),
            C(CreamID.CHOCOLATE, 50, false, Hex("#5E3A26")),
            C(CreamID.BERRY, 60, false, Hex("#B0446A")),
            C(CreamID.BLUEBERRY, 0, true, Hex("#7E7FD8")),
            C(CreamID.AGUAMARINE, 70, false, Hex("#7FE0D6")),
            C(CreamID.CREAM_AND_RASPBERRY, 90, false, Hex("#FFFDF7"), Hex("#E0436B")),
        ],
    };

    /// <summary>
    /// Rows follow CoverID's numbers. Unlike Sponge, Glaze keeps the colour it is given even with a
    /// texture, so each textured row passes white itself.
    /// </summary>
    public static CoversScriptable Covers() => covers ??= new CoversScriptable
    {
        covers =
        [
            V(CoverID.MERINGUE, 0, false, Glaze("Meringue", Hex("#FFFFFF"), FurniturePatterns.Grain("Meringue peaks", Hex("#FFFFFF"), Hex("#F1EEF6"), 10f, 5))),
            V(CoverID.STRAWBERRY, 0, false, Glaze("Strawberry glaze", Hex("#FF8FB1"))),
            V(CoverID.CHOCOLATE, 0, false, Glaze("Chocolate glaze", Hex("#6B3E26"))),
            V(CoverID.IRIS, 50, false, Glaze("Pearl", Color.white, TexturePainter.HorizontalGradient(128, 128, Hex("#FFE3F1"), Hex("#DDEBFF")))),
            V(CoverID.CARAMEL, 0, true, Glaze("Caramel", Color.white, FurniturePatterns.Stripes("Caramel drips", Hex("#D99A3E"), Hex("#C2812B"), 9))),
            V(CoverID.PISTACHIO, 60, false, Glaze("Pistachio glaze", Hex("#9CCB6B"))),
            V(CoverID.SPACE, 90, false, Glaze("Galaxy", Color.white,
                FurniturePatterns.Scatter("Galaxy specks", Hex("#2B2A6B"), [Color.white, Hex("#8A5FD1"), Hex("#B99CFF")], 0.035f, 19, 2))),
            V(CoverID.VELVET, 0, true, Glaze("Red velvet", Hex("#B3263A"))),
            V(CoverID.GOLDEN, 120, false, Glaze("Gold", Hex("#F2C230"))),
        ],
    };

    /// <summary>
    /// The first call does the heavy work: each T asks for a template, and CakeToppings makes the
    /// piece meshes at once, so eleven sets of meshes exist when this returns.
    /// </summary>
    public static ToppingsScriptable Toppings() => toppings ??= new ToppingsScriptable
    {
        toppings =
        [
            T(ToppingID.BLUEBERRY, 0, false), T(ToppingID.CREAM, 0, false), T(ToppingID.COOKIE, 0, false),
            T(ToppingID.M_AND_MS, 35, false), T(ToppingID.RASPBERRY_AND_CREAM, 45, false), T(ToppingID.ORANGE, 0, true),
            T(ToppingID.LOLLIPOP, 60, false), T(ToppingID.STAR_FRUIT, 50, false), T(ToppingID.STARS, 0, true),
            T(ToppingID.STRAWBERRY, 55, false), T(ToppingID.RAINBOW_CHIPS, 70, false),
        ],
    };

    /// <summary>
    /// Rows follow DecorationID's numbers, not the names: RIBBON_2 is 4 and comes well before
    /// RIBBON_1, which is 9. Sorting by name would part the rows from their ids.
    /// </summary>
    public static DecorationsScriptable Decorations() => decorations ??= new DecorationsScriptable
    {
        decorations =
        [
            D(DecorationID.DONUT_1, 0, false), D(DecorationID.DRAGON_FRUIT, 0, false), D(DecorationID.ICE_CREAM_1, 0, false),
            D(DecorationID.DONUT_2, 40, false), D(DecorationID.RIBBON_2, 80, false), D(DecorationID.STRAWBERRY, 0, true),
            D(DecorationID.DONUT_3, 50, false), D(DecorationID.ICE_CREAM_2, 60, false), D(DecorationID.LULLABUN, 150, false),
            D(DecorationID.RIBBON_1, 0, true), D(DecorationID.BEAR, 100, false),
        ],
    };

    /// <summary>
    /// Each hex colour appears twice, for the material and for the icon; change both together or
    /// the picture no longer matches the box.
    /// </summary>
    public static BoxesScriptable Boxes() => boxes ??= new BoxesScriptable
    {
        boxes =
        [
            new Box { id = BoxID.RED, mat = Glaze("Red box", Hex("#E8505B")), icon = CakeIcons.Box(Hex("#E8505B")) },
            new Box { id = BoxID.BLUE, mat = Glaze("Blue box", Hex("#5B9BE8")), icon = CakeIcons.Box(Hex("#5B9BE8")) },
            new Box { id = BoxID.GREEN, mat = Glaze("Green box", Hex("#5DBB73")), icon = CakeIcons.Box(Hex("#5DBB73")) },
        ],
    };

    /// <summary>A cover: its reveal grows from the top down, so that it pours over the cake.</summary>
    private static Material Glaze(string name, Color colour, Texture2D? texture = null) =>
        new(ShaderKind.Toon, colour, texture) { name = name, revealAxis = -Vector3.UnitY };

    /// <summary>
    /// The item gets its own collection, but the Material objects in it are the same ones the icon
    /// maker receives.
    /// </summary>
    private static Biscuit B(BiscuitID id, int price, bool video, params Material[] mat) =>
        new() { id = id, mat = [.. mat], price = price, videoReward = video, icon = CakeIcons.Biscuit(id, mat) };

    /// <summary>
    /// The number of colours in a row decides how many materials the cream has: one serves both
    /// layers, two give each layer its own.
    /// </summary>
    private static Cream C(CreamID id, int price, bool video, params Color[] colours)
    {
        var mat = new List<Material>();
        // The name comes from the id alone, so both materials of the rainbow cream are called
        // "RAINBOW cream".
        foreach (var c in colours) mat.Add(new Material(ShaderKind.Toon, c) { name = id + " cream" });
        return new Cream { id = id, mat = mat, price = price, videoReward = video, icon = CakeIcons.Cream(id, colours) };
    }

    /// <summary>
    /// Expects a material from Glaze, which sets the reveal axis for the pour.
    /// </summary>
    private static Cover V(CoverID id, int price, bool video, Material mat) =>
        new() { id = id, mat = mat, price = price, videoReward = video, icon = CakeIcons.Cover(id, mat) };

    /// <summary>
    /// The id alone picks template and picture. A new topping needs its own case in
    /// CakeToppings.Template, or it gets the sprinkles.
    /// </summary>
    private static Topping T(ToppingID id, int price, bool video) =>
        new() { id = id, template = CakeToppings.Template(id), price = price, videoReward = video, icon = CakeIcons.Topping(id) };

    private static Decoration D(DecorationID id, int price, bool video) =>
        new() { id = id, template = CakeDecorations.Template(id), price = price, videoReward = video, icon = CakeIcons.Decoration(id) };
}
