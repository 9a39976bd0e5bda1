using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// The pieces a room's 3D art is put together from: objects with a mesh and a toon paint (one material per colour,
/// shared), the cut-away shell of back wall, side wall and floor with its trims, and tagged touch boxes around the
/// objects a child taps.
/// </summary>
public sealed class RoomParts
{
    public readonly Mesh cube = MeshFactory.RoundedBox(Vector3.One, 0.1f, 1);
    public readonly Mesh ball = MeshFactory.Sphere(0.5f, 14, 9);
    private readonly Dictionary<Color, Material> paints = new();

    public Material Paint(Color colour)
    {
        if (!paints.TryGetValue(colour, out var m)) paints[colour] = m = new Material(ShaderKind.Toon, colour);
        return m;
    }

    public MeshRenderer Add(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null) =>
        Put(name, mesh, material, position, parent, euler, scale);

    public static MeshRenderer Put(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        if (euler is { } e) go.transform.localEulerAngles = e;
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    public MeshRenderer Add(string name, Mesh mesh, Color colour, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null) =>
        Add(name, mesh, Paint(colour), position, parent, euler, scale);

    public static Transform Group(string name, Vector3 position, Transform? parent = null, float turn = 0f)
    {
        var t = new GameObject(name).transform;
        if (parent is not null) t.SetParent(parent, false);
        t.localPosition = position;
        t.localEulerAngles = new Vector3(0f, turn, 0f);
        return t;
    }

    /// <summary>A box the ray of a tap meets, tagged with what the room looks for.</summary>
    public static void TouchBox(Transform on, string tag, Vector3 centre, Vector3 size)
    {
        on.gameObject.tag = tag;
        var box = on.gameObject.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }

    /// <summary>A glowing material of the object's own: "_LerpValue" brightens it towards <paramref name="glow"/>.</summary>
    public static Material Glowing(string name, Color colour, Color glow, Texture2D? texture = null)
    {
        var m = new Material(ShaderKind.Toon, colour, texture) { name = name };
        m.SetColor(Material.GlowColorProperty, glow);
        return m;
    }

    /// <summary>The cut-away shell: the back wall and the left side wall as one decorated mesh, the floor, and the
    /// skirting and cornice along both walls. Answers the wall and floor renderers.</summary>
    public (MeshRenderer wall, MeshRenderer floor) Shell(string room, float halfWidth, float back, float front, float wallHeight,
        Material? wallLook, Material? floorLook, Transform? parent = null)
    {
        var width = halfWidth * 2f;
        var depth = back - front;
        var wallMesh = FurnitureShapes.Combine(room + " walls",
            new ShapePart(MeshFactory.Box(new Vector3(width + 0.3f, wallHeight, 0.3f)), new Vector3(-0.15f, wallHeight / 2f - 0.3f, back + 0.15f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(depth, wallHeight, 0.3f)), new Vector3(-halfWidth - 0.15f, wallHeight / 2f - 0.3f, (back + front) / 2f), new Vector3(0f, 90f, 0f), Vector3.One, Color.white));
        var wall = Add("Wall", wallMesh, wallLook ?? Paint(Color.white), Vector3.Zero, parent);
        var floor = Add("Floor", MeshFactory.Box(new Vector3(width, 0.3f, depth)), floorLook ?? Paint(Color.white), new Vector3(0f, -0.15f, (back + front) / 2f), parent);
        var trim = Color.FromHex("#FFF6EC");
        Add("Back skirting", cube, trim, new Vector3(0f, 0.12f, back - 0.03f), parent, scale: new Vector3(width, 0.24f, 0.08f));
        Add("Side skirting", cube, trim, new Vector3(-halfWidth + 0.03f, 0.12f, (back + front) / 2f), parent, scale: new Vector3(0.08f, 0.24f, depth));
        Add("Back cornice", cube, trim, new Vector3(0f, 3.35f, back - 0.03f), parent, scale: new Vector3(width, 0.14f, 0.1f));
        Add("Side cornice", cube, trim, new Vector3(-halfWidth + 0.03f, 3.35f, (back + front) / 2f), parent, scale: new Vector3(0.1f, 0.14f, depth));
        return (wall, floor);
    }
}
