namespace Lullabun.Engine;

/// <summary>Ray against a ball.</summary>
internal static class Spheres
{
    /// <summary>The entry distance along the unit direction; false when the ray misses or starts inside.</summary>
    public static bool Enter(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        var c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }
}
