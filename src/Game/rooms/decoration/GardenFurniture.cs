/*
 * Builds the garden's catalogues: a call makes new toon materials, and new meshes where the looks
 * have shapes of their own, and hands them to LookKit.Catalogue, which names row i with the
 * identifier i places after the first. Row order matters beyond the names, since RoomDecorator
 * finds a look's ownership flag and saved choice by its row number. Wall and floor looks carry a
 * material alone, while fence, tile and watering can looks carry a mesh too. Glowing works on a
 * finished catalogue and returns a second one in the same order.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// The garden's catalogues. The targets they are made for: the wall and floor renderers (floor look 0 is the grass the
/// grass patches stand on), the fence (a mesh 4 wide along X, standing on y = 0, facing −Z), the two path tiles (each
/// lying flat round its centre, about 0.9 across) and the watering can (about 0.7 high, spout towards +X), whose
/// glowing looks are copies of its plain looks' materials.
/// </summary>
public static class GardenFurniture
{
    /// <summary>
    /// Picket, Boards and Bamboo all measure from this, spanning X from -2 to 2. The picket and
    /// cane counts and spacings are fixed numbers, so they must change with it: at a width of 5 the
    /// pickets would run from -2.28 to 1.28, off centre.
    /// </summary>
    public const float FenceWidth = 4f;

    /// <summary>
    /// These looks name no mesh, so RoomDecorator.Put swaps the material and leaves the wall's own
    /// mesh in place. The video row can carry price 0 because the decorator tests videoReward
    /// before it reads the price.
    /// </summary>
    public static ScriptableFurniture Wall() => LookKit.Catalogue(TraductionID.GARDEN_WALL_1_NAME,
        LookKit.Look(LookKit.Picture("Red brick", FurniturePatterns.Bricks("Bricks", Color.FromHex("#D9644E"), Color.FromHex("#F2D8C8")), 4f, 2f), 0),
        LookKit.Look(LookKit.Picture("Grey stone", FurniturePatterns.Stones("Wall stones", Color.FromHex("#B8BCC4"), Color.FromHex("#8A8F99"), 4, 7), 4f, 2f), 50),
        LookKit.Look(LookKit.Picture("Green hedge", FurniturePatterns.Scatter("Hedge", Color.FromHex("#3F9E4C"), [Color.FromHex("#5DBB63"), Color.FromHex("#2F7D3B"), Color.FromHex("#7CCB7E")], 0.7f, 9, 4), 4f, 2f), 60),
        LookKit.Look(LookKit.Picture("Wooden wall", FurniturePatterns.Planks("Wall planks", Color.FromHex("#C98B55"), Color.FromHex("#9A6A43"), 21, 5), 4f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Ivy brick", FurniturePatterns.Bricks("Ivy bricks", Color.FromHex("#D9644E"), Color.FromHex("#F2D8C8"), ivy: true), 4f, 2f), 90));

    /// <summary>
    /// Sand passes no repeat and gets LookKit.Picture's default of 1 by 1, where the others repeat
    /// 3 by 3. A look inserted between two rows would shift the numbers after it, so a saved 3
    /// would then show a different floor.
    /// </summary>
    public static ScriptableFurniture Floor() => LookKit.Catalogue(TraductionID.GARDEN_FLOOR_1_NAME,
        LookKit.Look(LookKit.Picture("Grass", FurniturePatterns.Scatter("Grass", Color.FromHex("#7CCB5E"), [Color.FromHex("#6AB84E"), Color.FromHex("#90D872")], 0.5f), 3f, 3f), 0),
        LookKit.Look(LookKit.Picture("Sand", FurniturePatterns.Grain("Sand", Color.FromHex("#F6E3A1"), Color.FromHex("#EBD28A"), 2f)), 40),
        LookKit.Look(LookKit.Picture("Gravel", FurniturePatterns.Scatter("Gravel", Color.FromHex("#A9ADB5"), [Color.FromHex("#8A8F99"), Color.FromHex("#C9CCD2"), Color.FromHex("#B5A99A")], 0.8f, 4, 4), 3f, 3f), 50),
        LookKit.Look(LookKit.Picture("Flower meadow", FurniturePatterns.Scatter("Meadow", Color.FromHex("#7CCB5E"), [Color.FromHex("#6AB84E"), Color.FromHex("#FF9EC0"), Color.white, Color.FromHex("#FFE066")], 0.35f, 6, 4), 3f, 3f), 0, video: true),
        LookKit.Look(LookKit.Picture("Autumn leaves", FurniturePatterns.Scatter("Autumn", Color.FromHex("#7CB85E"), [Color.FromHex("#F08A24"), Color.FromHex("#B5652D"), Color.FromHex("#D9442B")], 0.55f, 8, 6), 3f, 3f), 80));

    /// <summary>
    /// Each fence look must bring a mesh: Put skips a null mesh, so a look without one would keep
    /// the shape of whichever fence was shown before it.
    /// </summary>
    public static ScriptableFurniture Fence()
    {
        // One picket mesh serves three looks, because its parts are white and the colour comes
        // from each look's paint.
        var picket = Picket();
        return LookKit.Catalogue(TraductionID.GARDEN_FENCE_1_NAME,
            LookKit.Look(LookKit.Paint("White picket", Color.FromHex("#FBFBF8")), 0, picket),
            LookKit.Look(LookKit.Picture("Brown wood", FurniturePatterns.Planks("Fence planks", Color.FromHex("#A86B3C"), Color.FromHex("#7C5233"), 32, 2)), 45, Boards()),
            LookKit.Look(LookKit.Paint("Blue picket", Color.FromHex("#7FB8F0")), 50, picket),
            LookKit.Look(LookKit.VertexColoured("Bamboo"), 0, Bamboo(), video: true),
            LookKit.Look(LookKit.Paint("Pink picket", Color.FromHex("#FFB8D2")), 70, picket));
    }

    /// <summary>
    /// The five tiles differ in outline, so each look has its own mesh, coloured white to let the
    /// material give the colour. As with the fence, leaving a mesh out would keep the previous
    /// tile's shape under the new material.
    /// </summary>
    public static ScriptableFurniture Tile() => LookKit.Catalogue(TraductionID.GARDEN_TILE_1_NAME,
        LookKit.Look(LookKit.Paint("Grey square stone", Color.FromHex("#B8BCC4")), 0, FurnitureShapes.Flat("Square stone", FurnitureShapes.RoundedRect(0.85f, 0.85f, 0.06f), 0.06f, Color.white)),
        LookKit.Look(LookKit.Paint("Terracotta tile", Color.FromHex("#D9774A")), 35, FurnitureShapes.Flat("Terracotta tile", FurnitureShapes.RoundedRect(0.8f, 0.8f, 0.12f), 0.06f, Color.white)),
        LookKit.Look(LookKit.Paint("Round stepping stone", Color.FromHex("#A9ADB5")), 45, FurnitureShapes.Flat("Round stone", FurnitureShapes.Ellipse(0.45f, 0.4f, 20), 0.07f, Color.white)),
        LookKit.Look(LookKit.Picture("Wooden tile", FurniturePatterns.Planks("Tile planks", Color.FromHex("#C98B55"), Color.FromHex("#8B5A2B"), 32, 3)), 0,
            FurnitureShapes.Flat("Wooden tile", FurnitureShapes.RoundedRect(0.9f, 0.7f, 0.05f), 0.06f, Color.white), video: true),
        LookKit.Look(LookKit.Paint("Star stepping stone", Color.FromHex("#E3D3B0")), 70, FurnitureShapes.Flat("Star stone", FurnitureShapes.Star(0.5f, 0.24f), 0.07f, Color.white)));

    /// <summary>
    /// Taken by position in WateringCan, where entry i paints row i; reordering them would leave a
    /// look's colour at odds with its material name.
    /// </summary>
    private static readonly Color[] CanColours = [Color.FromHex("#5DBB63"), Color.FromHex("#E8505B"), Color.FromHex("#5B9BE8"), Color.FromHex("#FFD23F")];

    /// <summary>
    /// The four painted looks share one white mesh and differ in material. The elephant has several
    /// colours, so they sit in its mesh and its material is plain white.
    /// </summary>
    public static ScriptableFurniture WateringCan()
    {
        var can = Can();
        return LookKit.Catalogue(TraductionID.GARDEN_WATERINGCAN_1_NAME,
            LookKit.Look(LookKit.Paint("Green can", CanColours[0]), 0, can),
            LookKit.Look(LookKit.Paint("Red can", CanColours[1]), 40, can),
            LookKit.Look(LookKit.Paint("Blue can", CanColours[2]), 40, can),
            LookKit.Look(LookKit.Paint("Yellow can", CanColours[3]), 0, can, video: true),
            LookKit.Look(LookKit.VertexColoured("Elephant can"), 100, Elephant()));
    }

    /// <summary>The glowing twins of <paramref name="plain"/>: the same names, prices and shapes, with materials of their own
    /// whose glow the garden pulses.</summary>
    public static ScriptableFurniture Glowing(ScriptableFurniture plain)
    {
        // Row i of the result matches row i of the plain catalogue, so one look number picks the
        // same look in both. An empty catalogue gives an empty one.
        var looks = new Furniture[plain.count];
        for (var i = 0; i < looks.Length; i++)
        {
            // The mesh and icon are shared with the plain look, and only the material is a new
            // object, so setting the glow on it does not touch the plain one. A look without a
            // material stays without, which Put takes as leaving the target's material alone.
            var p = plain.furnitureInfoList[i];
            looks[i] = new Furniture
            {
                name = p.name, mesh = p.mesh, price = p.price, videoReward = p.videoReward, icon = p.icon,
                mat = p.mat is null ? null : new Material(p.mat) { name = p.mat.name + " (glowing)" },
            };
        }
        // Made directly, since LookKit.Catalogue would overwrite the copied names with ones
        // counted from a first identifier.
        return new ScriptableFurniture { furnitureInfoList = looks };
    }

    /// <summary>
    /// Builds the fence from one board shape placed nine times and one rail shape placed twice,
    /// then merges them into a single mesh.
    /// </summary>
    private static Mesh Picket()
    {
        var parts = new List<ShapePart>();
        // The outline starts at y = 0 so that the board stands on the ground; its sides end at 0.8
        // and the point reaches 1.
        var board = MeshFactory.Extrude([new(-0.14f, 0f), new(0.14f, 0f), new(0.14f, 0.8f), new(0f, 1f), new(-0.14f, 0.8f)], 0.06f);
        // Centres run from -1.78 to -1.78 + 8 × 0.445 = 1.78, which keeps the row symmetric. With
        // boards 0.28 wide, the outer edges lie at ±1.92, inside the fence's ends, and the gaps
        // are 0.165.
        for (var i = 0; i < 9; i++) parts.Add(new ShapePart(board, new Vector3(-FenceWidth / 2f + 0.22f + i * 0.445f, 0f, 0f), Color.white));
        // The rails sit at z = 0.06, behind the pickets, because the fence faces −Z.
        var rail = MeshFactory.RoundedBox(new Vector3(FenceWidth, 0.1f, 0.05f), 0.02f, 1);
        parts.Add(new ShapePart(rail, new Vector3(0f, 0.25f, 0.06f), Color.white));
        parts.Add(new ShapePart(rail, new Vector3(0f, 0.65f, 0.06f), Color.white));
        return FurnitureShapes.Combine("Picket fence", parts.ToArray());
    }

    /// <summary>
    /// The posts are centred 0.1 in from the ends, so their outer edges reach ±1.97. Being deeper
    /// than the boards and moved 0.02 towards −Z, they stand 0.04 proud in front and end level with
    /// the boards behind.
    /// </summary>
    private static Mesh Boards() => FurnitureShapes.Combine("Board fence",
        new ShapePart(MeshFactory.RoundedBox(new Vector3(FenceWidth, 0.95f, 0.08f), 0.04f, 1), new Vector3(0f, 0.5f, 0f), Color.white),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(0.14f, 1.05f, 0.12f), 0.04f, 1), new Vector3(-FenceWidth / 2f + 0.1f, 0.52f, -0.02f), Color.FromHex("#D9C2A6")),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(0.14f, 1.05f, 0.12f), 0.04f, 1), new Vector3(FenceWidth / 2f - 0.1f, 0.52f, -0.02f), Color.FromHex("#D9C2A6")));

    private static Mesh Bamboo()
    {
        var parts = new List<ShapePart>();
        // The cane is 1 high so that a part's Y scale is its height in the fence.
        var cane = MeshFactory.Cylinder(0.07f, 1f, 10);
        var node = MeshFactory.Torus(0.07f, 0.02f, 10, 5);
        for (var i = 0; i < 20; i++)
        {
            // Twenty canes 0.2 apart run from -1.9 to 1.9, even about the centre.
            var x = -FenceWidth / 2f + 0.1f + i * 0.2f;
            // Heights repeat 0.95, 1.03, 1.11 for an uneven top edge.
            var h = 0.95f + (i % 3) * 0.08f;
            // Lifting the centre by half the height keeps each foot on y = 0: a cane 1.11 high is
            // centred at 0.555.
            parts.Add(new ShapePart(cane, new Vector3(x, h / 2f, 0f), new Vector3(1f, h, 1f), Color.FromHex("#D8E08A")));
            // The lower ring alternates between 0.35 and 0.40 from cane to cane, while the upper
            // one stays at 0.75.
            parts.Add(new ShapePart(node, new Vector3(x, 0.35f + (i % 2) * 0.05f, 0f), Color.FromHex("#A9B85A")));
            parts.Add(new ShapePart(node, new Vector3(x, 0.75f, 0f), Color.FromHex("#A9B85A")));
        }
        // The upright capsule is turned 90 degrees about Z to lie along X, and set at z = -0.08 to
        // cross the front of the canes.
        parts.Add(new ShapePart(MeshFactory.Capsule(0.03f, FenceWidth, 6, 2), new Vector3(0f, 0.6f, -0.08f), new Vector3(0f, 0f, 90f), Vector3.One, Color.FromHex("#B5894F")));
        return FurnitureShapes.Combine("Bamboo fence", parts.ToArray());
    }

    /// <summary>
    /// The spout and its cone share a tilt of -55 degrees about Z, which leans their tops towards
    /// +X, so change both together and move the cone to the spout's new end. The handle ring is
    /// turned about X to stand upright, with its inner part hidden in the body.
    /// </summary>
    private static Mesh Can() => FurnitureShapes.Combine("Watering can",
        new ShapePart(MeshFactory.Cylinder(0.22f, 0.4f, 24, 0.04f), new Vector3(0f, 0.2f, 0f), Color.white),
        new ShapePart(MeshFactory.Capsule(0.04f, 0.5f, 10, 3), new Vector3(0.3f, 0.32f, 0f), new Vector3(0f, 0f, -55f), Vector3.One, Color.white),
        new ShapePart(MeshFactory.Cone(0.08f, 0.1f, 14), new Vector3(0.5f, 0.48f, 0f), new Vector3(0f, 0f, -55f), Vector3.One, Color.white),
        new ShapePart(MeshFactory.Torus(0.14f, 0.035f, 18, 8), new Vector3(-0.2f, 0.36f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, Color.white));

    /// <summary>A grey-blue elephant can: its body, head, big ears, eyes and the trunk for a spout.</summary>
    private static Mesh Elephant()
    {
        var grey = Color.FromHex("#9FB3C8");
        // The ball is 1 across, so each part's scale is its size: the body is 0.5 long, 0.46 high
        // and 0.44 deep.
        var ball = MeshFactory.Sphere(0.5f, 16, 10);
        // Ears and eyes come in pairs mirrored in Z. An eye's centre lies about 0.144 from the
        // head's, whose radius is 0.15, so the eye's own 0.02 makes it show through the surface.
        return FurnitureShapes.Combine("Elephant can",
            new ShapePart(ball, new Vector3(0f, 0.24f, 0f), new Vector3(0.5f, 0.46f, 0.44f), grey),
            new ShapePart(ball, new Vector3(0.22f, 0.4f, 0f), new Vector3(0.3f), grey),
            new ShapePart(ball, new Vector3(0.18f, 0.42f, -0.17f), new Vector3(0.08f, 0.24f, 0.2f), Color.FromHex("#C9D6E4")),
            new ShapePart(ball, new Vector3(0.18f, 0.42f, 0.17f), new Vector3(0.08f, 0.24f, 0.2f), Color.FromHex("#C9D6E4")),
            new ShapePart(ball, new Vector3(0.33f, 0.46f, -0.07f), new Vector3(0.04f), Color.FromHex("#2B2B3A")),
            new ShapePart(ball, new Vector3(0.33f, 0.46f, 0.07f), new Vector3(0.04f), Color.FromHex("#2B2B3A")),
            new ShapePart(MeshFactory.Capsule(0.045f, 0.4f, 10, 3), new Vector3(0.46f, 0.44f, 0f), new Vector3(0f, 0f, -60f), Vector3.One, grey),
            new ShapePart(MeshFactory.Torus(0.12f, 0.035f, 18, 8), new Vector3(-0.24f, 0.4f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, grey));
    }
}
