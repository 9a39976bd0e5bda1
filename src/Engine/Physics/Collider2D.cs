namespace Lullabun.Engine;

/// <summary>A flat shape in the world's XY plane that 2D casts can hit; it takes part while its object is live and it is enabled.</summary>
public abstract class Collider2D : Component
{
    private bool enabledSelf = true;
    private bool live;
    private PhysicsMembership<Collider2D> membership;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            Refresh();
        }
    }

    public bool isTrigger { get; set; }

    /// <summary>The shape's centre in the object's own XY plane.</summary>
    public Vector2 offset { get; set; }

    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the shape, flat in z at the object's depth.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Sweeps <paramref name="box"/> along the unit <paramref name="direction"/> against this shape.</summary>
    internal abstract bool CastBox(in SweptBox2D box, Vector2 direction, float distance, out CastContact2D contact);

    internal Vector2 WorldPoint(Vector2 local)
    {
        var p = transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    internal override void OnLiveChanged(bool isLive)
    {
        live = isLive;
        Refresh();
    }

    private void Refresh() => membership.Update(this, live && enabledSelf, static world => world.colliders2D);
}
