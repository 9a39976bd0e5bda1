using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>
/// The dirty dishes and what is washed off them: a round plate with a pink rim, a mint bowl and a lemon mug, each a
/// chunky mesh facing the camera; the food stains painted on them (tomato sauce, chocolate, crumbs, peas) and the
/// white soap foam that gathers under the sponge.
/// </summary>
public static class DishArt
{
    /// <summary>One dish: its mesh, the size of its face (for the rubbing box), how far its front stands out towards the
    /// camera, and where its stains sit on that face.</summary>
    public sealed record Dish(string name, Mesh mesh, Vector2 face, float front, (Vector2 at, int stain, float size)[] stains);

    private static readonly Color Porcelain = Color.FromHex("#FFFFFF"), Cream = Color.FromHex("#FFF4E6");

    public static Dish[] Dishes() => [Plate(), Bowl(), Mug()];

    public static Dish Plate() => new("Plate", FurnitureShapes.Combine("Plate",
            new ShapePart(MeshFactory.Cylinder(3f, 0.36f, 40, 0.14f), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, Porcelain),
            new ShapePart(MeshFactory.Torus(2.72f, 0.22f, 40, 10), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#FF9EC0")),
            new ShapePart(MeshFactory.Cylinder(1.9f, 0.42f, 36, 0.1f), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, Cream),
            new ShapePart(MeshFactory.Torus(2.05f, 0.07f, 40, 6), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#A7D8F5"))),
        new Vector2(5.8f, 5.8f), 0.45f,
        [(new Vector2(-0.9f, 0.7f), 0, 1.5f), (new Vector2(1.0f, -0.4f), 1, 1.3f), (new Vector2(-0.3f, -1.3f), 2, 1.1f), (new Vector2(1.3f, 1.3f), 3, 0.9f)]);

    public static Dish Bowl()
    {
        var bowl = MeshFactory.Lathe([new(0f, -1.45f), new(1.2f, -1.45f), new(1.3f, -1.3f), new(2.2f, -0.75f), new(2.85f, 0.15f), new(3.05f, 0.95f),
            new(3.1f, 1.1f), new(2.85f, 1.15f), new(2.6f, 0.85f)], 40);
        return new Dish("Bowl", FurnitureShapes.Combine("Bowl",
                new ShapePart(bowl, Vector3.Zero, Color.FromHex("#C4F0DA")),
                new ShapePart(MeshFactory.Torus(2.62f, 0.13f, 40, 6), new Vector3(0f, -0.2f, 0f), Color.FromHex("#FFFFFF")),
                new ShapePart(MeshFactory.Cylinder(1.25f, 0.2f, 30, 0.05f), new Vector3(0f, -1.5f, 0f), Color.FromHex("#7CCFAF"))),
            new Vector2(6f, 2.8f), 3.15f,
            [(new Vector2(-1.1f, 0.3f), 1, 1.3f), (new Vector2(0.9f, -0.4f), 0, 1.2f), (new Vector2(0.1f, 0.6f), 3, 0.8f)]);
    }

    public static Dish Mug() => new("Mug", FurnitureShapes.Combine("Mug",
            new ShapePart(MeshFactory.Cylinder(1.55f, 3.4f, 36, 0.2f), Vector3.Zero, Color.FromHex("#FFE066")),
            new ShapePart(MeshFactory.Cylinder(1.4f, 0.1f, 36, 0.02f), new Vector3(0f, 1.7f, 0f), Color.FromHex("#C98B55")),
            new ShapePart(MeshFactory.Torus(0.85f, 0.24f, 24, 10), new Vector3(1.62f, 0.1f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#FFD24D")),
            new ShapePart(MeshFactory.Torus(1.57f, 0.09f, 36, 6), new Vector3(0f, -0.9f, 0f), Color.FromHex("#FF9EC0")),
            new ShapePart(MeshFactory.Sphere(0.5f, 16, 10), new Vector3(0f, 0.35f, -1.45f), new Vector3(0.9f, 0.8f, 0.3f), Color.FromHex("#FF9EC0"))),
        new Vector2(4.6f, 3.6f), 1.7f,
        [(new Vector2(-0.6f, 0.8f), 1, 1.2f), (new Vector2(0.5f, -0.5f), 2, 1.1f), (new Vector2(-0.5f, -0.7f), 0, 0.9f)]);

    // --- pictures ---

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>The four stains, by number: tomato sauce, chocolate, crumbs and peas.</summary>
    public static Sprite? Stain(int kind) => (kind % 4) switch
    {
        0 => Sauce(),
        1 => Chocolate(),
        2 => Crumbs(),
        _ => Peas(),
    };

    private static Sprite? Sauce() => PictureCache.Get("StainSauce", 160, 160, p =>
    {
        p.Path(new VectorPath().MoveTo(40, 60).QuadTo(50, 20, 90, 30).QuadTo(130, 24, 132, 64).QuadTo(150, 96, 120, 118)
            .QuadTo(112, 150, 96, 132).QuadTo(70, 140, 56, 118).QuadTo(18, 110, 40, 60).Close(), Fill("#E8604C"));
        p.Ellipse(74, 60, 18, 10, VectorPaint.Fill(Color.white.WithAlpha(0.35f)));
        p.Circle(138, 130, 8, Fill("#E8604C"));
    });

    private static Sprite? Chocolate() => PictureCache.Get("StainChocolate", 160, 160, p =>
    {
        p.Path(new VectorPath().MoveTo(24, 96).QuadTo(30, 54, 80, 58).QuadTo(120, 40, 138, 70).QuadTo(150, 104, 110, 112)
            .QuadTo(76, 128, 50, 118).QuadTo(22, 120, 24, 96).Close(), Fill("#8B5A2B"));
        p.Path(new VectorPath().MoveTo(52, 92).QuadTo(84, 76, 118, 84), VectorPaint.Stroke(Color.FromHex("#A8703C"), 8));
    });

    private static Sprite? Crumbs() => PictureCache.Get("StainCrumbs", 160, 160, p =>
    {
        var spots = new[] { (40f, 50f, 12f), (78f, 40f, 9f), (112f, 62f, 13f), (60f, 86f, 10f), (96f, 100f, 11f), (130f, 110f, 8f), (44f, 120f, 9f), (80f, 130f, 7f) };
        foreach (var (x, y, r) in spots) p.Circle(x, y, r, Fill(r > 10f ? "#C98B55" : "#E0A869"));
    });

    private static Sprite? Peas() => PictureCache.Get("StainPeas", 160, 160, p =>
    {
        foreach (var (x, y) in new[] { (52f, 60f), (92f, 50f), (74f, 96f), (114f, 94f) })
        {
            p.Circle(x, y, 20, Fill("#6CC46F"));
            p.Circle(x - 6, y - 7, 6, VectorPaint.Fill(Color.white.WithAlpha(0.5f)));
        }
    });

    /// <summary>A clump of soap foam: white bubbles of several sizes with pale blue rims and a shine each.</summary>
    public static Sprite? Foam() => PictureCache.Get("SoapFoam", 192, 192, p =>
    {
        p.Save(Vector2.Zero, 0f, 1.5f);
        var bubbles = new[] { (64f, 70f, 34f), (36f, 56f, 22f), (92f, 52f, 24f), (46f, 92f, 18f), (88f, 94f, 20f), (66f, 34f, 18f) };
        foreach (var (x, y, r) in bubbles) p.Circle(x, y, r + 3, Fill("#BFE3FF"));
        foreach (var (x, y, r) in bubbles) p.Circle(x, y, r, Fill("#FFFFFF"));
        foreach (var (x, y, r) in bubbles) p.Ellipse(x - r * 0.35f, y - r * 0.35f, r * 0.25f, r * 0.18f, Fill("#E3F1FB"));
        p.Restore();
    });
}
