/*
 * Mesh data lives in parallel per-vertex arrays plus one index array per submesh. The public array
 * properties copy on both read and write, so changing an array after reading it does nothing until
 * it is assigned back. Writes to vertices, normals, picture coordinates, colours or triangles end
 * in Touch, which raises the version. Set vertices before triangles, since SetTriangles checks
 * indices against the current vertex count, and call RecalculateNormals after both, as nothing
 * here calls it.
 */
namespace Lullabun.Engine;

/// <summary>Triangles with per-vertex positions, normals, picture coordinates and colours, split into submeshes
/// (one material each). Front faces wind clockwise as seen from outside.</summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color32[] colourArray = [];
    /// <summary>
    /// Holds at least one entry: the count setter clamps to 1 and Clear puts an empty submesh back,
    /// so index 0 is valid.
    /// </summary>
    private readonly List<int[]> submeshes = new() { Array.Empty<int>() };

    public Mesh() => name = "Mesh";

    public Mesh(string name) => this.name = name;

    /// <summary>Grows with every change; the renderer uploads again when it sees a new value.</summary>
    public int version { get; private set; }

    public Bounds bounds { get; set; }

    public int vertexCount => vertexArray.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set
        {
            vertexArray = (Vector3[])value.Clone();
            // Replaces any bounds assigned by hand earlier, so custom bounds must be set after the
            // vertices.
            RecalculateBounds();
            Touch();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set { normalArray = (Vector3[])value.Clone(); Touch(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set { uvArray = (Vector2[])value.Clone(); Touch(); }
    }

    public Color32[] colors32
    {
        get => (Color32[])colourArray.Clone();
        set { colourArray = (Color32[])value.Clone(); Touch(); }
    }

    public Color[] colors
    {
        get
        {
            var result = new Color[colourArray.Length];
            for (var i = 0; i < result.Length; i++) result[i] = colourArray[i];
            return result;
        }
        set
        {
            colourArray = new Color32[value.Length];
            for (var i = 0; i < value.Length; i++) colourArray[i] = value[i];
            Touch();
        }
    }

    /// <summary>All triangles of every submesh, in order.</summary>
    public int[] triangles
    {
        get
        {
            var all = new List<int>();
            foreach (var s in submeshes) all.AddRange(s);
            return all.ToArray();
        }
        set
        {
            // Dropping to one submesh first keeps triangles of the old higher submeshes from
            // surviving the assignment.
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public int subMeshCount
    {
        get => submeshes.Count;
        set
        {
            // Zero and negative counts become 1. Shrinking discards the last submeshes with their
            // triangles; growing appends empty ones.
            var wanted = Math.Max(1, value);
            while (submeshes.Count > wanted) submeshes.RemoveAt(submeshes.Count - 1);
            while (submeshes.Count < wanted) submeshes.Add(Array.Empty<int>());
            Touch();
        }
    }

    public int[] GetTriangles(int submesh) => (int[])submeshes[submesh].Clone();

    public void SetTriangles(int[] indices, int submesh)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(indices));
        // The cast to uint turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range.
        foreach (var index in indices)
            if ((uint)index >= (uint)vertexArray.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Vertex {index} does not exist in '{name}'.");
        // Setting submesh 3 on a mesh with one submesh grows the list to four, leaving 1 and 2
        // empty.
        if (submesh >= submeshes.Count) subMeshCount = submesh + 1;
        submeshes[submesh] = (int[])indices.Clone();
        Touch();
    }

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colourArray = [];
        submeshes.Clear();
        submeshes.Add(Array.Empty<int>());
        bounds = default;
        Touch();
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        // Starting from a real vertex rather than zero keeps the origin out of the box when the
        // mesh lies away from it.
        var lo = vertexArray[0];
        var hi = lo;
        for (var i = 1; i < vertexArray.Length; i++)
        {
            lo = Vector3.Min(lo, vertexArray[i]);
            hi = Vector3.Max(hi, vertexArray[i]);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        bounds = b;
    }

    /// <summary>Smooth normals from the triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        foreach (var tris in submeshes)
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = vertexArray[tris[i]];
                // The cross product is left unnormalised because its length is twice the
                // triangle's area: legs of 1 and 2 at a right angle give length 2 for area 1.
                // Summing these gives larger triangles more say.
                var n = Vector3.Cross(vertexArray[tris[i + 1]] - a, vertexArray[tris[i + 2]] - a);
                result[tris[i]] += n;
                result[tris[i + 1]] += n;
                result[tris[i + 2]] += n;
            }
        // Vertices in no triangle, or only in flat ones, sum to zero; normalising that would give
        // NaN, so they point up instead.
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 0f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        normalArray = result;
        Touch();
    }

    private void Touch() => version++;

    // The renderer reads these without copies.
    internal Vector3[] vertexData => vertexArray;
    internal Vector3[] normalData => normalArray;
    internal Vector2[] uvData => uvArray;
    internal Color32[] colourData => colourArray;
    /// <summary>
    /// Hands out the stored array, unlike GetTriangles; writing into it would change the mesh
    /// without raising the version.
    /// </summary>
    internal int[] SubmeshData(int submesh) => submeshes[submesh];
}
