namespace Lullabun.Game.Services.Ads;

/// <summary>An ad page to open by itself once the first room is up, to look at it or measure it.</summary>
public enum AdPreview
{
    None = 0,
    Interstitial = 1,
    Video = 2,
}
