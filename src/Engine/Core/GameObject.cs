/*
 * Holds a scene graph node's components and state, and reports changes that affect its liveness to
 * the runtime's Lifecycle. Construction attaches a transform, registers the object as a root and
 * then syncs it; SetActive, AddComponent and MoveToScene likewise change state first and sync
 * afterwards. Parent links live in the transforms, so hierarchy searches, activeInHierarchy and
 * scene all walk those. Destroyer sets the destroying and destroyScheduled flags kept here.
 */
namespace Lullabun.Engine;

/// <summary>A node of the scene graph: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed partial class GameObject : EngineObject
{
    /// <summary>
    /// The transform is added first and stays at index 0, which ReplaceTransform relies on.
    /// </summary>
    internal readonly List<Component> components = new(4);
    private Transform transformComponent;
    private bool activeFlag = true;
    private string tagValue = "Untagged";
    private int layerValue;
    /// <summary>
    /// Read through the hierarchy's root by the scene property, so a child's own value does not
    /// decide its scene.
    /// </summary>
    internal Scene? rootScene;
    /// <summary>
    /// Set across the subtree before the destroy hooks run, whereas isDestroyed is set after them.
    /// </summary>
    internal bool destroying;
    /// <summary>
    /// Keeps an object from entering the pending queue twice; a delayed destroy leaves it false, so
    /// an immediate one can still overtake it.
    /// </summary>
    internal bool destroyScheduled;

    public GameObject(string name = "New Game Object")
    {
        this.name = name;
        transformComponent = new Transform();
        transformComponent.Attach(this);
        components.Add(transformComponent);
        var runtime = EngineRuntime.Current;
        rootScene = runtime.Scenes.SceneForNewObjects;
        rootScene.AddRoot(this);
        runtime.Lifecycle.Sync(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Types are added in the order given, each attached and synced before the next is created.
        foreach (var type in componentTypes) AddComponent(type);
    }

    public Transform transform => transformComponent;

    public string tag
    {
        get => tagValue;
        set => tagValue = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public int layer
    {
        get => layerValue;
        // Out-of-range values are clamped, not rejected: 40 becomes 31 and -1 becomes 0.
        set => layerValue = Mathf.Clamp(value, 0, 31);
    }

    public bool activeSelf => activeFlag;

    public bool activeInHierarchy
    {
        get
        {
            // One inactive ancestor is enough to make the object inactive, whatever its own flag
            // says.
            for (var t = transformComponent; t is not null; t = t.parent)
                if (!t.gameObject.activeFlag) return false;
            return true;
        }
    }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene scene => transformComponent.root.gameObject.rootScene!;

    /// <summary>Live objects take part in the frame: active in the hierarchy of an activated scene and not being destroyed.</summary>
    internal bool isLive => !destroying && activeInHierarchy && scene.activated;

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so no repeated sync follows.
        if (activeFlag == value || isDestroyed) return;
        activeFlag = value;
        EngineRuntime.Current.Lifecycle.Sync(this);
    }

    public bool CompareTag(string value) => tagValue == value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        // Needs a parameterless constructor, and that constructor runs before Attach, so
        // gameObject still throws inside it.
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        // The owner must be set and the component listed before Sync, since hooks may use
        // gameObject or GetComponent.
        component.Attach(this);
        components.Add(component);
        EngineRuntime.Current.Lifecycle.Sync(component);
        return component;
    }

    /// <summary>Swaps the plain transform for a specialised one (a UI rectangle) keeping its place in the hierarchy.</summary>
    private void ReplaceTransform(Transform replacement)
    {
        var old = transformComponent;
        replacement.Attach(this);
        // Copies from the old transform while it is still the object's current one; the fields are
        // switched over afterwards.
        replacement.CopyFrom(old);
        components[0] = replacement;
        transformComponent = replacement;
        // References still held to the old transform now compare equal to null.
        old.isDestroyed = true;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ancestors are checked once here; on the way down each object's own flag is enough.
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeFlag) return null;
        // Depth first, the object itself before its children, so a match deep under the first
        // child beats one directly on the second.
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        var t = go.transformComponent;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindInChildren<T>(t.GetChild(i).gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // The caller's list is emptied once here, not in the recursive helper, which only appends.
        results.Clear();
        CollectInChildren(this, results, includeInactive);
    }

    private static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeFlag) return;
        for (var i = 0; i < go.components.Count; i++)
            if (go.components[i] is T match) results.Add(match);
        var t = go.transformComponent;
        for (var i = 0; i < t.childCount; i++) CollectInChildren(t.GetChild(i).gameObject, results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at the object itself and ignores active flags.
        for (var t = transformComponent; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void MoveToScene(Scene target)
    {
        // Only roots move; children follow because their scene is looked up through the root.
        if (transformComponent.parent is not null || rootScene == target) return;
        rootScene?.RemoveRoot(this);
        rootScene = target;
        target.AddRoot(this);
        EngineRuntime.Current.Lifecycle.Sync(this);
    }
}
