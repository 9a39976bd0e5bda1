/*
 * Moves its transform on each fixed step while its object is live, by joining the physics world's
 * body list, whose FixedStep calls Integrate. AddForce either gathers acceleration for the next
 * step or changes the velocity at once, depending on the mode. Integrate updates the velocity
 * first and then moves by the new value. It consults no colliders, so shapes do not stop a body.
 */
namespace Lullabun.Engine;

/// <summary>A moving body: on each fixed step gravity, drag and forces change its velocity, which moves and turns its transform.</summary>
public sealed class Rigidbody : Component
{
    private bool live;
    private PhysicsMembership<Rigidbody> membership;
    /// <summary>
    /// Holds forces already divided by the mass, so changing the mass later does not alter what was
    /// added before.
    /// </summary>
    private Vector3 pendingAcceleration;
    private float massValue = 1f;

    public Vector3 velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity { get; set; }

    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code; velocity, gravity and forces do nothing.</summary>
    public bool isKinematic { get; set; }

    /// <summary>Slows the velocity by this fraction per second.</summary>
    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    public float mass
    {
        get => massValue;
        // The floor keeps AddForce from dividing by zero; a zero or negative mass becomes 1e-7.
        set => massValue = MathF.Max(value, 1e-7f);
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void MovePosition(Vector3 worldPosition) => transform.position = worldPosition;
    public void MoveRotation(Quaternion worldRotation) => transform.rotation = worldRotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            // With mass 2, a force of 10 adds an acceleration of 5, worth 0.1 of velocity over a
            // 0.02 s step; as an impulse it adds 5 at once.
            case ForceMode.Force: pendingAcceleration += force / massValue; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / massValue; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (isKinematic)
        {
            // Forces gathered before the body became kinematic are dropped, or they would act once
            // it is released.
            pendingAcceleration = default;
            return;
        }
        var v = velocity + (pendingAcceleration + (useGravity ? gravity : Vector3.Zero)) * dt;
        pendingAcceleration = default;
        // Drag 2 with dt 0.02 keeps 0.96 of the velocity; the floor at 0 stops a large drag from
        // reversing it.
        v *= MathF.Max(0f, 1f - drag * dt);
        velocity = v;
        var w = angularVelocity * MathF.Max(0f, 1f - angularDrag * dt);
        angularVelocity = w;
        if (v != Vector3.Zero) transform.position += v * dt;
        var angle = w.Length() * dt;
        // A near-zero spin is skipped because its axis cannot be normalised. Multiplying on the
        // left turns the body about world axes, not its own.
        if (angle > 1e-9f) transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * transform.rotation;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        live = isLive;
        Refresh();
    }

    private void Refresh() => membership.Update(this, live, static world => world.bodies);
}
