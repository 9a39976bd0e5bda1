namespace Lullabun.Engine;

/// <summary>The volume particles are born in and the direction they set off in (the shape's +z unless said otherwise).</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Outwards from a ball.</summary>
    Sphere,

    /// <summary>Outwards from the +z half of a ball.</summary>
    Hemisphere,

    /// <summary>From a disc in the XY plane, along +z, spreading by the cone angle towards the rim.</summary>
    Cone,

    /// <summary>From a ring (or a slice of it) in the XY plane, outwards in that plane.</summary>
    Circle,

    /// <summary>From anywhere in a box, along +z.</summary>
    Box,
}
