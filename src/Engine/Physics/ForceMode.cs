namespace Lullabun.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration, applied over the next step whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum, applied at once and divided by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity, applied at once.</summary>
    VelocityChange,
}
