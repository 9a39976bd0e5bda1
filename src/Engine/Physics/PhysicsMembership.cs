namespace Lullabun.Engine;

/// <summary>Keeps a collider or body in one of the physics world's lists exactly while it should take part. It remembers
/// the world it joined, so leaving takes it out of that world even when another runtime has become current.</summary>
internal struct PhysicsMembership<T> where T : class
{
    private PhysicsSystem? joined;

    public void Update(T member, bool takesPart, Func<PhysicsSystem, List<T>> list)
    {
        if (takesPart == joined is not null) return;
        if (takesPart)
        {
            joined = EngineRuntime.Current.GetSystem<PhysicsSystem>();
            list(joined).Add(member);
        }
        else
        {
            list(joined!).Remove(member);
            joined = null;
        }
    }
}
