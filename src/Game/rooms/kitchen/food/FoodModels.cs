/*
 * Builds the kitchen foods' 3D meshes in code from simple coloured shapes and wraps them as
 * prefabs. Template keeps one prefab per id and gives it Build as its factory; Build takes its
 * mesh from MeshOf, which runs Make only when an id has no mesh yet. Both caches are static and
 * nothing here empties them, so a mesh stays referenced after the objects that showed it are gone.
 * Make joins primitives through FurnitureShapes.Combine, and Banana, Triangle and Wedge supply the
 * shapes that need their own outline or arithmetic.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>
/// The 3D foods she eats at the table, each about half a unit across, centred on its object so that it shrinks into
/// its middle bite by bite. One shared material; the colours sit in the meshes. Meshes are made once.
/// </summary>
public static class FoodModels
{
    /// <summary>
    /// White because each ShapePart brings its own colour into the combined mesh; a tint here would
    /// belong to the ten foods alike.
    /// </summary>
    private static readonly Material Coloured = new(ShaderKind.Toon, Color.white) { name = "Food" };
    /// <summary>
    /// Filled by MeshOf on the first request for an id, so serving the same food again reuses its
    /// geometry.
    /// </summary>
    private static readonly Dictionary<FOOD_ID, Mesh> meshes = new();
    private static readonly Dictionary<FOOD_ID, Prefab> templates = new();

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// One unit across, so a part's scale is its size: the apple's (0.5, 0.46, 0.5) gives a body
    /// 0.5 wide and 0.46 high.
    /// </summary>
    private static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 16, 10);
    private static readonly Mesh Cube = MeshFactory.RoundedBox(Vector3.One, 0.12f, 2);
    /// <summary>
    /// One unit across and one high, so the scale's y is the thickness: a pancake at (0.5, 0.08,
    /// 0.5) is 0.08 thick. The cheese turns it 90 degrees about x to make its flat face look along
    /// z.
    /// </summary>
    private static readonly Mesh Disc = MeshFactory.Cylinder(0.5f, 1f, 24);

    public static Prefab Template(FOOD_ID id)
    {
        // The prefab gets a factory that captures the id, not a finished object; the chained
        // assignment stores the new prefab and hands it back in one step.
        if (!templates.TryGetValue(id, out var template)) templates[id] = template = new Prefab("Food " + id, () => Build(id));
        return template;
    }

    public static Mesh MeshOf(FOOD_ID id)
    {
        if (!meshes.TryGetValue(id, out var mesh)) meshes[id] = mesh = Make(id);
        return mesh;
    }

    private static GameObject Build(FOOD_ID id)
    {
        var go = new GameObject("Food " + id);
        // The object is new on each call, but the mesh is the cached one, so editing its vertices
        // through one food would change the others of that id.
        go.AddComponent<MeshFilter>().mesh = MeshOf(id);
        go.AddComponent<MeshRenderer>().material = Coloured;
        return go;
    }

    /// <summary>
    /// Part order is mesh, position, rotation in degrees, scale, colour; where only two vectors are
    /// given, the second is the scale and there is no rotation. Keep the parts balanced around the
    /// origin, since the food shrinks towards it. An id outside the ten gets the plain shared Ball,
    /// which is a full unit across, about twice the size of a real food.
    /// </summary>
    private static Mesh Make(FOOD_ID id) => id switch
    {
        FOOD_ID.FOOD_1 => FurnitureShapes.Combine("Apple",
            new ShapePart(Ball, Vector3.Zero, new Vector3(0.5f, 0.46f, 0.5f), C("#E8394D")),
            new ShapePart(MeshFactory.Capsule(0.025f, 0.16f, 6, 2), new Vector3(0.01f, 0.26f, 0f), new Vector3(0f, 0f, -12f), Vector3.One, C("#8B5A2B")),
            new ShapePart(Ball, new Vector3(0.08f, 0.27f, 0f), new Vector3(0f, 0f, -30f), new Vector3(0.14f, 0.05f, 0.08f), C("#5DBB63"))),
        FOOD_ID.FOOD_2 => Banana(),
        FOOD_ID.FOOD_3 => FurnitureShapes.Combine("Carrot",
            new ShapePart(MeshFactory.Cone(0.11f, 0.55f, 16), new Vector3(0f, -0.26f, 0f), new Vector3(0f, 0f, 180f), Vector3.One, C("#FF8C2E")),
            new ShapePart(Ball, new Vector3(-0.04f, 0.34f, 0f), new Vector3(0f, 0f, 20f), new Vector3(0.06f, 0.2f, 0.06f), C("#4FA65A")),
            new ShapePart(Ball, new Vector3(0.04f, 0.34f, 0f), new Vector3(0f, 0f, -20f), new Vector3(0.06f, 0.2f, 0.06f), C("#5DBB63"))),
        FOOD_ID.FOOD_4 => FurnitureShapes.Combine("Cheese",
            new ShapePart(MeshFactory.Extrude([new(-0.28f, -0.14f), new(0.28f, -0.14f), new(0.28f, 0.14f)], 0.36f), new Vector3(0f, 0f, 0.18f), C("#FFD23F")),
            new ShapePart(Disc, new Vector3(0.12f, -0.05f, -0.005f), new Vector3(90f, 0f, 0f), new Vector3(0.08f, 0.02f, 0.08f), C("#E8B524")),
            new ShapePart(Disc, new Vector3(0.2f, 0.06f, -0.005f), new Vector3(90f, 0f, 0f), new Vector3(0.06f, 0.02f, 0.06f), C("#E8B524"))),
        FOOD_ID.FOOD_5 => FurnitureShapes.Combine("Sandwich",
            new ShapePart(Triangle(0.06f), new Vector3(0f, -0.1f, 0f), C("#E0A869")),
            new ShapePart(Triangle(0.03f), new Vector3(0f, -0.05f, 0f), new Vector3(1.06f, 1f, 1.06f), C("#6CC46F")),
            new ShapePart(Triangle(0.03f), new Vector3(0f, -0.02f, 0f), C("#E8394D")),
            new ShapePart(Triangle(0.03f), new Vector3(0f, 0.01f, 0f), C("#FFD23F")),
            new ShapePart(Triangle(0.06f), new Vector3(0f, 0.06f, 0f), C("#E0A869"))),
        FOOD_ID.FOOD_6 => FurnitureShapes.Combine("Pizza",
            new ShapePart(MeshFactory.Extrude([new(0f, -0.3f), new(-0.22f, 0.22f), new(0.22f, 0.22f)], 0.05f), new Vector3(0f, 0f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, C("#FFD23F")),
            new ShapePart(MeshFactory.Capsule(0.045f, 0.5f, 10, 3), new Vector3(0f, 0f, 0.22f), new Vector3(0f, 0f, 90f), Vector3.One, C("#E0A869")),
            new ShapePart(Disc, new Vector3(-0.06f, 0.03f, 0.06f), new Vector3(0.09f, 0.02f, 0.09f), C("#C8323F")),
            new ShapePart(Disc, new Vector3(0.07f, 0.03f, 0.1f), new Vector3(0.08f, 0.02f, 0.08f), C("#C8323F")),
            new ShapePart(Disc, new Vector3(0f, 0.03f, -0.08f), new Vector3(0.07f, 0.02f, 0.07f), C("#C8323F"))),
        FOOD_ID.FOOD_7 => FurnitureShapes.Combine("Pancakes",
            new ShapePart(Disc, new Vector3(0f, -0.15f, 0f), new Vector3(0.5f, 0.08f, 0.5f), C("#E8A452")),
            new ShapePart(Disc, new Vector3(0f, -0.06f, 0f), new Vector3(0.48f, 0.08f, 0.48f), C("#F0B466")),
            new ShapePart(Disc, new Vector3(0f, 0.03f, 0f), new Vector3(0.47f, 0.08f, 0.47f), C("#E8A452")),
            new ShapePart(Disc, new Vector3(0f, 0.09f, 0f), new Vector3(0.4f, 0.03f, 0.4f), C("#B8672B")),
            new ShapePart(Cube, new Vector3(0f, 0.13f, 0f), new Vector3(0.12f, 0.06f, 0.09f), C("#FFE98A"))),
        FOOD_ID.FOOD_8 => FurnitureShapes.Combine("Watermelon",
            new ShapePart(Wedge(0.3f), new Vector3(0f, -0.05f, 0.06f), C("#3F9E4C")),
            new ShapePart(Wedge(0.27f), new Vector3(0f, -0.03f, 0.04f), new Vector3(1f, 1f, 1.1f), C("#F2546A")),
            new ShapePart(Ball, new Vector3(-0.08f, 0.06f, -0.02f), new Vector3(0.03f, 0.045f, 0.03f), C("#2B2B3A")),
            new ShapePart(Ball, new Vector3(0.08f, 0.06f, -0.02f), new Vector3(0.03f, 0.045f, 0.03f), C("#2B2B3A")),
            new ShapePart(Ball, new Vector3(0f, 0.12f, -0.02f), new Vector3(0.03f, 0.045f, 0.03f), C("#2B2B3A"))),
        FOOD_ID.FOOD_9 => FurnitureShapes.Combine("Cupcake",
            new ShapePart(MeshFactory.Lathe([new(0f, 0f), new(0.15f, 0f), new(0.21f, 0.22f), new(0f, 0.22f)], 20), new Vector3(0f, -0.25f, 0f), C("#7FB8F0")),
            new ShapePart(Ball, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.24f, 0.46f), C("#FF9EC0")),
            new ShapePart(Ball, new Vector3(0f, 0.13f, 0f), new Vector3(0.3f, 0.18f, 0.3f), C("#FFB8D2")),
            new ShapePart(Ball, new Vector3(0f, 0.25f, 0f), new Vector3(0.12f), C("#E02B3A"))),
        FOOD_ID.FOOD_10 => FurnitureShapes.Combine("Ice cream",
            new ShapePart(MeshFactory.Cone(0.13f, 0.38f, 16), new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0f, 180f), Vector3.One, C("#E8B06A")),
            new ShapePart(Ball, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f), C("#FFF4E6")),
            new ShapePart(Ball, new Vector3(0.02f, 0.22f, 0f), new Vector3(0.1f), C("#E02B3A"))),
        _ => Ball,
    };

    /// <summary>
    /// Strings seven overlapping balls along an arc of radius 0.3, hanging like a smile, and adds a
    /// stalk at the left end.
    /// </summary>
    private static Mesh Banana()
    {
        var parts = new List<ShapePart>();
        for (var i = 0; i < 7; i++)
        {
            // Angle from straight down, in radians: i = 0 gives -0.84, i = 3 gives 0 and i = 6
            // gives 0.84. Neighbours lie 0.3 * 0.28 = 0.084 apart along the arc, less than a
            // ball's length of 0.14, so no gaps show.
            var a = (i - 3) * 0.28f;
            // Thins towards both ends: 0.11 in the middle, 0.065 at i = 0 and i = 6.
            var thick = 0.11f - MathF.Abs(i - 3) * 0.015f;
            // The 0.2 lifts the arc so it lies around the origin: the middle ball is at y = -0.1,
            // the end ones at about (±0.22, 0). 57.3 turns radians into degrees, so each ball
            // tilts along the curve, the last by about 48 degrees.
            parts.Add(new ShapePart(Ball, new Vector3(MathF.Sin(a) * 0.3f, -MathF.Cos(a) * 0.3f + 0.2f, 0f), new Vector3(0f, 0f, a * 57.3f), new Vector3(0.14f, thick * 1.8f, 0.14f), C("#FFD93B")));
        }
        // Sits just beyond the first ball, up and to the left, and leans to carry on the curve.
        parts.Add(new ShapePart(MeshFactory.Capsule(0.025f, 0.1f, 6, 2), new Vector3(-0.3f, 0.12f, 0f), new Vector3(0f, 0f, 60f), Vector3.One, C("#8B5A2B")));
        return FurnitureShapes.Combine("Banana", parts.ToArray());
    }

    /// <summary>A sandwich triangle lying flat, <paramref name="thickness"/> high.</summary>
    private static Mesh Triangle(float thickness) =>
        FurnitureShapes.Flat("Sandwich layer", [new(-0.26f, -0.2f), new(0.26f, -0.2f), new(0f, 0.26f)], thickness, Color.white);

    /// <summary>A melon slice standing up: a half disc, its round side down.</summary>
    private static Mesh Wedge(float radius)
    {
        // Twelve steps of 15 degrees need thirteen points, as both ends of the half circle are
        // included.
        var points = new Vector2[13];
        // From pi to two pi the sine is zero or negative, so the arc hangs below the flat edge at
        // y = 0.15. Radius 0.3 gives ends at x = ±0.39 and a lowest point of y = -0.15. The flat
        // edge stays at 0.15 for any radius, so the smaller flesh wedge leaves rind showing round
        // the curve.
        for (var s = 0; s <= 12; s++) points[s] = new Vector2(MathF.Cos(MathF.PI + s * MathF.PI / 12) * radius * 1.3f, MathF.Sin(MathF.PI + s * MathF.PI / 12) * radius + 0.15f);
        return MeshFactory.Extrude(points, 0.12f);
    }
}
