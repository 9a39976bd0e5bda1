/*
 * Answers each search by walking the live hierarchy, with no index to keep up to date. Scenes
 * yields the loaded scenes and then the persistent one; Walk stops at the first match, while
 * Collect gathers them all. Both go depth first, parent before children and siblings in order,
 * which decides what counts as first. The component searches are built on these two object
 * searches.
 */
namespace Lullabun.Engine;

/// <summary>Walks every loaded scene to find objects and components.</summary>
internal sealed class ObjectRegistry
{
    private readonly EngineRuntime runtime;

    public ObjectRegistry(EngineRuntime runtime) => this.runtime = runtime;

    private IEnumerable<Scene> Scenes()
    {
        foreach (var s in runtime.Scenes.LoadedScenes) yield return s;
        yield return runtime.Scenes.PersistentScene;
    }

    public GameObject? FindObject(Func<GameObject, bool> match)
    {
        foreach (var scene in Scenes())
            for (var i = 0; i < scene.rootCount; i++)
            {
                var found = Walk(scene.RootAt(i), match);
                if (found is not null) return found;
            }
        return null;
    }

    public void FindObjects(Func<GameObject, bool> match, List<GameObject> results)
    {
        foreach (var scene in Scenes())
            for (var i = 0; i < scene.rootCount; i++) Collect(scene.RootAt(i), match, results);
    }

    public T? FindFirst<T>(bool includeInactive) where T : Component
    {
        T? result = null;
        // The lambda hands the component out through the captured result, so the returned object
        // is not needed.
        FindObject(go =>
        {
            // Returning false rejects this object only; Walk still goes on to its children.
            if (!includeInactive && !go.activeInHierarchy) return false;
            result = go.GetComponent<T>();
            return result is not null;
        });
        return result;
    }

    public void FindAll<T>(List<T> results, bool includeInactive) where T : Component
    {
        var objects = new List<GameObject>();
        FindObjects(go => includeInactive || go.activeInHierarchy, objects);
        // Matches are appended without clearing results, and an object with two matching
        // components adds two entries.
        foreach (var go in objects)
            foreach (var c in go.components)
                if (c is T match) results.Add(match);
    }

    public void ForEachBehaviour(Action<Behaviour> action)
    {
        // Objects and behaviours are copied into lists before the first action runs, so an action
        // may create, destroy or move objects without upsetting the walk. It may therefore be
        // handed a behaviour that an earlier action destroyed. Disabled behaviours are included.
        var objects = new List<GameObject>();
        FindObjects(static go => go.activeInHierarchy, objects);
        var behaviours = new List<Behaviour>();
        foreach (var go in objects)
            foreach (var c in go.components)
                if (c is Behaviour b) behaviours.Add(b);
        foreach (var b in behaviours) action(b);
    }

    private static GameObject? Walk(GameObject go, Func<GameObject, bool> match)
    {
        // A destroyed object hides its whole subtree from the search.
        if (go.isDestroyed) return null;
        if (match(go)) return go;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = Walk(t.GetChild(i).gameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(GameObject go, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (go.isDestroyed) return;
        if (match(go)) results.Add(go);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject, match, results);
    }
}
