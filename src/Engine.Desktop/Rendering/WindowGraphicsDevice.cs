/*
 * Answers the engine's requests for camera renders and pixel read-back through the renderer of the
 * window's scene layer. ReadPixels takes either a render texture already drawn or, with no source,
 * a fresh capture, downloads it and copies the clipped region into the destination picture. A
 * capture points the shared ScreenTarget at an offscreen frame while the layers draw, then points
 * it back at the window.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The window's graphics device for the engine: on-demand camera renders, read-back of render textures and
/// full-screen captures that redraw every layer into an offscreen frame.</summary>
internal sealed class WindowGraphicsDevice : IGraphicsDevice
{
    /// <summary>
    /// The caller's own list, so layers added later show up in captures, though scene is picked
    /// only in the constructor.
    /// </summary>
    private readonly List<IWindowLayer> layers;
    private readonly SceneLayer? scene;
    /// <summary>
    /// Kept between captures and replaced only when the window's render size changes.
    /// </summary>
    private RenderTexture2D capture;

    public WindowGraphicsDevice(List<IWindowLayer> layers)
    {
        this.layers = layers;
        // There is no early exit, so the last scene layer in the list wins.
        for (var i = 0; i < layers.Count; i++)
            if (layers[i] is SceneLayer s) scene = s;
    }

    public void RenderCamera(Camera camera)
    {
        if (scene is null || !Raylib.IsWindowReady() || !EngineRuntime.HasCurrent) return;
        scene.renderer.DrawCamera(camera, EngineRuntime.Current.GetSystem<RenderSystem>());
        // Issues what is still batched now, before later code changes the GL state.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// False means nothing was copied. True does not promise that pixels changed, as the region may
    /// lie wholly outside either picture.
    /// </summary>
    public unsafe bool ReadPixels(RenderTexture? source, Rect region, Lullabun.Engine.Texture2D destination, int destX, int destY)
    {
        if (!Raylib.IsWindowReady())
        {
            PlatformLog.Error("Cannot read pixels: the window is closed.");
            return false;
        }
        Raylib_cs.Texture2D texture;
        if (source is null)
        {
            texture = CaptureFrame();
        }
        else if (scene is not null && scene.renderer.targets.TryGet(source, out var target))
        {
            texture = target.Texture;
        }
        else
        {
            PlatformLog.Warning($"Render texture '{source.name}' has not been drawn into yet; there are no pixels to read.");
            return false;
        }
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Data == null) return false;
        // The downloaded image is unmanaged memory, so it must be freed even if the copy throws.
        try
        {
            // The span below reads four bytes per pixel, which is right only for this format.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Copy(new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height), image.Width, image.Height, region, destination, destX, destY);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return true;
    }

    public void Release(RenderTexture texture) => scene?.renderer.targets.Release(texture);

    /// <summary>GL keeps framebuffer rows bottom first, as our pictures do, so rows copy straight across.</summary>
    private static void Copy(ReadOnlySpan<Color32> source, int sw, int sh, Rect region, Lullabun.Engine.Texture2D destination, int dx, int dy)
    {
        // Casts drop the fraction: a width of 3.7 copies 3 columns.
        int x0 = (int)region.x, y0 = (int)region.y, w = (int)region.width, h = (int)region.height;
        var pixels = destination.pixelSpan;
        for (var row = 0; row < h; row++)
        {
            int sy = y0 + row, ty = dy + row;
            // As uint, -1 becomes a huge number, so one comparison covers both ends. Skipping does
            // not shift the rest: with y0 = -2 and dy = 0, source row 0 lands in row 2.
            if ((uint)sy >= (uint)sh || (uint)ty >= (uint)destination.height) continue;
            for (var col = 0; col < w; col++)
            {
                int sx = x0 + col, tx = dx + col;
                if ((uint)sx >= (uint)sw || (uint)tx >= (uint)destination.width) continue;
                pixels[ty * destination.width + tx] = source[sy * sw + sx];
            }
        }
    }

    /// <summary>Draws every layer again into an offscreen frame the size of the window.</summary>
    private Raylib_cs.Texture2D CaptureFrame()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (capture.Id == 0 || capture.Texture.Width != w || capture.Texture.Height != h)
        {
            if (capture.Id != 0) Raylib.UnloadRenderTexture(capture);
            capture = Raylib.LoadRenderTexture(w, h);
        }
        Raylib.BeginTextureMode(capture);
        // Layers that rebind the screen through ScreenTarget must come back to the capture, not
        // the window.
        ScreenTarget.framebuffer = capture.Id;
        ScreenTarget.width = w;
        ScreenTarget.height = h;
        if (scene is not null) scene.drawTextureCameras = false;
        try
        {
            WindowLayers.Draw(layers);
        }
        finally
        {
            // Restored in finally, so a layer that throws cannot leave later frames drawing
            // offscreen.
            if (scene is not null) scene.drawTextureCameras = true;
            ScreenTarget.framebuffer = 0;
            Raylib.EndTextureMode();
        }
        // Still owned here; the caller must not unload it, and the next capture overwrites it.
        return capture.Texture;
    }
}
