/*
 * Turns a local centre and radius into a world ball, worked out from the transform on each read,
 * and leaves the intersection to Spheres.Enter.
 */
namespace Lullabun.Engine;

/// <summary>A ball around a local centre; it stays round under uneven scale, using the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    internal Vector3 worldCenter => transform.TransformPoint(center);

    internal float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            // Radius 0.5 under scale (1, -3, 2) gives 1.5; absolute values keep mirrored scales
            // from yielding a negative radius.
            return MathF.Abs(radius) * MaxAbs(MaxAbs(s.X, s.Y), s.Z);
        }
    }

    public override Bounds bounds => new(worldCenter, new Vector3(worldRadius * 2f));

    internal override bool CastRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var c = worldCenter;
        normal = default;
        // Enter's formula assumes a unit direction, which makes distance comparable with
        // maxDistance.
        if (!Spheres.Enter(ray.origin, ray.direction, c, worldRadius, out distance) || distance > maxDistance) return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - c);
        return true;
    }
}
