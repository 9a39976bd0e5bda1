/*
 * Builds, from code alone, the two growth stages of each garden plant as a small object tree. A
 * template holds a builder for one seed, and running it makes a root with a young and a ripe
 * child, both drawn with one shared material. Their meshes come from two caches keyed by seed,
 * filled on first use, so later plants of that kind skip the shape work. The plant methods only
 * append coloured, placed shapes to a list, which is then merged into a single mesh. Small helpers
 * add the stems, leaves and tufts that several plants share.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The plants that grow in the plots, one template per seed: child 0 the young plant (a sprout with a bud in the plant's
/// colour), child 1 the ripe plant, hidden until the plant ripens. Chunky toon shapes in one vertex-coloured mesh each,
/// standing on y = 0, about a plot's width across.
/// </summary>
public static class PlantModels
{
    private static readonly Color Green = Color.FromHex("#5DB04A"), DarkGreen = Color.FromHex("#3F8E3A"), LightGreen = Color.FromHex("#86D16A");
    /// <summary>
    /// Finished meshes by seed, one cache per growth stage. Colour is baked into the vertices, so
    /// two seeds can't share a mesh even where their shapes match, as all the sprouts do.
    /// </summary>
    private static readonly Dictionary<SeedID, Mesh> Ripes = [];
    private static readonly Dictionary<SeedID, Mesh> Youngs = [];
    private static Material? material;

    /// <summary>
    /// The builder is handed over as a delegate, so this call itself makes no objects or meshes.
    /// </summary>
    public static Prefab Template(SeedID id) => new(id + " plant", () => Build(id));

    private static GameObject Build(SeedID id)
    {
        // Must be set before the first Part call, since Part reads the field rather than taking
        // the material as an argument.
        material ??= LookKit.VertexColoured("Plants");
        var root = new GameObject(id + " plant");
        // The order of these two calls fixes the child indexes: young at 0, ripe at 1.
        Part(root.transform, "Young", YoungMesh(id), true);
        Part(root.transform, "Ripe", RipeMesh(id), false);
        return root;
    }

    private static void Part(Transform parent, string name, Mesh mesh, bool active)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        go.SetActive(active);
    }

    private static Mesh YoungMesh(SeedID id)
    {
        if (Youngs.TryGetValue(id, out var mesh)) return mesh;
        var leaf = MeshFactory.Sphere(0.5f, 14, 8);
        // Only the bud's colour depends on the seed. The stem runs from 0 to 0.7, and the bud,
        // 0.24 high around 0.78, starts at 0.66, so the two overlap without a gap.
        mesh = FurnitureShapes.Combine(id + " sprout",
            new ShapePart(MeshFactory.Cylinder(0.06f, 0.7f, 10), new Vector3(0f, 0.35f, 0f), Green),
            new ShapePart(leaf, new Vector3(-0.22f, 0.55f, 0f), new Vector3(0f, 0f, 30f), new Vector3(0.42f, 0.12f, 0.24f), LightGreen),
            new ShapePart(leaf, new Vector3(0.22f, 0.62f, 0f), new Vector3(0f, 0f, -30f), new Vector3(0.42f, 0.12f, 0.24f), LightGreen),
            new ShapePart(leaf, new Vector3(0f, 0.78f, 0f), new Vector3(0.2f, 0.24f, 0.2f), BudColour(id)));
        Youngs[id] = mesh;
        return mesh;
    }

    /// <summary>
    /// BRUSSEL has no case of its own and gets the light green bud through the default arm.
    /// </summary>
    private static Color BudColour(SeedID id) => id switch
    {
        SeedID.ROSE => Color.FromHex("#E8505B"),
        SeedID.DAISY => Color.white,
        SeedID.TULIP => Color.FromHex("#FF6F9C"),
        SeedID.BLUE_FLOWER => Color.FromHex("#5B8BE8"),
        SeedID.TURNIP => Color.FromHex("#B57BE0"),
        SeedID.CARROT => Color.FromHex("#F08A24"),
        SeedID.CAULFLOWER => Color.FromHex("#F6F1DC"),
        SeedID.PUMPKIN => Color.FromHex("#F49A3C"),
        _ => LightGreen,
    };

    private static Mesh RipeMesh(SeedID id)
    {
        if (Ripes.TryGetValue(id, out var mesh)) return mesh;
        var parts = new List<ShapePart>();
        switch (id)
        {
            case SeedID.ROSE: Rose(parts); break;
            case SeedID.DAISY: Daisies(parts); break;
            case SeedID.TULIP: Tulips(parts); break;
            case SeedID.BLUE_FLOWER: Bluebells(parts); break;
            case SeedID.TURNIP: Turnip(parts); break;
            case SeedID.CARROT: Carrot(parts); break;
            case SeedID.BRUSSEL: Brussels(parts); break;
            case SeedID.CAULFLOWER: Cauliflower(parts); break;
            // PUMPKIN arrives here, and so would a seed added to the enum without a case: it would
            // sprout with a light green bud and ripen into a pumpkin.
            default: Pumpkin(parts); break;
        }
        mesh = FurnitureShapes.Combine(id + " ripe", parts.ToArray());
        Ripes[id] = mesh;
        return mesh;
    }

    /// <summary>
    /// The diameter is 1, so a part's scale reads directly as its full width, height and depth.
    /// </summary>
    private static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 16, 10);

    /// <summary>
    /// The x given is that of the foot, while a cylinder is placed by its middle, so a tilted stem
    /// is shifted by half its sideways reach. With height 1.1 and tilt 6, the middle moves 0.06 to
    /// the right and the foot stays at x. The middle's height isn't corrected for the tilt, which
    /// is negligible at 6 degrees but would lift the foot at steep ones.
    /// </summary>
    private static void Stem(List<ShapePart> parts, float x, float z, float height, float tilt = 0f) =>
        parts.Add(new ShapePart(MeshFactory.Cylinder(0.06f, height, 10), new Vector3(x + MathF.Sin(tilt * MathF.PI / 180f) * height * 0.5f, height * 0.5f, z),
            new Vector3(0f, 0f, -tilt), Vector3.One, Green));

    private static void Leaf(List<ShapePart> parts, Vector3 at, float turn, float lean, Color colour, float size = 1f) =>
        parts.Add(new ShapePart(Ball, at, new Vector3(lean, turn, 0f), new Vector3(0.5f, 0.1f, 0.24f) * size, colour));

    private static void Rose(List<ShapePart> parts)
    {
        Stem(parts, 0f, 0f, 1.2f);
        Leaf(parts, new Vector3(-0.25f, 0.6f, 0f), 0f, 0f, Green);
        Leaf(parts, new Vector3(0.25f, 0.8f, 0f), 180f, 0f, Green);
        var red = Color.FromHex("#E8505B");
        var deep = Color.FromHex("#C8283A");
        // Neighbouring petals stand 0.2 apart and are 0.36 wide, so they merge into a closed ring
        // around the heart.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a) * 0.2f, 1.3f, MathF.Sin(a) * 0.2f), new Vector3(0.36f, 0.3f, 0.36f), red));
        }
        parts.Add(new ShapePart(Ball, new Vector3(0f, 1.42f, 0f), new Vector3(0.34f, 0.32f, 0.34f), deep));
        parts.Add(new ShapePart(MeshFactory.Torus(0.1f, 0.04f, 14, 6), new Vector3(0f, 1.56f, 0f), Color.FromHex("#B01E30")));
    }

    private static void Daisies(List<ShapePart> parts)
    {
        foreach (var (x, z, h) in new[] { (-0.35f, 0.1f, 0.9f), (0.3f, -0.1f, 1.15f), (0.05f, 0.35f, 0.7f) })
        {
            Stem(parts, x, z, h);
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.PI / 5f;
                // Turning by -a points each petal's long side outwards. It reaches from 0.07 to
                // 0.33 from the middle, and the yellow disc of radius 0.08 hides the inner ends.
                parts.Add(new ShapePart(Ball, new Vector3(x + MathF.Cos(a) * 0.2f, h + 0.02f, z + MathF.Sin(a) * 0.2f), new Vector3(0f, -a * 180f / MathF.PI, 0f),
                    new Vector3(0.26f, 0.06f, 0.11f), Color.white));
            }
            parts.Add(new ShapePart(Ball, new Vector3(x, h + 0.06f, z), new Vector3(0.16f, 0.1f, 0.16f), Color.FromHex("#FFC93C")));
        }
        Leaf(parts, new Vector3(-0.2f, 0.25f, 0.1f), 20f, 0f, Green, 1.2f);
        Leaf(parts, new Vector3(0.25f, 0.3f, -0.1f), 200f, 0f, Green, 1.2f);
    }

    private static void Tulips(List<ShapePart> parts)
    {
        foreach (var (x, z, h, hex) in new[] { (-0.3f, 0f, 1f, "#FF5C8A"), (0.3f, 0.1f, 1.2f, "#E8505B") })
        {
            Stem(parts, x, z, h);
            var cup = MeshFactory.Lathe([new(0f, 0f), new(0.18f, 0.04f), new(0.22f, 0.18f), new(0.2f, 0.36f), new(0.12f, 0.42f)], 14);
            // The cup starts 0.05 below the stem's top, so the stem ends inside it.
            parts.Add(new ShapePart(cup, new Vector3(x, h - 0.05f, z), Color.FromHex(hex)));
            parts.Add(new ShapePart(Ball, new Vector3(x, h - 0.55f, z + 0.08f), new Vector3(80f, 0f, 0f), new Vector3(0.16f, 0.6f, 0.06f), Green));
        }
    }

    private static void Bluebells(List<ShapePart> parts)
    {
        Stem(parts, -0.3f, 0f, 1.1f, 6f);
        // The stem arches over to the right and the bells hang from it, one under each bend.
        parts.Add(new ShapePart(MeshFactory.Capsule(0.05f, 0.5f, 8, 2), new Vector3(-0.08f, 1.18f, 0f), new Vector3(0f, 0f, -55f), Vector3.One, Green));
        parts.Add(new ShapePart(MeshFactory.Capsule(0.05f, 0.45f, 8, 2), new Vector3(0.28f, 1.1f, 0f), new Vector3(0f, 0f, -110f), Vector3.One, Green));
        // The profile runs from the wide rim at height 0 to a closed tip at 0.24, so the bell
        // opens downwards.
        var bell = MeshFactory.Lathe([new(0.15f, 0f), new(0.12f, 0.06f), new(0.09f, 0.2f), new(0f, 0.24f)], 12);
        var blues = new[] { Color.FromHex("#5B8BE8"), Color.FromHex("#7FA8F5") };
        var at = new[] { (-0.22f, 1.1f), (0.02f, 1.2f), (0.24f, 1.12f), (0.44f, 0.96f) };
        for (var i = 0; i < at.Length; i++)
        {
            var (x, y) = at[i];
            parts.Add(new ShapePart(MeshFactory.Cylinder(0.018f, 0.16f, 6), new Vector3(x, y - 0.08f, 0f), Green));
            // The stalk ends at y - 0.16, just where the bell's tip lies (y - 0.4 + 0.24).
            // Changing the stalk's length or the bell's height means changing this offset too.
            parts.Add(new ShapePart(bell, new Vector3(x, y - 0.4f, 0f), blues[i % 2]));
        }
        Leaf(parts, new Vector3(-0.45f, 0.3f, 0f), 10f, 30f, Green, 1.3f);
        Leaf(parts, new Vector3(-0.15f, 0.3f, 0.1f), 160f, 30f, DarkGreen, 1.3f);
    }

    /// <summary>
    /// The height given is that of the blades' middles, not their tips. With an odd count the first
    /// and last blade are neighbours of the same colour.
    /// </summary>
    private static void Tuft(List<ShapePart> parts, float top, int count, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * 360f / count;
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a * MathF.PI / 180f) * 0.12f, top, MathF.Sin(a * MathF.PI / 180f) * 0.12f),
                new Vector3(0f, -a, 65f), new Vector3(0.7f, 0.12f, 0.22f), i % 2 == 0 ? colour : LightGreen));
        }
    }

    private static void Turnip(List<ShapePart> parts)
    {
        parts.Add(new ShapePart(Ball, new Vector3(0f, 0.3f, 0f), new Vector3(0.75f, 0.7f, 0.75f), Color.FromHex("#F6F0FA")));
        // At its middle the violet ball is 0.68 wide where the white one has narrowed to about
        // 0.67, so it just shows as a coloured shoulder.
        parts.Add(new ShapePart(Ball, new Vector3(0f, 0.46f, 0f), new Vector3(0.68f, 0.42f, 0.68f), Color.FromHex("#9C4FC9")));
        Tuft(parts, 0.85f, 6, Green);
    }

    private static void Carrot(List<ShapePart> parts)
    {
        // Half a turn about x points the cone down. The flattened ball that follows is 0.52 wide,
        // twice the cone's radius, and so caps its broad end.
        parts.Add(new ShapePart(MeshFactory.Cone(0.26f, 0.9f, 16), new Vector3(0f, 0.05f, 0f), new Vector3(180f, 0f, 0f), Vector3.One, Color.FromHex("#F08A24")));
        parts.Add(new ShapePart(Ball, new Vector3(0f, 0.48f, 0f), new Vector3(0.52f, 0.12f, 0.52f), Color.FromHex("#F49A3C")));
        Tuft(parts, 0.9f, 7, Green);
    }

    private static void Brussels(List<ShapePart> parts)
    {
        parts.Add(new ShapePart(MeshFactory.Cylinder(0.09f, 1.15f, 12), new Vector3(0f, 0.58f, 0f), Color.FromHex("#9CCB7A")));
        for (var row = 0; row < 5; row++)
            for (var k = 0; k < 4; k++)
            {
                // Each row is turned 45 degrees from the one below, which puts its sprouts over
                // the gaps.
                var a = (k * 90f + row * 45f) * MathF.PI / 180f;
                parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a) * 0.14f, 0.22f + row * 0.19f, MathF.Sin(a) * 0.14f), new Vector3(0.18f),
                    row % 2 == 0 ? Color.FromHex("#5DAA4E") : Color.FromHex("#74C05E")));
            }
        Tuft(parts, 1.18f, 5, DarkGreen);
    }

    private static void Cauliflower(List<ShapePart> parts)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * 60f;
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a * MathF.PI / 180f) * 0.35f, 0.32f, MathF.Sin(a * MathF.PI / 180f) * 0.35f),
                new Vector3(0f, -a, 40f), new Vector3(0.9f, 0.12f, 0.42f), i % 2 == 0 ? Green : DarkGreen));
        }
        var cream = Color.FromHex("#FBF6E4");
        parts.Add(new ShapePart(Ball, new Vector3(0f, 0.55f, 0f), new Vector3(0.62f, 0.48f, 0.62f), cream));
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            // Both the big ball and these small ones top out at 0.79, so the small ones show as
            // bumps around the head rather than above it.
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a) * 0.2f, 0.66f, MathF.Sin(a) * 0.2f), new Vector3(0.26f), i % 2 == 0 ? cream : Color.FromHex("#F1E8C8")));
        }
    }

    private static void Pumpkin(List<ShapePart> parts)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            // Each rib is 0.62 long and centred 0.28 out, so it reaches 0.03 past the axis and
            // leaves no hole in the middle. Eight being even, the two shades alternate all the way
            // round.
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Cos(a) * 0.28f, 0.42f, MathF.Sin(a) * 0.28f), new Vector3(0f, -a * 180f / MathF.PI, 0f),
                new Vector3(0.62f, 0.8f, 0.5f), i % 2 == 0 ? Color.FromHex("#E8862B") : Color.FromHex("#F49A3C")));
        }
        parts.Add(new ShapePart(MeshFactory.Cylinder(0.07f, 0.3f, 10), new Vector3(0f, 0.9f, 0f), new Vector3(0f, 0f, 12f), Vector3.One, Color.FromHex("#6B8E3A")));
        Leaf(parts, new Vector3(0.45f, 0.1f, 0.35f), 40f, 0f, Green, 1.6f);
        Leaf(parts, new Vector3(-0.5f, 0.1f, -0.2f), 200f, 0f, DarkGreen, 1.6f);
    }
}
