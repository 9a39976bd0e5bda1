namespace Lullabun.Engine;

/// <summary>Draws a sprite as a flat picture in the world, facing the object's -Z side, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    public override Bounds bounds
    {
        get
        {
            if (sprite is null) return new Bounds(transform.position, Vector3.Zero);
            return LocalBounds(sprite).Transformed(transform.localToWorldMatrix);
        }
    }

    /// <summary>The sprite's quad in the object's space: its size in world units, placed so that the pivot sits at the origin.</summary>
    internal static Bounds LocalBounds(Sprite s)
    {
        var size = s.size;
        var centre = new Vector3((0.5f - s.pivot.X) * size.X, (0.5f - s.pivot.Y) * size.Y, 0f);
        return new Bounds(centre, new Vector3(size.X, size.Y, 0f));
    }
}
