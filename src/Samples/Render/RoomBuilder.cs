/*
 * Puts together a cut-away room from generated meshes, with a separate public method for each
 * piece of furniture or decoration. Parts are handed to the shared RoomKit; most furniture hangs
 * under a group and is placed relative to it, while the shell, rug, bunting and blocks are added
 * without one. Positions rely on the floor's top being at y = 0 and the walls' inner faces at x =
 * -Half and z = Half. Scattered pieces use fixed random seeds, so the room comes out the same on
 * each run.
 */
using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Builds the sample's dollhouse room: a cut-away box (floor and two walls) with chunky rounded furniture.</summary>
internal sealed class RoomBuilder
{
    public const float Half = 3f;
    public const float WallHeight = 3.2f;

    private readonly RoomKit shapes;
    /// <summary>
    /// Unit-sized shapes that are reused at many sizes through the scale argument, so one mesh
    /// serves trims, books, ribbons and blocks.
    /// </summary>
    private readonly Mesh cube = MeshFactory.RoundedBox(Vector3.One, 0.12f, 1);
    private readonly Mesh ball = MeshFactory.Sphere(0.5f, 10, 6);
    private readonly Mesh leg = MeshFactory.Cylinder(0.5f, 1f, 12, 0.1f);

    public RoomBuilder(RoomKit shapes) => this.shapes = shapes;

    /// <summary>
    /// Null until Present has run; frostingMaterial is likewise null until TableWithCake has run.
    /// Read them only after those calls.
    /// </summary>
    public Material? glowMaterial { get; private set; }
    public Material? frostingMaterial { get; private set; }

    public void Shell()
    {
        var floor = new Material(ShaderKind.Toon, Color.white, TexturePainter.Planks(128, 128, RoomPalette.Floor, RoomPalette.FloorSeam, 16))
        { mainTextureScale = new Vector2(2f, 2f), name = "Floor" };
        // A slab 0.3 thick centred at -0.15 puts its top at exactly y = 0, the level the furniture
        // stands on.
        shapes.Add("Floor", MeshFactory.RoundedBox(new Vector3(Half * 2f, 0.3f, Half * 2f), 0.1f, 2), floor, new Vector3(0f, -0.15f, 0f));
        var back = new Material(ShaderKind.Toon, Color.white, TexturePainter.Dots(64, 64, RoomPalette.BackWall, RoomPalette.BackWallDot, 16, 3.5f))
        { mainTextureScale = new Vector2(4f, 2f), name = "Back wall" };
        // The extra 0.3 of width and the shift of -0.15 make the wall span x from -3.3 to 3,
        // covering the end of the side wall at the corner. Its height runs from -0.3, level with
        // the underside of the floor, to 2.9.
        shapes.Add("Back wall", MeshFactory.RoundedBox(new Vector3(Half * 2f + 0.3f, WallHeight, 0.3f), 0.1f, 2), back,
            new Vector3(-0.15f, WallHeight / 2f - 0.3f, Half + 0.15f));
        var side = new Material(ShaderKind.Toon, Color.white, TexturePainter.Stripes(64, 64, RoomPalette.SideWall, RoomPalette.SideWallStripe, 8))
        { mainTextureScale = new Vector2(4f, 2f), name = "Side wall" };
        shapes.Add("Side wall", MeshFactory.RoundedBox(new Vector3(0.3f, WallHeight, Half * 2f), 0.1f, 2), side,
            new Vector3(-Half - 0.15f, WallHeight / 2f - 0.3f, 0f));
        // The trim is 0.1 deep and centred 0.02 inside the room, so it sinks 0.03 into the wall
        // and its back never lies flush with the wall's face.
        shapes.Add("Back trim", cube, RoomPalette.Trim, new Vector3(0f, 0.12f, Half - 0.02f), scale: new Vector3(Half * 2f, 0.24f, 0.1f));
        shapes.Add("Side trim", cube, RoomPalette.Trim, new Vector3(-Half + 0.02f, 0.12f, 0f), scale: new Vector3(0.1f, 0.24f, Half * 2f));
    }

    public void Bed()
    {
        var bed = RoomKit.Group("Bed", new Vector3(-1.95f, 0f, 1.45f)).transform;
        shapes.Add("Frame", MeshFactory.RoundedBox(new Vector3(1.6f, 0.45f, 2.5f), 0.2f), RoomPalette.BedFrame, new Vector3(0f, 0.28f, 0f), bed);
        shapes.Add("Headboard", MeshFactory.RoundedBox(new Vector3(1.7f, 1.4f, 0.28f), 0.14f), RoomPalette.BedFrame, new Vector3(0f, 0.7f, 1.2f), bed);
        shapes.Add("Mattress", MeshFactory.RoundedBox(new Vector3(1.42f, 0.3f, 2.3f), 0.14f), RoomPalette.Pillow, new Vector3(0f, 0.62f, -0.02f), bed);
        shapes.Add("Blanket", MeshFactory.RoundedBox(new Vector3(1.5f, 0.2f, 1.5f), 0.1f), RoomPalette.Blanket, new Vector3(0f, 0.74f, -0.4f), bed);
        shapes.Add("Pillow", MeshFactory.RoundedBox(new Vector3(1.0f, 0.26f, 0.5f), 0.13f), RoomPalette.Pillow, new Vector3(0f, 0.86f, 0.78f), bed);
    }

