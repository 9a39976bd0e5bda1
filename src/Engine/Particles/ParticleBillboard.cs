namespace Lullabun.Engine;

/// <summary>What a renderer needs to draw one live particle as a camera-facing sprite, in world space.</summary>
public readonly struct ParticleBillboard
{
    public ParticleBillboard(Vector3 position, float size, Color color, float rotation)
    {
        this.position = position;
        this.size = size;
        this.color = color;
        this.rotation = rotation;
    }

    public Vector3 position { get; }

    /// <summary>The side of the square in world units.</summary>
    public float size { get; }
    public Color color { get; }

    /// <summary>The turn about the view axis in radians.</summary>
    public float rotation { get; }
}
