using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// Builds the furniture meshes: several simple shapes merged into one mesh whose parts keep their colours in the vertex
/// colours, so that a look with many colours (a wreath with berries, an elephant can) is one mesh on a white material;
/// and the flat outlines (rounded rectangles, discs, hearts, stars, clouds) that rugs and doors are cut from.
/// </summary>
public static class FurnitureShapes
{
    public static Mesh Combine(string name, params ShapePart[] parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colours = new List<Color32>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            var matrix = Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(part.euler)) *
                         Matrix4x4.CreateTranslation(part.position);
            var offset = vertices.Count;
            var v = part.mesh.vertices;
            var n = part.mesh.normals;
            var uv = part.mesh.uv;
            var c = part.mesh.colors32;
            for (var i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], matrix));
                var normal = i < n.Length ? Vector3.TransformNormal(n[i], matrix) : Vector3.UnitY;
                normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
                uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
                Color own = i < c.Length ? c[i] : Color.white;
                colours.Add(new Color(own.r * part.tint.r, own.g * part.tint.g, own.b * part.tint.b, own.a * part.tint.a));
            }
            foreach (var t in part.mesh.triangles) triangles.Add(t + offset);
        }
        var mesh = new Mesh(name)
        {
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors32 = colours.ToArray(),
            triangles = triangles.ToArray(),
        };
        return mesh;
    }

    /// <summary>An outline lying flat on the floor (its face up), <paramref name="thickness"/> high, its base at y = 0.</summary>
    public static Mesh Flat(string name, Vector2[] outline, float thickness, Color tint) =>
        Combine(name, new ShapePart(MeshFactory.Extrude(outline, thickness), new Vector3(0f, thickness * 0.5f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, tint));

    public static Vector2[] RoundedRect(float width, float height, float radius, int steps = 5)
    {
        var points = new List<Vector2>();
        float hx = width / 2f - radius, hy = height / 2f - radius;
        Vector2[] corners = [new(hx, hy), new(-hx, hy), new(-hx, -hy), new(hx, -hy)];
        for (var c = 0; c < 4; c++)
            for (var s = 0; s <= steps; s++)
            {
                var a = (c * 90f + s * 90f / steps) * Mathf.Deg2Rad;
                points.Add(corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        return points.ToArray();
    }

    public static Vector2[] Ellipse(float rx, float ry, int steps = 36)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var a = i * MathF.Tau / steps;
            points[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }

    /// <summary>A heart <paramref name="size"/> wide, its point down.</summary>
    public static Vector2[] Heart(float size, int steps = 48)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i * MathF.Tau / steps;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(x, y + 2f) * (size / 34f);
        }
        return points;
    }

    public static Vector2[] Star(float outer, float inner, int spikes = 5)
    {
        var points = new Vector2[spikes * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / spikes;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>A puffy cloud: a flat bottom and three bumps on top.</summary>
    public static Vector2[] Cloud(float width, float height)
    {
        var points = new List<Vector2>();
        float w = width / 2f, h = height / 2f;
        points.Add(new Vector2(w * 0.85f, -h));
        points.Add(new Vector2(-w * 0.85f, -h));
        (float cx, float cy, float r, float from, float to)[] bumps =
        [
            (-w * 0.62f, -h * 0.2f, h * 0.78f, 250f, 100f),
            (0f, h * 0.12f, h * 0.88f, 160f, 20f),
            (w * 0.62f, -h * 0.2f, h * 0.78f, 80f, -70f),
        ];
        foreach (var (cx, cy, r, from, to) in bumps)
            for (var s = 0; s <= 8; s++)
            {
                var a = (from + (to - from) * s / 8f) * Mathf.Deg2Rad;
                points.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        return points.ToArray();
    }

    /// <summary>A door leaf with a round-arched top, <paramref name="width"/> wide and <paramref name="height"/> high, its base at y = 0.</summary>
    public static Vector2[] Arch(float width, float height, int steps = 16)
    {
        var points = new List<Vector2> { new(width / 2f, 0f) };
        var r = width / 2f;
        for (var s = 0; s <= steps; s++)
        {
            var a = s * MathF.PI / steps;
            points.Add(new Vector2(MathF.Cos(a) * r, height - r + MathF.Sin(a) * r));
        }
        points.Add(new Vector2(-width / 2f, 0f));
        return points.ToArray();
    }
}
