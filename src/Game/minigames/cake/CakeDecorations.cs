/*
 * Builds each decoration as one mesh out of simple tinted shapes. Template calls Model once and
 * wraps the result in a Prefab whose lambda makes the objects; Model picks a builder, which lists
 * its parts through P and joins them with FurnitureShapes.Combine. The front of a model faces
 * negative z, so faces, icing and the cut fruit lie on that side. Scattered details follow fixed
 * formulas of the loop index, so an id gives the same layout each time.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The decoration templates: one big piece for the middle of the cake's top, about 0.8 wide, standing on y = 0.
/// Each template is a root with one model child, a vertex-coloured mesh on the soft material.
/// </summary>
public static class CakeDecorations
{
    /// <summary>
    /// Shared by all templates: the colours lie in each part's tint, so a new decoration needs no
    /// material of its own.
    /// </summary>
    private static readonly Material Coloured = new(ShaderKind.Toon, Color.white) { name = "Decoration" };

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static readonly Color[] Sprinkles = [Hex("#E8505B"), Hex("#FFD23F"), Hex("#5B9BE8"), Hex("#5DBB73"), Hex("#C77DFF"), Color.white];

    public static Prefab Template(DecorationID id)
    {
        // Built outside the lambda, so that each object the lambda makes uses this one mesh;
        // another call of Template for the same id runs Model again.
        var mesh = Model(id);
        return new Prefab("Decoration " + id, () =>
        {
            var root = new GameObject("Decoration " + id);
            var model = new GameObject("Model");
            model.transform.SetParent(root.transform, false);
            model.AddComponent<MeshFilter>().mesh = mesh;
            model.AddComponent<MeshRenderer>().material = Coloured;
            return root;
        });
    }

    /// <summary>
    /// An id without an arm of its own, even a number outside the enum, falls to the bear and does
    /// not throw, so a new DecorationID shows a bear until it gets an arm here.
    /// </summary>
    public static Mesh Model(DecorationID id) => id switch
    {
        DecorationID.DONUT_1 => Donut("Pink donut", Hex("#FF8FB8"), Sprinkles),
        DecorationID.DRAGON_FRUIT => DragonFruit(),
        DecorationID.ICE_CREAM_1 => IceCream("Strawberry ice cream", Hex("#FFA3C4"), null),
        DecorationID.DONUT_2 => Donut("Chocolate donut", Hex("#6B3E26"), [Hex("#FFF4E6")]),
        DecorationID.RIBBON_2 => Bow("Gold bow", Hex("#F2C230"), Hex("#D9A514")),
        DecorationID.STRAWBERRY => GiantStrawberry(),
        DecorationID.DONUT_3 => Donut("Sprinkle donut", Hex("#FFFDF7"), Sprinkles, sprinkles: 22),
        DecorationID.ICE_CREAM_2 => IceCream("Mint ice cream", Hex("#A8E6CF"), Hex("#4A2C1D")),
        DecorationID.LULLABUN => MiniLullabun(),
        DecorationID.RIBBON_1 => Bow("Pink bow", Hex("#FF8FB8"), Hex("#F06A9A")),
        _ => Bear(),
    };

    private static ShapePart P(Mesh mesh, Vector3 at, Vector3 scale, Color tint, Vector3 euler = default) => new(mesh, at, euler, scale, tint);

    /// <summary>
    /// Radius 0.5 makes the sphere 1 across, so the scale given to P is the part's width, height
    /// and depth. Each read calls MeshFactory again.
    /// </summary>
    private static Mesh Sphere => MeshFactory.Sphere(0.5f, 20, 14);

    /// <summary>A donut standing up, tipped back a little, its icing on the front half with sprinkles on it.</summary>
    private static Mesh Donut(string name, Color icing, Color[] colours, int sprinkles = 14)
    {
        // Dough and icing use the same torus and tilt; the icing is slightly wider and sits 0.035
        // further forward, which leaves dough showing behind it.
        var dough = MeshFactory.Torus(0.26f, 0.13f, 28, 14);
        var parts = new List<ShapePart>
        {
            P(dough, new Vector3(0f, 0.42f, 0f), Vector3.One, Hex("#E7B47A"), new Vector3(70f, 0f, 0f)),
            P(dough, new Vector3(0f, 0.425f, -0.035f), new Vector3(1.04f, 1.04f, 0.75f), icing, new Vector3(70f, 0f, 0f)),
        };
        var bit = MeshFactory.Capsule(0.5f, 2f, 6, 2);
        for (var i = 0; i < sprinkles; i++)
        {
            // Even steps round the ring: 14 sprinkles stand about 25.7 degrees apart, and 0.3
            // radians turns the whole set.
            var a = i * MathF.Tau / sprinkles + 0.3f;
            // Swings between 0.19 and 0.33 around the ring's 0.26, so the sprinkles stay within
            // the tube, which spans 0.13 to 0.39.
            var r = 0.26f + 0.07f * MathF.Sin(i * 2.1f);
            // 0.94 is about the sine of 70 degrees and flattens the circle to match the tilted
            // dough; change it together with the tilt.
            var at = new Vector3(r * MathF.Cos(a), 0.42f + r * MathF.Sin(a) * 0.94f, -0.16f - 0.02f * MathF.Cos(a * 3f));
            // The remainder needs at least one colour in the array. The chocolate donut passes
            // just one, so its sprinkles all match.
            parts.Add(P(bit, at, new Vector3(0.022f, 0.03f, 0.022f), colours[i % colours.Length], new Vector3(0f, 0f, i * 47f)));
        }
        return FurnitureShapes.Combine(name, [.. parts]);
    }

    private static Mesh DragonFruit()
    {
        var parts = new List<ShapePart> { P(Sphere, new Vector3(0f, 0.36f, 0.05f), new Vector3(0.5f, 0.66f, 0.5f), Hex("#E83E8C")) };
        var cone = MeshFactory.Cone(0.5f, 1f, 10);
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f;
            // Three heights in turn, 0.2, 0.34 and 0.48, stagger the scales round the fruit.
            var y = 0.2f + (i % 3) * 0.14f;
            var at = new Vector3(0.24f * MathF.Cos(a), y, 0.05f + 0.24f * MathF.Sin(a));
            // The angles lean the cone outwards: at a = 0 it stands at +x and turns -40 degrees
            // about z, towards +x. The green tip repeats them to stay in line.
            parts.Add(P(cone, at, new Vector3(0.09f, 0.16f, 0.09f), Hex("#F05FA0"), new Vector3(40f * MathF.Sin(a), 0f, -40f * MathF.Cos(a))));
            parts.Add(P(cone, at + new Vector3(0f, 0.1f, 0f), new Vector3(0.05f, 0.08f, 0.05f), Hex("#7CCB5A"), new Vector3(40f * MathF.Sin(a), 0f, -40f * MathF.Cos(a))));
        }
        // A half leaning against it: pink skin, white flesh with black seeds, facing the front.
        var disc = MeshFactory.Cylinder(0.5f, 1f, 28);
        parts.Add(P(disc, new Vector3(0.05f, 0.22f, -0.27f), new Vector3(0.42f, 0.06f, 0.5f), Hex("#E83E8C"), new Vector3(-70f, 0f, 0f)));
        // Smaller than the pink disc and 0.03 further forward, so that a rim of skin stays visible
        // around the flesh.
        parts.Add(P(disc, new Vector3(0.05f, 0.225f, -0.3f), new Vector3(0.36f, 0.03f, 0.44f), Hex("#FFFDF7"), new Vector3(-70f, 0f, 0f)));
        var seed = MeshFactory.Sphere(0.5f, 6, 4);
        for (var i = 0; i < 14; i++)
        {
            // The remainders visit the digits in different orders, 0, 7, 4, 1 for u and 0, 3, 6, 9
            // for v, so both range from -0.45 to 0.45 and the seeds look scattered without a
            // random source.
            float u = (i * 37 % 10) / 10f - 0.45f, v = (i * 53 % 10) / 10f - 0.45f;
            parts.Add(P(seed, new Vector3(0.05f + u * 0.28f, 0.22f + v * 0.3f, -0.33f + v * 0.1f), new Vector3(0.025f), Hex("#222222")));
        }
        return FurnitureShapes.Combine("Dragon fruit", [.. parts]);
    }

    private static Mesh IceCream(string name, Color scoop, Color? chips)
    {
        // Radius and height pairs from the tip up; starting and ending at radius 0 closes the
        // solid at both ends.
        Vector2[] cone = [new(0f, 0f), new(0.2f, 0.48f), new(0.22f, 0.52f), new(0f, 0.52f)];
        var parts = new List<ShapePart>
        {
            P(MeshFactory.Lathe(cone, 20), Vector3.Zero, Vector3.One, Hex("#E2A65C")),
            P(MeshFactory.Torus(0.5f, 0.12f, 20, 8), new Vector3(0f, 0.5f, 0f), new Vector3(0.46f, 0.3f, 0.46f), Hex("#C98A45")),
            P(Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.5f, 0.46f, 0.5f), scoop),
            P(MeshFactory.Torus(0.5f, 0.2f, 20, 8), new Vector3(0f, 0.56f, 0f), new Vector3(0.48f, 0.5f, 0.48f), scoop),
            P(Sphere, new Vector3(0f, 0.96f, 0f), new Vector3(0.1f), Hex("#E8384F")),
        };
        // The waffle's crossing lines.
        var line = MeshFactory.Box(Vector3.One);
        // The cone's radius grows by 0.05 for each 0.12 of height, so each higher line is wider
        // and further forward.
        for (var i = 0; i < 3; i++)
            parts.Add(P(line, new Vector3(0f, 0.16f + i * 0.12f, -0.06f - i * 0.045f), new Vector3(0.1f + i * 0.09f, 0.015f, 0.02f), Hex("#B87A3A")));
        if (chips is { } chip)
        {
            var bit = MeshFactory.Box(Vector3.One);
            for (var i = 0; i < 12; i++)
            {
                // 2.4 radians is about 137.5 degrees, the golden angle, which keeps successive
                // chips from lining up in columns.
                var a = i * 2.4f;
                var y = 0.62f + (i % 4) * 0.06f;
                // The scoop's radius at height y: its centre is at 0.7, and 0.062 is roughly 0.25
                // squared. At y = 0.8 the root of 0.052 is 0.228, and 0.98 sinks the chip to about
                // 0.223. The floor of 0.001 keeps the root real if a height is moved off the
                // sphere.
                var r = MathF.Sqrt(MathF.Max(0.001f, 0.062f - (y - 0.7f) * (y - 0.7f))) * 0.98f;
                parts.Add(P(bit, new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)), new Vector3(0.045f, 0.03f, 0.03f), chip, new Vector3(i * 30f, i * 50f, 0f)));
            }
        }
        return FurnitureShapes.Combine(name, [.. parts]);
    }

    private static Mesh Bow(string name, Color colour, Color shade)
    {
        var loop = MeshFactory.Torus(0.5f, 0.22f, 24, 10);
        var tail = MeshFactory.RoundedBox(Vector3.One, 0.2f);
        // Left and right parts mirror each other in the signs of x and of the z angle, so change
        // them in pairs; the knot covers the place where the loops meet.
        return FurnitureShapes.Combine(name,
            P(loop, new Vector3(-0.24f, 0.5f, 0f), new Vector3(0.5f, 0.36f, 0.3f), colour, new Vector3(90f, 0f, 20f)),
            P(loop, new Vector3(0.24f, 0.5f, 0f), new Vector3(0.5f, 0.36f, 0.3f), colour, new Vector3(90f, 0f, -20f)),
            P(tail, new Vector3(-0.14f, 0.22f, 0.02f), new Vector3(0.14f, 0.4f, 0.05f), shade, new Vector3(0f, 0f, -25f)),
            P(tail, new Vector3(0.14f, 0.22f, 0.02f), new Vector3(0.14f, 0.4f, 0.05f), shade, new Vector3(0f, 0f, 25f)),
            P(Sphere, new Vector3(0f, 0.5f, -0.02f), new Vector3(0.2f, 0.2f, 0.16f), shade));
    }

    private static Mesh GiantStrawberry()
    {
        // RadiusAt reads this profile too, to seat the seeds, so the heights must rise from point
        // to point.
        Vector2[] berry = [new(0f, 0f), new(0.1f, 0.04f), new(0.24f, 0.2f), new(0.3f, 0.38f), new(0.26f, 0.52f), new(0.12f, 0.6f), new(0f, 0.61f)];
        var parts = new List<ShapePart> { P(MeshFactory.Lathe(berry, 24), Vector3.Zero, Vector3.One, Hex("#E8384F")) };
        var seed = MeshFactory.Sphere(0.5f, 6, 4);
        for (var i = 0; i < 26; i++)
        {
            var y = 0.08f + (i % 7) * 0.07f;
            var a = i * 2.4f;
            // At y = 0.29, halfway between the points at 0.2 and 0.38, the radius is 0.27, and the
            // seed's centre sits at 0.275, just outside the skin.
            var r = RadiusAt(berry, y) + 0.005f;
            parts.Add(P(seed, new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)), new Vector3(0.03f, 0.045f, 0.03f), Hex("#FFE066")));
        }
        parts.Add(P(MeshFactory.Extrude(FurnitureShapes.Star(0.24f, 0.09f, 6), 0.03f), new Vector3(0f, 0.6f, 0f), Vector3.One, Hex("#4FA65A"), new Vector3(90f, 0f, 0f)));
        parts.Add(P(MeshFactory.Cylinder(0.5f, 1f, 8), new Vector3(0f, 0.68f, 0f), new Vector3(0.04f, 0.14f, 0.04f), Hex("#3F8F4C")));
        return FurnitureShapes.Combine("Giant strawberry", [.. parts]);
    }

    /// <summary>
    /// Interpolates the radius within the first segment that holds y; the floor under the divisor
    /// keeps a level segment from dividing by zero. A height outside the profile gives 0, which is
    /// on the axis.
    /// </summary>
    private static float RadiusAt(Vector2[] profile, float y)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
            if (y >= profile[i].Y && y <= profile[i + 1].Y)
                return Mathf.Lerp(profile[i].X, profile[i + 1].X, (y - profile[i].Y) / MathF.Max(profile[i + 1].Y - profile[i].Y, 1e-4f));
        return 0f;
    }

    /// <summary>A small sitting figure of Lullabun: the round lilac bunny with long ears, a white tummy and pink cheeks.</summary>
    private static Mesh MiniLullabun()
    {
        var capsule = MeshFactory.Capsule(0.5f, 2f, 14, 6);
        var eye = Palette.Ink;
        // Details must reach beyond what they decorate: an ear's front is at z = 0.02 - 0.035 =
        // -0.015, and its blush reaches -0.03. Moving or thickening an ear means moving its blush
        // too.
        return FurnitureShapes.Combine("Mini Lullabun",
            P(Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.46f, 0.44f, 0.42f), Palette.Lilac),
            P(Sphere, new Vector3(0f, 0.22f, -0.12f), new Vector3(0.3f, 0.3f, 0.2f), Color.white),
            P(Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.44f, 0.4f, 0.4f), Palette.Lilac),
            P(capsule, new Vector3(-0.1f, 0.92f, 0.02f), new Vector3(0.1f, 0.17f, 0.07f), Palette.Lilac, new Vector3(0f, 0f, 12f)),
            P(capsule, new Vector3(0.1f, 0.92f, 0.02f), new Vector3(0.1f, 0.17f, 0.07f), Palette.Lilac, new Vector3(0f, 0f, -12f)),
            P(capsule, new Vector3(-0.1f, 0.92f, -0.015f), new Vector3(0.05f, 0.12f, 0.03f), Palette.Blush, new Vector3(0f, 0f, 12f)),
            P(capsule, new Vector3(0.1f, 0.92f, -0.015f), new Vector3(0.05f, 0.12f, 0.03f), Palette.Blush, new Vector3(0f, 0f, -12f)),
            P(Sphere, new Vector3(-0.08f, 0.64f, -0.18f), new Vector3(0.06f, 0.08f, 0.04f), eye),
            P(Sphere, new Vector3(0.08f, 0.64f, -0.18f), new Vector3(0.06f, 0.08f, 0.04f), eye),
            P(Sphere, new Vector3(-0.14f, 0.56f, -0.16f), new Vector3(0.07f, 0.04f, 0.03f), Palette.Blush),
            P(Sphere, new Vector3(0.14f, 0.56f, -0.16f), new Vector3(0.07f, 0.04f, 0.03f), Palette.Blush),
            P(Sphere, new Vector3(0f, 0.57f, -0.2f), new Vector3(0.04f, 0.03f, 0.03f), Hex("#FF7AA8")),
            P(Sphere, new Vector3(-0.13f, 0.06f, -0.12f), new Vector3(0.14f, 0.1f, 0.18f), Palette.Lilac),
            P(Sphere, new Vector3(0.13f, 0.06f, -0.12f), new Vector3(0.14f, 0.1f, 0.18f), Palette.Lilac));
    }

    /// <summary>A brown teddy bear sitting with its legs out in front.</summary>
    private static Mesh Bear()
    {
        Color fur = Hex("#A0673D"), light = Hex("#E2B98C"), dark = Hex("#3B2416");
        // The soles are centred at z = -0.27, exactly where the feet end (-0.16 - 0.11), so the
        // front half of each shows. Ears, eyes, arms and legs are pairs mirrored in x.
        return FurnitureShapes.Combine("Teddy bear",
            P(Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.42f, 0.44f, 0.38f), fur),
            P(Sphere, new Vector3(0f, 0.22f, -0.12f), new Vector3(0.26f, 0.3f, 0.18f), light),
            P(Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.38f, 0.36f), fur),
            P(Sphere, new Vector3(-0.15f, 0.78f, 0f), new Vector3(0.14f, 0.14f, 0.08f), fur),
            P(Sphere, new Vector3(0.15f, 0.78f, 0f), new Vector3(0.14f, 0.14f, 0.08f), fur),
            P(Sphere, new Vector3(-0.15f, 0.78f, -0.03f), new Vector3(0.08f, 0.08f, 0.04f), light),
            P(Sphere, new Vector3(0.15f, 0.78f, -0.03f), new Vector3(0.08f, 0.08f, 0.04f), light),
            P(Sphere, new Vector3(0f, 0.55f, -0.16f), new Vector3(0.16f, 0.12f, 0.1f), light),
            P(Sphere, new Vector3(0f, 0.58f, -0.21f), new Vector3(0.06f, 0.045f, 0.04f), dark),
            P(Sphere, new Vector3(-0.08f, 0.66f, -0.16f), new Vector3(0.045f, 0.055f, 0.03f), dark),
            P(Sphere, new Vector3(0.08f, 0.66f, -0.16f), new Vector3(0.045f, 0.055f, 0.03f), dark),
            P(Sphere, new Vector3(-0.22f, 0.3f, -0.05f), new Vector3(0.13f, 0.22f, 0.13f), fur, new Vector3(0f, 0f, -30f)),
            P(Sphere, new Vector3(0.22f, 0.3f, -0.05f), new Vector3(0.13f, 0.22f, 0.13f), fur, new Vector3(0f, 0f, 30f)),
            P(Sphere, new Vector3(-0.13f, 0.07f, -0.16f), new Vector3(0.15f, 0.13f, 0.22f), fur),
            P(Sphere, new Vector3(0.13f, 0.07f, -0.16f), new Vector3(0.15f, 0.13f, 0.22f), fur),
            P(Sphere, new Vector3(-0.13f, 0.07f, -0.27f), new Vector3(0.1f, 0.1f, 0.02f), light),
            P(Sphere, new Vector3(0.13f, 0.07f, -0.27f), new Vector3(0.1f, 0.1f, 0.02f), light));
    }
}
