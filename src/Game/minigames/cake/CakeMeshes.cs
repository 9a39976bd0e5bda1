using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The cake's round pieces, cut along the slice: each layer is a wedge of a cylinder swept between two angles about
/// the vertical axis (angles measured from +X toward +Z, as the slice test measures them), closed by its two cut faces,
/// so that the body and its slice fit together into one round layer and part cleanly in the finale.
/// </summary>
public static class CakeMeshes
{
    /// <summary>The slice spans these angles (degrees); everything of the topping between them leaves with it.</summary>
    public const float SliceFrom = 298f, SliceTo = 358f;

    public static Mesh Body(string name, float radius, float height) => Layer(name, radius, height, SliceTo, SliceFrom + 360f);

    public static Mesh Slice(string name, float radius, float height) => Layer(name, radius, height, SliceFrom, SliceTo);

    /// <summary>A solid wedge standing on y = 0, <paramref name="height"/> high, with a small rounded top edge.</summary>
    public static Mesh Layer(string name, float radius, float height, float fromDegrees, float toDegrees)
    {
        var bevel = MathF.Min(0.04f, height * 0.25f);
        Vector2[] profile =
        [
            new(0f, 0f), new(radius, 0f), new(radius, height - bevel), new(radius - bevel * 0.3f, height - bevel * 0.3f),
            new(radius - bevel, height), new(0f, height),
        ];
        return Sweep(name, profile, fromDegrees, toDegrees, [profile]);
    }

    /// <summary>The cover: a coat <paramref name="thickness"/> thick over the side and top of a cake of
    /// <paramref name="radius"/> and <paramref name="height"/>, swept between the angles and open underneath.</summary>
    public static Mesh CoverShell(string name, float radius, float height, float thickness, float fromDegrees, float toDegrees)
    {
        float ro = radius + thickness, top = height + thickness, round = thickness * 1.6f;
        Vector2[] profile =
        [
            new(radius, 0f), new(ro, 0f), new(ro, top - round), new(ro - round * 0.3f, top - round * 0.3f), new(ro - round, top),
            new(0f, top), new(0f, height), new(radius, height),
        ];
        // The cut faces: the side band and the top band, each a convex piece.
        Vector2[] side = [new(radius, 0f), new(ro, 0f), new(ro, top - round), new(ro - round, top), new(radius, top)];
        Vector2[] lid = [new(0f, height), new(radius, height), new(radius, top), new(0f, top)];
        return Sweep(name, profile, fromDegrees, toDegrees, [side, lid]);
    }

    /// <summary>Sweeps a closed (radius, height) profile, listed anticlockwise, between two angles; segments on the axis
    /// are skipped, and each convex cap outline closes both cut ends when the sweep is not a whole turn.</summary>
    public static Mesh Sweep(string name, Vector2[] profile, float fromDegrees, float toDegrees, Vector2[][] caps)
    {
        var b = new MeshBuilder();
        var span = toDegrees - fromDegrees;
        var segments = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(span) / 7.5f));
        float a0 = fromDegrees * Mathf.Deg2Rad, a1 = toDegrees * Mathf.Deg2Rad;
        for (var i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % profile.Length];
            if (p.X <= 0f && q.X <= 0f) continue;
            var t = q - p;
            if (t.LengthSquared() <= 0f) continue;
            var n = Vector2.Normalize(new Vector2(t.Y, -t.X));
            var first = b.vertexCount;
            for (var s = 0; s <= segments; s++)
            {
                var a = a0 + (a1 - a0) * s / segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var normal = new Vector3(n.X * cos, n.Y, n.X * sin);
                var u = s / (float)segments;
                b.Vertex(new Vector3(p.X * cos, p.Y, p.X * sin), normal, new Vector2(u, p.Y));
                b.Vertex(new Vector3(q.X * cos, q.Y, q.X * sin), normal, new Vector2(u, q.Y));
            }
            for (var s = 0; s < segments; s++)
            {
                var v = first + s * 2;
                b.Quad(v, v + 1, v + 3, v + 2);
            }
        }
        if (MathF.Abs(span) < 359.9f)
        {
            foreach (var cap in caps)
            {
                Cap(b, cap, a0, new Vector3(MathF.Sin(a0), 0f, -MathF.Cos(a0)));
                Cap(b, cap, a1, new Vector3(-MathF.Sin(a1), 0f, MathF.Cos(a1)));
            }
        }
        return b.ToMesh(name);
    }

    private static void Cap(MeshBuilder b, Vector2[] outline, float angle, Vector3 normal)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var first = b.vertexCount;
        foreach (var p in outline) b.Vertex(new Vector3(p.X * cos, p.Y, p.X * sin), normal, new Vector2(p.X, p.Y));
        for (var i = 1; i + 1 < outline.Length; i++) b.Triangle(first, first + i, first + i + 1);
    }

    /// <summary>A round cream dollop: a squat swirl of stacked, shrinking rings ending in a tip.</summary>
    public static Mesh Swirl(string name, float radius, float height)
    {
        var profile = new List<Vector2> { new(0f, 0f) };
        const int turns = 3;
        for (var i = 0; i < turns; i++)
        {
            var r = radius * (1f - i / (float)turns * 0.75f);
            var y = height * i / turns;
            profile.Add(new Vector2(r * 0.85f, y));
            profile.Add(new Vector2(r, y + height / turns * 0.45f));
            profile.Add(new Vector2(r * 0.8f, y + height / turns));
        }
        profile.Add(new Vector2(0f, height * 1.12f));
        return MeshFactory.Lathe([.. profile], 16);
    }
}