    public void Shelf()
    {
        var shelf = RoomKit.Group("Shelf", new Vector3(1.55f, 0f, 2.62f)).transform;
        shapes.Add("Body", MeshFactory.RoundedBox(new Vector3(2.2f, 1.9f, 0.6f), 0.12f), RoomPalette.Shelf, new Vector3(0f, 0.95f, 0.05f), shelf);
        // Each book draws its width and then its height from this sequence, so an extra draw
        // anywhere in the loop reshapes the books after it.
        var rng = new Random(3);
        for (var row = 0; row < 2; row++)
        {
            var x = -0.95f;
            // The loop ends by position, not by count, since widths vary. A book may start just
            // short of 0.9 and be up to 0.16 wide, so it ends before 1.06, within the body's half
            // width of 1.1.
            for (var i = 0; x < 0.9f; i++)
            {
                var w = 0.1f + (float)rng.NextDouble() * 0.06f;
                var h = 0.46f + (float)rng.NextDouble() * 0.16f;
                // Books stand on their plank: its centre at 0.22 plus half its 0.12 thickness
                // gives the 0.28 used here, and both rise by 0.85 per row. Change them together.
                shapes.Add("Book", cube, RoomPalette.Toys[(i + row * 3) % RoomPalette.Toys.Length],
                    new Vector3(x + w / 2f, 0.28f + row * 0.85f + h / 2f, -0.3f), shelf, scale: new Vector3(w, h, 0.42f));
                x += w + 0.02f;
            }
            shapes.Add("Plank", cube, RoomPalette.Trim, new Vector3(0f, 0.22f + row * 0.85f, -0.3f), shelf, scale: new Vector3(2.1f, 0.12f, 0.5f));
        }
    }

    public void TableWithCake()
    {
        var table = RoomKit.Group("Table", new Vector3(0.55f, 0f, -0.1f)).transform;
        shapes.Add("Top", MeshFactory.Cylinder(0.8f, 0.18f, 32, 0.08f), RoomPalette.TableTop, new Vector3(0f, 0.86f, 0f), table);
        shapes.Add("Leg", leg, RoomPalette.TableLeg, new Vector3(0f, 0.42f, 0f), table, scale: new Vector3(0.24f, 0.8f, 0.24f));
        shapes.Add("Foot", MeshFactory.Cylinder(0.42f, 0.1f, 24, 0.04f), RoomPalette.TableLeg, new Vector3(0f, 0.05f, 0f), table);
        shapes.Add("Cake", MeshFactory.Cylinder(0.3f, 0.3f, 24, 0.05f), RoomPalette.Cake, new Vector3(0f, 1.1f, 0f), table);
        // The frosting has its own material so that its reveal can be animated without touching
        // other parts. The reveal runs along the X axis.
        frostingMaterial = new Material(ShaderKind.Toon, RoomPalette.Frosting) { name = "Frosting", revealAxis = Vector3.UnitX };
        // A reveal of 1 is the whole frosting, the end value RevealLoop reaches, so the cake looks
        // finished even when nothing animates it.
        frostingMaterial.SetFloat(Material.RevealProperty, 1f);
        shapes.Add("Frosting", MeshFactory.Cylinder(0.32f, 0.1f, 24, 0.045f), frostingMaterial, new Vector3(0f, 1.27f, 0f), table);
        shapes.Add("Cherry", ball, RoomPalette.Ribbon, new Vector3(0f, 1.38f, 0f), table, scale: new Vector3(0.14f));
    }

