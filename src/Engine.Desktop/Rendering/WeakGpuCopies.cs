using System.Runtime.CompilerServices;

namespace Lullabun.Engine.Desktop;

/// <summary>
/// The GPU copies of engine objects, found by the object without keeping it alive. <see cref="Prune"/> frees the copy of
/// every object that was destroyed or collected, so the pictures and meshes of an unloaded scene do not stay on the GPU.
/// </summary>
internal sealed class WeakGpuCopies<TKey, TCopy> where TKey : class where TCopy : class, new()
{
    private readonly ConditionalWeakTable<TKey, TCopy> byKey = new();
    private readonly List<(WeakReference<TKey> key, TCopy copy)> all = new();

    public int count => all.Count;

    /// <summary>The copy of <paramref name="key"/>, made empty the first time; finding it allocates nothing.</summary>
    public TCopy GetOrAdd(TKey key)
    {
        if (byKey.TryGetValue(key, out var copy)) return copy;
        copy = new TCopy();
        byKey.Add(key, copy);
        all.Add((new WeakReference<TKey>(key), copy));
        return copy;
    }

    /// <summary>Frees (with <paramref name="free"/>) and forgets the copies whose object is gone or <paramref name="destroyed"/>.</summary>
    public void Prune(Func<TKey, bool> destroyed, Action<TCopy> free)
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var (weak, copy) = all[i];
            var alive = weak.TryGetTarget(out var key);
            if (alive && !destroyed(key!)) continue;
            free(copy);
            if (alive) byKey.Remove(key!);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }
}
