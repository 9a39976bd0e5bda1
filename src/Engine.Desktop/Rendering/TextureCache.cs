using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>
/// Keeps a GPU copy of each engine picture, uploaded again when the picture's version changes. The cache does not keep a
/// picture alive: the copy goes when the picture is destroyed or when nothing holds it any more.
/// </summary>
internal sealed class TextureCache
{
    private readonly WeakGpuCopies<Texture2D, Entry> entries = new();

    // Grows to the largest picture uploaded and is kept; uploads happen on the window's thread only.
    private Color32[] scratch = [];

    internal sealed class Entry
    {
        public Raylib_cs.Texture2D gpu;
        public int version = -1;
    }

    public int count => entries.count;

    /// <summary>The GPU texture for <paramref name="texture"/>; pixel rows are flipped so that row 0 lands at the bottom.</summary>
    public unsafe Raylib_cs.Texture2D Get(Lullabun.Engine.Texture2D texture)
    {
        var entry = entries.GetOrAdd(texture);
        if (entry.version == texture.version && entry.gpu.Id != 0) return entry.gpu;
        if (entry.gpu.Id != 0 && (entry.gpu.Width != texture.width || entry.gpu.Height != texture.height))
        {
            Raylib.UnloadTexture(entry.gpu);
            entry.gpu = default;
        }
        var flipped = FlipRows(texture);
        fixed (Color32* data = flipped)
        {
            if (entry.gpu.Id == 0)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.gpu = Raylib.LoadTextureFromImage(image);
            }
            else
            {
                Raylib.UpdateTexture(entry.gpu, data);
            }
        }
        Raylib.SetTextureFilter(entry.gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        entry.version = texture.version;
        return entry.gpu;
    }

    /// <summary>Frees the GPU copies of pictures that were destroyed or that nothing holds any more.</summary>
    public void Prune() => entries.Prune(static texture => texture.isDestroyed, static entry =>
    {
        if (entry.gpu.Id != 0) Raylib.UnloadTexture(entry.gpu);
        entry.gpu = default;
    });

    /// <summary>The picture's rows, top first, in a buffer kept for the next upload: a picture that changes every frame
    /// (the camera's) is uploaded without making a picture's worth of garbage each time.</summary>
    private Span<Color32> FlipRows(Lullabun.Engine.Texture2D texture)
    {
        var source = texture.pixelSpan;
        if (scratch.Length < source.Length) scratch = new Color32[source.Length];
        var result = scratch.AsSpan(0, source.Length);
        var w = texture.width;
        for (var y = 0; y < texture.height; y++)
            source.Slice(y * w, w).CopyTo(result.Slice((texture.height - 1 - y) * w, w));
        return result;
    }
}
