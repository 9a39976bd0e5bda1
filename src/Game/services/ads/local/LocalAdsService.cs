using System.Globalization;
using Lullabun.Engine;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>
/// Our own ad component, on the computer and with no network: the banner is a ribbon of pictures at the top, the
/// interstitial a friendly page with a close button after a short countdown, and the rewarded video an animated page
/// of Lullabun that reports its reward only when it has run to its end. Pausing the app stops every countdown.
/// </summary>
public sealed class LocalAdsService : Behaviour, IAdsService
{
    /// <summary>How long a banner, interstitial or video takes to "arrive" after it is asked for.</summary>
    public const float LoadSeconds = 0.5f;

    private AdsSettings settings = new();
    private IAdsEvents? events;
    private string appKey = "";
    private readonly List<(string key, string value)> metaData = new();

    private bool bannerLoading;
    private bool bannerLoaded;
    private bool bannerWanted = true;
    private float bannerTimer;
    private bool interstitialLoading;
    private bool interstitialReady;
    private float interstitialTimer;
    private bool videoLoading;
    private bool videoReady;
    private float videoTimer;

    private LocalBanner? banner;
    private InterstitialPage? interstitialPage;
    private RewardedVideoPage? videoPage;

    /// <summary>Whether the app is paused: nothing loads and no page counts down meanwhile.</summary>
    public bool paused { get; private set; }

    public bool started { get; private set; }

    /// <summary>How many banners were asked for in this run.</summary>
    public int bannerRequests { get; private set; }

    public string MetaData(string key)
    {
        for (var i = 0; i < metaData.Count; i++)
            if (metaData[i].key == key) return metaData[i].value;
        return "";
    }

    public bool bannerShowing => banner is not null && banner.gameObject.activeSelf;

    public bool interstitialShowing => interstitialPage is not null && interstitialPage.isOpen;

    public bool videoShowing => videoPage is not null && videoPage.isOpen;

    public LocalBanner? Banner => banner;

    public InterstitialPage? Interstitial => interstitialPage;

    public RewardedVideoPage? Video => videoPage;

    public static LocalAdsService Create(Transform parent, AdsSettings settings)
    {
        var go = new GameObject("Local ads");
        go.transform.SetParent(parent, false);
        var service = go.AddComponent<LocalAdsService>();
        service.settings = settings;
        return service;
    }

    public void Init(string key, string rewardedVideoUnit, string interstitialUnit, string bannerUnit, IAdsEvents listener)
    {
        appKey = key;
        events = listener;
        started = true;
        PlatformLog.Information($"Ads (local): started for units {rewardedVideoUnit}, {interstitialUnit}, {bannerUnit}");
        if (settings.videoReady) StartLoading(ref videoLoading, ref videoTimer);
    }

    public void SetMetaData(string key, string value)
    {
        for (var i = 0; i < metaData.Count; i++)
        {
            if (metaData[i].key != key) continue;
            metaData[i] = (key, value);
            return;
        }
        metaData.Add((key, value));
    }

    public void ValidateIntegration() => PlatformLog.Information(string.Format(CultureInfo.InvariantCulture,
        "Ads (local): app key {0}, AdMob_TFCD={1}, AdMob_TFUA={2}, rewarded video {3}, banner {4}; nothing leaves this computer",
        appKey, MetaData("AdMob_TFCD"), MetaData("AdMob_TFUA"), settings.videoReady ? "ready" : "none", settings.bannerFails ? "fails" : "loads"));

    public void LoadBanner()
    {
        if (!started || bannerLoading) return;
        bannerRequests++;
        PlatformLog.Information("Ads (local): banner asked for (" + bannerRequests.ToString(CultureInfo.InvariantCulture) + ")");
        StartLoading(ref bannerLoading, ref bannerTimer);
    }

    public void DisplayBanner()
    {
        bannerWanted = true;
        RefreshBanner();
    }

    public void HideBanner()
    {
        bannerWanted = false;
        RefreshBanner();
    }

    public bool IsInterstitialReady() => interstitialReady && !interstitialShowing;

    public void LoadInterstitial()
    {
        if (!started || interstitialReady || interstitialLoading) return;
        StartLoading(ref interstitialLoading, ref interstitialTimer);
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady()) return;
        interstitialReady = false;
        interstitialPage ??= AdPages.BuildInterstitial(this);
        interstitialPage.Open();
        events?.OnInterstitialOpened();
    }

    public bool IsRewardedVideoAvailable() => videoReady && !videoShowing;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable()) return;
        videoReady = false;
        videoPage ??= AdPages.BuildRewardedVideo(this);
        videoPage.Play();
        events?.OnRewardedVideoOpened();
    }

    void IAdsService.OnApplicationPause(bool isPaused)
    {
        if (paused == isPaused) return;
        paused = isPaused;
        PlatformLog.Information(isPaused ? "Ads (local): paused" : "Ads (local): resumed");
    }

    /// <summary>The child closed the interstitial.</summary>
    public void InterstitialClosed() => events?.OnInterstitialClosed();

    /// <summary>The video ran to its end.</summary>
    public void VideoRewarded()
    {
        PlatformLog.Information("Ads (local): the rewarded video ran to its end; reward reported");
        events?.OnRewardedVideoRewarded();
    }

    /// <summary>The child closed the video before its end.</summary>
    public void VideoLeftEarly(float seconds) =>
        PlatformLog.Information(string.Format(CultureInfo.InvariantCulture, "Ads (local): the rewarded video was closed after {0:0.0} s; no reward", seconds));

    /// <summary>The video page has gone, watched or not; the next video is fetched.</summary>
    public void VideoClosed()
    {
        events?.OnRewardedVideoClosed();
        if (settings.videoReady) StartLoading(ref videoLoading, ref videoTimer);
    }

    /// <summary>The child tapped the banner: it answers with a hop and a chime, and the mediation hears of it.</summary>
    public void BannerClicked() => events?.OnBannerClicked();

    protected override void Update()
    {
        if (paused) return;
        var dt = Time.unscaledDeltaTime;
        if (Arrived(ref bannerLoading, ref bannerTimer, dt)) BannerArrived();
        if (Arrived(ref interstitialLoading, ref interstitialTimer, dt)) interstitialReady = true;
        if (Arrived(ref videoLoading, ref videoTimer, dt)) videoReady = true;
    }

    private void BannerArrived()
    {
        if (settings.bannerFails)
        {
            PlatformLog.Information("Ads (local): the banner did not load (--ad-banner fail)");
            events?.OnBannerLoadFailed("told to fail");
            return;
        }
        bannerLoaded = true;
        banner ??= AdPages.BuildBanner(this);
        RefreshBanner();
        events?.OnBannerLoaded();
    }

    private void RefreshBanner()
    {
        if (banner is not null) banner.gameObject.SetActive(bannerLoaded && bannerWanted);
    }

    private static void StartLoading(ref bool loading, ref float timer)
    {
        loading = true;
        timer = LoadSeconds;
    }

    private static bool Arrived(ref bool loading, ref float timer, float dt)
    {
        if (!loading) return false;
        timer -= dt;
        if (timer > 0f) return false;
        loading = false;
        return true;
    }
}
