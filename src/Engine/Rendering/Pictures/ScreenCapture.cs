namespace Lullabun.Engine;

/// <summary>Pictures of the whole screen as the player sees it (3D scene and canvases).</summary>
public static class ScreenCapture
{
    /// <summary>A new picture the size of the screen holding the current frame, or null when there is no graphics device.</summary>
    public static Texture2D? CaptureScreenshotAsTexture()
    {
        if (GraphicsBackends.device is null)
        {
            PlatformLog.Error("Cannot capture the screen: no graphics device is installed.");
            return null;
        }
        var texture = new Texture2D(Screen.width, Screen.height) { name = "Screen capture" };
        var saved = RenderTexture.active;
        RenderTexture.active = null;
        var ok = texture.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
        RenderTexture.active = saved;
        if (!ok) return null;
        texture.Apply();
        return texture;
    }
}
