using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>The balloon sample's procedural pictures and meshes: a glossy balloon with its knot and string, paper confetti
/// and a soft sparkle.</summary>
internal static class BalloonArt
{
    /// <summary>Side segments of the balloon body; enough to look round at the size balloons fly, few enough for hundreds.</summary>
    private const int Segments = 12;
    private const int Slices = 8;

    /// <summary>A balloon of radius about 0.5 round the origin with a knot and a curly string below it; the colour lives in
    /// the vertices so that a white highlight and a pale string share the balloon's one draw.</summary>
    public static Mesh Balloon(Color colour)
    {
        var b = new MeshBuilder();
        // Bottom to top: the knot's lip, its neck, then the body, slightly narrower towards the knot like a real balloon.
        var profile = new List<Vector2> { new(0f, -0.66f), new(0.075f, -0.66f), new(0.03f, -0.575f) };
        for (var i = 1; i <= Slices; i++)
        {
            var phi = 0.12f + (MathF.PI - 0.12f) * i / Slices;
            var r = 0.5f * MathF.Sin(phi) * (0.9f - 0.12f * MathF.Cos(phi));
            profile.Add(new Vector2(i == Slices ? 0f : r, -0.56f * MathF.Cos(phi) - 0.02f));
        }
        AppendPainted(b, MeshFactory.Lathe(profile.ToArray(), Segments), Matrix4x4.Identity, colour);

        // The shine sits on the upper left of the side that faces the camera (balloons keep their +Z towards it).
        var shine = Vector3.Normalize(new Vector3(-0.45f, 0.5f, 0.75f));
        var onSurface = Matrix4x4.CreateScale(0.07f, 0.12f, 0.025f) * Matrix4x4.CreateRotationZ(-0.6f) *
                        Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(shine, Vector3.UnitY));
        AppendPainted(b, MeshFactory.Sphere(1f, 8, 6), onSurface * Matrix4x4.CreateTranslation(shine * SurfaceDistance(profile, shine)), Color.white);

        b.color = new Color32(250, 246, 240, 255);
        AppendString(b, new Vector3(0f, -0.64f, 0f), 1.1f);
        return b.ToMesh("Balloon");
    }

    /// <summary>A white rounded paper strip in the middle of a square picture, so that spinning particles read as confetti.</summary>
    public static Sprite Confetti()
    {
        const int size = 32;
        var picture = TexturePainter.Paint(size, size, "Confetti", (x, y) =>
        {
            // Signed distance to a rounded rectangle of 24 x 12 pixels.
            var dx = MathF.Max(MathF.Abs(x + 0.5f - size * 0.5f) - 9f, 0f);
            var dy = MathF.Max(MathF.Abs(y + 0.5f - size * 0.5f) - 3f, 0f);
            var d = MathF.Sqrt(dx * dx + dy * dy) - 3f;
            return new Color(1f, 1f, 1f, Mathf.Clamp01(0.5f - d));
        });
        return Sprite.Create(picture, size);
    }

    /// <summary>A four-pointed twinkle for the sparkles that fly with the confetti.</summary>
    public static Sprite Sparkle()
    {
        const int size = 32;
        var picture = TexturePainter.Paint(size, size, "Sparkle", (x, y) =>
        {
            var dx = MathF.Abs(x + 0.5f - size * 0.5f) / (size * 0.5f);
            var dy = MathF.Abs(y + 0.5f - size * 0.5f) / (size * 0.5f);
            // A star of two thin diamonds and a soft core.
            var star = MathF.Max(1f - (dx * 6f + dy), 1f - (dy * 6f + dx));
            var core = 1f - MathF.Sqrt(dx * dx + dy * dy) * 3f;
            return new Color(1f, 1f, 1f, Mathf.Clamp01(MathF.Max(star, core) * 2f));
        });
        return Sprite.Create(picture, size);
    }

    /// <summary>Adds a mesh moved by <paramref name="matrix"/> with every vertex in one colour.</summary>
    public static void AppendPainted(MeshBuilder b, Mesh mesh, Matrix4x4 matrix, Color colour)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uvs = mesh.uv;
        // Normals of a squashed shape follow the inverse transpose, or the light bands slide across it.
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        var first = b.vertexCount;
        b.color = colour;
        for (var i = 0; i < vertices.Length; i++)
            b.Vertex(Vector3.Transform(vertices[i], matrix), Vector3.TransformNormal(normals[i], normalMatrix), uvs[i]);
        var triangles = mesh.triangles;
        for (var i = 0; i < triangles.Length; i += 3) b.Triangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
    }

    /// <summary>How far from the centre the lathed body's surface lies along <paramref name="direction"/>.</summary>
    private static float SurfaceDistance(List<Vector2> profile, Vector3 direction)
    {
        float inside = 0f, outside = 1f;
        for (var step = 0; step < 24; step++)
        {
            var t = (inside + outside) * 0.5f;
            var p = direction * t;
            if (MathF.Sqrt(p.X * p.X + p.Z * p.Z) < RadiusAt(profile, p.Y)) inside = t;
            else outside = t;
        }
        return inside;
    }

    private static float RadiusAt(List<Vector2> profile, float y)
    {
        for (var i = 1; i < profile.Count; i++)
        {
            Vector2 a = profile[i - 1], c = profile[i];
            if (y < MathF.Min(a.Y, c.Y) || y > MathF.Max(a.Y, c.Y) || a.Y == c.Y) continue;
            return a.X + (c.X - a.X) * (y - a.Y) / (c.Y - a.Y);
        }
        return 0f;
    }

    /// <summary>A thin four-sided tube that wiggles down from <paramref name="top"/>.</summary>
    private static void AppendString(MeshBuilder b, Vector3 top, float length)
    {
        const int links = 8;
        const float thickness = 0.018f;
        var first = b.vertexCount;
        for (var i = 0; i <= links; i++)
        {
            var t = i / (float)links;
            var centre = top + new Vector3(0.06f * MathF.Sin(t * MathF.Tau * 1.5f), -length * t, 0f);
            for (var k = 0; k < 4; k++)
            {
                var a = k * MathF.PI * 0.5f;
                var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                b.Vertex(centre + n * thickness, n, new Vector2(k / 4f, t));
            }
        }
        for (var i = 0; i < links; i++)
            for (var k = 0; k < 4; k++)
            {
                var a = first + i * 4 + k;
                var c = first + i * 4 + (k + 1) % 4;
                b.Quad(a, c, c + 4, a + 4);
            }
    }
}
