namespace Lullabun.Game.Services.Ads;

/// <summary>How the ads of this run are served, as the launcher was told: the provider, the application key,
/// and for tests and parents whether a rewarded video is ready and whether banners fail to load.</summary>
public sealed class AdsSettings
{
    /// <summary>The application key the game ships with.</summary>
    public const string DefaultAppKey = "8f3c2a61";

    public AdsProvider provider { get; init; } = AdsProvider.Local;

    public string appKey { get; init; } = DefaultAppKey;

    /// <summary>Whether the component has a rewarded video to show; without one, video items cannot be unlocked.</summary>
    public bool videoReady { get; init; } = true;

    /// <summary>Whether every banner load fails (to see the retry schedule at work).</summary>
    public bool bannerFails { get; init; }

    /// <summary>A page to open once the first room is up; a video opened this way grants nothing.</summary>
    public AdPreview preview { get; init; }

    /// <summary>The settings the ad service starts with; the launcher replaces them before the first scene.</summary>
    public static AdsSettings current { get; set; } = new();
}
