using Lullabun.Game.Core.UI;
using Lullabun.Game.Services.Ads;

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

    /// <summary>The random seed; null takes one from the clock.</summary>
    public int? seed { get; set; }
    public bool mute { get; set; }
    public bool uncapped { get; set; }
    public int safeAreaTop { get; set; }

    /// <summary>"default", "none" or "file:PATH.wav".</summary>
    public string microphone { get; set; } = "default";

    /// <summary>"default", "none", "pattern" or "file:PATH".</summary>
    public string camera { get; set; } = "default";

    /// <summary>Permissions refused for this run: "camera", "microphone".</summary>
    public HashSet<string> denied { get; } = new(StringComparer.Ordinal);

    public string? picturesDir { get; set; }
    public string? language { get; set; }

    /// <summary>Where to write frame figures at exit (--frame-stats); null writes none.</summary>
    public string? frameStatsFile { get; set; }

    /// <summary>How ads are served: the provider (--ads), the application key, and whether a video is ready and banners fail.</summary>
    public AdsProvider adsProvider { get; set; } = AdsProvider.Local;
    public string adAppKey { get; set; } = AdsSettings.DefaultAppKey;
    public string privacyPolicy { get; set; } = OptionsCanvas.DefaultPrivacyPolicyUrl;
    public bool adVideoReady { get; set; } = true;
    public bool adBannerFails { get; set; }
    public AdPreview adPage { get; set; }

    /// <summary>Share of the window's resolution the 3D scene is drawn at (--scene-scale); null follows the frame time.</summary>
    public float? sceneScale { get; set; }

    /// <summary>The remote configuration's address or file (--remote-config); null: none, the game stays offline.</summary>
    public string? remoteConfig { get; set; }

    /// <summary>The connectivity probe's address (--connectivity-probe); null keeps the game's default.</summary>
    public string? connectivityProbe { get; set; }

    /// <summary>Links go to the log instead of the browser (--no-browser).</summary>
    public bool noBrowser { get; set; }
}
