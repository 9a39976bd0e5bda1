using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws one frame of the window and saves the screenshots that fall due.</summary>
internal sealed class WindowPainter : IFrameRenderer
{
    /// <summary>A soft cream, shown wherever nothing else is drawn.</summary>
    public static readonly Raylib_cs.Color Background = new(252, 236, 222, 255);

    private readonly List<ScreenshotRequest> pendingShots;
    private readonly TextureCache textures = new();
    private readonly List<IWindowLayer> layers;
    private readonly SceneLayer? scene;

    public WindowPainter(IEnumerable<ScreenshotRequest> shots, RoleFonts fonts)
    {
        pendingShots = shots.OrderBy(s => s.atSeconds).ToList();
        layers = WindowLayers.Create(textures, fonts);
        for (var i = 0; i < layers.Count; i++)
            if (layers[i] is SceneLayer s) scene = s;
        GraphicsBackends.device = new WindowGraphicsDevice(layers);
    }

    public int framesDrawn { get; private set; }

    /// <summary>When the last frame went to the screen (local time, like the process's start time).</summary>
    public DateTime presentedAt { get; private set; }

    /// <summary>The share of the window's resolution the 3D scene is drawn at (1 is full size).</summary>
    public float sceneScale
    {
        get => scene?.renderer.renderScale ?? 1f;
        set
        {
            if (scene is not null) scene.renderer.renderScale = value;
        }
    }

    public void Render()
    {
        Raylib.BeginDrawing();
        WindowLayers.Draw(layers);
        SaveDueScreenshots();
        Raylib.EndDrawing();
        presentedAt = DateTime.Now;
        framesDrawn++;
        if (framesDrawn % 120 == 0) textures.Prune();
    }

    private void SaveDueScreenshots()
    {
        while (pendingShots.Count > 0 && Time.timeAsDouble + 1e-9 >= pendingShots[0].atSeconds)
        {
            var shot = pendingShots[0];
            pendingShots.RemoveAt(0);
            Save(shot.path);
        }
    }

    private static void Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) PlatformLog.Information($"Screenshot saved to {path}");
            else PlatformLog.Error($"Screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
