using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The factory hall round the cake: a pastel tiled floor and striped walls, the belt under the plate, the hopper and
/// nozzles overhead, the oven on the left and the mixer on the right, all chunky and rounded in the dollhouse style.
/// Each machine's still parts are one vertex-coloured mesh, so the hall costs few draws; only what moves or glows
/// (gears, whisk, lamps, the oven's window) stands apart.
/// </summary>
public static class CakeFactoryArt
{
    private static readonly Material Coloured = new(ShaderKind.Toon, Color.white) { name = "Factory" };

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static ShapePart P(Mesh mesh, Vector3 at, Vector3 size, string hex, Vector3 euler = default) => new(mesh, at, euler, size, Hex(hex));

    /// <summary>A node at <paramref name="at"/> holding the parts merged into one mesh; returns the node, for what moves with it.</summary>
    private static Transform Merge(Transform parent, string name, Vector3 at, Vector3 euler, params ShapePart[] parts)
    {
        var node = SceneNodes.Node(name, parent, at, euler);
        SceneNodes.Look(node, name + " parts", FurnitureShapes.Combine(name, parts), Coloured, Vector3.Zero, Vector3.One);
        return node;
    }

    private static MeshRenderer Put(Transform parent, string name, Mesh mesh, Material m, Vector3 at, Vector3 size, Vector3 euler = default) =>
        SceneNodes.Look(parent, name, mesh, m, at, size, euler == default ? null : Rotation.Euler(euler));

