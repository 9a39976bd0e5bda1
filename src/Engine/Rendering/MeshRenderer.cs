namespace Lullabun.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, submesh i with material slot i.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn this frame, read from the filter so that swapping it shows at once.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter is null || filter.isDestroyed) filter = GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            return m is null ? new Bounds(transform.position, Vector3.Zero) : m.bounds.Transformed(transform.localToWorldMatrix);
        }
    }
}
