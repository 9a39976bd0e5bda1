namespace Lullabun.Engine;

/// <summary>A picture on the graphics device that a camera draws into; read it back with <see cref="Texture2D.ReadPixels"/>.</summary>
public sealed class RenderTexture : EngineObject
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.depth = depth;
        name = "RenderTexture";
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Bits of depth buffer; 0 draws without depth testing.</summary>
    public int depth { get; }

    /// <summary>The render texture <see cref="Texture2D.ReadPixels"/> reads from; null reads the screen.</summary>
    public static RenderTexture? active { get; set; }

    /// <summary>True once something has been drawn into it on the device.</summary>
    public bool isCreated { get; internal set; }

    /// <summary>Frees the device copy; the texture is made again when next drawn into.</summary>
    public void Release()
    {
        GraphicsBackends.device?.Release(this);
        isCreated = false;
    }
}
