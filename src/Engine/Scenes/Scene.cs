namespace Lullabun.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name)
    {
        this.name = name;
    }

    public string name { get; }

    /// <summary>True from activation until the scene is unloaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Objects of a scene that is still being built do not wake up until it is activated.</summary>
    internal bool activated;

    public int rootCount => roots.Count;

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    internal GameObject RootAt(int index) => roots[index];

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Mathf.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => name;
}

/// <summary>Whether a scene load replaces the loaded scenes or adds to them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
