using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Ads.Local;

namespace Lullabun.Game.Services.Ads;

/// <summary>
/// The ad service: a banner at the top of the rooms, an interstitial at every fifth scene change and rewarded videos
/// on request, whose grants run only when a video was watched to its reward. It keeps retrying a banner that failed
/// to load on a schedule counted in scene loads, and tells the ad component whether the player is a child.
/// </summary>
public sealed partial class AdsManager : PersistentService<AdsManager>, IAdsEvents
{
    public const string RewardedVideoUnit = "LullabunRewardedVideo";
    public const string InterstitialUnit = "LullabunInterstitial";
    public const string BannerUnit = "LullabunBanner";

    /// <summary>The scenes that never show the banner.</summary>
    public static readonly IReadOnlyList<string> ScenesWithoutBanner =
        [SceneNames.BedroomTutorial, SceneNames.EntranceTutorial, SceneNames.KitchenTutorial, SceneNames.Core];

    /// <summary>Scene changes between interstitials: the one after this many changes shows one.</summary>
    public static int sceneAmountToShowInterstitial = 4;

    public int bannerLoadsWhenFailedLimit = 5;
    public int scenesLoadedLimit = 5;
    public int numberOfLoadingsScenesToReloadBannerLoading = 8;

    public bool adsEnabled;
    public bool firstTimeLoadingBanner;
    public bool bannerLoaded;
    public bool bannerFailed;
    public bool bannerReloadState;
    public int counterBannerLoadsWhenFailed;
    public int counterChangeScenes;
    public int counterOfLoadingsScenesToReloadBannerLoading;
    public int sceneCounter;

    /// <summary>The grant of the rewarded video now showing.</summary>
    public Action? onVideoRewarded;

    /// <summary>Run whenever a banner has loaded.</summary>
    public Action? onBannerLoad;

    /// <summary>The ad component this run talks to; none when ads are off.</summary>
    public IAdsService? platform { get; private set; }

    private bool started;
    private SceneManager? sceneFlow;
    private Action? checkBanner, countScene, hideBanner, showBanner;

    protected override void Awake()
    {
        if (!ClaimInstance()) return;
        var settings = AdsSettings.current;
        if (settings.provider == AdsProvider.Local) platform = LocalAdsService.Create(transform, settings);
        sceneFlow = SceneManager.GetInstance();
        if (sceneFlow is not null)
        {
            checkBanner = CheckIfNeedBannerLoad;
            sceneFlow.OnSceneLoaded += checkBanner;
        }
    }

    protected override void Start()
    {
        // The shop starts the service when it initialises; a run without the shop panel starts it here.
        if (!started) Init();
    }

    /// <summary>Starts the ad component, tells it whether the player is a child, asks for the first banner and interstitial
    /// and hooks the scene flow. Only the first call does anything.</summary>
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

    private void CustomInit()
    {
        if (started) return;
        started = true;
        var service = platform;
        if (service is null)
        {
            LogManager.Log("Ads are off: no banner, interstitial or rewarded video", LogManager.LogType.DEBUG);
            return;
        }
        service.Init(AdsSettings.current.appKey, RewardedVideoUnit, InterstitialUnit, BannerUnit, this);
        // Consent to analytics comes only from a grown-up's birth year; without it the player is treated as a child.
        var childDirected = SaveManager.GetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED) ? "false" : "true";
        service.SetMetaData("AdMob_TFCD", childDirected);
        service.SetMetaData("AdMob_TFUA", childDirected);
        service.ValidateIntegration();
        LogManager.Log("Loading Banner", LogManager.LogType.DEBUG);
        service.LoadBanner();
        service.LoadInterstitial();
        if (sceneFlow is not null)
        {
            countScene = CountSceneForInterstitial;
            hideBanner = HideBanner;
            showBanner = ShowBanner;
            sceneFlow.OnStartLoadingScene += countScene;
            sceneFlow.OnStartLoadingScene += hideBanner;
            sceneFlow.OnSceneLoaded += showBanner;
        }
        adsEnabled = true;
        if (AdsSettings.current.preview != AdPreview.None) StartCoroutine(OpenPreview(AdsSettings.current.preview));
    }

    /// <summary>Forgets every banner-load listener.</summary>
    public void ResetBannerEvents() => onBannerLoad = null;

    protected override void OnApplicationPause(bool isPaused) => platform?.OnApplicationPause(isPaused);

    protected override void OnDestroy()
    {
        if (IsTheInstance && sceneFlow)
        {
            if (checkBanner is not null) sceneFlow!.OnSceneLoaded -= checkBanner;
            if (countScene is not null) sceneFlow!.OnStartLoadingScene -= countScene;
            if (hideBanner is not null) sceneFlow!.OnStartLoadingScene -= hideBanner;
            if (showBanner is not null) sceneFlow!.OnSceneLoaded -= showBanner;
        }
        base.OnDestroy();
    }

    private static bool IsSceneWithoutBanner(string scene)
    {
        for (var i = 0; i < ScenesWithoutBanner.Count; i++)
            if (string.Equals(ScenesWithoutBanner[i], scene, StringComparison.Ordinal)) return true;
        return false;
    }
}
