using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Services.Ads;

// Full-screen ads: the interstitial between scenes and the rewarded videos whose grant runs only on the reward.
public sealed partial class AdsManager
{
    // Scene changes since the start; a reward remembers the count it was asked at, to know whether its screen is still there.
    private int sceneChanges;
    private int videoSceneChange;

    /// <summary>Plays a rewarded video; <paramref name="_onRewardedEvent"/> runs only when the video reports its reward.</summary>
    public static void ShowVideoReward(Action? _onRewardedEvent)
    {
        var ads = InstanceOrReport();
        ads?.CustomShowVideoReward(_onRewardedEvent);
    }

    /// <summary>Whether a rewarded video is ready to show.</summary>
    public static bool IsVideoRewardLoaded()
    {
        var ads = InstanceOrReport();
        return ads?.platform?.IsRewardedVideoAvailable() ?? false;
    }

    /// <summary>Shows an interstitial now, if one is ready and ads are on.</summary>
    public static void ShowInterstitial()
    {
        var ads = InstanceOrReport();
        ads?.ShowInterstitialIfReady();
    }

    private void CustomShowVideoReward(Action? onRewarded)
    {
        var service = platform;
        if (service is null || !service.IsRewardedVideoAvailable())
        {
            LogManager.Log("Video reward not loaded yet", LogManager.LogType.DEBUG);
            return;
        }
        onVideoRewarded = onRewarded;
        videoSceneChange = sceneChanges;
        service.ShowRewardedVideo();
    }

    private void CountSceneForInterstitial()
    {
        sceneChanges++;
        if (!adsEnabled) return;
        var counted = sceneCounter++;
        if (counted < sceneAmountToShowInterstitial) return;
        sceneCounter = 0;
        ShowInterstitialIfReady();
    }

    private void ShowInterstitialIfReady()
    {
        if (!adsEnabled || platform is null) return;
        if (platform.IsInterstitialReady()) platform.ShowInterstitial();
        else LogManager.Log("Interstitial not loaded yet", LogManager.LogType.DEBUG);
    }

    public void OnInterstitialOpened()
    {
    }

    public void OnInterstitialClosed() => platform?.LoadInterstitial();

    public void OnRewardedVideoOpened()
    {
    }

    public void OnRewardedVideoRewarded()
    {
        var grant = onVideoRewarded;
        onVideoRewarded = null;
        if (grant is null) return;
        // A grant made by a room that has been left since would reach into its destroyed objects; a service's grant
        // (the pet status, the shop) outlives every scene and is still given.
        if (videoSceneChange != sceneChanges && !OutlivesScenes(grant))
        {
            LogManager.Log("Video reward dropped: the scene that asked for it has been left", LogManager.LogType.DEBUG);
            return;
        }
        grant();
    }

    // Closing, skipping or failing grants nothing; the grant is forgotten so that no later reward can run it.
    public void OnRewardedVideoClosed() => onVideoRewarded = null;

    /// <summary>Opens the page asked for at launch once a room or activity is up and the page is ready.</summary>
    private IEnumerator OpenPreview(AdPreview preview)
    {
        var service = platform!;
        while (!SceneNames.IsPlayable(SceneLoader.ActiveScene.name) || SceneManager.IsTransitionRunning()
            || !(preview == AdPreview.Video ? service.IsRewardedVideoAvailable() : service.IsInterstitialReady()))
            yield return null;
        if (preview == AdPreview.Video) CustomShowVideoReward(PreviewWatched);
        else service.ShowInterstitial();
    }

    private static void PreviewWatched() => LogManager.Log("The preview video was watched to its end; it grants nothing", LogManager.LogType.DEBUG);

    private static bool OutlivesScenes(Action grant) =>
        grant.Target is Component owner && owner && ReferenceEquals(owner.gameObject.scene, SceneLoader.PersistentScene);
}
