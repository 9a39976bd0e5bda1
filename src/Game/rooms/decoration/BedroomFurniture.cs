/*
 * Builds the looks the bedroom can wear, one catalogue per public method, each from a first name
 * ID and five looks. A look pairs a material, either a plain paint or a generated pattern, with a
 * number and, for rugs, a mesh. In all five catalogues the first look carries 0, and so does the
 * fourth, which is the one flagged video. The private methods model the rugs that need several
 * parts, joining them into one mesh with FurnitureShapes.Combine. No state is kept here, so each
 * call runs the builders again.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// The bedroom's five catalogues. The targets they are made for: the wall and floor renderers (and their in-bed
/// twins), the picture on the wall (its own framed panel; the looks change its painting), the rug lying flat round
/// its centre, and the quilt on the bed (its own mesh, which the looks keep).
/// </summary>
public static class BedroomFurniture
{
    /// <summary>
    /// Only the first look's name ID is passed, for the whole catalogue. No look here brings a
    /// mesh, so walls differ from one another by material alone.
    /// </summary>
    public static ScriptableFurniture Wall() => LookKit.Catalogue(TraductionID.BEDROOM_WALL_1_NAME,
        LookKit.Look(LookKit.Paint("Lilac wall", Color.FromHex("#D9C8F5")), 0),
        LookKit.Look(LookKit.Picture("Clouds", FurniturePatterns.Motif("Clouds", Color.FromHex("#A7D8F5"), 64, FurniturePatterns.CloudShape(Color.white)), 4f, 2f), 40),
        LookKit.Look(LookKit.Picture("Moon and stars", FurniturePatterns.Motif("Moon", Color.FromHex("#2B3F7A"), 64, FurniturePatterns.MoonAndStar(Color.FromHex("#FFE98A"), Color.FromHex("#FFF6C8"))), 4f, 2f), 70),
        LookKit.Look(LookKit.Picture("Hearts", FurniturePatterns.Motif("Hearts", Color.white, 32, FurniturePatterns.HeartShape(Color.FromHex("#FF9EC0"), 0.55f)), 4f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Rainbows", FurniturePatterns.Motif("Rainbows", Color.FromHex("#FFF6E3"), 64, FurniturePatterns.RainbowArc()), 4f, 2f), 90));

    public static ScriptableFurniture Floor() => LookKit.Catalogue(TraductionID.BEDROOM_FLOOR_1_NAME,
        LookKit.Look(LookKit.Picture("Light wood", FurniturePatterns.Planks("Light planks", Color.FromHex("#F0CFA0"), Color.FromHex("#D6AE7A")), 3f, 3f), 0),
        LookKit.Look(LookKit.Picture("Dark wood", FurniturePatterns.Planks("Dark planks", Color.FromHex("#7A4E2E"), Color.FromHex("#5A3820"), 16, 4), 3f, 3f), 50),
        LookKit.Look(LookKit.Picture("Blue carpet", FurniturePatterns.Grain("Blue carpet", Color.FromHex("#7FB8F0"), Color.FromHex("#6AA6E3"), 3f)), 60),
        LookKit.Look(LookKit.Picture("Pink carpet", FurniturePatterns.Grain("Pink carpet", Color.FromHex("#FFB8D2"), Color.FromHex("#F7A6C4"), 3f)), 0, video: true),
        LookKit.Look(LookKit.Picture("Green carpet", FurniturePatterns.Grain("Green carpet", Color.FromHex("#9EDC9A"), Color.FromHex("#8BCB88"), 3f)), 60));

    public static ScriptableFurniture Picture() => LookKit.Catalogue(TraductionID.BEDROOM_PICTURE_1_NAME,
        LookKit.Look(LookKit.Picture("Sun picture", WallPictures.Sun()), 0),
        LookKit.Look(LookKit.Picture("Moon picture", WallPictures.Moon()), 35),
        LookKit.Look(LookKit.Picture("Flowers picture", WallPictures.FlowersInVase()), 50),
        LookKit.Look(LookKit.Picture("Boat picture", WallPictures.SailingBoat()), 0, video: true),
        LookKit.Look(LookKit.Picture("Fish picture", WallPictures.Fish()), 70));

    /// <summary>
    /// Every rug brings its own mesh, because the outline changes with the look and not just the
    /// surface.
    /// </summary>
    public static ScriptableFurniture Rug()
    {
        // One material serves both the teddy and the rainbow, whose colours are carried by the
        // parts of their meshes. The star and cloud work the other way round: a white mesh under a
        // coloured paint.
        var coloured = LookKit.VertexColoured("Bedroom rug");
        return LookKit.Catalogue(TraductionID.BEDROOM_RUG_1_NAME,
            LookKit.Look(LookKit.Picture("Fluffy rug", FurniturePatterns.Grain("Fluff", Color.white, Color.FromHex("#ECE8F2"), 2f)), 0, FluffyRug()),
            LookKit.Look(LookKit.Paint("Star rug", Color.FromHex("#FFD93B")), 45, FurnitureShapes.Flat("Star rug", FurnitureShapes.Star(1.1f, 0.5f), 0.05f, Color.white)),
            LookKit.Look(coloured, 60, TeddyRug()),
            LookKit.Look(coloured, 0, RainbowRug(), video: true),
            LookKit.Look(LookKit.Paint("Cloud rug", Color.FromHex("#FDFDFF")), 70, FurnitureShapes.Flat("Cloud rug", FurnitureShapes.Cloud(2f, 1.2f), 0.06f, Color.white)));
    }

    public static ScriptableFurniture Quilt() => LookKit.Catalogue(TraductionID.BEDROOM_QUILT_1_NAME,
        LookKit.Look(LookKit.Paint("Blue quilt", Color.FromHex("#6FA8E8")), 0),
        LookKit.Look(LookKit.Picture("Patchwork quilt", FurniturePatterns.Mosaic("Patchwork", Color.FromHex("#FF9EC0"), Color.FromHex("#7FB8F0"), Color.FromHex("#FFD95A"),
            Color.FromHex("#8EE08E"), Color.FromHex("#FFB27F"), Color.FromHex("#C3A2F5"))), 50),
        LookKit.Look(LookKit.Picture("Star quilt", FurniturePatterns.Motif("Quilt stars", Color.FromHex("#2B3F7A"), 32, FurniturePatterns.StarShape(Color.FromHex("#FFD93B"), 0.5f)), 2f, 2f), 70),
        LookKit.Look(LookKit.Picture("Dotted quilt", FurniturePatterns.Motif("Quilt dots", Color.FromHex("#E8505B"), 32, FurniturePatterns.Dot(Color.white, 0.3f)), 2f, 2f), 0, video: true),
        LookKit.Look(LookKit.Picture("Striped quilt", FurniturePatterns.Stripes("Quilt stripes", Color.FromHex("#FF9EC0"), Color.white, 16), 2f, 2f), 60));

    /// <summary>A round rug with a shaggy edge of little tufts.</summary>
    private static Mesh FluffyRug()
    {
        // The disc is 0.06 thick and centred at 0.03, so its underside rests on the floor at
        // height 0.
        var parts = new List<ShapePart> { new(MeshFactory.Cylinder(0.9f, 0.06f, 32, 0.02f), new Vector3(0f, 0.03f, 0f), Color.white) };
        var tuft = MeshFactory.Sphere(0.5f, 8, 5);
        // Twenty-four tufts stand 15 degrees apart. On a radius of 0.9 that is about 0.236 between
        // centres against a tuft width of 0.22, so they nearly touch; a wider rug needs more or
        // larger tufts to keep its edge full.
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            // Centring the tufts on the disc's rim leaves half of each sticking out, to a radius
            // of about 1.01. They are flattened to 0.1 high and reach above the disc's 0.06.
            parts.Add(new ShapePart(tuft, new Vector3(MathF.Cos(a) * 0.9f, 0.05f, MathF.Sin(a) * 0.9f), new Vector3(0.22f, 0.1f, 0.22f), Color.FromHex("#F4F1F8")));
        }
        return FurnitureShapes.Combine("Fluffy rug", parts.ToArray());
    }

    /// <summary>A brown bear's face: a round head, two round ears, a pale muzzle, a dark nose and eyes.</summary>
    private static Mesh TeddyRug()
    {
        var brown = Color.FromHex("#A8744A");
        // With a diameter and height of 1, the disc takes its final size straight from each part's
        // scale: the head's (1.6, 0.05, 1.5) is an oval 1.6 wide, 1.5 deep and 0.05 thick.
        var disc = MeshFactory.Cylinder(0.5f, 1f, 28);
        // Details show only because their tops stand higher than what they lie on: ears end at
        // 0.04 and their pale insides at 0.05; the head ends at 0.05, the muzzle at 0.06, and the
        // nose and eyes at 0.075. Keep these steps when changing a height or thickness, or a
        // detail sinks into the part below.
        return FurnitureShapes.Combine("Teddy rug",
            new ShapePart(disc, new Vector3(0f, 0.025f, 0f), new Vector3(1.6f, 0.05f, 1.5f), brown),
            new ShapePart(disc, new Vector3(-0.62f, 0.02f, 0.6f), new Vector3(0.6f, 0.04f, 0.6f), brown),
            new ShapePart(disc, new Vector3(0.62f, 0.02f, 0.6f), new Vector3(0.6f, 0.04f, 0.6f), brown),
            new ShapePart(disc, new Vector3(-0.62f, 0.03f, 0.6f), new Vector3(0.32f, 0.04f, 0.32f), Color.FromHex("#E8C49A")),
            new ShapePart(disc, new Vector3(0.62f, 0.03f, 0.6f), new Vector3(0.32f, 0.04f, 0.32f), Color.FromHex("#E8C49A")),
            new ShapePart(disc, new Vector3(0f, 0.04f, -0.28f), new Vector3(0.7f, 0.04f, 0.5f), Color.FromHex("#E8C49A")),
            new ShapePart(disc, new Vector3(0f, 0.06f, -0.18f), new Vector3(0.22f, 0.03f, 0.15f), Color.FromHex("#3B2A22")),
            new ShapePart(disc, new Vector3(-0.3f, 0.06f, 0.2f), new Vector3(0.14f, 0.03f, 0.14f), Color.FromHex("#3B2A22")),
            new ShapePart(disc, new Vector3(0.3f, 0.06f, 0.2f), new Vector3(0.14f, 0.03f, 0.14f), Color.FromHex("#3B2A22")));
    }

    /// <summary>A half circle of rainbow bands lying on the floor, the round side away from the camera.</summary>
    private static Mesh RainbowRug()
    {
        var bands = FurniturePatterns.RainbowBands;
        var parts = new List<ShapePart>();
        // Each band is a full half disc, not a ring. The next one is smaller and lies slightly
        // higher, so all but the last show just their outer strip, and bands[0] is the outermost
        // colour.
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii run 1.1, 0.97, 0.84 and so on. The ninth band would still have 0.06, but a
            // tenth would go negative, so this step limits how many bands fit.
            var outer = 1.1f - i * 0.13f;
            var points = new List<Vector2>();
            // Twenty-one points, 9 degrees apart, trace the arc from 0 to 180 degrees; the outline
            // closes along the straight edge.
            for (var s = 0; s <= 20; s++) points.Add(new Vector2(MathF.Cos(s * MathF.PI / 20) * outer, MathF.Sin(s * MathF.PI / 20) * outer));
            // The outline is drawn upright in X and Y, and the 90 degree turn lays it flat. Each
            // band rises 0.004 over the one before, which keeps their top faces from flickering
            // through each other. The shift of -0.3 in Z brings the half circle nearer to the
            // middle of the rug.
            parts.Add(new ShapePart(MeshFactory.Extrude(points.ToArray(), 0.03f), new Vector3(0f, 0.02f + i * 0.004f, -0.3f), new Vector3(90f, 0f, 0f), Vector3.One, bands[i]));
        }
        return FurnitureShapes.Combine("Rainbow rug", parts.ToArray());
    }
}
