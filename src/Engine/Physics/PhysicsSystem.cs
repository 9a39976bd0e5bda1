namespace Lullabun.Engine;

/// <summary>The runtime's physics world: the live colliders and bodies, the settings, and the fixed-step integration.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public readonly List<Collider> colliders = new();
    public readonly List<Collider2D> colliders2D = new();
    public readonly List<Rigidbody> bodies = new();
    public readonly List<Rigidbody2D> bodies2D = new();

    /// <summary>Scratch space for the queries that return every hit.</summary>
    public readonly List<RaycastHit> hits = new();
    public readonly List<RaycastHit2D> hits2D = new();

    public Vector3 gravity = new(0f, -9.81f, 0f);
    public Vector2 gravity2D = new(0f, -9.81f);
    public bool queriesHitTriggers = true;

    public override void FixedStep()
    {
        var dt = Time.fixedDeltaTime;
        for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, gravity);
        for (var i = 0; i < bodies2D.Count; i++) bodies2D[i].Integrate(dt, gravity2D);
    }

    /// <summary>Collects every hit of the ray into <see cref="hits"/>, nearest first.</summary>
    public void CollectRayHits(in Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hits.Clear();
        var hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || (c.isTrigger && !hitTriggers)) continue;
            if (c.CastRay(ray, maxDistance, out var distance, out var normal))
                hits.Add(new RaycastHit(c, ray.GetPoint(distance), normal, distance));
        }
        SortByDistance(hits);
    }

    // Insertion sort: the lists are short, it allocates nothing, and equal distances keep registration order.
    private static void SortByDistance(List<RaycastHit> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].distance > item.distance)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public static void SortByDistance(List<RaycastHit2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].distance > item.distance)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
