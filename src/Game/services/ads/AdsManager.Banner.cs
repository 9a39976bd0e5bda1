using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Ads;

// The banner's static faces, which the full-screen panels call; the banner itself arrives with the ad service.
public sealed partial class AdsManager
{
    /// <summary>Starts the ad service; the shop calls it once, when it starts at boot.</summary>
    public static void Init()
    {
        var ads = instance;
        if (ads is null)
        {
            LogManager.Log("AdsMAnager in null", LogManager.LogType.ERROR);
            return;
        }
        ads.CustomInit();
    }

    public static void ShowBanner()
    {
        var ads = InstanceOrReport(LogManager.LogType.DEBUG);
        ads?.CustomShowBanner();
    }

    public static void HideBanner()
    {
        var ads = InstanceOrReport(LogManager.LogType.DEBUG);
        ads?.CustomHideBanner();
    }

    /// <summary>Adds <paramref name="action"/> to what runs whenever a banner finishes loading.</summary>
    public static void AddBannerLoadListener(Action? action)
    {
        var ads = InstanceOrReport();
        ads?.CustomAddBannerLoadListener(action);
    }

    public static void RemoveBannerLoadListener(Action? action)
    {
        var ads = InstanceOrReport();
        ads?.CustomRemoveBannerLoadListener(action);
    }

    partial void CustomInit();
    partial void CustomShowBanner();
    partial void CustomHideBanner();
    partial void CustomAddBannerLoadListener(Action? action);
    partial void CustomRemoveBannerLoadListener(Action? action);
}
