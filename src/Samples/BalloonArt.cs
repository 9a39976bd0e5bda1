using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The balloon sample's procedural pictures and meshes: a glossy balloon with its knot and string, paper confetti
/// and a soft sparkle.</summary>
internal static class BalloonArt
{
    /// <summary>Segments across the half of the balloon that faces the camera, and rings from pole to pole, for a balloon
    /// seen close: round at any size it reaches on screen. Balloons face the camera, so their outline is the profile
    /// the rings trace; the segments only carry the light across the front, and the light follows the smoothly
    /// turning normals whatever their number, so a few are enough.</summary>
    public const int CloseSegments = 5;
    public const int CloseRings = 9;

    /// <summary>The lighter balloon for one seen from afar, under <see cref="Balloon.CloseUpPixels"/> across: software
    /// GL sets up every triangle on one thread, so hundreds of distant balloons must be light.</summary>
    public const int FarSegments = 3;
    public const int FarRings = 6;

    /// <summary>A balloon of radius about 0.5 round the origin with a knot and a wavy string below it; the colour lives in
    /// the vertices so that a white highlight and a pale string share the balloon's one draw. Balloons always turn their
    /// +Z to the camera, and from any distance less than half of a round body can be seen, so only that half is built:
    /// the far side would cost as many triangles again for nothing.</summary>
    public static Mesh Balloon(Color colour, int segments = CloseSegments, int rings = CloseRings)
    {
        var b = new MeshBuilder { color = colour };
        b.Grid(segments, rings, (u, v) =>
        {
            var (r, y, normal) = Body(v * MathF.PI);
            // From +X round through +Z to -X.
            float cos = MathF.Cos(u * MathF.PI), sin = MathF.Sin(u * MathF.PI);
            return (new Vector3(r * cos, y, r * sin), new Vector3(normal.X * cos, normal.Y, normal.X * sin));
        });
        AppendPainted(b, MeshFactory.Lathe([new(0f, -0.68f), new(0.07f, -0.68f), new(0.022f, -0.565f)], 6), Matrix4x4.Identity, colour);

        // The shine sits on the upper left of the side that faces the camera (balloons keep their +Z towards it).
        var shine = Vector3.Normalize(new Vector3(-0.45f, 0.5f, 0.75f));
        AppendGlint(b, shine * (SurfaceDistance(shine) + 0.004f), shine);

        b.color = new Color32(250, 246, 240, 255);
        AppendString(b, new Vector3(0f, -0.66f, 0f), 1.1f);
        return b.ToMesh("Balloon");
    }

    /// <summary>The body's profile at polar angle <paramref name="phi"/> (0 at the knot): radius, height and outward normal.
    /// It is a little narrower towards the knot, like a real balloon.</summary>
    private static (float r, float y, Vector2 normal) Body(float phi)
    {
        var (sin, cos) = MathF.SinCos(phi);
        var r = 0.5f * sin * (0.9f - 0.12f * cos);
        var y = -0.56f * cos - 0.02f;
        var dr = 0.5f * cos * (0.9f - 0.12f * cos) + 0.06f * sin * sin;
        var dy = 0.56f * sin;
        var n = new Vector2(dy, -dr);
        return (r, y, n.LengthSquared() > 1e-8f ? Vector2.Normalize(n) : new Vector2(0f, phi < 1f ? -1f : 1f));
    }

    /// <summary>A white rounded paper strip, so that spinning particles read as confetti. The picture is twice as wide
    /// as it is tall, as the strip is, so its particles are too: a square one would have software GL shade and blend
    /// twice the pixels, mostly clear ones.</summary>
    public static Sprite Confetti()
    {
        const int width = 32, height = 16;
        var picture = TexturePainter.Paint(width, height, "Confetti", (x, y) =>
        {
            // Signed distance to a rounded rectangle of 24 x 12 pixels.
            var dx = MathF.Max(MathF.Abs(x + 0.5f - width * 0.5f) - 9f, 0f);
            var dy = MathF.Max(MathF.Abs(y + 0.5f - height * 0.5f) - 3f, 0f);
            var d = MathF.Sqrt(dx * dx + dy * dy) - 3f;
            return new Color(1f, 1f, 1f, Mathf.Clamp01(0.5f - d));
        });
        return Sprite.Create(picture, width);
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

    /// <summary>How far from the centre the body's surface lies along <paramref name="direction"/>.</summary>
    private static float SurfaceDistance(Vector3 direction)
    {
        // Walk the profile to the angle whose point lies along the direction, seen from the centre.
        var want = MathF.Atan2(MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z), -direction.Y);
        float lo = 0f, hi = MathF.PI;
        for (var step = 0; step < 24; step++)
        {
            var mid = (lo + hi) * 0.5f;
            var (r, y, _) = Body(mid);
            if (MathF.Atan2(r, -y) < want) lo = mid;
            else hi = mid;
        }
        var (rr, yy, _) = Body(lo);
        return MathF.Sqrt(rr * rr + yy * yy);
    }

    /// <summary>A small slanted oval of white lying on the surface at <paramref name="at"/>.</summary>
    private static void AppendGlint(MeshBuilder b, Vector3 at, Vector3 normal)
    {
        b.color = new Color32(255, 255, 255, 255);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
        var up = Vector3.Cross(normal, right);
        // Tilted a little, the way a window's reflection sits on a round balloon.
        var (s, c) = MathF.SinCos(0.6f);
        var along = up * c - right * s;
        var across = right * c + up * s;
        var centre = b.Vertex(at, normal, new Vector2(0.5f, 0.5f));
        const int rim = 8;
        for (var i = 0; i < rim; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / rim);
            b.Vertex(at + across * (0.055f * cos) + along * (0.1f * sin) - normal * 0.01f, normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (var i = 0; i < rim; i++) b.Triangle(centre, centre + 1 + i, centre + 1 + (i + 1) % rim);
    }

    /// <summary>A narrow ribbon that wiggles down from <paramref name="top"/>, flat towards the camera.</summary>
    private static void AppendString(MeshBuilder b, Vector3 top, float length)
    {
        const int links = 7;
        const float half = 0.02f;
        var first = b.vertexCount;
        for (var i = 0; i <= links; i++)
        {
            var t = i / (float)links;
            var centre = top + new Vector3(0.06f * MathF.Sin(t * MathF.Tau * 1.5f), -length * t, 0f);
            b.Vertex(centre - Vector3.UnitX * half, Vector3.UnitZ, new Vector2(0f, t));
            b.Vertex(centre + Vector3.UnitX * half, Vector3.UnitZ, new Vector2(1f, t));
        }
        for (var i = 0; i < links; i++)
        {
            var a = first + i * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }
    }
}