    public void Chair()
    {
        var chair = RoomKit.Group("Chair", new Vector3(1.85f, 0f, -0.75f), -55f).transform;
        shapes.Add("Seat", MeshFactory.RoundedBox(new Vector3(0.85f, 0.28f, 0.85f), 0.13f), RoomPalette.Chair, new Vector3(0f, 0.5f, 0f), chair);
        shapes.Add("Back", MeshFactory.RoundedBox(new Vector3(0.85f, 0.85f, 0.24f), 0.12f), RoomPalette.Chair, new Vector3(0f, 0.95f, 0.33f), chair);
        for (var i = 0; i < 4; i++)
        {
            // The lowest bit of i picks left or right and the upper half picks front or back: 0 is
            // (-0.3, -0.3), 1 is (0.3, -0.3), 2 is (-0.3, 0.3), 3 is (0.3, 0.3).
            var p = new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 0.19f, i < 2 ? -0.3f : 0.3f);
            shapes.Add("Leg", leg, RoomPalette.TableLeg, p, chair, scale: new Vector3(0.14f, 0.38f, 0.14f));
        }
    }

    public void Rug()
    {
        var rug = new Material(ShaderKind.Toon, Color.white, TexturePainter.Dots(64, 64, RoomPalette.Rug, RoomPalette.RugDot, 16, 4f))
        { mainTextureScale = new Vector2(3f, 3f), name = "Rug" };
        shapes.Add("Rug", MeshFactory.Cylinder(1.5f, 0.05f, 40, 0.02f), rug, new Vector3(0.4f, 0.025f, -0.2f));
    }

    public void Lamp()
    {
        var lamp = RoomKit.Group("Lamp", new Vector3(-0.55f, 0f, 2.55f)).transform;
        shapes.Add("Base", MeshFactory.Cylinder(0.26f, 0.1f, 20, 0.04f), RoomPalette.LampStem, new Vector3(0f, 0.05f, 0f), lamp);
        shapes.Add("Stem", MeshFactory.Capsule(0.05f, 1.5f, 10, 3), RoomPalette.LampStem, new Vector3(0f, 0.8f, 0f), lamp);
        // The profile starts and ends at radius 0, which closes the bottom and top of the shade
        // with flat discs.
        var shade = MeshFactory.Lathe([new(0f, -0.22f), new(0.38f, -0.22f), new(0.24f, 0.22f), new(0f, 0.22f)], 24);
        shapes.Add("Shade", shade, shapes.Paint(RoomPalette.LampShade, ShaderKind.Unlit), new Vector3(0f, 1.62f, 0f), lamp);
        var bulb = new GameObject("Lamp light");
        bulb.transform.SetParent(lamp, false);
        bulb.transform.localPosition = new Vector3(0f, 1.4f, -0.3f);
        var light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.86f, 0.62f);
        light.intensity = 0.3f;
        light.range = 2.6f;
    }

    public GameObject Present()
    {
        var present = RoomKit.Group("Present", new Vector3(-1.35f, 0f, -1.25f), 20f);
        var t = present.transform;
        // GlowPulse writes the glow value into the material itself, so the box and ribbon get
        // materials of their own; anything else sharing them would pulse too.
        glowMaterial = new Material(ShaderKind.Toon, RoomPalette.Present) { name = "Present (glowing)" };
        var ribbon = new Material(ShaderKind.Toon, RoomPalette.Ribbon) { name = "Ribbon (glowing)" };
        shapes.Add("Box", MeshFactory.RoundedBox(new Vector3(0.8f, 0.7f, 0.8f), 0.16f), glowMaterial, new Vector3(0f, 0.35f, 0f), t);
        // Slightly larger than the 0.8 by 0.7 box, so the ribbon stands 0.02 proud of the sides
        // and top instead of being hidden in it.
        shapes.Add("Ribbon X", cube, ribbon, new Vector3(0f, 0.36f, 0f), t, scale: new Vector3(0.84f, 0.72f, 0.16f));
        shapes.Add("Ribbon Z", cube, ribbon, new Vector3(0f, 0.36f, 0f), t, scale: new Vector3(0.16f, 0.72f, 0.84f));
        var loop = MeshFactory.Torus(0.13f, 0.05f, 20, 8);
        shapes.Add("Bow left", loop, ribbon, new Vector3(-0.12f, 0.78f, 0f), t, new Vector3(0f, 0f, 70f));
        shapes.Add("Bow right", loop, ribbon, new Vector3(0.12f, 0.78f, 0f), t, new Vector3(0f, 0f, -70f));
        present.AddComponent<GlowPulse>().Watch(glowMaterial, ribbon);
        return present;
    }

    public void Plant()
    {
        var plant = RoomKit.Group("Plant", new Vector3(2.35f, 0f, 1.25f)).transform;
        // This profile begins at y = 0 rather than being centred, so the pot rests on the floor
        // with no offset.
        var pot = MeshFactory.Lathe([new(0f, 0f), new(0.26f, 0f), new(0.34f, 0.5f), new(0.3f, 0.5f), new(0f, 0.5f)], 20);
        shapes.Add("Pot", pot, RoomPalette.Pot, Vector3.Zero, plant);
        var leaves = new[] { new Vector3(0f, 0.78f, 0f), new Vector3(-0.18f, 0.66f, 0.05f), new Vector3(0.17f, 0.7f, -0.06f),
            new Vector3(0.03f, 0.95f, 0.08f), new Vector3(-0.06f, 0.68f, -0.18f) };
        for (var i = 0; i < leaves.Length; i++)
            shapes.Add("Leaf", ball, RoomPalette.Leaf, leaves[i], plant, scale: new Vector3(0.36f - i * 0.02f));
    }

    public void Bunting()
    {
        var flag = MeshFactory.Extrude([new(-0.13f, 0f), new(0.13f, 0f), new(0f, -0.28f)], 0.03f);
        var line = MeshFactory.Capsule(0.012f, 1f, 6, 2);
        for (var i = 0; i < 14; i++)
        {
            var x = -2.6f + i * 0.4f;
            var s = (x + 0.1f) / 2.8f;
            // Flags hang on a parabola that is lowest where s is 0: at x = -0.1 the height is
            // 2.35, and at the first flag, x = -2.6, it is about 2.59.
            var y = 2.65f - 0.3f * (1f - s * s);
            shapes.Add("Flag", flag, RoomPalette.Toys[i % RoomPalette.Toys.Length], new Vector3(x, y, Half - 0.05f));
        }
        // The capsule's length lies along its own Y axis, so the stretch of 5.6 goes on Y and the
        // quarter turn then lays it along the wall.
        shapes.Add("String", line, RoomPalette.Trim, new Vector3(0.1f, 2.5f, Half - 0.04f), euler: new Vector3(0f, 0f, 90f), scale: new Vector3(1f, 5.6f, 1f));
        for (var i = 0; i < 12; i++)
        {
            var z = -2.4f + i * 0.42f;
            var s = (z - 0.1f) / 2.6f;
            var y = 2.65f - 0.3f * (1f - s * s);
            // The quarter turn about Y lays the flag along the side wall, whose bunting runs in z
            // with its lowest point at z = 0.1.
            shapes.Add("Flag", flag, RoomPalette.Toys[(i + 3) % RoomPalette.Toys.Length], new Vector3(-Half + 0.05f, y, z), euler: new Vector3(0f, -90f, 0f));
        }
        shapes.Add("String", line, RoomPalette.Trim, new Vector3(-Half + 0.04f, 2.5f, 0.1f), euler: new Vector3(90f, 0f, 0f), scale: new Vector3(1f, 5.2f, 1f));
    }

    public void Blocks()
    {
        var rng = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var stacked = i >= 10;
            // The last four blocks form a tower: a step of 0.32 equals the block size, so they
            // rest on each other at 0.17, 0.49, 0.81 and 1.13. Loose blocks draw x, z and then the
            // turn, while stacked ones draw only the turn.
            var p = stacked
                ? new Vector3(0.5f, 0.17f + (i - 10) * 0.32f, -2.3f)
                : new Vector3(-0.9f + (float)rng.NextDouble() * 2.2f, 0.17f, -2.55f + (float)rng.NextDouble() * 0.5f);
            shapes.Add("Block", cube, RoomPalette.Toys[i % RoomPalette.Toys.Length], p, euler: new Vector3(0f, (float)rng.NextDouble() * 60f, 0f),
                scale: new Vector3(0.32f));
        }
    }

    public void BallPit(int balls)
    {
        var pit = RoomKit.Group("Ball pit", new Vector3(1.95f, 0f, -2.05f)).transform;
        shapes.Add("Ring", MeshFactory.Torus(0.78f, 0.2f, 32, 12), RoomPalette.BedFrame, new Vector3(0f, 0.2f, 0f), pit);
        shapes.Add("Ring floor", MeshFactory.Cylinder(0.8f, 0.06f, 28), RoomPalette.Blanket, new Vector3(0f, 0.03f, 0f), pit);
        var rng = new Random(11);
        for (var i = 0; i < balls; i++)
        {
            // Thirty balls fill a layer, so balls 0 to 29 lie lowest and 30 to 59 sit 0.14 higher.
            // A count of zero leaves just the empty ring.
            var layer = i / 30;
            // The angle uses the full index, not the place in the layer, so ball 30 is turned
            // about 165 degrees from ball 0 instead of lying straight above it.
            var a = i * 2.399963f;
            // The square root spreads balls evenly over the disc's area rather than crowding the
            // middle. The radius goes from about 0.08 for the first ball of a layer to about 0.63
            // for the last.
            var r = 0.64f * MathF.Sqrt((i % 30 + 0.5f) / 30f);
            var p = new Vector3(MathF.Cos(a) * r, 0.15f + layer * 0.14f + (float)rng.NextDouble() * 0.04f, MathF.Sin(a) * r);
            shapes.Add("Ball", ball, RoomPalette.Toys[rng.Next(RoomPalette.Toys.Length)], p, pit, scale: new Vector3(0.27f));
        }
    }
}
