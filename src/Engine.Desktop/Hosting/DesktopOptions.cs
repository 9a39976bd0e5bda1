namespace Lullabun.Engine.Desktop;

/// <summary>How the desktop window opens and when the run ends.</summary>
public sealed class DesktopOptions
{
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
    public string title { get; set; } = "";

    /// <summary>Seconds of game time after which the window closes by itself; null runs until closed.</summary>
    public double? exitAfterSeconds { get; set; }

    /// <summary>Pictures of the window to save, each at a time in seconds of game time.</summary>
    public List<ScreenshotRequest> screenshots { get; } = new();

    /// <summary>Asks for a multisampled window. Off by default: everything reaching the window is a picture (the scene
    /// arrives smoothed, the interface as textured quads), and on software GL a multisampled window costs more than
    /// the rest of a quiet frame.</summary>
    public bool multisampling { get; set; }

    /// <summary>Draws as many frames as the machine manages, ignoring <c>Application.targetFrameRate</c>; for measuring.</summary>
    public bool uncapped { get; set; }

    /// <summary>The share of the window's resolution the 3D scene is drawn at. Null lets it follow the frame time (full
    /// size while frames are on time, smaller while they run late), except that a run taking screenshots draws at
    /// full size, so pictures always show the scene as it is meant to look.</summary>
    public float? sceneScale { get; set; }

    /// <summary>A file to write frame figures to when the window closes: frames, rate and 99th-percentile frame time
    /// between 3 and 13 seconds of game time, and the time from start-up to the first
    /// frame that shows the first scene.</summary>
    public string? frameStatsPath { get; set; }
}

/// <summary>A picture of the window to save at a moment of game time.</summary>
public sealed record ScreenshotRequest(double atSeconds, string path);
