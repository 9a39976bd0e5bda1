/*
 * Supplies a rectangle to the 2D casts as four world points. Both the bounds and the cast refill
 * one shared corner array from the current transform, size and offset before reading it, so a
 * moved or resized object needs no notification.
 */
namespace Lullabun.Engine;

/// <summary>A rectangle in the object's XY plane; it turns and scales with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// Reused to spare an allocation per query; the contents are current only straight after
    /// FillCorners.
    /// </summary>
    private readonly Vector2[] corners = new Vector2[4];

    public Vector2 size { get; set; } = Vector2.One;

    public override Bounds bounds
    {
        get
        {
            FillCorners();
            var lo = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var hi = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            var z = transform.position.Z;
            return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
        }
    }

    internal override bool CastBox(in SweptBox2D box, Vector2 direction, float distance, out CastContact2D contact)
    {
        FillCorners();
        return BoxCast2D.AgainstPolygon(box, direction, distance, corners, out contact);
    }

    /// <summary>The world corners, counter-clockwise in local space.</summary>
    private void FillCorners()
    {
        // Size (2, 1) gives h = (1, 0.5), so with no offset the first corner is (-1, -0.5) before
        // the transform.
        var h = size * 0.5f;
        corners[0] = WorldPoint(offset + new Vector2(-h.X, -h.Y));
        corners[1] = WorldPoint(offset + new Vector2(h.X, -h.Y));
        corners[2] = WorldPoint(offset + new Vector2(h.X, h.Y));
        corners[3] = WorldPoint(offset + new Vector2(-h.X, h.Y));
    }
}
