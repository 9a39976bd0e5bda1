/*
 * Answers ray queries through the current runtime's PhysicsSystem, which filters colliders by
 * layer and trigger setting, casts the ray at those that pass and leaves the hits in one shared
 * list, nearest first. The queries here differ in how they read that list: its first entry, a new
 * array, or a copy into the caller's buffer. Each query clears the list, so results are copied out
 * before returning. Gravity and the trigger setting are stored on the same system and so belong to
 * the runtime.
 */
namespace Lullabun.Engine;

/// <summary>Ray queries against the 3D colliders of the current world, and its gravity.</summary>
public static class Physics
{
    /// <summary>
    /// A mask rather than a layer index: bit 2, value 4, matching the 1 &lt;&lt; layer test in the
    /// queries.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast"; the default mask of every query.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up on each use, so queries and settings follow whichever runtime is current at that
    /// moment.
    /// </summary>
    private static PhysicsSystem World => EngineRuntime.Current.GetSystem<PhysicsSystem>();

    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>
    /// Ray queries consult this only under UseGlobal; the 2D box casts read it too and take no
    /// override.
    /// </summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        world.CollectRayHits(ray, maxDistance, layerMask, triggers);
        // The list is sorted, so entry 0 is the nearest hit; on a miss the caller gets a default
        // hit.
        hitInfo = world.hits.Count > 0 ? world.hits[0] : default;
        return world.hits.Count > 0;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        world.CollectRayHits(ray, maxDistance, layerMask, triggers);
        // The copy outlives the next query, which clears the shared list; a miss gives an empty
        // array, not null.
        return world.hits.Count == 0 ? Array.Empty<RaycastHit>() : world.hits.ToArray();
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(new Ray(origin, direction), maxDistance, layerMask, triggers);

    /// <summary>The nearest hits along the ray into <paramref name="results"/>, nearest first; returns how many were stored.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        world.CollectRayHits(ray, maxDistance, layerMask, triggers);
        // With 5 hits and room for 3, the nearest 3 are stored and 3 is returned; slots past the
        // count keep their old contents.
        var count = Math.Min(results.Length, world.hits.Count);
        for (var i = 0; i < count; i++) results[i] = world.hits[i];
        return count;
    }
}
