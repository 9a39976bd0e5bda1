namespace Lullabun.Engine;

/// <summary>The native services the rendering facades use, installed by the desktop backend at start.
/// With none installed the facades log an error and return null or false.</summary>
public static class GraphicsBackends
{
    public static IPictureCodec? pictures { get; set; }
    public static IVectorRasterizer? vectors { get; set; }
    public static IGraphicsDevice? device { get; set; }
}
