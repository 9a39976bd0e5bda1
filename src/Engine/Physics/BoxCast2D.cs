/*
 * Finds how far a rectangle can travel along a direction before it touches a convex polygon or a
 * disc. AgainstPolygon narrows one range of travel, axis by axis, with Project and takes the
 * contact point from Extreme. AgainstCircle swaps the roles and casts the disc's centre as a ray
 * in the box's own axes, through EnterRect and EnterDisc. The direction must have unit length, so
 * that times along it are distances. Shapes already touching at the start give distance 0 and a
 * normal against the travel.
 */
namespace Lullabun.Engine;

/// <summary>Sweeps of a rectangle against convex polygons and discs, exact for pure translation.</summary>
internal static class BoxCast2D
{
    /// <summary>Separating axes over the travel: the shapes touch while every axis's projections overlap.</summary>
    public static bool AgainstPolygon(in SweptBox2D box, Vector2 dir, float distance, Vector2[] poly, out CastContact2D contact)
    {
        contact = default;
        Span<Vector2> a = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) a[i] = box.Corner(i);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = -dir;
        var enterOnPolygon = false;
        for (var k = 0; k < 2 + poly.Length; k++)
        {
            Vector2 n;
            if (k < 2) n = k == 0 ? box.axisX : box.axisY;
            else
            {
                // Axis k takes the edge from vertex k - 2 to the next, wrapping round: with 4
                // vertices, k = 5 gives poly[0] - poly[3]. A near-zero edge has no usable normal
                // and is skipped.
                var edge = poly[(k - 1) % poly.Length] - poly[k - 2];
                if (edge.LengthSquared() < 1e-14f) continue;
                n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            }
            Project(a, n, out var aMin, out var aMax);
            Project(poly, n, out var bMin, out var bMax);
            var v = Vector2.Dot(dir, n);
            // Without motion along this axis a gap can never close and an overlap never ends, so
            // the axis either rules out a hit or sets no limit.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (aMax < bMin || aMin > bMax) return false;
                continue;
            }
            // For a box spanning 0 to 1, a polygon spanning 3 to 5 and v = 1, overlap lasts from 2
            // to 5. A negative v yields the times in reverse, hence the swap.
            var t1 = (bMin - aMax) / v;
            var t2 = (bMax - aMin) / v;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The last axis to begin overlapping gives the moment of contact and its normal, which
            // is turned against the travel. On a tie the earlier axis stays, so the box's own axes
            // win over polygon edges.
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = v > 0f ? -n : n;
                enterOnPolygon = k >= 2;
            }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (exit < 0f || enter > distance) return false;
        if (enter <= 0f)
        {
            contact = new CastContact2D { distance = 0f, point = box.center, normal = -dir };
            return true;
        }
        var moved = dir * enter;
        for (var i = 0; i < 4; i++) a[i] += moved;
        // The touching feature lies on the shape whose face did not give the axis.
        var point = enterOnPolygon ? Extreme(a, enterNormal, lowest: true) : Extreme(poly, enterNormal, lowest: false);
        contact = new CastContact2D { distance = enter, point = point, normal = enterNormal };
        return true;
    }

    /// <summary>The disc is hit when its centre, moving back along the travel, enters the rectangle grown by its radius.</summary>
    public static bool AgainstCircle(in SweptBox2D box, Vector2 dir, float distance, Vector2 center, float radius, out CastContact2D contact)
    {
        contact = default;
        var rel = center - box.center;
        var lc = new Vector2(Vector2.Dot(rel, box.axisX), Vector2.Dot(rel, box.axisY));
        // The box is held still and the centre moves by -dir instead, so lc + ld * t is the centre
        // in box axes after travel t.
        var ld = new Vector2(-Vector2.Dot(dir, box.axisX), -Vector2.Dot(dir, box.axisY));
        var h = box.half;
        var nearest = Vector2.Clamp(lc, -h, h);
        if (Vector2.DistanceSquared(lc, nearest) <= radius * radius)
        {
            contact = new CastContact2D { distance = 0f, point = box.center, normal = -dir };
            return true;
        }
        var best = float.PositiveInfinity;
        var m = Vector2.Zero;
        // The grown rectangle is the union of two rectangles, each widened along one axis, and a
        // disc at each corner; the earliest entry into a part is the entry into the whole. Half
        // size (1, 1) and radius 0.5 give half sizes (1.5, 1) and (1, 1.5).
        if (EnterRect(lc, ld, new Vector2(h.X + radius, h.Y), out var t, out var n) && t < best) (best, m) = (t, n);
        if (EnterRect(lc, ld, new Vector2(h.X, h.Y + radius), out t, out n) && t < best) (best, m) = (t, n);
        // At radius 0 the two rectangles already equal the box, and the corner normal would divide
        // by zero.
        if (radius > 0f)
        {
            for (var i = 0; i < 4; i++)
            {
                var corner = new Vector2(i == 1 || i == 2 ? h.X : -h.X, i >= 2 ? h.Y : -h.Y);
                if (EnterDisc(lc, ld, corner, radius, out t) && t < best) (best, m) = (t, (lc + ld * t - corner) / radius);
            }
        }
        if (best > distance) return false;
        // m points from the box towards the disc, so the contact lies one radius back from the
        // centre, and the reported normal is negated to face the box.
        var worldNormal = box.axisX * m.X + box.axisY * m.Y;
        contact = new CastContact2D { distance = best, point = center - worldNormal * radius, normal = -worldNormal };
        return true;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector2.Dot(points[i], axis);
            if (p < min) min = p;
            if (p > max) max = p;
        }
    }

    /// <summary>The average of the points furthest along (or against) the axis, so that a flat contact gives its middle.</summary>
    private static Vector2 Extreme(ReadOnlySpan<Vector2> points, Vector2 axis, bool lowest)
    {
        var best = lowest ? float.PositiveInfinity : float.NegativeInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector2.Dot(points[i], axis);
            if (lowest ? p < best : p > best) best = p;
        }
        var sum = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < points.Length; i++)
        {
            // The tolerance lets both ends of a nearly flat face count despite rounding. The best
            // point itself passes, so a non-empty span never divides by zero.
            if (MathF.Abs(Vector2.Dot(points[i], axis) - best) > 1e-4f) continue;
            sum += points[i];
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// Intersects a ray with a rectangle centred on the origin: it is inside from the later of the
    /// two axis entries until the earlier exit. From (-3, 0) along (1, 0) with half size (1, 1),
    /// entry is 2, exit 4 and the normal (-1, 0).
    /// </summary>
    private static bool EnterRect(Vector2 o, Vector2 d, Vector2 half, out float enter, out Vector2 normal)
    {
        enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = default;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var ha = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            var near = ((da > 0f ? -ha : ha) - oa) / da;
            var far = ((da > 0f ? ha : -ha) - oa) / da;
            if (near > enter)
            {
                enter = near;
                var sign = da > 0f ? -1f : 1f;
                normal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }
            if (far < exit) exit = far;
            if (enter > exit) return false;
        }
        // A negative entry means the ray starts inside or has passed the rectangle; an infinite
        // one means neither axis had motion.
        return enter >= 0f && !float.IsInfinity(enter);
    }

    /// <summary>
    /// Takes the smaller root of t² + 2bt + c = 0, which holds only for a unit d. A start inside or
    /// on the disc, or one moving away, is no entry. With m = (-3, 0), d = (1, 0) and radius 1, c
    /// is 8, b is -3 and t is 2.
    /// </summary>
    private static bool EnterDisc(Vector2 o, Vector2 d, Vector2 center, float radius, out float t)
    {
        t = 0f;
        var m = o - center;
        var c = Vector2.Dot(m, m) - radius * radius;
        var b = Vector2.Dot(m, d);
        if (c <= 0f || b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }
}
