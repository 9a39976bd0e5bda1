using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Services.Ads;

// The top banner: shown in the rooms, hidden in the tutorial and service scenes and under the reward panels,
// and asked for again on a schedule of scene loads while it keeps failing.
public sealed partial class AdsManager
{
    /// <summary>The smart banner's height for a screen: 50 pixels on one at most 720 pixels high, else 90.</summary>
    public static int BannerHeightFor(int screenHeight) => screenHeight <= 720 ? 50 : 90;

    public static void ShowBanner()
    {
        var ads = InstanceOrReport(LogManager.LogType.DEBUG);
        ads?.CustomShowBanner();
    }

    public static void HideBanner()
    {
        var ads = InstanceOrReport(LogManager.LogType.DEBUG);
        if (ads is not null && ads.adsEnabled) ads.platform?.HideBanner();
    }

    /// <summary>The height the banner takes at the top of the screen, for the top bar's layout; 0 without a banner.</summary>
    public static int GetBannerHeight()
    {
        var ads = InstanceOrReport();
        if (ads is null || !ads.adsEnabled || !ads.bannerLoaded) return 0;
        return BannerHeightFor(Screen.height);
    }

    public static bool BannerIsLoaded() => InstanceOrReport()?.bannerLoaded ?? false;

    public static void AddBannerLoadListener(Action _action)
    {
        var ads = InstanceOrReport();
        if (ads is not null) ads.onBannerLoad += _action;
    }

    public static void RemoveBannerLoadListener(Action _action)
    {
        var ads = InstanceOrReport();
        if (ads is not null) ads.onBannerLoad -= _action;
    }

    private void CustomShowBanner()
    {
        if (!adsEnabled) return;
        if (IsSceneWithoutBanner(SceneLoader.ActiveScene.name)) platform?.HideBanner();
        else if (!LevelUpScreen.isShowing && !FinalRewardCoinsScreen.isShowing) platform?.DisplayBanner();
    }

    public void OnBannerLoaded()
    {
        if (!firstTimeLoadingBanner)
        {
            firstTimeLoadingBanner = true;
            if (IsSceneWithoutBanner(SceneLoader.ActiveScene.name)) platform?.HideBanner();
        }
        bannerLoaded = true;
        bannerFailed = false;
        onBannerLoad?.Invoke();
    }

    public void OnBannerLoadFailed(string reason) => bannerFailed = true;

    public void OnBannerClicked()
    {
    }

    /// <summary>After every scene load: after a failure, four loads each ask again and the fifth starts a cool-down of
    /// eight loads; a banner that simply has not come yet is asked for again every fifth load.</summary>
    public void CheckIfNeedBannerLoad()
    {
        if (!adsEnabled) return;
        if (bannerFailed)
        {
            if (bannerReloadState)
            {
                counterOfLoadingsScenesToReloadBannerLoading++;
                Debug(string.Format(CultureInfo.InvariantCulture, "Scenes loaded to try again banner loading {0}:{1}",
                    counterOfLoadingsScenesToReloadBannerLoading, numberOfLoadingsScenesToReloadBannerLoading));
                if (counterOfLoadingsScenesToReloadBannerLoading >= numberOfLoadingsScenesToReloadBannerLoading)
                {
                    counterOfLoadingsScenesToReloadBannerLoading = 0;
                    bannerReloadState = false;
                    Debug("Change to Banner Reload State: false");
                }
                return;
            }
            counterBannerLoadsWhenFailed++;
            Debug(string.Format(CultureInfo.InvariantCulture, "Loading banner {0}/{1} tries. [onBannerFailed]",
                counterBannerLoadsWhenFailed, bannerLoadsWhenFailedLimit));
            if (counterBannerLoadsWhenFailed < bannerLoadsWhenFailedLimit)
            {
                if (!bannerLoaded) platform?.LoadBanner();
                return;
            }
            counterBannerLoadsWhenFailed = 0;
            bannerReloadState = true;
            Debug("Change to Banner Reload State: true");
            return;
        }
        if (bannerLoaded) return;
        counterChangeScenes++;
        Debug(string.Format(CultureInfo.InvariantCulture, "Trying to load banner after {0}/{1} scene loads. [onBannerNotLoaded]",
            counterChangeScenes, scenesLoadedLimit));
        if (counterChangeScenes < scenesLoadedLimit) return;
        counterChangeScenes = 0;
        platform?.LoadBanner();
    }

    private static void Debug(string text) => LogManager.Log(text, LogManager.LogType.DEBUG);
}
