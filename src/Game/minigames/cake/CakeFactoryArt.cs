using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The factory hall round the cake: a pastel tiled floor and striped walls, the belt under the plate, the hopper and
/// nozzles overhead, the oven on the left and the mixer on the right, all chunky and rounded in the dollhouse style.
/// </summary>
public static class CakeFactoryArt
{
    private static Material Paint(string name, string hex) => new(ShaderKind.Toon, Color.FromHex(hex)) { name = name };

    private static MeshRenderer Put(Transform parent, string name, Mesh mesh, Material m, Vector3 at, Vector3 size, Vector3 euler = default) =>
        SceneNodes.Look(parent, name, mesh, m, at, size, euler == default ? null : Rotation.Euler(euler));

    public static CakeMachines Build(Transform parent)
    {
        var hall = SceneNodes.Node("Factory", parent, Vector3.Zero);
        var machines = hall.gameObject.AddComponent<CakeMachines>();
        Room(hall);
        var gears = new List<Transform>();
        var lamps = new List<Material>();
        var rollers = Belt(hall);

        // Overhead: the hopper with its chute, which drops the sponge.
        var box = MeshFactory.RoundedBox(Vector3.One, 0.2f);
        var hopper = SceneNodes.Node("Hopper", hall, new Vector3(0f, 5.4f, 0.4f));
        Put(hopper, "Housing", box, Paint("Hopper", "#FFB8D2"), Vector3.Zero, new Vector3(3.2f, 1.3f, 1.6f));
        Put(hopper, "Band", box, Paint("Hopper band", "#FFF4E6"), new Vector3(0f, -0.45f, -0.02f), new Vector3(3.3f, 0.3f, 1.65f));
        Put(hopper, "Chute", MeshFactory.Lathe([new(0.5f, 0f), new(0.95f, 0.7f), new(0f, 0.7f)], 28), Paint("Chute", "#C9B3F2"), new Vector3(0f, -1.35f, 0f), Vector3.One);
        for (var i = 0; i < 3; i++)
        {
            var lamp = new Material(ShaderKind.Toon, i == 1 ? Palette.Mint : Palette.Lemon) { name = "Lamp " + i };
            lamp.SetColor(Material.GlowColorProperty, Color.white);
            lamps.Add(lamp);
            Put(hopper, "Lamp " + i, MeshFactory.Sphere(0.5f, 16, 10), lamp, new Vector3(-0.9f + i * 0.9f, 0.1f, -0.82f), new Vector3(0.32f));
        }
        var gear = Gear();
        gears.Add(Put(hopper, "Gear left", gear, Paint("Gear", "#FFD24D"), new Vector3(-1.95f, 0.1f, -0.2f), new Vector3(0.9f)).transform);
        gears.Add(Put(hopper, "Gear right", gear, Paint("Gear blue", "#7FB8F0"), new Vector3(1.95f, 0.1f, -0.2f), new Vector3(0.9f)).transform);

        // The cream nozzle on an arm from the right, and the glaze jug on the left.
        var nozzle = SceneNodes.Node("Cream nozzle", hall, new Vector3(1.7f, 3.3f, 0.2f));
        Put(nozzle, "Arm", box, Paint("Arm", "#A7D8F5"), new Vector3(0.9f, 0.4f, 0f), new Vector3(1.8f, 0.22f, 0.3f));
        Put(nozzle, "Bag", MeshFactory.Lathe([new(0f, -0.7f), new(0.08f, -0.62f), new(0.42f, 0f), new(0.46f, 0.3f), new(0f, 0.42f)], 24), Paint("Piping bag", "#FFFFFF"), Vector3.Zero, Vector3.One);
        Put(nozzle, "Tip", MeshFactory.Cone(0.12f, 0.25f, 10), Paint("Tip", "#9C7BD1"), new Vector3(0f, -0.78f, 0f), Vector3.One, new Vector3(180f, 0f, 0f));

        var jug = SceneNodes.Node("Glaze jug", hall, new Vector3(-1.8f, 3.2f, 0.2f), new Vector3(0f, 0f, -18f));
        Put(jug, "Jug", MeshFactory.Lathe([new(0f, 0f), new(0.36f, 0.02f), new(0.44f, 0.4f), new(0.34f, 0.72f), new(0.42f, 0.82f), new(0f, 0.82f)], 24),
            Paint("Jug", "#FFE79A"), new Vector3(0f, -0.4f, 0f), Vector3.One);
        Put(jug, "Spout", MeshFactory.Cone(0.14f, 0.3f, 12), Paint("Spout", "#F2B620"), new Vector3(0.4f, 0.3f, 0f), Vector3.One, new Vector3(0f, 0f, -70f));
        Put(jug, "Arm", box, Paint("Jug arm", "#A7D8F5"), new Vector3(-0.9f, 0.2f, 0f), new Vector3(1.6f, 0.22f, 0.3f));

        // The topping shaker, high at the back.
        var shaker = SceneNodes.Node("Topping shaker", hall, new Vector3(0.9f, 4.2f, 1.2f));
        Put(shaker, "Shaker", MeshFactory.Cylinder(0.32f, 0.7f, 20, 0.08f), Paint("Shaker", "#A8E6CF"), Vector3.Zero, Vector3.One);
        Put(shaker, "Cap", MeshFactory.Sphere(0.5f, 16, 10), Paint("Shaker cap", "#FF9B85"), new Vector3(0f, -0.42f, 0f), new Vector3(0.6f, 0.3f, 0.6f));

        // Oven at the left, mixer at the right.
        var oven = SceneNodes.Node("Oven", hall, new Vector3(-3.3f, 0f, 1.6f), new Vector3(0f, 20f, 0f));
        Put(oven, "Body", box, Paint("Oven", "#FF9EC0"), new Vector3(0f, 1.2f, 0f), new Vector3(1.9f, 2.4f, 1.6f));
        Put(oven, "Window", MeshFactory.Cylinder(0.5f, 1f, 28), new Material(ShaderKind.Unlit, Color.FromHex("#FFC46B")) { name = "Oven glow" },
            new Vector3(0f, 1.15f, -0.8f), new Vector3(1.1f, 0.06f, 1.1f), new Vector3(90f, 0f, 0f));
        Put(oven, "Rim", MeshFactory.Torus(0.55f, 0.07f, 28, 8), Paint("Oven rim", "#FFF4E6"), new Vector3(0f, 1.15f, -0.82f), Vector3.One, new Vector3(90f, 0f, 0f));
        for (var i = 0; i < 3; i++)
            Put(oven, "Dial " + i, MeshFactory.Cylinder(0.5f, 1f, 16), Paint("Dial", "#9C7BD1"), new Vector3(-0.5f + i * 0.5f, 2.1f, -0.82f), new Vector3(0.22f, 0.08f, 0.22f), new Vector3(90f, 0f, 0f));

        var mixer = SceneNodes.Node("Mixer", hall, new Vector3(3.3f, 0f, 1.6f), new Vector3(0f, -20f, 0f));
        Put(mixer, "Stand", box, Paint("Mixer", "#A7D8F5"), new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.6f, 1.5f));
        Put(mixer, "Column", box, Paint("Mixer column", "#A7D8F5"), new Vector3(0.55f, 1.5f, 0.3f), new Vector3(0.5f, 2.2f, 0.6f));
        Put(mixer, "Head", box, Paint("Mixer head", "#7FB8F0"), new Vector3(0.1f, 2.55f, 0.1f), new Vector3(1.5f, 0.6f, 0.8f));
        Put(mixer, "Bowl", MeshFactory.Lathe([new(0f, 0f), new(0.35f, 0.02f), new(0.62f, 0.35f), new(0.7f, 0.8f), new(0.6f, 0.8f), new(0f, 0.1f)], 28),
            Paint("Bowl", "#FFFFFF"), new Vector3(-0.15f, 0.6f, 0f), Vector3.One);
        Put(mixer, "Batter", MeshFactory.Cylinder(0.62f, 0.1f, 28), Paint("Batter", "#FFF0B5"), new Vector3(-0.15f, 1.25f, 0f), Vector3.One);
        var whisk = SceneNodes.Node("Whisk", mixer, new Vector3(-0.15f, 1.55f, 0f));
        for (var i = 0; i < 3; i++)
            Put(whisk, "Wire " + i, MeshFactory.Torus(0.5f, 0.04f, 20, 6), Paint("Whisk", "#DDE1EE"), Vector3.Zero, new Vector3(0.36f, 0.8f, 0.36f), new Vector3(90f, i * 60f, 0f));
        Put(whisk, "Shaft", MeshFactory.Cylinder(0.5f, 1f, 8), Paint("Shaft", "#DDE1EE"), new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 0.8f, 0.08f));

        machines.gears = [.. gears];
        machines.whisk = whisk;
        machines.rollers = rollers;
        machines.lamps = [.. lamps];
        // Each step's machine: the hopper bakes (cream step opens the sponge), the nozzle pipes, the jug pours, the shaker scatters.
        machines.workers = [null, hopper, nozzle, jug, shaker, hopper];
        return machines;
    }

    private static void Room(Transform hall)
    {
        var floor = Put(hall, "Floor", MeshFactory.Box(Vector3.One),
            new Material(ShaderKind.Toon, Color.white, FurniturePatterns.Checks("Factory floor", Color.FromHex("#FFF4E6"), Color.FromHex("#FFD2B3"), 32)) { name = "Floor", mainTextureScale = new Vector2(6f, 8f) },
            new Vector3(0f, -0.6f, -2f), new Vector3(18f, 0.2f, 24f));
        floor.gameObject.name = "Floor";
        var wall = new Material(ShaderKind.Toon, Color.white, FurniturePatterns.Stripes("Factory wall", Color.FromHex("#C9F0E0"), Color.FromHex("#E9FBF3"), 24))
            { name = "Wall", mainTextureScale = new Vector2(6f, 3f) };
        Put(hall, "Back wall", MeshFactory.Box(Vector3.One), wall, new Vector3(0f, 4.5f, 5f), new Vector3(16f, 10.4f, 0.2f));
        Put(hall, "Skirting", MeshFactory.Box(Vector3.One), Paint("Skirting", "#FFB8D2"), new Vector3(0f, -0.2f, 4.85f), new Vector3(16f, 0.6f, 0.2f));
        // A round window with sky and a cloud, behind the hopper.
        Put(hall, "Window", MeshFactory.Cylinder(0.5f, 1f, 36), new Material(ShaderKind.Unlit, Palette.Sky) { name = "Sky" }, new Vector3(-3.2f, 5.2f, 4.85f),
            new Vector3(2.2f, 0.05f, 2.2f), new Vector3(90f, 0f, 0f));
        Put(hall, "Window frame", MeshFactory.Torus(1.1f, 0.12f, 36, 8), Paint("Window frame", "#FFFFFF"), new Vector3(-3.2f, 5.2f, 4.8f), Vector3.One, new Vector3(90f, 0f, 0f));
        Put(hall, "Cloud", MeshFactory.Sphere(0.5f, 16, 10), new Material(ShaderKind.Unlit, Color.white) { name = "Cloud" }, new Vector3(-3.4f, 5.0f, 4.8f), new Vector3(0.9f, 0.45f, 0.1f));
        Put(hall, "Cloud 2", MeshFactory.Sphere(0.5f, 16, 10), new Material(ShaderKind.Unlit, Color.white) { name = "Cloud" }, new Vector3(-2.9f, 5.15f, 4.8f), new Vector3(0.6f, 0.4f, 0.1f));
        // Bunting along the top of the wall.
        string[] flags = ["#FF9EC0", "#FFE79A", "#A8E6CF", "#A7D8F5", "#C9B3F2"];
        var flag = MeshFactory.Extrude([new(-0.3f, 0f), new(0.3f, 0f), new(0f, -0.55f)], 0.04f);
        for (var i = 0; i < 13; i++)
        {
            var x = -6f + i;
            var y = 7.6f - 0.25f * MathF.Cos((x / 6f) * MathF.PI * 0.5f);
            Put(hall, "Flag " + i, flag, Paint("Flag", flags[i % flags.Length]), new Vector3(x, y, 4.8f), Vector3.One);
        }
    }

    private static Transform[] Belt(Transform hall)
    {
        var belt = SceneNodes.Node("Belt", hall, new Vector3(0f, -0.28f, 0f));
        Put(belt, "Frame", MeshFactory.RoundedBox(Vector3.One, 0.15f), Paint("Belt frame", "#9C7BD1"), new Vector3(0f, -0.1f, 0f), new Vector3(9f, 0.4f, 2.6f));
        Put(belt, "Band", MeshFactory.RoundedBox(Vector3.One, 0.08f), Paint("Belt band", "#6E6A85"), new Vector3(0f, 0.12f, 0f), new Vector3(9.2f, 0.16f, 2.3f));
        var rollers = new Transform[7];
        var roller = MeshFactory.Cylinder(0.5f, 1f, 16);
        var yellow = Paint("Roller", "#FFD24D");
        for (var i = 0; i < rollers.Length; i++)
            rollers[i] = Put(belt, "Roller " + i, roller, yellow, new Vector3(-3.9f + i * 1.3f, -0.05f, -1.32f), new Vector3(0.36f, 0.06f, 0.36f), new Vector3(90f, 0f, 0f)).transform;
        return rollers;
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
