namespace Lullabun.Game.Services.Ads;

/// <summary>What the ad-mediation component reports back; every call arrives on the main thread.</summary>
public interface IAdsEvents
{
    void OnBannerLoaded();

    void OnBannerLoadFailed(string reason);

    void OnBannerClicked();

    void OnInterstitialOpened();

    void OnInterstitialClosed();

    void OnRewardedVideoOpened();

    /// <summary>The video ran to its end: the reward is earned.</summary>
    void OnRewardedVideoRewarded();

    void OnRewardedVideoClosed();
}
