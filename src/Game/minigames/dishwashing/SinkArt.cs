using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>
/// The kitchen corner round the sink, seen straight on: the tiled wall (wearing the kitchen's wallpaper) with a window
/// and its curtains (wearing the kitchen's curtains), the cupboard under a wooden worktop, the steel basin with suds on
/// its water, the soap dish and the yellow sponge with its green scrubber. The basin's animator makes it dance when the
/// last dish is clean.
/// </summary>
public static class SinkArt
{
    public const string CelebrateState = "Sink_Celebrate";

    public sealed record Room(MeshRenderer wall, MeshRenderer curtains, Transform basin, Animator sinkAnimator);

    /// <summary>How much wall one repeat of a kitchen wallpaper covers: the kitchen's wall is about this size.</summary>
    private static readonly Vector2 WallpaperRepeat = new(12f, 6f);

    /// <summary>How much cloth one repeat of a curtain look covers.</summary>
    private const float ClothRepeat = 4f;

    public static Room Build(Transform parent)
    {
        var wallMesh = MeshFactory.Quad(30f, 46f);
        var uv = wallMesh.uv;
        for (var i = 0; i < uv.Length; i++) uv[i] *= new Vector2(30f, 46f) / WallpaperRepeat;
        wallMesh.uv = uv;
        var wall = Place(parent, "Wall", wallMesh, LookKit.Paint("Wall", Color.FromHex("#FAFAFA")), new Vector3(0f, 2f, 11f));

        Place(parent, "Window", Window(), LookKit.VertexColoured("Window"), new Vector3(0f, 8.2f, 10.6f));
        var curtains = Place(parent, "Curtains", Curtains(), LookKit.Paint("Curtains", Color.white), new Vector3(0f, 8.2f, 10f));
        Place(parent, "Curtain rod", FurnitureShapes.Combine("Curtain rod",
            new ShapePart(MeshFactory.Capsule(0.16f, 11.6f, 12, 3), Vector3.Zero, new Vector3(0f, 0f, 90f), Vector3.One, Color.FromHex("#C98B55")),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(-5.9f, 0f, 0f), new Vector3(0.5f), Color.FromHex("#FFD24D")),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(5.9f, 0f, 0f), new Vector3(0.5f), Color.FromHex("#FFD24D"))),
            LookKit.VertexColoured("Curtain rod"), new Vector3(0f, 13.1f, 9.7f));

        Place(parent, "Cupboard", Cupboard(), LookKit.VertexColoured("Cupboard"), new Vector3(0f, -5.2f, 7f));
        var basin = Place(parent, "Basin", Basin(), LookKit.VertexColoured("Basin"), new Vector3(-0.6f, -4.9f, 5.2f)).transform;
        Place(basin, "Suds", Suds(), LookKit.VertexColoured("Suds"), new Vector3(0f, 0.75f, 0.4f));
        Place(parent, "Soap dish", FurnitureShapes.Combine("Soap dish",
                new ShapePart(MeshFactory.RoundedBox(new Vector3(2.6f, 0.45f, 1.6f), 0.2f), Vector3.Zero, Color.FromHex("#FF9EC0")),
                new ShapePart(MeshFactory.RoundedBox(new Vector3(2.2f, 0.12f, 1.2f), 0.05f), new Vector3(0f, 0.24f, 0f), Color.FromHex("#FFC2D6"))),
            LookKit.VertexColoured("Soap dish"), new Vector3(5.1f, -4.35f, 4.6f));

        var animator = basin.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Celebration();
        return new Room(wall, curtains, basin, animator);
    }

    /// <summary>The sponge hanging from its origin's middle: yellow foam with pores and a green scrubber on top.</summary>
    public static Mesh Sponge()
    {
        var pore = MeshFactory.Sphere(0.5f, 8, 6);
        var parts = new List<ShapePart>
        {
            new(MeshFactory.RoundedBox(new Vector3(2.1f, 1f, 1.1f), 0.3f), new Vector3(0f, -0.12f, 0f), Color.FromHex("#FFD95A")),
            new(MeshFactory.RoundedBox(new Vector3(2.1f, 0.42f, 1.1f), 0.14f), new Vector3(0f, 0.56f, 0f), Color.FromHex("#6CC46F")),
        };
        foreach (var (x, y) in new[] { (-0.6f, -0.1f), (0.1f, -0.35f), (0.65f, 0.05f), (-0.2f, 0.15f), (0.5f, -0.4f), (-0.75f, -0.45f) })
            parts.Add(new ShapePart(pore, new Vector3(x, y, -0.53f), new Vector3(0.16f, 0.16f, 0.06f), Color.FromHex("#E9B949")));
        return FurnitureShapes.Combine("Sponge", parts.ToArray());
    }

    private static MeshRenderer Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    /// <summary>A white window frame with a cross bar over a blue sky with a cloud and the sun.</summary>
    private static Mesh Window()
    {
        var frame = Color.FromHex("#FFFFFF");
        return FurnitureShapes.Combine("Window",
            new ShapePart(MeshFactory.Box(new Vector3(8f, 7.6f, 0.1f)), new Vector3(0f, 0f, 0.2f), Color.FromHex("#A7D8F5")),
            new ShapePart(MeshFactory.Sphere(0.5f, 20, 12), new Vector3(2.1f, 1.9f, 0.1f), new Vector3(1.6f, 1.6f, 0.1f), Color.FromHex("#FFE066")),
            new ShapePart(MeshFactory.Sphere(0.5f, 18, 10), new Vector3(-1.8f, 1.2f, 0.08f), new Vector3(2.4f, 1.1f, 0.1f), Color.white),
            new ShapePart(MeshFactory.Sphere(0.5f, 18, 10), new Vector3(-1.1f, 1.6f, 0.07f), new Vector3(1.6f, 1.2f, 0.1f), Color.white),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(8.6f, 0.6f, 0.5f), 0.2f), new Vector3(0f, 3.8f, 0f), frame),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(9.2f, 0.7f, 0.9f), 0.25f), new Vector3(0f, -3.85f, -0.2f), frame),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.6f, 8.2f, 0.5f), 0.2f), new Vector3(-4f, 0f, 0f), frame),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.6f, 8.2f, 0.5f), 0.2f), new Vector3(4f, 0f, 0f), frame),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.35f, 7.4f, 0.3f), 0.12f), new Vector3(0f, 0f, 0.05f), frame),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(7.6f, 0.35f, 0.3f), 0.12f), new Vector3(0f, 0f, 0.05f), frame),
            new ShapePart(MeshFactory.Cylinder(0.45f, 0.6f, 16, 0.1f), new Vector3(-2.6f, -3.2f, -0.6f), Color.FromHex("#E8804C")),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(-2.6f, -2.6f, -0.6f), new Vector3(1.1f, 0.9f, 0.8f), Color.FromHex("#6CC46F")),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(-2.6f, -2.3f, -0.7f), new Vector3(0.35f), Color.FromHex("#FF9EC0")));
    }

    /// <summary>Two gathered curtains at the window's sides under a frilled pelmet; boxes, so a patterned cloth repeats
    /// across each face the way it does on the kitchen's own curtains.</summary>
    private static Mesh Curtains()
    {
        var parts = new List<ShapePart>();
        foreach (var side in new[] { -1f, 1f })
            for (var fold = 0; fold < 3; fold++)
                parts.Add(new ShapePart(MeshFactory.Box(new Vector3(0.9f, 8.6f - fold * 0.25f, 0.3f)), new Vector3(side * (4.1f + fold * 0.75f), -0.4f - fold * 0.12f, -fold * 0.12f),
                    new Vector3(0f, side * (fold % 2 == 0 ? 10f : -10f), 0f), Vector3.One, Color.white));
        parts.Add(new ShapePart(MeshFactory.Box(new Vector3(11.4f, 1.3f, 0.4f)), new Vector3(0f, 4.3f, -0.35f), Color.white));
        var curtains = FurnitureShapes.Combine("Curtains", parts.ToArray());
        // The cloth's picture is laid on from the front, so a check stays square on a tall narrow fold.
        var vertices = curtains.vertices;
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < uv.Length; i++) uv[i] = new Vector2(vertices[i].X, vertices[i].Y) / ClothRepeat;
        curtains.uv = uv;
        return curtains;
    }

    /// <summary>The cupboard under the sink: peach doors with golden knobs under a wooden worktop.</summary>
    private static Mesh Cupboard()
    {
        var parts = new List<ShapePart>
        {
            new(MeshFactory.Box(new Vector3(30f, 14f, 6f)), new Vector3(0f, -7f, 0f), Color.FromHex("#FFD2B3")),
            new(MeshFactory.RoundedBox(new Vector3(30f, 0.8f, 7f), 0.25f), new Vector3(0f, 0.2f, -0.3f), Color.FromHex("#E0A869")),
        };
        foreach (var x in new[] { -5.4f, -1.8f, 1.8f, 5.4f })
        {
            parts.Add(new ShapePart(MeshFactory.RoundedBox(new Vector3(3.2f, 8f, 0.3f), 0.3f), new Vector3(x, -5.6f, -3.05f), Color.FromHex("#FFE3C4")));
            parts.Add(new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(x + (x < 0f ? 1.1f : -1.1f), -3.2f, -3.3f), new Vector3(0.5f, 0.5f, 0.35f), Color.FromHex("#FFC94D")));
        }
        return FurnitureShapes.Combine("Cupboard", parts.ToArray());
    }

    /// <summary>The basin that stands out of the worktop: a rounded steel tub with a lip.</summary>
    private static Mesh Basin() => FurnitureShapes.Combine("Basin",
        new ShapePart(MeshFactory.RoundedBox(new Vector3(9.6f, 3.4f, 3.6f), 0.7f), new Vector3(0f, -1.1f, 0f), Color.FromHex("#C9D6E3")),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(10f, 0.5f, 4f), 0.22f), new Vector3(0f, 0.5f, 0f), Color.FromHex("#E6EDF5")),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(8.6f, 0.3f, 0.2f), 0.1f), new Vector3(0f, -2.2f, -1.8f), Color.FromHex("#B3C2D1")));

    /// <summary>Soap suds heaped along the water in the basin.</summary>
    private static Mesh Suds()
    {
        var ball = MeshFactory.Sphere(0.5f, 14, 10);
        var parts = new List<ShapePart>();
        for (var i = 0; i < 11; i++)
        {
            var x = -4.2f + i * 0.84f;
            parts.Add(new ShapePart(ball, new Vector3(x, (i % 3) * 0.12f, (i % 2) * 0.3f), new Vector3(1.1f + (i % 3) * 0.25f), i % 4 == 1 ? Color.FromHex("#E3F1FB") : Color.white));
        }
        return FurnitureShapes.Combine("Suds", parts.ToArray());
    }

    /// <summary>The basin's happy dance once every dish is clean: a bounce and a wiggle of its suds, over and over.</summary>
    private static AnimatorController Celebration()
    {
        var controller = new AnimatorController("Sink");
        controller.AddLayer("Base").State(CelebrateState, new AnimationClip(CelebrateState, 1.2f, loop: true)
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.06f, 0.92f, 1f)), (0.45f, new Vector3(0.97f, 1.06f, 1f)), (0.7f, Vector3.One), (1.2f, Vector3.One))
            .Scale("Suds", (0f, Vector3.One), (0.3f, new Vector3(1.05f, 1.5f, 1.2f)), (0.6f, Vector3.One), (0.9f, new Vector3(1.03f, 1.3f, 1.1f)), (1.2f, Vector3.One)));
        return controller;
    }
}
