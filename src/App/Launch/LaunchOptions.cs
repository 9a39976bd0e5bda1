namespace Lullabun.App.Launch;

/// <summary>The settings the game was started with.</summary>
internal sealed class LaunchOptions
{
    public bool help { get; set; }
    public string? dataDir { get; set; }
    public int windowWidth { get; set; } = 540;
    public int windowHeight { get; set; } = 960;
    public string? scene { get; set; }
    public double? exitAfterSeconds { get; set; }
    public List<(double atSeconds, string path)> screenshots { get; } = new();
    public string? logFile { get; set; }
    public int? benchFrames { get; set; }
}
