namespace Lullabun.Engine.Desktop;

/// <summary>Installs the desktop's implementations of the engine's rendering services.</summary>
public static class DesktopBackends
{
    /// <summary>Everything that works without a window: the picture codec and the vector rasteriser. The window's
    /// graphics device is installed by the host once the window is open.</summary>
    public static void Install()
    {
        GraphicsBackends.pictures ??= new SkiaPictureCodec();
        GraphicsBackends.vectors ??= new SkiaVectorRasterizer();
    }
}
