/*
 * Builds the kitchen's five catalogues, whose row numbers RoomDecorator uses for saved choices and
 * ownership flags, so the order of looks must hold. Wall, floor, curtains and tablecloth are lists
 * of materials. The hanger is built from meshes: Rail hangs four things made by Spoon, Pan or Mug
 * from a bar, while Herbs and FruitBasket assemble their own shapes. Their parts carry the
 * colours, which lets the five hanger looks share one material.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// The kitchen's five catalogues. The targets they are made for: the wall and floor renderers (materials repeat four
/// times across a wall), the curtains and the tablecloth (their own meshes, which the looks keep), and the hanger on
/// the wall: a mesh about 1.6 wide centred on its object, facing −Z.
/// </summary>
public static class KitchenFurniture
{
    /// <summary>
    /// The repeat of 4 by 2 is the same for each look, so a new picture should be drawn to suit it.
    /// A look bought with a video has price 0, which the decorator does not read.
    /// </summary>
    public static ScriptableFurniture Wall() => LookKit.Catalogue(TraductionID.KITCHEN_WALL_1_NAME,
        LookKit.Look(LookKit.Picture("White tiles", FurniturePatterns.Tiles("White tiles", Color.FromHex("#FAFAFA"), Color.FromHex("#D9DEE6")), 4f, 2f), 0),
        LookKit.Look(LookKit.Picture("Mint tiles", FurniturePatterns.Tiles("Mint tiles", Color.FromHex("#A8E6CF"), Color.FromHex("#F1FFF8")), 4f, 2f), 40),
        LookKit.Look(LookKit.Picture("Lemons", FurniturePatterns.Motif("Lemons", Color.FromHex("#FFF8CC"), 32, FurniturePatterns.Lemon()), 4f, 2f), 60),
        LookKit.Look(LookKit.Picture("Cherries", FurniturePatterns.Motif("Cherries", Color.FromHex("#FFF4E6"), 32, FurniturePatterns.Cherries()), 4f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Blue stripes", FurniturePatterns.Stripes("Blue stripes", Color.FromHex("#7FB8F0"), Color.white, 16), 4f, 2f), 80));

    /// <summary>
    /// The pictures repeat 3 by 3. No mesh is named, so the floor keeps its own.
    /// </summary>
    public static ScriptableFurniture Floor() => LookKit.Catalogue(TraductionID.KITCHEN_FLOOR_1_NAME,
        LookKit.Look(LookKit.Picture("Red checks", FurniturePatterns.Checks("Red checks", Color.FromHex("#E8505B"), Color.white, 32), 3f, 3f), 0),
        LookKit.Look(LookKit.Picture("Terracotta", FurniturePatterns.Tiles("Terracotta", Color.FromHex("#D9774A"), Color.FromHex("#F3D2B8")), 3f, 3f), 50),
        LookKit.Look(LookKit.Picture("Yellow tiles", FurniturePatterns.Tiles("Yellow tiles", Color.FromHex("#FFD95A"), Color.FromHex("#FFF6D6")), 3f, 3f), 60),
        LookKit.Look(LookKit.Picture("Green tiles", FurniturePatterns.Tiles("Green tiles", Color.FromHex("#2F7D5B"), Color.FromHex("#CFE9DC")), 3f, 3f), 0, video: true),
        LookKit.Look(LookKit.Picture("Mosaic", FurniturePatterns.Mosaic("Mosaic", Color.FromHex("#FF9EC0"), Color.FromHex("#7FB8F0"), Color.FromHex("#FFD95A"),
            Color.FromHex("#8EE08E"), Color.FromHex("#C3A2F5")), 3f, 3f), 110));

    /// <summary>
    /// The red flowers picture fits two flowers side by side in one motif by stretching each half
    /// of u back to the full range. Below zero, u * 2 + 1 puts the red flower's centre at u = -0.5;
    /// from zero up, u * 2 - 1 puts the pink one's at u = 0.5. As v is unchanged, each flower comes
    /// out half as wide as it is high.
    /// </summary>
    public static ScriptableFurniture Curtains() => LookKit.Catalogue(TraductionID.KITCHEN_CURTAINS_1_NAME,
        LookKit.Look(LookKit.Picture("White curtains", FurniturePatterns.Grain("White cloth", Color.white, Color.FromHex("#EEF0F5"), 4f)), 0),
        LookKit.Look(LookKit.Paint("Yellow curtains", Color.FromHex("#FFD95A")), 30),
        LookKit.Look(LookKit.Picture("Green checks", FurniturePatterns.Checks("Green checks", Color.FromHex("#6CC58C"), Color.white, 16), 2f, 2f), 50),
        LookKit.Look(LookKit.Picture("Red flowers", FurniturePatterns.Motif("Red flowers", Color.FromHex("#FFF4E6"), 32, (u, v) =>
            (u < 0f ? FurniturePatterns.Flower(Color.FromHex("#E8394D"), Color.FromHex("#FFD24D")) : FurniturePatterns.Flower(Color.FromHex("#FF9EC0"), Color.FromHex("#FFD24D")))(u < 0f ? u * 2f + 1f : u * 2f - 1f, v)), 2f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Pink stripes", FurniturePatterns.Stripes("Pink stripes", Color.FromHex("#FF9EC0"), Color.white, 16), 2f, 2f), 70));

    /// <summary>
    /// Paint gives the white cloth one flat colour with no texture, so it has no repeat to set.
    /// Flower and Dot are called once here and return the function that Motif draws with.
    /// </summary>
    public static ScriptableFurniture Tablecloth() => LookKit.Catalogue(TraductionID.KITCHEN_TABLECLOTH_1_NAME,
        LookKit.Look(LookKit.Picture("Red check cloth", FurniturePatterns.Checks("Red check cloth", Color.FromHex("#E8505B"), Color.white, 16), 2f, 2f), 0),
        LookKit.Look(LookKit.Paint("White cloth", Color.FromHex("#FCFCFA")), 30),
        LookKit.Look(LookKit.Picture("Blue striped cloth", FurniturePatterns.Stripes("Blue cloth stripes", Color.FromHex("#5B9BE8"), Color.white, 16), 2f, 2f), 50),
        LookKit.Look(LookKit.Picture("Flower cloth", FurniturePatterns.Motif("Cloth flowers", Color.white, 32, FurniturePatterns.Flower(Color.FromHex("#FF9EC0"), Color.FromHex("#FFD24D"))), 2f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Yellow dotted cloth", FurniturePatterns.Motif("Cloth dots", Color.FromHex("#FFD95A"), 32, FurniturePatterns.Dot(Color.white, 0.32f)), 2f, 2f), 70));

    /// <summary>
    /// Unlike the other four catalogues, each look brings a mesh. One without it would leave the
    /// previously shown hanger in place, since Put skips a null mesh and the material is the same
    /// for all five.
    /// </summary>
    public static ScriptableFurniture Hanger()
    {
        var material = LookKit.VertexColoured("Hanger");
        return LookKit.Catalogue(TraductionID.KITCHEN_HANGER_1_NAME,
            LookKit.Look(material, 0, Rail("Wooden spoons", Spoon)),
            LookKit.Look(material, 45, Rail("Copper pans", Pan)),
            LookKit.Look(material, 60, Herbs()),
            LookKit.Look(material, 0, Rail("Mugs", Mug), video: true),
            LookKit.Look(material, 90, FruitBasket()));
    }

    private static readonly Color Wood = Color.FromHex("#C98B55"), Metal = Color.FromHex("#B8BEC8");

    /// <summary>
    /// Calls hang once for each of four places with the place's x and its number, and merges the
    /// returned parts with the bar. A hang method must put its parts round the given x and below
    /// the bar at y = 0.55.
    /// </summary>
    private static Mesh Rail(string name, Func<float, int, ShapePart[]> hang)
    {
        // The capsule stands upright by default, so 90 degrees about Z lays it along X.
        var parts = new List<ShapePart> { new(MeshFactory.Capsule(0.04f, 1.7f, 10, 3), new Vector3(0f, 0.55f, 0f), new Vector3(0f, 0f, 90f), Vector3.One, Metal) };
        // The places are x = -0.6, -0.2, 0.2 and 0.6, even about the hanger's centre.
        for (var i = 0; i < 4; i++) parts.AddRange(hang(-0.6f + i * 0.4f, i));
        return FurnitureShapes.Combine(name, parts.ToArray());
    }

    /// <summary>
    /// The place number is unused but belongs to the signature Rail expects. The bowl is a ball 1
    /// across, scaled to 0.16 by 0.22 by 0.06, and overlaps the handle's lower end so that the two
    /// look joined.
    /// </summary>
    private static ShapePart[] Spoon(float x, int i) =>
    [
        new(MeshFactory.Capsule(0.03f, 0.6f, 8, 2), new Vector3(x, 0.22f, -0.04f), Wood),
        new(MeshFactory.Sphere(0.5f, 12, 8), new Vector3(x, -0.12f, -0.04f), new Vector3(0.16f, 0.22f, 0.06f), Wood),
    ];

    /// <summary>
    /// The pans shrink from left to right, with radii 0.17, 0.155, 0.14 and 0.125. Turning the
    /// cylinder 90 degrees about X points its flat side at the viewer.
    /// </summary>
    private static ShapePart[] Pan(float x, int i) =>
    [
        new(MeshFactory.Capsule(0.03f, 0.36f, 8, 2), new Vector3(x, 0.34f, -0.04f), Color.FromHex("#8B5A2B")),
        new(MeshFactory.Cylinder(0.17f - i * 0.015f, 0.05f, 24, 0.01f), new Vector3(x, 0.02f, -0.06f), new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#D9824A")),
    ];

    /// <summary>
    /// One colour for each of Rail's four places; Mug wraps round the list, so a longer rail would
    /// repeat them instead of running past the end.
    /// </summary>
    private static readonly Color[] MugColours = [Color.FromHex("#FF9EC0"), Color.FromHex("#7FB8F0"), Color.FromHex("#FFD95A"), Color.FromHex("#8EE08E")];

    /// <summary>
    /// The handle ring is centred 0.13 to the right, just outside the mug's radius of 0.12, so its
    /// inner half is hidden. It reaches x + 0.21, and the next mug starts at x + 0.28, so a larger
    /// mug or ring soon touches its neighbour.
    /// </summary>
    private static ShapePart[] Mug(float x, int i) =>
    [
        new(MeshFactory.Capsule(0.015f, 0.16f, 6, 2), new Vector3(x, 0.45f, -0.04f), Metal),
        new(MeshFactory.Cylinder(0.12f, 0.24f, 20, 0.02f), new Vector3(x, 0.24f, -0.1f), MugColours[i % MugColours.Length]),
        new(MeshFactory.Torus(0.06f, 0.02f, 14, 6), new Vector3(x + 0.13f, 0.25f, -0.1f), new Vector3(90f, 0f, 0f), Vector3.One, MugColours[i % MugColours.Length]),
    ];

    /// <summary>
    /// Four bunches of six leaves hang from a thin cord at the height of Rail's bar. The cord is
    /// its own part because Rail's bar is thicker and metal coloured.
    /// </summary>
    private static Mesh Herbs()
    {
        var parts = new List<ShapePart> { new(MeshFactory.Capsule(0.015f, 1.6f, 6, 2), new Vector3(0f, 0.55f, 0f), new Vector3(0f, 0f, 90f), Vector3.One, Color.FromHex("#E8D8B0")) };
        // One leaf mesh is reused for all 24 leaves, with size, tilt and colour set for each part.
        var leaf = MeshFactory.Sphere(0.5f, 10, 6);
        for (var b = 0; b < 4; b++)
        {
            // The same four places as in Rail.
            var x = -0.6f + b * 0.4f;
            parts.Add(new ShapePart(MeshFactory.Capsule(0.02f, 0.3f, 6, 2), new Vector3(x, 0.42f, -0.03f), Color.FromHex("#E8394D")));
            // Leaves fall into three columns (l % 3 - 1) and two rows (l / 3, a whole-number
            // division), with odd leaves 0.04 lower and lighter. Leaf 5 is in column 1 and row 1:
            // x + 0.07, y = 0.22 - 0.14 - 0.04 = 0.04, tilted 25 degrees. The outer columns tilt
            // in opposite directions, so the bunch closes at the top and spreads below.
            for (var l = 0; l < 6; l++)
                parts.Add(new ShapePart(leaf, new Vector3(x + (l % 3 - 1) * 0.07f, 0.22f - l / 3 * 0.14f - (l % 2) * 0.04f, -0.05f), new Vector3(0f, 0f, (l % 3 - 1) * 25f),
                    new Vector3(0.09f, 0.2f, 0.06f), l % 2 == 0 ? Color.FromHex("#4FA65A") : Color.FromHex("#7CCB7E")));
        }
        return FurnitureShapes.Combine("Herbs", parts.ToArray());
    }

    /// <summary>
    /// Everything is placed round z = -0.25, well in front of the wall.
    /// </summary>
    private static Mesh FruitBasket()
    {
        var ball = MeshFactory.Sphere(0.5f, 14, 10);
        // The points are radius and height, turned about the Y axis. They go out and up to the rim
        // at 0.42, step in to 0.38 and return to the centre at 0.05, giving the basket an inner
        // wall and floor instead of a single skin.
        var basket = MeshFactory.Lathe([new(0f, 0f), new(0.28f, 0.02f), new(0.42f, 0.3f), new(0.38f, 0.3f), new(0f, 0.05f)], 24);
        // The two cords lean 20 degrees towards each other at the top. The basket is lowered by
        // 0.3, which brings its rim to y = 0, so the fruit balls centred at 0.05 with radius 0.12
        // show above it.
        return FurnitureShapes.Combine("Fruit basket",
            new ShapePart(MeshFactory.Capsule(0.012f, 0.6f, 6, 2), new Vector3(-0.2f, 0.45f, -0.2f), new Vector3(0f, 0f, -20f), Vector3.One, Color.FromHex("#8B5A2B")),
            new ShapePart(MeshFactory.Capsule(0.012f, 0.6f, 6, 2), new Vector3(0.2f, 0.45f, -0.2f), new Vector3(0f, 0f, 20f), Vector3.One, Color.FromHex("#8B5A2B")),
            new ShapePart(basket, new Vector3(0f, -0.3f, -0.25f), Color.FromHex("#C98B55")),
            new ShapePart(ball, new Vector3(-0.17f, 0.05f, -0.25f), new Vector3(0.24f), Color.FromHex("#E8394D")),
            new ShapePart(ball, new Vector3(0.17f, 0.05f, -0.28f), new Vector3(0.24f), Color.FromHex("#FFA53B")),
            new ShapePart(MeshFactory.Capsule(0.06f, 0.42f, 10, 3), new Vector3(0f, 0.1f, -0.32f), new Vector3(0f, 0f, 70f), Vector3.One, Color.FromHex("#FFE066")),
            new ShapePart(MeshFactory.Capsule(0.012f, 0.1f, 6, 2), new Vector3(-0.17f, 0.2f, -0.25f), Color.FromHex("#6B4A2B")));
    }
}
