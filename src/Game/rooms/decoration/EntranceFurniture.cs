/*
 * Builds the entrance's five catalogues, one per public method, each a new set of five looks. A
 * look pairs a material from LookKit with a price and, where the shape matters, a mesh made here
 * or by FurnitureShapes. In each catalogue the first look costs nothing and the fourth is unlocked
 * by video. Looks are found by their position, so a saved choice points to a different look if the
 * order changes. Wall and floor looks carry no mesh and so leave the room's own in place.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// The entrance's five catalogues. The targets they are made for: one wall renderer (the back and side walls as one
/// mesh), the floor, the door (its leaf and its raised panel, 1.5 wide and 2.5 high, standing on y = 0 and facing −Z),
/// the rug lying flat round its centre, and the wreath hanging on the door facing −Z.
/// </summary>
public static class EntranceFurniture
{
    /// <summary>
    /// Both door shapes use the depth centred on z = 0, which puts the front face at z = -0.06,
    /// where the round door's window is fixed.
    /// </summary>
    public const float DoorWidth = 1.5f, DoorHeight = 2.5f, DoorDepth = 0.12f;

    /// <summary>
    /// The 16 pixel stripes and 32 pixel motif cells divide the 128 pixel picture into an even
    /// count (8 stripes, 4 rows), so colours and shifted rows carry on unbroken where it repeats.
    /// </summary>
    public static ScriptableFurniture Wall() => LookKit.Catalogue(TraductionID.ENTRANCE_WALL_1_NAME,
        LookKit.Look(LookKit.Picture("Cream wallpaper", FurniturePatterns.Grain("Cream", Color.FromHex("#FFF1D6"), Color.FromHex("#FBE7C4"), 6f), 4f, 2f), 0),
        LookKit.Look(LookKit.Picture("Mint stripes", FurniturePatterns.Stripes("Mint stripes", Color.FromHex("#A8E6CF"), Color.FromHex("#FFFFFF"), 16), 4f, 2f), 40),
        LookKit.Look(LookKit.Picture("Pink flowers", FurniturePatterns.Motif("Flowers", Color.FromHex("#FFF3B8"), 32,
            FurniturePatterns.Flower(Color.FromHex("#FF9EC0"), Color.FromHex("#FFD24D"))), 4f, 2f), 60),
        LookKit.Look(LookKit.Picture("Sky dots", FurniturePatterns.Motif("Dots", Color.FromHex("#A7D8F5"), 32, FurniturePatterns.Dot(Color.white, 0.3f)), 4f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Gold stars", FurniturePatterns.Motif("Stars", Color.FromHex("#FFD2B3"), 32, FurniturePatterns.StarShape(Color.FromHex("#F2B620"), 0.45f)), 4f, 2f), 90));

    public static ScriptableFurniture Floor() => LookKit.Catalogue(TraductionID.ENTRANCE_FLOOR_1_NAME,
        LookKit.Look(LookKit.Picture("Honey planks", FurniturePatterns.Planks("Planks", Color.FromHex("#E0A869"), Color.FromHex("#B97D45")), 3f, 3f), 0),
        LookKit.Look(LookKit.Picture("Black and white checks", FurniturePatterns.Checks("Checks", Color.FromHex("#3B3A44"), Color.FromHex("#FAFAFA"), 32), 3f, 3f), 50),
        LookKit.Look(LookKit.Picture("Grey flagstones", FurniturePatterns.Stones("Flagstones", Color.FromHex("#B8BCC4"), Color.FromHex("#878C96"), 3), 3f, 3f), 70),
        LookKit.Look(LookKit.Picture("Blue tiles", FurniturePatterns.Tiles("Blue tiles", Color.FromHex("#7FB8F0"), Color.FromHex("#EAF4FF")), 3f, 3f), 0, video: true),
        LookKit.Look(LookKit.Picture("Marble", FurniturePatterns.Marble("Marble"), 2f, 2f), 120));

    public static ScriptableFurniture Door()
    {
        // One mesh serves the first four looks, so a change to it shows in all of them; only the
        // round door brings its own.
        var plain = PlainDoor();
        return LookKit.Catalogue(TraductionID.ENTRANCE_DOOR_1_NAME,
            LookKit.Look(LookKit.Picture("Wooden door", FurniturePatterns.Stripes("Door planks", Color.FromHex("#A86B3C"), Color.FromHex("#93592F"), 21), 1f, 1f), 0, plain),
            LookKit.Look(LookKit.Paint("Red door", Color.FromHex("#E8505B")), 40, plain),
            LookKit.Look(LookKit.Paint("Blue door", Color.FromHex("#5B9BE8")), 40, plain),
            LookKit.Look(LookKit.Paint("Yellow door", Color.FromHex("#FFD23F")), 0, plain, video: true),
            LookKit.Look(LookKit.VertexColoured("Round door"), 100, RoundDoor()));
    }

    /// <summary>
    /// Each rug has its own mesh, since the outline differs as well as the colour, and a white tint
    /// so that the material's colours come through unaltered. Six bands on 128 pixels are 21 wide,
    /// the last 23. The blue rug uses one 128 pixel cell, so its motif is drawn once: a ring
    /// between 0.64 and 0.76 of the half width.
    /// </summary>
    public static ScriptableFurniture Rug() => LookKit.Catalogue(TraductionID.ENTRANCE_RUG_1_NAME,
        LookKit.Look(LookKit.Picture("Brown doormat", FurniturePatterns.Grain("Bristles", Color.FromHex("#9A6A43"), Color.FromHex("#7C5233"), 3f)), 0,
            FurnitureShapes.Flat("Doormat", FurnitureShapes.RoundedRect(1.9f, 1.1f, 0.12f), 0.05f, Color.white)),
        LookKit.Look(LookKit.Picture("Striped rug", FurniturePatterns.Bands("Rug bands", false, Color.FromHex("#E8505B"), Color.FromHex("#FFD23F"), Color.FromHex("#5B9BE8"),
            Color.FromHex("#E8505B"), Color.FromHex("#FFD23F"), Color.FromHex("#5B9BE8"))), 45, FurnitureShapes.Flat("Striped rug", FurnitureShapes.RoundedRect(2.2f, 1.3f, 0.15f), 0.05f, Color.white)),
        LookKit.Look(LookKit.Picture("Round blue rug", FurniturePatterns.Motif("Blue rings", Color.FromHex("#6FA8E8"), 128, (u, v) =>
            MathF.Abs(MathF.Sqrt(u * u + v * v) - 0.7f) < 0.06f ? Color.FromHex("#B9DAFF") : null, offsetRows: false)), 60,
            FurnitureShapes.Flat("Round rug", FurnitureShapes.Ellipse(0.85f, 0.85f), 0.05f, Color.white)),
        LookKit.Look(LookKit.Paint("Red heart rug", Color.FromHex("#EE4B5E")), 0, FurnitureShapes.Flat("Heart rug", FurnitureShapes.Heart(1.7f), 0.05f, Color.white), video: true),
        LookKit.Look(LookKit.Picture("Green flower rug", FurniturePatterns.Motif("White flowers", Color.FromHex("#7CCB7E"), 32, FurniturePatterns.Flower(Color.white, Color.FromHex("#FFE066"), 0.5f)), 2f, 1f), 80,
            FurnitureShapes.Flat("Flower rug", FurnitureShapes.RoundedRect(2.2f, 1.3f, 0.5f), 0.05f, Color.white)));

    public static ScriptableFurniture Wreath()
    {
        // All five wreaths share this material because their colours sit in the mesh vertices; a
        // property set on it reaches them all.
        var material = LookKit.VertexColoured("Wreath");
        return LookKit.Catalogue(TraductionID.ENTRANCE_WREATH_1_NAME,
            LookKit.Look(material, 0, Ring("Leaf wreath", Color.FromHex("#4FA65A"), [Color.FromHex("#6CC46F"), Color.FromHex("#3F8F4C")], 0.11f)),
            LookKit.Look(material, 50, Ring("Flower wreath", Color.FromHex("#5DB368"), [Color.FromHex("#FF9EC0"), Color.FromHex("#FFE066"), Color.white], 0.1f)),
            LookKit.Look(material, 60, Ring("Berry wreath", Color.FromHex("#2F6E3B"), [Color.FromHex("#E02B3A")], 0.065f, 14)),
            LookKit.Look(material, 0, Ring("Autumn wreath", Color.FromHex("#9A5A2E"), [Color.FromHex("#F08A24"), Color.FromHex("#D9442B"), Color.FromHex("#8B5A2B")], 0.11f), video: true),
            LookKit.Look(material, 90, HeartWreath()));
    }

    /// <summary>
    /// RoundedRect is centred on the origin, so the leaf is raised by half its height, 1.25, to
    /// stand on y = 0.
    /// </summary>
    private static Mesh PlainDoor() => FurnitureShapes.Combine("Door",
        new ShapePart(MeshFactory.Extrude(FurnitureShapes.RoundedRect(DoorWidth, DoorHeight, 0.14f), DoorDepth), new Vector3(0f, DoorHeight / 2f, 0f), Color.white));

    private static Mesh RoundDoor()
    {
        var green = Color.FromHex("#5DBB73");
        // Combine scales before it rotates, so the disc's 0.02 on y is its thickness and the 90
        // degree turn then points it along z. Scaled by 0.6, its radius of 0.5 becomes 0.3, the
        // same as the ring round it.
        var disc = MeshFactory.Cylinder(0.5f, 1f, 28);
        return FurnitureShapes.Combine("Round door",
            new ShapePart(MeshFactory.Extrude(FurnitureShapes.Arch(DoorWidth, DoorHeight + 0.15f), DoorDepth), Vector3.Zero, green),
            new ShapePart(MeshFactory.Torus(0.3f, 0.05f, 28, 8), new Vector3(0f, 1.85f, -DoorDepth / 2f - 0.01f), new Vector3(90f, 0f, 0f), Vector3.One, Color.white),
            new ShapePart(disc, new Vector3(0f, 1.85f, -DoorDepth / 2f), new Vector3(90f, 0f, 0f), new Vector3(0.6f, 0.02f, 0.6f), Color.FromHex("#BFE3FF")));
    }

    /// <summary>A ring of green with leaves, flowers or berries set round it, facing −Z.</summary>
    private static Mesh Ring(string name, Color ring, Color[] dots, float dotSize, int count = 10)
    {
        // One ball can serve all the dots and the bow, since Combine copies its vertices for each
        // part.
        var ball = MeshFactory.Sphere(0.5f, 10, 7);
        var parts = new List<ShapePart> { new(MeshFactory.Torus(0.32f, 0.09f, 28, 10), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, ring) };
        for (var i = 0; i < count; i++)
        {
            // Ten balls sit 36 degrees apart, fourteen about 26; the added 0.3 radians turns the
            // whole set.
            var a = i * MathF.Tau / count + 0.3f;
            var p = new Vector3(MathF.Cos(a) * 0.32f, MathF.Sin(a) * 0.32f, -0.08f);
            // The limit is strict: 0.11 gives long leaves, while the flowers' 0.1 and the berries'
            // 0.065 stay round balls.
            var leafy = dotSize > 0.1f;
            var scale = leafy ? new Vector3(dotSize * 1.6f, dotSize, dotSize * 0.7f) : new Vector3(dotSize * 1.6f);
            // The extra 90 degrees lays a leaf's long x axis along the ring instead of across it.
            // Colours are taken in turn, so dots must not be empty.
            parts.Add(new ShapePart(ball, p, new Vector3(0f, 0f, a * Mathf.Rad2Deg + 90f), scale, dots[i % dots.Length]));
        }
        // A red bow at the bottom, as on every wreath.
        parts.Add(new ShapePart(ball, new Vector3(-0.09f, -0.34f, -0.12f), new Vector3(0f, 0f, 20f), new Vector3(0.16f, 0.1f, 0.06f), Color.FromHex("#E8394D")));
        parts.Add(new ShapePart(ball, new Vector3(0.09f, -0.34f, -0.12f), new Vector3(0f, 0f, -20f), new Vector3(0.16f, 0.1f, 0.06f), Color.FromHex("#E8394D")));
        return FurnitureShapes.Combine(name, parts.ToArray());
    }

    private static Mesh HeartWreath()
    {
        var pink = Color.FromHex("#FF8FB8");
        var ball = MeshFactory.Sphere(0.5f, 10, 7);
        // The 24 points divide by 3, so the pattern of one light ball and two pink ones closes
        // evenly, 8 light to 16 pink. This wreath has no ring or bow; the balls alone form the
        // heart.
        var outline = FurnitureShapes.Heart(0.8f, 24);
        var parts = new List<ShapePart>();
        for (var i = 0; i < outline.Length; i++)
            parts.Add(new ShapePart(ball, new Vector3(outline[i].X, outline[i].Y, -0.04f), new Vector3(0.15f), i % 3 == 0 ? Color.FromHex("#FFC2D8") : pink));
        return FurnitureShapes.Combine("Heart wreath", parts.ToArray());
    }
}
