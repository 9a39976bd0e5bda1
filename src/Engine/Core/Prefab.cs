namespace Lullabun.Engine;

/// <summary>A named template: a builder that makes a fresh hierarchy each time it is instantiated.</summary>
public sealed class Prefab
{
    private readonly Func<GameObject> builder;

    public Prefab(string name, Func<GameObject> builder)
    {
        this.name = name;
        this.builder = builder;
    }

    public string name { get; }

    internal GameObject Build(Transform? parent, bool worldPositionStays)
    {
        var runtime = EngineRuntime.Current;
        GameObject root;
        // Wake-ups wait until the whole copy exists and sits under its parent, so Awake sees a complete hierarchy.
        runtime.Lifecycle.BeginDeferral();
        try
        {
            root = builder();
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays);
        }
        finally
        {
            runtime.Lifecycle.EndDeferral();
        }
        return root;
    }
}
