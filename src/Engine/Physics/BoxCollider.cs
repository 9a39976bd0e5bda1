namespace Lullabun.Engine;

/// <summary>A box in the object's own axes; rotation and scale (even uneven) turn it into an oriented box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var half = size * 0.5f;
            var c = Vector3.Transform(center, m);
            // The world extents of an oriented box are the absolute sums of its scaled half axes.
            var ax = Vector3.Abs(Vector3.TransformNormal(new Vector3(half.X, 0f, 0f), m));
            var ay = Vector3.Abs(Vector3.TransformNormal(new Vector3(0f, half.Y, 0f), m));
            var az = Vector3.Abs(Vector3.TransformNormal(new Vector3(0f, 0f, half.Z), m));
            return new Bounds(c, (ax + ay + az) * 2f);
        }
    }

    internal override bool CastRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal)) return false;
        // Moving the ray into box space without renormalising keeps its parameter equal to the world distance.
        var o = Vector3.Transform(ray.origin, toLocal);
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var half = Vector3.Abs(size) * 0.5f;
        if (!Slabs.Enter(o - center, d, half, out distance, out var localNormal) || distance > maxDistance) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
