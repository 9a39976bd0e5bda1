using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>One piece of a combined furniture mesh: a mesh placed, turned and sized inside the whole, in its own colour.</summary>
public readonly record struct ShapePart(Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Color tint)
{
    public ShapePart(Mesh mesh, Vector3 position, Color tint) : this(mesh, position, Vector3.Zero, Vector3.One, tint)
    {
    }

    public ShapePart(Mesh mesh, Vector3 position, Vector3 scale, Color tint) : this(mesh, position, Vector3.Zero, scale, tint)
    {
    }
}
