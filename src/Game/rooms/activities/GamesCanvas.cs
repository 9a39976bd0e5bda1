using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Activities;

/// <summary>
/// The entrance's activities menu: a shortcut to every activity of the house (photo booth, cake factory, watering, dish
/// washing, dressing, eating, sleeping). It covers the entrance's general canvas while open and keeps the ad banner
/// hidden meanwhile. The panel is the first child; the menu is open exactly while that child is active.
/// </summary>
public sealed class GamesCanvas : Behaviour
{
    public RoomCanvasController? canvasController;
    public Text? title;
    public bool isShowing;

    private Action? hideBanner;

    /// <summary>The menu of the room on screen, if it has one.</summary>
    public static GamesCanvas? current { get; private set; }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (title is not null) Translator.GetTraduction(title, TraductionID.GAMES);
    }

    protected override void OnDestroy()
    {
        if (hideBanner is not null && AdsManager.GetInstance() is not null) AdsManager.RemoveBannerLoadListener(hideBanner);
        if (current == this) current = null;
    }

    private GameObject? Panel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    public bool IsOpen() => Panel is { activeSelf: true };

    public void OpenGames()
    {
        if (SaveManager.playerIsSleeping) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if (Panel is { } panel)
        {
            panel.SetActive(true);
            // The card pops in, so the child sees where the tap went.
            panel.transform.localScale = new Vector3(0.85f);
            panel.transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
        canvasController?.CloseGeneralCanvasUI();
        isShowing = true;
        hideBanner ??= HideBanner;
        AdsManager.AddBannerLoadListener(hideBanner);
        AdsManager.HideBanner();
    }

    /// <summary>A banner that finishes loading while the menu shows is hidden at once.</summary>
    public void HideBanner()
    {
        if (isShowing) AdsManager.HideBanner();
    }

    public void CloseGames()
    {
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        Panel?.SetActive(false);
        canvasController?.OpenGeneralCanvasUI();
        isShowing = false;
        if (hideBanner is not null) AdsManager.RemoveBannerLoadListener(hideBanner);
        AdsManager.ShowBanner();
    }

    public void OpenCamera()
    {
        if (!CustomInputManager.inputAllowed) return;
        ForgetBanner();
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        _ = WebCamTexture.devices;
        SceneManager.LoadScene(SceneNames.Photo, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
    }

    public void OpenCakeFactory() => OpenMinigame(SceneNames.CakeFactory);
    public void OpenGardening() => OpenMinigame(SceneNames.Watering);
    public void OpenDishWashing() => OpenMinigame(SceneNames.Dishwashing);
    public void OpenDressing() => OpenMinigame(SceneNames.Dressing);

    public void OpenEating()
    {
        if (SaveManager.playerIsSleeping) return;
        ForgetBanner();
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        SaveManager.playerTouchedEatingActivity = true;
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }

    public void OpenSleeping()
    {
        if (SaveManager.playerIsSleeping) return;
        ForgetBanner();
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        SaveManager.playerTouchedSleepingActivity = true;
        SceneManager.LoadScene(SceneNames.BedRoom, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }

    private void OpenMinigame(string scene)
    {
        if (SaveManager.playerIsSleeping) return;
        ForgetBanner();
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
    }

    /// <summary>Leaving for an activity lets go of the banner listener; the banner itself is the next scene's to show.</summary>
    private void ForgetBanner()
    {
        if (hideBanner is not null) AdsManager.RemoveBannerLoadListener(hideBanner);
    }
}
