/*
 * Keeps assets in one dictionary keyed by the type argument together with the string, so a mesh
 * and a material may share a key. Put replaces an existing entry after a warning, TryGet misses
 * silently, and Get builds on TryGet but logs an error before returning null.
 */
namespace Lullabun.Engine;

/// <summary>The runtime's asset tables behind <see cref="Assets"/>, one per kind of asset.</summary>
public sealed class AssetStore : EngineSystem
{
    private readonly Dictionary<(Type kind, string key), object> assets = new();

    internal void Put<T>(string key, T asset) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(asset);
        if (assets.ContainsKey((typeof(T), key))) PlatformLog.Warning($"The {typeof(T).Name} asset '{key}' was registered again; the new one wins.");
        assets[(typeof(T), key)] = asset;
    }

    internal T? Get<T>(string key) where T : class
    {
        if (TryGet<T>(key, out var asset)) return asset;
        PlatformLog.Error($"There is no {typeof(T).Name} asset called '{key}'.");
        return null;
    }

    internal bool TryGet<T>(string key, out T? asset) where T : class
    {
        // The type must be the one given to Put; asking for a base type misses.
        if (key is not null && assets.TryGetValue((typeof(T), key), out var found) && found is T typed)
        {
            asset = typed;
            return true;
        }
        asset = null;
        return false;
    }
}
