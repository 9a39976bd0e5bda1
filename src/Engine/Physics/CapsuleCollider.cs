namespace Lullabun.Engine;

/// <summary>A pill along one local axis (0 = X, 1 = Y, 2 = Z): a cylinder capped by two half balls.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    /// <summary>The whole length including both caps; never less than the diameter.</summary>
    public float height { get; set; } = 2f;

    public int direction { get; set; } = 1;

    public override Bounds bounds
    {
        get
        {
            Segment(out var a, out var b, out var r);
            var pad = new Vector3(r);
            return Bounds.FromMinMax(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad);
        }
    }

    /// <summary>The world ends of the inner segment and the world radius.</summary>
    internal void Segment(out Vector3 a, out Vector3 b, out float r)
    {
        var s = Vector3.Abs(transform.lossyScale);
        var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        var axisScale = direction == 0 ? s.X : direction == 2 ? s.Z : s.Y;
        var radialScale = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        r = MathF.Abs(radius) * radialScale;
        var halfInner = MathF.Max(MathF.Abs(height) * axisScale * 0.5f - r, 0f);
        var c = transform.TransformPoint(center);
        var worldAxis = transform.TransformDirection(axis);
        a = c - worldAxis * halfInner;
        b = c + worldAxis * halfInner;
    }

    internal override bool CastRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        Segment(out var a, out var b, out var r);
        var o = ray.origin;
        var d = ray.direction;
        distance = float.PositiveInfinity;
        normal = default;
        if (r <= 0f || DistanceToSegmentSquared(o, a, b) <= r * r) return false;

        // The capsule is the union of its two end balls and the cylinder between them; the first entry of any is the entry.
        if (Spheres.Enter(o, d, a, r, out var ta)) Keep(ta, (o + d * ta - a) / r, ref distance, ref normal);
        if (Spheres.Enter(o, d, b, r, out var tb)) Keep(tb, (o + d * tb - b) / r, ref distance, ref normal);
        var ab = b - a;
        var abab = Vector3.Dot(ab, ab);
        if (abab > 1e-12f)
        {
            var oa = o - a;
            var abd = Vector3.Dot(ab, d);
            var aboa = Vector3.Dot(ab, oa);
            var qa = abab - abd * abd;
            var qb = abab * Vector3.Dot(oa, d) - aboa * abd;
            var qc = abab * Vector3.Dot(oa, oa) - aboa * aboa - r * r * abab;
            var h = qb * qb - qa * qc;
            if (qa > 1e-12f && h >= 0f)
            {
                var t = (-qb - MathF.Sqrt(h)) / qa;
                var y = aboa + t * abd;
                if (t >= 0f && y > 0f && y < abab)
                    Keep(t, (o + d * t - (a + ab * (y / abab))) / r, ref distance, ref normal);
            }
        }
        // A ray that enters neither ball nor the cylinder leaves distance infinite: a miss even with no distance limit.
        return distance < float.PositiveInfinity && distance <= maxDistance;
    }

    private static void Keep(float t, Vector3 n, ref float best, ref Vector3 bestNormal)
    {
        if (t >= best) return;
        best = t;
        bestNormal = n;
    }

    private static float DistanceToSegmentSquared(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = Vector3.Dot(ab, ab);
        var t = len > 1e-12f ? Mathf.Clamp01(Vector3.Dot(p - a, ab) / len) : 0f;
        return Vector3.DistanceSquared(p, a + ab * t);
    }
}
