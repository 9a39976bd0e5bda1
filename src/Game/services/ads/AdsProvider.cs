namespace Lullabun.Game.Services.Ads;

/// <summary>Which ad component a run uses: our own local pages, or none at all.</summary>
public enum AdsProvider
{
    Local = 0,
    Off = 1,
}
