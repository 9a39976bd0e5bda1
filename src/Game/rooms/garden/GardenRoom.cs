/*
 * Builds the garden's scenery in one call to Build. The shell, fence, tiles and can take their
 * looks from entry 0 of the decorator's catalogues, so those must be filled beforehand, while the
 * grass, beds, tree and flowers have fixed shapes and colours. The renderers and tufts that other
 * code may need stay in public fields; GardenGeneralCanvas, for one, reads the can's renderer for
 * the glow and for the hand's anchor, so it has to run after Build.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Garden;

/// <summary>
/// The garden as an open-air dollhouse corner: the house's brick wall behind, the lawn with its grass tufts, the picket
/// fence, the two stepping tiles of the path, the watering can (glowing, the way to the planting), four planted beds,
/// a little tree, flowers along the wall and a sunny sky.
/// </summary>
public sealed class GardenRoom
{
    /// <summary>
    /// The garden spans x from -4 to 4 and z from -9 at the front to 4 at the back. Beds, tree,
    /// tiles and flowers use coordinates of their own and do not follow a change here.
    /// </summary>
    public const float HalfWidth = 4f, Back = 4f, Front = -9f, WallHeight = 6.4f;

    public static readonly Vector3 CanPosition = new(1.3f, 0f, 2.0f);
    public static readonly Vector3 PetPosition = new(-0.2f, 0f, 0.7f);

    private readonly RoomParts parts = new();

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public MeshRenderer? wall, floor, fence, wateringCan;
    public readonly List<MeshRenderer> tiles = new();
    public readonly List<GameObject> grass = new();

    /// <summary>
    /// Tiles and grass are appended to their lists, so each instance is meant to be built once.
    /// </summary>
    public void Build(GardenDecorator decorator)
    {
        (wall, floor) = parts.Shell("Garden", HalfWidth, Back, Front, WallHeight, decorator.garden_Wall?.Get(0)?.mat, decorator.garden_Floor?.Get(0)?.mat);
        Fence(decorator);
        Tiles(decorator);
        Can(decorator);
        Grass();
        Beds();
        Tree();
        Flowers();
    }

    private void Fence(GardenDecorator decorator)
    {
        var look = decorator.garden_Fence?.Get(0);
        // Half the fence's width plus 0.1 is taken off HalfWidth, which leaves a mesh centred on
        // its origin 0.1 short of the right edge at x = 4.
        fence = parts.Add("Fence", look?.mesh ?? parts.cube, look?.mat ?? parts.Paint(Color.white), new Vector3(HalfWidth - GardenFurniture.FenceWidth / 2f - 0.1f, 0f, 2.7f),
            scale: new Vector3(1f, 1.3f, 1f));
    }

    private void Tiles(GardenDecorator decorator)
    {
        var look = decorator.garden_Tile?.Get(0);
        Vector3[] at = [new(0.3f, 0.005f, -1.2f), new(-0.5f, 0.005f, -2.4f)];
        // The turn grows by 18 degrees per tile, so the first lies straight and the second is
        // slightly askew.
        for (var i = 0; i < at.Length; i++)
            tiles.Add(parts.Add("Tile " + (i + 1), look?.mesh ?? parts.cube, look?.mat ?? parts.Paint(Color.white), at[i], euler: new Vector3(0f, i * 18f, 0f), scale: new Vector3(1.2f, 1f, 1.2f)));
    }

    private void Can(GardenDecorator decorator)
    {
        var group = RoomParts.Group("Watering can", CanPosition, turn: -30f);
        // GardenController looks for this tag when the scene is tapped; without it a tap on the
        // can would not lead to the watering scene.
        RoomParts.TouchBox(group, GardenController.WateringCanTag, new Vector3(0f, 0.55f, 0f), new Vector3(1.5f, 1.3f, 1.2f));
        var plain = decorator.garden_WateringCan?.Get(0);
        var glowing = decorator.garden_InteractableWateringcan?.Get(0);
        // The shape comes from the plain can but the material from the glowing one, falling back
        // to the plain material and then to white paint.
        wateringCan = RoomParts.Put("Can", plain?.mesh ?? parts.cube, glowing?.mat ?? plain?.mat ?? parts.Paint(Color.white), Vector3.Zero, group, scale: new Vector3(1.6f));
    }

    private void Grass()
    {
        // One mesh per tuft, its blades' colours in the mesh: a lawn of tufts costs a handful of draws.
        var blade = MeshFactory.Cone(0.06f, 0.4f, 5);
        var green = new[] { Color.FromHex("#5DBB63"), Color.FromHex("#4FA65A"), Color.FromHex("#7CCB7E") };
        var blades = new ShapePart[5];
        // Five blades stand 0.08 apart from x = -0.16 to 0.16 and roll from -24 to 24 degrees,
        // with odd ones set back 0.06 and tilted the other way. Blade 4, for example, sits at x =
        // 0.16, tilts 8 degrees, rolls 24 and takes colour 4 % 3 = 1.
        for (var b = 0; b < blades.Length; b++)
            blades[b] = new ShapePart(blade, new Vector3((b - 2) * 0.08f, 0.2f, (b % 2) * 0.06f), new Vector3((b % 2 == 0 ? 1 : -1) * 8f, 0f, (b - 2) * 12f), Vector3.One, green[b % 3]);
        var tuft = FurnitureShapes.Combine("Grass tuft", blades);
        var coloured = LookKit.VertexColoured("Grass");
        Vector3[] at = [new(-3f, 0f, -1f), new(-1.8f, 0f, -3.6f), new(1.4f, 0f, -2.8f), new(3.1f, 0f, -1.4f), new(-2.9f, 0f, 1.8f), new(1.5f, 0f, 1.6f), new(-0.9f, 0f, -0.6f)];
        // All seven tufts share the one mesh and material, so changing either changes the whole
        // lawn.
        foreach (var p in at) grass.Add(parts.Add("Grass", tuft, coloured, p).gameObject);
    }

    /// <summary>Four planted beds by the wall: dark soil with sprouts and a flower or two.</summary>
    private void Beds()
    {
        for (var i = 0; i < 4; i++)
        {
            // The centres fall at x = -3, -1.75, -0.5 and 0.75; with frames 1.1 wide that leaves
            // gaps of 0.15.
            var bed = RoomParts.Group("Bed " + (i + 1), new Vector3(-3f + i * 1.25f, 0f, 3.1f));
            parts.Add("Frame", MeshFactory.RoundedBox(new Vector3(1.1f, 0.3f, 0.9f), 0.08f), Color.FromHex("#C98B55"), new Vector3(0f, 0.15f, 0f), bed);
            // The frame is a solid box with its top at 0.30, so the soil's top at 0.33 has to rise
            // above it to be seen.
            parts.Add("Soil", MeshFactory.RoundedBox(new Vector3(0.95f, 0.1f, 0.75f), 0.05f), Color.FromHex("#7A4E2E"), new Vector3(0f, 0.28f, 0f), bed);
            // Only the first two beds get sprouts; the other two stay bare soil.
            if (i > 1) continue;
            for (var s = 0; s < 3; s++)
            {
                parts.Add("Sprout", MeshFactory.Capsule(0.03f, 0.3f, 6, 2), Color.FromHex("#4FA65A"), new Vector3(-0.3f + s * 0.3f, 0.45f, 0f), bed);
                parts.Add("Leaf", parts.ball, Color.FromHex("#7CCB7E"), new Vector3(-0.25f + s * 0.3f, 0.56f, 0f), bed, scale: new Vector3(0.14f, 0.06f, 0.1f));
            }
        }
    }

    private void Tree()
    {
        var tree = RoomParts.Group("Tree", new Vector3(-3.1f, 0f, 0.2f));
        parts.Add("Trunk", MeshFactory.Cylinder(0.22f, 2.4f, 12), Color.FromHex("#A8744A"), new Vector3(0f, 1.2f, 0f), tree);
        Vector3[] crowns = [new(0f, 2.9f, 0f), new(-0.5f, 2.5f, 0.1f), new(0.5f, 2.6f, -0.1f), new(0.1f, 3.4f, 0.1f)];
        // Each crown is 0.1 smaller than the one before, from 1.3 down to 1.0, and the two greens
        // alternate.
        for (var i = 0; i < crowns.Length; i++) parts.Add("Crown", parts.ball, i % 2 == 0 ? Color.FromHex("#6CC46F") : Color.FromHex("#5DBB63"), crowns[i], tree, scale: new Vector3(1.3f - i * 0.1f));
        // The negative z puts the apples on the side towards the front, where the foliage does not
        // swallow them.
        foreach (var p in new[] { new Vector3(-0.4f, 2.4f, -0.55f), new Vector3(0.45f, 2.9f, -0.5f), new Vector3(0f, 3.3f, -0.55f) })
            parts.Add("Apple", parts.ball, Color.FromHex("#E8394D"), p, tree, scale: new Vector3(0.2f));
    }

    private void Flowers()
    {
        string[] petals = ["#FF9EC0", "#FFD24D", "#C3A2F5", "#FF9B85", "#7FB8F0"];
        var coloured = LookKit.VertexColoured("Flowers");
        // The index also picks the petal colour, so the count must not exceed the five entries in
        // petals.
        for (var i = 0; i < 5; i++)
        {
            var flower = new List<ShapePart> { new(MeshFactory.Capsule(0.025f, 0.6f, 6, 2), new Vector3(0f, 0.3f, 0f), Color.FromHex("#4FA65A")) };
            for (var k = 0; k < 5; k++)
            {
                // Petals sit 72 degrees apart on a circle of radius 0.09 around the height 0.64;
                // the first is at x = 0.09, y = 0.64.
                var a = k * MathF.Tau / 5;
                flower.Add(new ShapePart(parts.ball, new Vector3(MathF.Cos(a) * 0.09f, 0.64f + MathF.Sin(a) * 0.09f, -0.02f), new Vector3(0.12f, 0.12f, 0.05f), Color.FromHex(petals[i])));
            }
            // Placed 0.02 further forward than the petals so that the yellow heart shows in front
            // of them.
            flower.Add(new ShapePart(parts.ball, new Vector3(0f, 0.64f, -0.04f), new Vector3(0.09f, 0.09f, 0.05f), Color.FromHex("#FFE98A")));
            // Stem, petals and heart become one mesh with its colours inside, which lets the five
            // flowers share a material. The row runs from (-3.5, -2.6) to (-2.7, 1.0) in x and z,
            // along the left side.
            parts.Add("Flower", FurnitureShapes.Combine("Flower", [.. flower]), coloured, new Vector3(-3.5f + i * 0.2f, 0f, -2.6f + i * 0.9f));
        }
    }
}
