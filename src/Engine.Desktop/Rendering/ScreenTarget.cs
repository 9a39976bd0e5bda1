using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Where "the screen" is while layers draw: the window, or an offscreen frame during a full-screen capture.</summary>
internal static class ScreenTarget
{
    /// <summary>Framebuffer id; 0 is the window.</summary>
    public static uint framebuffer;
    public static int width;
    public static int height;

    public static int currentWidth => framebuffer == 0 ? Raylib.GetRenderWidth() : width;
    public static int currentHeight => framebuffer == 0 ? Raylib.GetRenderHeight() : height;

    public static void Bind()
    {
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, currentWidth, currentHeight);
    }
}
