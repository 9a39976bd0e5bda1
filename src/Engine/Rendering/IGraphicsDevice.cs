namespace Lullabun.Engine;

/// <summary>What the engine asks of the window's graphics device outside the regular frame: on-demand camera renders,
/// pixel read-back and full-screen capture. The desktop backend installs one while the window is open.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws <paramref name="camera"/> into its target texture now.</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies a region (pixels, origin bottom left) of <paramref name="source"/>, or of a fresh full frame when it is null,
    /// into <paramref name="destination"/> at (destX, destY). False when nothing could be read.</summary>
    bool ReadPixels(RenderTexture? source, Rect region, Texture2D destination, int destX, int destY);

    void Release(RenderTexture texture);
}
