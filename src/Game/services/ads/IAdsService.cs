namespace Lullabun.Game.Services.Ads;

/// <summary>
/// The ad-mediation component the ad service drives: started once with the application key and the three ad units,
/// it keeps a top banner, an interstitial and a rewarded video, and answers through <see cref="IAdsEvents"/> on the main thread.
/// </summary>
public interface IAdsService
{
    void Init(string appKey, string rewardedVideoUnit, string interstitialUnit, string bannerUnit, IAdsEvents events);

    /// <summary>A string setting for the mediation, such as the child-directed flags.</summary>
    void SetMetaData(string key, string value);

    /// <summary>A diagnostic of how the component was set up.</summary>
    void ValidateIntegration();

    /// <summary>Asks for a banner of the screen's smart size at the top; a loaded banner shows unless hidden.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool isPaused);
}
