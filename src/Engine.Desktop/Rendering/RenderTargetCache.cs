/*
 * Keeps one raylib render texture per engine render texture, matched by object identity: Get makes
 * it on a miss, TryGet only looks, and Release unloads it. Prune releases those whose engine
 * texture has been destroyed.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The GPU framebuffer of each engine render texture, made on first use.</summary>
internal sealed class RenderTargetCache
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> gone = new();

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (entries.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.width, texture.height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        entries[texture] = target;
        texture.isCreated = true;
        return target;
    }

    public bool TryGet(RenderTexture texture, out RenderTexture2D target) => entries.TryGetValue(texture, out target);

    public void Release(RenderTexture texture)
    {
        if (!entries.Remove(texture, out var target)) return;
        Raylib.UnloadRenderTexture(target);
    }

    public void Prune()
    {
        // Destroyed textures are listed first and released after the loop, so entries is not
        // changed while it is being enumerated.
        gone.Clear();
        foreach (var (texture, _) in entries)
            if (texture.isDestroyed) gone.Add(texture);
        foreach (var t in gone) Release(t);
    }
}
