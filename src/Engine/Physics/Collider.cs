namespace Lullabun.Engine;

/// <summary>A 3D shape that rays can hit; it takes part while its object is live and it is enabled.</summary>
public abstract class Collider : Component
{
    private bool enabledSelf = true;
    private bool live;
    private PhysicsMembership<Collider> membership;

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

    /// <summary>Triggers are hit by queries unless the query or <see cref="Physics.queriesHitTriggers"/> says otherwise.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The body on this object or the nearest one above it, if any.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape as it stands now.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Casts a ray against this collider alone, ignoring layers and whether it is enabled.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        if (CastRay(ray, maxDistance, out var distance, out var normal))
        {
            hitInfo = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }
        hitInfo = default;
        return false;
    }

    /// <summary>The entry distance of the ray along its direction, or false; a ray starting inside the shape misses it.</summary>
    internal abstract bool CastRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    internal override void OnLiveChanged(bool isLive)
    {
        live = isLive;
        Refresh();
    }

    private void Refresh() => membership.Update(this, live && enabledSelf, static world => world.colliders);

    /// <summary>The largest absolute component, used to keep spheres round under uneven scale.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
