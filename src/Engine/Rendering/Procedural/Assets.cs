namespace Lullabun.Engine;

/// <summary>Materials, meshes, sprites and prefabs of the current runtime under string keys, so that data records can name them.</summary>
public static class Assets
{
    private static AssetStore store => EngineRuntime.Current.GetSystem<AssetStore>();

    public static void Register(string key, Material material) => store.Put(key, material);
    public static void Register(string key, Mesh mesh) => store.Put(key, mesh);
    public static void Register(string key, Sprite sprite) => store.Put(key, sprite);
    public static void Register(string key, Prefab prefab) => store.Put(key, prefab);

    public static Material? Material(string key) => store.Get<Material>(key);
    public static Mesh? Mesh(string key) => store.Get<Mesh>(key);
    public static Sprite? Sprite(string key) => store.Get<Sprite>(key);
    public static Prefab? Prefab(string key) => store.Get<Prefab>(key);

    /// <summary>Looks a key up without logging when it is missing.</summary>
    public static bool TryGet<T>(string key, out T? asset) where T : class => store.TryGet(key, out asset);

    public static bool Contains<T>(string key) where T : class => store.TryGet<T>(key, out _);
}
