namespace Lullabun.Engine;

/// <summary>A disc in the object's XY plane; it stays round under uneven scale, using the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return MathF.Abs(radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Bounds bounds
    {
        get
        {
            var c = WorldPoint(offset);
            var r = worldRadius;
            return new Bounds(new Vector3(c, transform.position.Z), new Vector3(r * 2f, r * 2f, 0f));
        }
    }

    internal override bool CastBox(in SweptBox2D box, Vector2 direction, float distance, out CastContact2D contact) =>
        BoxCast2D.AgainstCircle(box, direction, distance, WorldPoint(offset), worldRadius, out contact);
}