    public static CakeMachines Build(Transform parent)
    {
        var hall = SceneNodes.Node("Factory", parent, Vector3.Zero);
        var machines = hall.gameObject.AddComponent<CakeMachines>();
        Room(hall);
        Belt(hall);
        var box = MeshFactory.RoundedBox(Vector3.One, 0.2f);
        var ball = MeshFactory.Sphere(0.5f, 14, 10);
        var disc = MeshFactory.Cylinder(0.5f, 1f, 20);

        // Overhead: the hopper with its chute, which drops the sponge; its lamps breathe and its gears turn.
        var hopper = Merge(hall, "Hopper", new Vector3(0f, 5.4f, 0.4f), Vector3.Zero,
            P(box, Vector3.Zero, new Vector3(3.2f, 1.3f, 1.6f), "#FFB8D2"),
            P(box, new Vector3(0f, -0.45f, -0.02f), new Vector3(3.3f, 0.3f, 1.65f), "#FFF4E6"),
            P(MeshFactory.Lathe([new(0.5f, 0f), new(0.95f, 0.7f), new(0f, 0.7f)], 20), new Vector3(0f, -1.35f, 0f), Vector3.One, "#C9B3F2"));
        var lamps = new List<Material>();
        for (var i = 0; i < 3; i++)
        {
            var lamp = new Material(ShaderKind.Toon, i == 1 ? Palette.Mint : Palette.Lemon) { name = "Lamp " + i };
            lamp.SetColor(Material.GlowColorProperty, Color.white);
            lamps.Add(lamp);
            Put(hopper, "Lamp " + i, ball, lamp, new Vector3(-0.9f + i * 0.9f, 0.1f, -0.82f), new Vector3(0.32f));
        }
        var gear = Gear();
        var gears = new[]
        {
            Put(hopper, "Gear left", gear, Paint("#FFD24D"), new Vector3(-1.95f, 0.1f, -0.2f), new Vector3(0.9f)).transform,
            Put(hopper, "Gear right", gear, Paint("#7FB8F0"), new Vector3(1.95f, 0.1f, -0.2f), new Vector3(0.9f)).transform,
        };

        // The cream nozzle on an arm from the right, the glaze jug on the left, the topping shaker high at the back.
        var nozzle = Merge(hall, "Cream nozzle", new Vector3(1.7f, 3.3f, 0.2f), Vector3.Zero,
            P(box, new Vector3(0.9f, 0.4f, 0f), new Vector3(1.8f, 0.22f, 0.3f), "#A7D8F5"),
            P(MeshFactory.Lathe([new(0f, -0.7f), new(0.08f, -0.62f), new(0.42f, 0f), new(0.46f, 0.3f), new(0f, 0.42f)], 18), Vector3.Zero, Vector3.One, "#FFFFFF"),
            P(MeshFactory.Cone(0.12f, 0.25f, 10), new Vector3(0f, -0.78f, 0f), Vector3.One, "#9C7BD1", new Vector3(180f, 0f, 0f)));
        var jug = Merge(hall, "Glaze jug", new Vector3(-1.8f, 3.2f, 0.2f), new Vector3(0f, 0f, -18f),
            P(MeshFactory.Lathe([new(0f, 0f), new(0.36f, 0.02f), new(0.44f, 0.4f), new(0.34f, 0.72f), new(0.42f, 0.82f), new(0f, 0.82f)], 18),
                new Vector3(0f, -0.4f, 0f), Vector3.One, "#FFE79A"),
            P(MeshFactory.Cone(0.14f, 0.3f, 10), new Vector3(0.4f, 0.3f, 0f), Vector3.One, "#F2B620", new Vector3(0f, 0f, -70f)),
            P(box, new Vector3(-0.9f, 0.2f, 0f), new Vector3(1.6f, 0.22f, 0.3f), "#A7D8F5"));
        var shaker = Merge(hall, "Topping shaker", new Vector3(0.9f, 4.2f, 1.2f), Vector3.Zero,
            P(MeshFactory.Cylinder(0.32f, 0.7f, 16, 0.08f), Vector3.Zero, Vector3.One, "#A8E6CF"),
            P(ball, new Vector3(0f, -0.42f, 0f), new Vector3(0.6f, 0.3f, 0.6f), "#FF9B85"));

        // Oven at the left with its warm round window, mixer at the right with its turning whisk.
        var ovenParts = new List<ShapePart>
        {
            P(box, new Vector3(0f, 1.2f, 0f), new Vector3(1.9f, 2.4f, 1.6f), "#FF9EC0"),
            P(MeshFactory.Torus(0.55f, 0.07f, 24, 8), new Vector3(0f, 1.15f, -0.82f), Vector3.One, "#FFF4E6", new Vector3(90f, 0f, 0f)),
        };
        for (var i = 0; i < 3; i++) ovenParts.Add(P(disc, new Vector3(-0.5f + i * 0.5f, 2.1f, -0.82f), new Vector3(0.22f, 0.08f, 0.22f), "#9C7BD1", new Vector3(90f, 0f, 0f)));
        var oven = Merge(hall, "Oven", new Vector3(-3.3f, 0f, 1.6f), new Vector3(0f, 20f, 0f), [.. ovenParts]);
        Put(oven, "Window", disc, new Material(ShaderKind.Unlit, Hex("#FFC46B")) { name = "Oven glow" }, new Vector3(0f, 1.15f, -0.8f), new Vector3(1.1f, 0.06f, 1.1f),
            new Vector3(90f, 0f, 0f));

        var mixer = Merge(hall, "Mixer", new Vector3(3.3f, 0f, 1.6f), new Vector3(0f, -20f, 0f),
            P(box, new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.6f, 1.5f), "#A7D8F5"),
            P(box, new Vector3(0.55f, 1.5f, 0.3f), new Vector3(0.5f, 2.2f, 0.6f), "#A7D8F5"),
            P(box, new Vector3(0.1f, 2.55f, 0.1f), new Vector3(1.5f, 0.6f, 0.8f), "#7FB8F0"),
            P(MeshFactory.Lathe([new(0f, 0f), new(0.35f, 0.02f), new(0.62f, 0.35f), new(0.7f, 0.8f), new(0.6f, 0.8f), new(0f, 0.1f)], 20),
                new Vector3(-0.15f, 0.6f, 0f), Vector3.One, "#FFFFFF"),
            P(MeshFactory.Cylinder(0.62f, 0.1f, 20), new Vector3(-0.15f, 1.25f, 0f), Vector3.One, "#FFF0B5"));
        var wires = new List<ShapePart>();
        for (var i = 0; i < 3; i++) wires.Add(P(MeshFactory.Torus(0.5f, 0.04f, 16, 6), Vector3.Zero, new Vector3(0.36f, 0.8f, 0.36f), "#DDE1EE", new Vector3(90f, i * 60f, 0f)));
        wires.Add(P(MeshFactory.Cylinder(0.5f, 1f, 8), new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 0.8f, 0.08f), "#DDE1EE"));
        var whisk = Merge(mixer, "Whisk", new Vector3(-0.15f, 1.55f, 0f), Vector3.Zero, [.. wires]);

        machines.gears = gears;
        machines.whisk = whisk;
        machines.lamps = [.. lamps];
        // Each step's machine: the hopper bakes (the cream step opens the sponge), the nozzle pipes, the jug pours, the shaker scatters.
        machines.workers = [null, hopper, nozzle, jug, shaker, hopper];
        return machines;
    }

    private static Material Paint(string hex) => new(ShaderKind.Toon, Hex(hex)) { name = "Gear " + hex };

    private static void Room(Transform hall)
    {
        Put(hall, "Floor", MeshFactory.Box(Vector3.One),
            new Material(ShaderKind.Toon, Color.white, FurniturePatterns.Checks("Factory floor", Hex("#FFF4E6"), Hex("#FFD2B3"), 32)) { name = "Floor", mainTextureScale = new Vector2(6f, 8f) },
            new Vector3(0f, -0.6f, -2f), new Vector3(18f, 0.2f, 24f));
        var wall = new Material(ShaderKind.Toon, Color.white, FurniturePatterns.Stripes("Factory wall", Hex("#C9F0E0"), Hex("#E9FBF3"), 24))
            { name = "Wall", mainTextureScale = new Vector2(6f, 3f) };
        Put(hall, "Back wall", MeshFactory.Box(Vector3.One), wall, new Vector3(0f, 4.5f, 5f), new Vector3(16f, 10.4f, 0.2f));
        // The skirting, the round window's frame and cloud, and the bunting along the top: one mesh.
        var parts = new List<ShapePart>
        {
            P(MeshFactory.Box(Vector3.One), new Vector3(0f, -0.2f, 4.85f), new Vector3(16f, 0.6f, 0.2f), "#FFB8D2"),
            P(MeshFactory.Torus(1.1f, 0.12f, 32, 8), new Vector3(-3.2f, 5.2f, 4.8f), Vector3.One, "#FFFFFF", new Vector3(90f, 0f, 0f)),
            P(MeshFactory.Sphere(0.5f, 14, 8), new Vector3(-3.4f, 5.0f, 4.78f), new Vector3(0.9f, 0.45f, 0.1f), "#FFFFFF"),
            P(MeshFactory.Sphere(0.5f, 14, 8), new Vector3(-2.9f, 5.15f, 4.78f), new Vector3(0.6f, 0.4f, 0.1f), "#FFFFFF"),
        };
        string[] flags = ["#FF9EC0", "#FFE79A", "#A8E6CF", "#A7D8F5", "#C9B3F2"];
        var flag = MeshFactory.Extrude([new(-0.3f, 0f), new(0.3f, 0f), new(0f, -0.55f)], 0.04f);
        for (var i = 0; i < 13; i++)
        {
            var x = -6f + i;
            parts.Add(P(flag, new Vector3(x, 7.6f - 0.25f * MathF.Cos(x / 6f * MathF.PI * 0.5f), 4.8f), Vector3.One, flags[i % flags.Length]));
        }
        Merge(hall, "Wall trim", Vector3.Zero, Vector3.Zero, [.. parts]);
        Put(hall, "Window", MeshFactory.Cylinder(0.5f, 1f, 32), new Material(ShaderKind.Unlit, Palette.Sky) { name = "Sky" }, new Vector3(-3.2f, 5.2f, 4.85f),
            new Vector3(2.2f, 0.05f, 2.2f), new Vector3(90f, 0f, 0f));
    }

    private static void Belt(Transform hall)
    {
        var parts = new List<ShapePart>
        {
            P(MeshFactory.RoundedBox(Vector3.One, 0.15f), new Vector3(0f, -0.1f, 0f), new Vector3(9f, 0.4f, 2.6f), "#9C7BD1"),
            P(MeshFactory.RoundedBox(Vector3.One, 0.08f), new Vector3(0f, 0.12f, 0f), new Vector3(9.2f, 0.16f, 2.3f), "#6E6A85"),
        };
        var roller = MeshFactory.Cylinder(0.5f, 1f, 14);
        for (var i = 0; i < 7; i++) parts.Add(P(roller, new Vector3(-3.9f + i * 1.3f, -0.05f, -1.32f), new Vector3(0.36f, 0.06f, 0.36f), "#FFD24D", new Vector3(90f, 0f, 0f)));
        Merge(hall, "Belt", new Vector3(0f, -0.28f, 0f), Vector3.Zero, [.. parts]);
    }

    /// <summary>A chunky cog: a disc with rounded teeth, flat on the XY plane.</summary>
    private static Mesh Gear()
    {
        var outline = new List<Vector2>();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.Tau / (teeth * 4);
            var r = (i % 4) < 2 ? 0.5f : 0.38f;
            outline.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
        }
        return MeshFactory.Extrude([.. outline], 0.18f);
    }
}
