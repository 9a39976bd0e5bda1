/*
 * Sweeps a turned box against the 2D colliders registered in the current world. The public casts
 * all go through Collect, which normalises the input, tests the colliders and fills the world's
 * shared hits2D list; they differ in returning an array, filling a buffer or taking the first
 * entry. The next cast overwrites that list, so results are copied out before returning.
 */
namespace Lullabun.Engine;

/// <summary>Box casts against the 2D colliders of the current world, and its 2D gravity.</summary>
public static class Physics2D
{
    public const int DefaultRaycastLayers = Physics.DefaultRaycastLayers;
    public const int AllLayers = ~0;

    private static PhysicsSystem World => EngineRuntime.Current.GetSystem<PhysicsSystem>();

    public static Vector2 gravity
    {
        get => World.gravity2D;
        set => World.gravity2D = value;
    }

    /// <summary>Sweeps a box (turned by <paramref name="angle"/> degrees) along a direction; every collider it touches, nearest first.</summary>
    public static RaycastHit2D[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction,
        float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var world = World;
        Collect(world, origin, size, angle, direction, distance, layerMask);
        return world.hits2D.Count == 0 ? Array.Empty<RaycastHit2D>() : world.hits2D.ToArray();
    }

    /// <summary>As <see cref="BoxCastAll"/> into <paramref name="results"/>; returns how many were stored.</summary>
    public static int BoxCastNonAlloc(Vector2 origin, Vector2 size, float angle, Vector2 direction, RaycastHit2D[] results,
        float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var world = World;
        Collect(world, origin, size, angle, direction, distance, layerMask);
        // When the buffer is too short the farthest hits are dropped; slots past the returned
        // count are left untouched.
        var count = Math.Min(results.Length, world.hits2D.Count);
        for (var i = 0; i < count; i++) results[i] = world.hits2D[i];
        return count;
    }

    /// <summary>The nearest collider the swept box touches, or an empty hit.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction,
        float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var world = World;
        Collect(world, origin, size, angle, direction, distance, layerMask);
        // The default hit has a null collider, so it converts to false.
        return world.hits2D.Count > 0 ? world.hits2D[0] : default;
    }

    private static void Collect(PhysicsSystem world, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask)
    {
        var hits = world.hits2D;
        hits.Clear();
        // CastBox expects a unit direction, which makes its distances world lengths: (3, 4)
        // becomes (0.6, 0.8). A zero vector is kept as zero, because normalising it would give
        // NaN.
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        // Without a direction, or with a negative length, the cast gets zero length and tests the
        // box only where it starts.
        if (dir == Vector2.Zero || distance < 0f) distance = 0f;
        var box = new SweptBox2D(origin, size, angle);
        var colliders = world.colliders2D;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || (c.isTrigger && !world.queriesHitTriggers)) continue;
            if (!c.CastBox(box, dir, distance, out var contact)) continue;
            // A touch 2 units into a cast of length 8 gives 0.25; the guard avoids 0 / 0 on a
            // zero-length cast.
            var fraction = float.IsPositiveInfinity(distance) || distance <= 0f ? 0f : contact.distance / distance;
            hits.Add(new RaycastHit2D(c, contact.point, contact.normal, contact.distance, fraction, origin + dir * contact.distance));
        }
        // Colliders were visited in registration order; BoxCast relies on this sort for its
        // nearest hit, and ties keep that order.
        PhysicsSystem.SortByDistance(hits);
    }
}
