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
}

/// <summary>A picture of the window to save at a moment of game time.</summary>
public sealed record ScreenshotRequest(double atSeconds, string path);
