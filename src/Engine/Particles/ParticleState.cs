namespace Lullabun.Engine;

/// <summary>One live particle as the simulation keeps it, in the system's simulation space.</summary>
internal struct ParticleState
{
    public Vector3 position;
    public Vector3 velocity;
    public float rotation;
    public float startSize;
    public Color startColor;
    public float age;
    public float lifetime;

    /// <summary>The particle's own random pick (0 to 1) for values that vary between two limits over its life.</summary>
    public float lerp;
}
