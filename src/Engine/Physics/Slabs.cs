/*
 * Clips the ray against one pair of parallel planes per axis, keeping the latest entry and the
 * earliest exit; once they cross, the ray has missed. Callers shift the origin so the box is
 * centred on zero, and results are in multiples of d, which need not have unit length.
 */
namespace Lullabun.Engine;

/// <summary>Ray against a centred axis-aligned box by the slab method.</summary>
internal static class Slabs
{
    /// <summary>The entry parameter and face normal; false when the ray misses or starts inside.</summary>
    public static bool Enter(Vector3 o, Vector3 d, Vector3 half, out float enter, out Vector3 normal)
    {
        enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = Get(o, axis);
            var da = Get(d, axis);
            var h = Get(half, axis);
            // A ray parallel to this pair never crosses it, so it either misses outright or leaves
            // the interval unchanged.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            // With oa = -5, da = 1 and h = 1, near is 4 and far is 6.
            var near = ((da > 0f ? -h : h) - oa) / da;
            var far = ((da > 0f ? h : -h) - oa) / da;
            if (near > enter)
            {
                enter = near;
                normal = Axis(axis, da > 0f ? -1f : 1f);
            }
            if (far < exit) exit = far;
            if (enter > exit) return false;
        }
        // A negative entry means the start is inside or past the box; an infinite one means no
        // axis set it, as with a zero direction.
        return enter >= 0f && !float.IsInfinity(enter);
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Axis(int axis, float sign) =>
        axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
}
