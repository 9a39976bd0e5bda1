namespace Lullabun.Engine;

/// <summary>Where a swept shape first touches another: the travel, the contact point and the hit surface's normal.</summary>
internal struct CastContact2D
{
    public float distance;
    public Vector2 point;
    public Vector2 normal;
}
