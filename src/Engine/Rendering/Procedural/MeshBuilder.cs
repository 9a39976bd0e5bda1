namespace Lullabun.Engine;

/// <summary>Collects vertices and triangles for a mesh; each triangle is turned to face along its vertex normals, so
/// shapes need not track winding themselves.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color32> colours = new();
    private readonly List<List<int>> submeshes = new() { new List<int>() };

    public int vertexCount => positions.Count;

    /// <summary>The submesh new triangles go into.</summary>
    public int submesh { get; set; }

    /// <summary>The colour given to new vertices.</summary>
    public Color32 color { get; set; } = new(255, 255, 255, 255);

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        colours.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle whose front (clockwise from outside) faces the way its vertex normals point.</summary>
    public void Triangle(int a, int b, int c)
    {
        while (submeshes.Count <= submesh) submeshes.Add(new List<int>());
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var list = submeshes[submesh];
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
        {
            list.Add(a);
            list.Add(c);
            list.Add(b);
        }
        else
        {
            list.Add(a);
            list.Add(b);
            list.Add(c);
        }
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat four-sided face with one normal.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = Vertex(a, normal, new Vector2(0, 0));
        Vertex(b, normal, new Vector2(1, 0));
        Vertex(c, normal, new Vector2(1, 1));
        Vertex(d, normal, new Vector2(0, 1));
        Quad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>A grid of (columns + 1) x (rows + 1) vertices from a function of (u, v) in 0..1, joined into quads.</summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 position, Vector3 normal)> surface)
    {
        var first = vertexCount;
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                var (p, n) = surface(u, v);
                Vertex(p, n, new Vector2(u, v));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var i = first + r * (columns + 1) + c;
                Quad(i, i + 1, i + columns + 2, i + columns + 1);
            }
    }

    /// <summary>Adds everything of another builder, moved by <paramref name="matrix"/>.</summary>
    public void Append(MeshBuilder other, Matrix4x4 matrix)
    {
        var offset = vertexCount;
        for (var i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], matrix));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], matrix)));
            uvs.Add(other.uvs[i]);
            colours.Add(other.colours[i]);
        }
        for (var s = 0; s < other.submeshes.Count; s++)
        {
            while (submeshes.Count <= submesh + s) submeshes.Add(new List<int>());
            foreach (var index in other.submeshes[s]) submeshes[submesh + s].Add(index + offset);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors32 = colours.ToArray(),
        };
        mesh.subMeshCount = submeshes.Count;
        for (var s = 0; s < submeshes.Count; s++) mesh.SetTriangles(submeshes[s].ToArray(), s);
        return mesh;
    }
}
