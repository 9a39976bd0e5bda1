namespace Lullabun.Engine;

/// <summary>Small builders for procedural models: empty joints placed in their parent, and meshes hung under them.</summary>
public static class SceneNodes
{
    /// <summary>An empty object at <paramref name="localPosition"/> and <paramref name="localEuler"/> in <paramref name="parent"/>.</summary>
    public static Transform Node(string name, Transform parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = localPosition;
        t.localEulerAngles = localEuler;
        return t;
    }

    /// <summary>Hangs a mesh under <paramref name="joint"/> at <paramref name="offset"/>, stretched to <paramref name="size"/>,
    /// so that animating the joint's scale squashes the look around the joint.</summary>
    public static MeshRenderer Look(Transform joint, string name, Mesh mesh, Material material, Vector3 offset, Vector3 size,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(joint, false);
        go.transform.localPosition = offset;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }
}
