/*
 * Assembles the wardrobe corner from simple meshes at fixed coordinates. Build is the entry point:
 * it makes the walls, floor, picture and rug itself, then calls Bed, Wardrobe and Turntable, which
 * group their parts under a transform of their own. Parts go through Add, and plain colours come
 * from Paint. The renderers that can be redecorated, and the turntable, are left in public fields
 * that stay null until Build has run, so DressingScene reads them only afterwards.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>
/// The corner of the bedroom the wardrobe stands in: the decorated back wall with its picture, a side wall, the floor
/// and rug, the bed with its quilt at the side, a tall wardrobe with its doors open, and the round turntable Lullabun
/// stands on in the middle.
/// </summary>
public sealed class DressingRoom
{
    /// <summary>
    /// Back is the z of the back wall and Side the x of the side wall. Skirting, picture and frame
    /// are offset from Back and move with it, but bed and wardrobe use plain numbers: the headboard
    /// ends at z 1.1 + 1.55 + 0.1 = 2.75, just short of the wall, so a smaller Back needs the bed
    /// moved too.
    /// </summary>
    public const float Back = 3f, Side = -4.2f;
    /// <summary>
    /// DressingScene also places Lullabun's model at this height, so the disc and her feet stay
    /// together when it changes.
    /// </summary>
    public const float TurntableHeight = 0.18f;

    /// <summary>
    /// A unit cube shared by the box-shaped parts, so a part's scale is its size in units; uneven
    /// scales stretch the rounded edges too.
    /// </summary>
    private readonly Mesh cube = MeshFactory.RoundedBox(Vector3.One, 0.08f, 1);
    /// <summary>
    /// Parts of equal colour get the same Material object, so changing a property on one of these
    /// materials shows on all of them.
    /// </summary>
    private readonly Dictionary<Color, Material> paints = new();

    public MeshRenderer? wall, floor, picture, rug, quilt;
    public Transform? turntable;

    private Material Paint(string hex)
    {
        // The key is the parsed colour, not the text, so it decides which parts share a material.
        var colour = Color.FromHex(hex);
        if (!paints.TryGetValue(colour, out var m)) paints[colour] = m = new Material(ShaderKind.Toon, colour);
        return m;
    }

    private static MeshRenderer Add(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        // Passing false makes the parent's space apply, so the position, angles and scale set
        // below are relative to the parent; without a parent they are world values.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        if (euler is { } e) go.transform.localEulerAngles = e;
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    /// <summary>Builds the room with the bedroom's first looks on; the decoration puts the chosen ones on when the scene starts.</summary>
    public void Build(DressingDecoration decoration)
    {
        // Gives null when the table is missing, has no row 0 or that row has no material; each
        // caller then falls back to a painted colour.
        var first = (ScriptableFurniture? table) => table?.Get(0)?.mat;
        wall = Add("Wall", MeshFactory.Quad(12f, 8f), first(decoration.bedroom_Wall) ?? Paint("#D9C8F5"), new Vector3(0.8f, 4f, Back), euler: new Vector3(0f, 180f, 0f));
        Add("Side wall", MeshFactory.Quad(10f, 8f), Paint("#E8DDF8"), new Vector3(Side, 4f, -1.5f), euler: new Vector3(0f, -90f, 0f));
        Add("Skirting", cube, Paint("#FFFFFF"), new Vector3(0.8f, 0.15f, Back - 0.05f), scale: new Vector3(12f, 0.3f, 0.1f));
        floor = Add("Floor", MeshFactory.Plane(12f, 12f), first(decoration.bedroom_Floor) ?? Paint("#F0CFA0"), new Vector3(0.8f, 0f, -2.5f));

        picture = Add("Picture", MeshFactory.Box(new Vector3(1.5f, 1.5f, 0.06f)), first(decoration.bedroom_Picture) ?? Paint("#FFE79A"),
            new Vector3(2.3f, 4.4f, Back - 0.08f), euler: new Vector3(0f, 180f, 0f));
        // The frame's front lies at Back - 0.065 and the picture's at Back - 0.11, so the picture
        // stands 0.045 proud and the frame shows as a border of (1.75 - 1.5) / 2 = 0.125.
        Add("Picture frame", cube, Paint("#FFFFFF"), new Vector3(2.3f, 4.4f, Back - 0.04f), scale: new Vector3(1.75f, 1.75f, 0.05f));

        // Mesh and material fall back separately. DressingDecoration later swaps only the
        // material, so the rug keeps row 0's mesh whichever rug was chosen.
        var rugLook = decoration.bedroom_Rug?.Get(0);
        rug = Add("Rug", rugLook?.mesh ?? MeshFactory.Cylinder(1.4f, 0.04f, 40), rugLook?.mat ?? Paint("#FFFFFF"), new Vector3(0f, 0.01f, 0f),
            scale: new Vector3(1.5f, 1f, 1.5f));

        Bed(decoration);
        Wardrobe();
        Turntable();
    }

    private void Bed(DressingDecoration decoration)
    {
        var bed = new GameObject("Bed").transform;
        bed.localPosition = new Vector3(-3f, 0f, 1.1f);
        Add("Frame", cube, Paint("#F7E1C6"), new Vector3(0f, 0.35f, 0f), bed, scale: new Vector3(2f, 0.5f, 3.2f));
        Add("Headboard", cube, Paint("#F3C6D8"), new Vector3(0f, 1f, 1.55f), bed, scale: new Vector3(2.1f, 1.8f, 0.2f));
        Add("Pillow", cube, Paint("#FFFFFF"), new Vector3(0f, 0.75f, 1.05f), bed, scale: new Vector3(1.5f, 0.28f, 0.6f));
        // Slightly wider than the frame (2.08 against 2), so it hangs 0.04 over each side, and its
        // head end at z 0.8 just overlaps the pillow, which begins at 0.75.
        quilt = Add("Quilt", cube, decoration.bedroom_Quilt?.Get(0)?.mat ?? Paint("#6FA8E8"), new Vector3(0f, 0.68f, -0.35f), bed,
            scale: new Vector3(2.08f, 0.2f, 2.3f));
    }

    /// <summary>A tall pastel wardrobe at the back right, its doors open on a rail of little hangers.</summary>
    private void Wardrobe()
    {
        var robe = new GameObject("Wardrobe").transform;
        robe.localPosition = new Vector3(3.6f, 0f, 2.3f);
        Add("Body", cube, Paint("#FFD9E6"), new Vector3(0f, 2.1f, 0.2f), robe, scale: new Vector3(2.2f, 4.2f, 1.1f));
        // The body is a solid box whose front is at z -0.35; this darker panel reaches -0.4, so it
        // shows in front and passes for an open inside.
        Add("Inside", cube, Paint("#B98BD6"), new Vector3(0f, 2.2f, -0.3f), robe, scale: new Vector3(1.9f, 3.7f, 0.2f));
        Add("Left door", cube, Paint("#FFC2D6"), new Vector3(-1.45f, 2.1f, -0.5f), robe, new Vector3(0f, -50f, 0f), new Vector3(1f, 4f, 0.12f));
        Add("Right door", cube, Paint("#FFC2D6"), new Vector3(1.45f, 2.1f, -0.5f), robe, new Vector3(0f, 50f, 0f), new Vector3(1f, 4f, 0.12f));
        Add("Rail", cube, Paint("#E9B949"), new Vector3(0f, 3.6f, -0.42f), robe, scale: new Vector3(1.8f, 0.06f, 0.06f));
        string[] clothes = ["#F0424E", "#4C8DF0", "#FFD23F", "#52C46B", "#FF8CC8"];
        // Five pieces run from x -0.7 to 0.7 in steps of 0.35, centred on the rail; a sixth would
        // hang at 1.05, beyond the rail's end at 0.9.
        for (var i = 0; i < clothes.Length; i++)
            Add("Hanging " + i, cube, Paint(clothes[i]), new Vector3(-0.7f + i * 0.35f, 3.05f, -0.45f), robe, scale: new Vector3(0.28f, 1f, 0.1f));
        Add("Drawer", cube, Paint("#FFC2D6"), new Vector3(0f, 0.45f, -0.38f), robe, scale: new Vector3(1.9f, 0.6f, 0.14f));
        Add("Knob", MeshFactory.Sphere(0.5f, 10, 6), Paint("#E9B949"), new Vector3(0f, 0.45f, -0.48f), robe, scale: new Vector3(0.16f));
    }

    /// <summary>The round stage she turns on: a cream disc with a pink rim and little lights round its edge.</summary>
    private void Turntable()
    {
        // Every part of the stage is a child of this transform, so turning it turns the disc, rim
        // and lights together.
        turntable = new GameObject("Turntable").transform;
        Add("Base", MeshFactory.Cylinder(1.25f, TurntableHeight, 48, 0.05f), Paint("#FFF4E6"), new Vector3(0f, TurntableHeight / 2f, 0f), turntable);
        Add("Rim", MeshFactory.Torus(1.25f, 0.07f, 48, 8), Paint("#FF9EC0"), new Vector3(0f, TurntableHeight - 0.02f, 0f), turntable);
        var bulb = MeshFactory.Sphere(0.5f, 8, 6);
        // Made directly because Paint only gives Toon materials; the twelve lights share this one.
        var glow = new Material(ShaderKind.Unlit, Color.FromHex("#FFE79A")) { name = "Turntable light" };
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees: light 0 is at x 1.25 and light 3 at z 1.25. The radius matches
            // the base and rim, so all three must change together.
            var a = i * MathF.Tau / 12f;
            Add("Light " + i, bulb, glow, new Vector3(MathF.Cos(a) * 1.25f, TurntableHeight / 2f, MathF.Sin(a) * 1.25f), turntable, scale: new Vector3(0.11f));
        }
    }
}
