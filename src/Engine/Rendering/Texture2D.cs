namespace Lullabun.Engine;

/// <summary>How a picture is sampled between its pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>A picture in memory: RGBA pixels, row 0 at the bottom. <see cref="Apply"/> hands changes to the renderer.</summary>
public class Texture2D : EngineObject
{
    private Color32[] pixels;
    private Task<bool>? painting;
    private int appliedVersion;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
        name = "Texture";
    }

    public int width { get; private set; }
    public int height { get; private set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows each time <see cref="Apply"/> is called; the renderer re-uploads when it changes.</summary>
    public int version
    {
        get
        {
            if (painting is not null) Settle();
            return appliedVersion;
        }
    }

    public Color32[] GetPixels32() => (Color32[])Settled().Clone();

    /// <summary>The live pixel array, for painters that fill it in place before calling <see cref="Apply"/>.</summary>
    public Span<Color32> pixelSpan => Settled();

    public void SetPixels32(Color32[] source)
    {
        if (source.Length != pixels.Length) throw new ArgumentException("Pixel count does not match the picture size.", nameof(source));
        source.CopyTo(Settled(), 0);
    }

    public Color32 GetPixel(int x, int y) => Settled()[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public void SetPixel(int x, int y, Color32 colour)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) Settled()[y * width + x] = colour;
    }

    /// <summary>Paints <paramref name="drawing"/> into the pixels on a worker thread; every read or change of the pixels
    /// first waits for it, so nobody sees a half-painted picture.</summary>
    internal void PaintLater(IVectorRasterizer rasterizer, VectorDrawing drawing)
    {
        Settle();
        var target = pixels;
        painting = Task.Run(() => rasterizer.Rasterize(drawing, target));
    }

    /// <summary>True while a picture handed out at once is still being painted.</summary>
    public bool isPainting => painting is { IsCompleted: false };

    private Color32[] Settled()
    {
        if (painting is not null) Settle();
        return pixels;
    }

    private void Settle()
    {
        var job = painting;
        if (job is null) return;
        painting = null;
        bool painted;
        try
        {
            painted = job.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PlatformLog.Error($"The picture '{name}' could not be painted: {e.Message}");
            return;
        }
        if (painted) appliedVersion++;
        else PlatformLog.Error($"The picture '{name}' could not be painted; it stays clear.");
    }

    /// <summary>Copies a region (pixels, origin bottom left) of <see cref="RenderTexture.active"/>, or of the screen when none
    /// is active, into this picture at (destX, destY). Call <see cref="Apply"/> afterwards to show the result.</summary>
    public bool ReadPixels(Rect source, int destX, int destY)
    {
        var device = GraphicsBackends.device;
        if (device is null)
        {
            PlatformLog.Error($"Cannot read pixels into '{name}': no graphics device is installed.");
            return false;
        }
        return device.ReadPixels(RenderTexture.active, source, this, destX, destY);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 colour) => Settled().AsSpan().Fill(colour);

    public void Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "A picture needs a positive size.");
        Settle();
        width = newWidth;
        height = newHeight;
        pixels = new Color32[newWidth * newHeight];
    }

    public void Apply()
    {
        Settle();
        appliedVersion++;
    }
}
