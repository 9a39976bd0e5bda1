/*
 * Turns a topping id into a prefab whose small pieces stand in one ring. Template picks the piece
 * maker, count, radius, tilt and jitter; Ring calls the maker once per index, keeps the meshes,
 * and gives the Prefab a delegate that lays them out as child objects. The layout depends only on
 * the index and fixed arithmetic, so an id gives the same arrangement each time. The makers scale
 * and place simple shapes through P and merge them with FurnitureShapes.Combine, with the colours
 * in the parts and not in the material.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The topping templates: many small pieces scattered in rings over the cover, each piece a child of the template's
/// root standing on y = 0 (the cover's top). The pieces are vertex-coloured meshes on one soft material; the angles
/// stay clear of the slice's edges, so a piece is either on the slice or on the cake.
/// </summary>
public static class CakeToppings
{
    /// <summary>
    /// Shared by the pieces of all toppings, and white so that the parts' own tints show unchanged.
    /// </summary>
    private static readonly Material Coloured = new(ShaderKind.Toon, Color.white) { name = "Topping" };

    /// <summary>
    /// Lollipops take entries 0, 2 and 4 by fixed index, so at least five colours are needed; the
    /// other users wrap round the length.
    /// </summary>
    private static readonly Color[] Bright = [Hex("#E8505B"), Hex("#FFD23F"), Hex("#5B9BE8"), Hex("#5DBB73"), Hex("#FF9F2E"), Hex("#C77DFF")];

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Each call builds new meshes; CakeTables keeps the result. k is the piece's index: k % 3 * 2
    /// means (k % 3) * 2 and gives red, blue, orange. Alternating pieces need an even count, or the
    /// last would match the first beside it. RAINBOW_CHIPS, like any unlisted id, lands in the
    /// default.
    /// </summary>
    public static Prefab Template(ToppingID id) => id switch
    {
        ToppingID.BLUEBERRY => Ring(id, 14, 0.82f, _ => Blueberry(), jitter: 0.1f),
        ToppingID.CREAM => Ring(id, 12, 0.86f, _ => Swirl(Color.white)),
        ToppingID.COOKIE => Ring(id, 10, 0.84f, _ => Cookie(), tilt: 55f),
        ToppingID.M_AND_MS => Ring(id, 16, 0.8f, k => Drop(Bright[k % Bright.Length]), jitter: 0.12f),
        ToppingID.RASPBERRY_AND_CREAM => Ring(id, 12, 0.84f, k => k % 2 == 0 ? Raspberry() : Swirl(Color.white, 0.08f)),
        ToppingID.ORANGE => Ring(id, 10, 0.86f, _ => OrangeSlice(), tilt: 70f),
        ToppingID.LOLLIPOP => Ring(id, 8, 0.8f, k => Lollipop(Bright[k % 3 * 2])),
        ToppingID.STAR_FRUIT => Ring(id, 10, 0.86f, _ => StarFruit(), tilt: 65f),
        ToppingID.STARS => Ring(id, 16, 0.78f, k => SugarStar(k % 2 == 0 ? Hex("#FFD84D") : Color.white), jitter: 0.14f),
        ToppingID.STRAWBERRY => Ring(id, 10, 0.84f, _ => StrawberryHalf(), tilt: 35f),
        _ => Ring(id, 26, 0.72f, k => Sprinkle(Bright[k % Bright.Length]), jitter: 0.3f),
    };

    /// <summary>A template of <paramref name="count"/> pieces round a ring, each turned to face outwards (and tipped back
    /// by <paramref name="tilt"/>), with a fixed pseudo-random wobble of the radius.</summary>
    private static Prefab Ring(ToppingID id, int count, float radius, Func<int, Mesh> piece, float tilt = 0f, float jitter = 0f)
    {
        // Made outside the delegate, so that each root it builds uses the same meshes.
        var meshes = new Mesh[count];
        for (var k = 0; k < count; k++) meshes[k] = piece(k);
        return new Prefab("Topping " + id, () =>
        {
            var root = new GameObject("Topping " + id);
            for (var k = 0; k < count; k++)
            {
                // The half step centres a piece in its share of the circle: 8 pieces get 22.5,
                // 67.5 and so on up to 337.5 degrees.
                var angle = (k + 0.5f) * 360f / count;
                // Keep clear of the slice's cut lines: a piece sitting on one would look sliced through.
                if (MathF.Abs(angle - CakeMeshes.SliceFrom) < 5f || MathF.Abs(angle - CakeMeshes.SliceTo) < 5f) angle += 6f;
                // The remainder runs from 0 to 10, so the wobble stays within half the jitter
                // either way. For blueberry 0, 13 % 11 = 2 gives 0.1 * (0.2 - 0.5) = -0.03 and a
                // radius of 0.79.
                var wobble = jitter * (((k * 7919 + 13) % 11) / 10f - 0.5f);
                var r = radius + wobble;
                var a = angle * Mathf.Deg2Rad;
                var go = new GameObject("Piece " + k);
                go.transform.SetParent(root.transform, false);
                // Angle 0 lies on +X and grows towards +Z. The yaw below adds a twist of 0 to 29
                // degrees to the outward direction, so that pieces look less regular: piece 5 gets
                // 185 % 30 = 5.
                go.transform.localPosition = new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
                // Facing outwards: the piece's +Z points away from the middle.
                go.transform.localEulerAngles = new Vector3(-tilt, 90f - angle + (k * 37 % 30), 0f);
                go.AddComponent<MeshFilter>().mesh = meshes[k];
                go.AddComponent<MeshRenderer>().material = Coloured;
            }
            return root;
        });
    }

    /// <summary>
    /// Takes the angles last so that upright parts can omit them, whereas ShapePart wants them
    /// before the scale. Both are Vector3, so a mix-up still compiles.
    /// </summary>
    private static ShapePart P(Mesh mesh, Vector3 at, Vector3 scale, Color tint, Vector3 euler = default) => new(mesh, at, euler, scale, tint);

    private static Mesh Blueberry()
    {
        var ball = MeshFactory.Sphere(0.5f, 14, 10);
        return FurnitureShapes.Combine("Blueberry",
            P(ball, new Vector3(0f, 0.085f, 0f), new Vector3(0.18f), Hex("#3E4C9E")),
            P(MeshFactory.Torus(0.5f, 0.3f, 10, 6), new Vector3(0f, 0.165f, 0f), new Vector3(0.06f, 0.04f, 0.06f), Hex("#27306B")));
    }

    private static Mesh Swirl(Color colour, float size = 0.12f) =>
        FurnitureShapes.Combine("Cream swirl", P(CakeMeshes.Swirl("Swirl", 1f, 1f), Vector3.Zero, new Vector3(size, size * 1.3f, size), colour));

    private static Mesh Cookie()
    {
        var chip = MeshFactory.Sphere(0.5f, 8, 6);
        // The quarter turn stands the disc on edge, its faces towards +Z and -Z. It is 0.05 thick,
        // so its face is at z = -0.025 and the chips, centred at -0.03, stick out on that side
        // only.
        var parts = new List<ShapePart> { P(MeshFactory.Cylinder(0.5f, 1f, 20, 0.1f), new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.05f, 0.3f), Hex("#D9A066"), new Vector3(90f, 0f, 0f)) };
        foreach (var (x, y) in new[] { (-0.06f, 0.2f), (0.05f, 0.13f), (0.02f, 0.24f), (-0.03f, 0.1f) })
            parts.Add(P(chip, new Vector3(x, y, -0.03f), new Vector3(0.045f), Hex("#5A3522")));
        return FurnitureShapes.Combine("Cookie", [.. parts]);
    }

    /// <summary>
    /// The centre height is half the 0.08 thickness, which rests the drop on y = 0.
    /// </summary>
    private static Mesh Drop(Color colour) =>
        FurnitureShapes.Combine("Chocolate drop", P(MeshFactory.Sphere(0.5f, 14, 8), new Vector3(0f, 0.04f, 0f), new Vector3(0.16f, 0.08f, 0.16f), colour));

    private static Mesh Raspberry()
    {
        var bead = MeshFactory.Sphere(0.5f, 8, 6);
        var parts = new List<ShapePart>();
        for (var i = 0; i < 9; i++)
        {
            // 2.4 radians is close to the golden angle, about 137.5 degrees, so successive beads
            // do not stack in columns.
            var a = i * 2.4f;
            var y = 0.04f + i * 0.018f;
            // Narrows the berry towards the top: from 0.055 at the first bead to about 0.018 at
            // the ninth.
            var r = 0.055f * (1f - i / 12f);
            parts.Add(P(bead, new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)), new Vector3(0.07f), i % 2 == 0 ? Hex("#D6325A") : Hex("#E84A6F")));
        }
        return FurnitureShapes.Combine("Raspberry", [.. parts]);
    }

    private static Mesh OrangeSlice()
    {
        // One disc serves rind and flesh. The flesh is shifted to -Z and slightly thicker, so it
        // shows at -0.0265 in front of the rind's -0.02 but stays hidden at the back; the crossed
        // bars lie just in front of it.
        var disc = MeshFactory.Cylinder(0.5f, 1f, 24);
        return FurnitureShapes.Combine("Orange slice",
            P(disc, new Vector3(0f, 0.15f, 0f), new Vector3(0.32f, 0.04f, 0.32f), Hex("#FF9F2E"), new Vector3(90f, 0f, 0f)),
            P(disc, new Vector3(0f, 0.15f, -0.004f), new Vector3(0.27f, 0.045f, 0.27f), Hex("#FFC766"), new Vector3(90f, 0f, 0f)),
            P(MeshFactory.Box(Vector3.One), new Vector3(0f, 0.15f, -0.03f), new Vector3(0.25f, 0.012f, 0.005f), Hex("#FFE8B0")),
            P(MeshFactory.Box(Vector3.One), new Vector3(0f, 0.15f, -0.03f), new Vector3(0.012f, 0.25f, 0.005f), Hex("#FFE8B0")));
    }

    private static Mesh Lollipop(Color colour)
    {
        // The three discs have faces at z = -0.025, -0.0375 and -0.05, so each smaller one shows
        // in front of the last.
        var disc = MeshFactory.Cylinder(0.5f, 1f, 24);
        return FurnitureShapes.Combine("Lollipop",
            P(MeshFactory.Cylinder(0.5f, 1f, 8), new Vector3(0f, 0.14f, 0f), new Vector3(0.025f, 0.28f, 0.025f), Color.white),
            P(disc, new Vector3(0f, 0.34f, 0f), new Vector3(0.26f, 0.05f, 0.26f), colour, new Vector3(90f, 0f, 0f)),
            P(disc, new Vector3(0f, 0.34f, -0.01f), new Vector3(0.18f, 0.055f, 0.18f), Color.white, new Vector3(90f, 0f, 0f)),
            P(disc, new Vector3(0f, 0.34f, -0.02f), new Vector3(0.1f, 0.06f, 0.1f), colour, new Vector3(90f, 0f, 0f)));
    }

    /// <summary>
    /// The inner star is 0.005 thicker than the outer one; equal faces would lie in one plane and
    /// flicker.
    /// </summary>
    private static Mesh StarFruit() =>
        FurnitureShapes.Combine("Star fruit",
            P(MeshFactory.Extrude(FurnitureShapes.Star(0.16f, 0.08f), 0.05f), new Vector3(0f, 0.15f, 0f), Vector3.One, Hex("#FFD84D")),
            P(MeshFactory.Extrude(FurnitureShapes.Star(0.1f, 0.05f), 0.055f), new Vector3(0f, 0.15f, 0f), Vector3.One, Hex("#FFF1A0")));

    private static Mesh SugarStar(Color colour) =>
        FurnitureShapes.Combine("Sugar star", P(MeshFactory.Extrude(FurnitureShapes.Star(0.08f, 0.04f), 0.035f), new Vector3(0f, 0.02f, 0f), Vector3.One, colour, new Vector3(90f, 0f, 0f)));

    private static Mesh StrawberryHalf()
    {
        // Half the outline, turned round the Y axis; it starts and ends at x = 0, which closes the
        // berry at tip and top.
        Vector2[] berry = [new(0f, 0f), new(0.05f, 0.02f), new(0.1f, 0.09f), new(0.12f, 0.17f), new(0.09f, 0.23f), new(0f, 0.25f)];
        return FurnitureShapes.Combine("Strawberry half",
            P(MeshFactory.Lathe(berry, 16), Vector3.Zero, new Vector3(1f, 1f, 0.55f), Hex("#E8384F")),
            P(MeshFactory.Lathe(berry, 16), new Vector3(0f, 0.01f, -0.01f), new Vector3(0.75f, 0.85f, 0.5f), Hex("#FFB3BF")),
            P(MeshFactory.Extrude(FurnitureShapes.Star(0.08f, 0.03f, 6), 0.02f), new Vector3(0f, 0.25f, 0f), Vector3.One, Hex("#4FA65A"), new Vector3(90f, 0f, 0f)));
    }

    /// <summary>
    /// The quarter turn lays the capsule down, and the centre height of 0.02 is half its 0.04
    /// thickness, so it rests on the cover.
    /// </summary>
    private static Mesh Sprinkle(Color colour) =>
        FurnitureShapes.Combine("Sprinkle", P(MeshFactory.Capsule(0.5f, 2f, 8, 3), new Vector3(0f, 0.02f, 0f), new Vector3(0.04f, 0.05f, 0.04f), colour, new Vector3(90f, 0f, 0f)));
}
