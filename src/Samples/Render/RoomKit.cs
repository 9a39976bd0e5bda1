/*
 * Creates the room's game objects and tallies what they draw. The colour overload of Add asks
 * Paint for a material and hands over to the material overload, the one place where meshCount and
 * triangleCount grow. Group makes empty parents and leaves both counters alone.
 */
using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Places meshes with materials in the sample room; shared meshes and one material per colour keep it light.</summary>
internal sealed class RoomKit
{
    private readonly Dictionary<(Color, ShaderKind), Material> materials = new();

    public int meshCount { get; private set; }
    public int triangleCount { get; private set; }

    /// <summary>
    /// Built on the first request for a pair and handed out again later, so callers with the same
    /// colour and kind get one instance.
    /// </summary>
    public Material Paint(Color colour, ShaderKind kind = ShaderKind.Toon)
    {
        if (!materials.TryGetValue((colour, kind), out var m))
        {
            m = new Material(kind, colour);
            materials[(colour, kind)] = m;
        }
        return m;
    }

    public GameObject Add(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null,
        Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        // Parented first, with false, so the local values below are read in the parent's space.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        if (euler is { } e) go.transform.localEulerAngles = e;
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        meshCount++;
        // Three indices make a triangle; a shared mesh counts again for each object using it.
        triangleCount += mesh.triangles.Length / 3;
        return go;
    }

    public GameObject Add(string name, Mesh mesh, Color colour, Vector3 position, Transform? parent = null,
        Vector3? euler = null, Vector3? scale = null) =>
        Add(name, mesh, Paint(colour), position, parent, euler, scale);

    public static GameObject Group(string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }
}
