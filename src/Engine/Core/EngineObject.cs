namespace Lullabun.Engine;

/// <summary>Base of everything that lives in the scene graph: named, destroyable, and equal to null once destroyed.</summary>
public abstract class EngineObject
{
    private string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been removed at the end of the frame it was destroyed in.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.isDestroyed) return;
        EngineRuntime.Current.Destroyer.Schedule(target, delay);
    }

    /// <summary>Destroys the object now; only for tools and teardown, game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.isDestroyed) return;
        EngineRuntime.Current.Destroyer.DestroyNow(target);
    }

    /// <summary>Moves a root object (or the root of the object's hierarchy) into the persistent scene.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.isDestroyed) return;
        var root = go.transform.root.gameObject;
        if (root != go) PlatformLog.Warning($"DontDestroyOnLoad only works for root objects; moving the root of '{go.name}'.");
        root.MoveToScene(EngineRuntime.Current.Scenes.PersistentScene);
    }

    /// <summary>Builds a fresh copy of <paramref name="prefab"/> under <paramref name="parent"/> (or at the root of the active scene).</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return prefab.Build(parent, worldPositionStays);
    }

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = Instantiate(prefab, parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    public static T Instantiate<T>(Prefab prefab, Transform? parent = null) where T : Component
    {
        var go = Instantiate(prefab, parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Prefab '{prefab.name}' has no {typeof(T).Name}.");
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        EngineRuntime.Current.Registry.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        EngineRuntime.Current.Registry.FindAll(list, includeInactive);
        return list;
    }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.isDestroyed;
        var bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && isDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{name} ({GetType().Name})";
}
