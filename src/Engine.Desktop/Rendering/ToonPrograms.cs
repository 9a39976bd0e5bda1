namespace Lullabun.Engine.Desktop;

/// <summary>The toon program's builds for one number of lights: lit and unlit, each with and without texture reads, and
/// the one that may discard. The light counts are built in, because software GL runs a loop over a count it only learns
/// while drawing for every pixel, even when the count is nought; a scene lit some other way gets its own set.</summary>
internal sealed class ToonPrograms
{
    public readonly ToonShader solid, solidPlain, flat, flatPlain, clipping;
    public readonly ToonShader[] all;

    public ToonPrograms(int dirs, int points)
    {
        solid = new ToonShader(ToonVariant.Lit, true, dirs, points);
        solidPlain = new ToonShader(ToonVariant.Lit, false, dirs, points);
        flat = new ToonShader(ToonVariant.Unlit, true, dirs, points);
        flatPlain = new ToonShader(ToonVariant.Unlit, false, dirs, points);
        clipping = new ToonShader(ToonVariant.Clipping, true, dirs, points);
        all = [clipping, flat, flatPlain, solid, solidPlain];
    }

    public bool loaded { get; private set; }

    public void Load()
    {
        loaded = true;
        foreach (var program in all)
        {
            program.Load();
            loaded &= program.loaded;
        }
    }

    /// <summary>The build that draws a sprite or a mesh with <paramref name="material"/>.</summary>
    public ToonShader For(bool sprite, Material material)
    {
        if (sprite || material.isTransparent || material.reveal < 1f) return clipping;
        // Most meshes wear a plain colour; their builds skip reading a texture that would only give white.
        var plain = material.mainTexture is null || material.mainTexture.isDestroyed;
        if (material.isLit) return plain ? solidPlain : solid;
        return plain ? flatPlain : flat;
    }
}
