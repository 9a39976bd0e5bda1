namespace Lullabun.Engine;

/// <summary>A body moving in the XY plane: on each fixed step gravity and drag change its velocity, which moves and turns its transform.</summary>
public sealed class Rigidbody2D : Component
{
    private bool live;
    private PhysicsMembership<Rigidbody2D> membership;

    public Vector2 velocity { get; set; }

    /// <summary>Degrees per second about the z axis.</summary>
    public float angularVelocity { get; set; }

    /// <summary>Multiplies <see cref="Physics2D.gravity"/>.</summary>
    public float gravityScale { get; set; } = 1f;

    public bool isKinematic { get; set; }

    /// <summary>Slows the velocity by this fraction per second.</summary>
    public float drag { get; set; }

    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    public void MovePosition(Vector2 worldPosition) => position = worldPosition;

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (isKinematic) return;
        var v = (velocity + gravity * gravityScale * dt) * MathF.Max(0f, 1f - drag * dt);
        velocity = v;
        if (v != Vector2.Zero) transform.position += new Vector3(v * dt, 0f);
        if (angularVelocity != 0f) transform.rotation = Rotation.Euler(0f, 0f, angularVelocity * dt) * transform.rotation;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        live = isLive;
        Refresh();
    }

    private void Refresh() => membership.Update(this, live, static world => world.bodies2D);
}
