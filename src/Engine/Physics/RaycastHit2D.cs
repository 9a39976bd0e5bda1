namespace Lullabun.Engine;

/// <summary>What a 2D cast touched: the collider, the contact point and normal, how far the shape travelled and where its centre was.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
        this.centroid = centroid;
    }

    /// <summary>Null for an empty result.</summary>
    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Vector2 normal { get; }
    public float distance { get; }

    /// <summary>The distance as a share of the cast's length (0 when the cast had no finite length).</summary>
    public float fraction { get; }

    /// <summary>The centre of the cast shape when it touched.</summary>
    public Vector2 centroid { get; }

    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
