using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rewards;

/// <summary>The panel that celebrates a new level; while it shows, ordinary sounds and room taps wait.</summary>
public sealed partial class LevelUpScreen : PersistentService<LevelUpScreen>
{
    /// <summary>True from just before the panel shows until it has closed.</summary>
    public static bool isShowing;

    // Scene content, set by the panel's builder.
    public Camera? levelUpCamera;
    public Animator? levelUpScreenAnimator;
    public Animator? levelUpNumberAnimator;
    public Image? experienceFillImage;
    public Text? levelNumberTop;
    public Text? levelNumber;
    public Text? levelUpText;

    /// <summary>The objects the panel's own camera draws; they outlive scene loads with the panel.</summary>
    public GameObject? stage;

    /// <summary>Twinkles rising while the panel opens, and the burst as the number lands; the tap hand once it may close.</summary>
    public ParticleSystem? twinkles;
    public ParticleSystem? burst;
    public GameObject? tapHint;

    public bool canTapToContinue;

    /// <summary>The big number's size as it reaches the badge, where its landing animation takes over.</summary>
    public const float LandedScale = 0.55f;

    private Vector3 initPos;
    private Vector3 initScale;
    private Color initialColor = Color.white;
    private Sequence? numberFlight;
    private bool flightLanded;
    private Action? hideBanner;
    private Coroutine? ringRoutine;
    private Coroutine? numberRoutine;
    private Coroutine? tapRoutine;

    protected override void Awake()
    {
        if (!ClaimInstance())
        {
            if (stage) Destroy(stage!);
            return;
        }
        if (stage) DontDestroyOnLoad(stage!);
        if (levelNumber != null)
        {
            initPos = levelNumber.transform.localPosition;
            initScale = levelNumber.transform.localScale;
            initialColor = levelNumber.color;
        }
        hideBanner = HideBanner;
    }

    protected override void Start()
    {
        if (levelUpText != null) Translator.GetTraduction(levelUpText, TraductionID.LEVEL_UP);
    }

    protected override void OnDestroy()
    {
        if (!IsTheInstance) return;
        base.OnDestroy();
        if (stage) Destroy(stage!);
    }

    /// <summary>Shows the panel for the level the pet status holds now.</summary>
    public static void ShowScreen()
    {
        var screen = instance;
        if (screen is null)
        {
            LogManager.Log("LevelUpScreen instance is null.", LogManager.LogType.ERROR);
            // The caller marked the panel as showing; with no panel that mark would silence the game for the rest of the run.
            isShowing = false;
            return;
        }
        screen.CustomShowScreen();
    }

    /// <summary>Keeps the banner hidden while the panel shows, also one that finishes loading meanwhile.</summary>
    public void HideBanner()
    {
        if (isShowing) AdsManager.HideBanner();
    }

    private void CustomShowScreen()
    {
        isShowing = true;
        // Another level reached while the panel shows starts it over for the newest level.
        StopOwnRoutines();
        hideBanner ??= HideBanner;
        AdsManager.RemoveBannerLoadListener(hideBanner);
        AdsManager.AddBannerLoadListener(hideBanner);
        AdsManager.HideBanner();
        AudioManager.PlaySound(SoundID.UI_LEVEL_UP, true);

        var level = PlayerStatus.GetLevel();
        if (levelNumberTop != null) levelNumberTop.text = CoinText.Of(Math.Max(level - 1, 0));
        if (levelNumber != null)
        {
            levelNumber.text = CoinText.Of(level);
            levelNumber.transform.localPosition = initPos;
            levelNumber.transform.localScale = initScale;
            levelNumber.color = initialColor.WithAlpha(0f);
        }
        Panel?.SetActive(true);
        if (levelUpCamera != null) levelUpCamera.gameObject.SetActive(true);
        CustomInputManager.inputAllowed = false;
        Badge?.SetActive(true);
        levelNumber?.gameObject.SetActive(true);
        canTapToContinue = false;
        levelUpScreenAnimator?.SetTrigger("Open");
        twinkles?.Play();
        ringRoutine = StartCoroutine(FillRing());
        numberRoutine = StartCoroutine(NumberAfterOpening());
    }

    protected override void Update()
    {
        if (!canTapToContinue || !Input.GetMouseButtonDown(0)) return;
        canTapToContinue = false;
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        Close();
    }

    private void Close()
    {
        if (hideBanner is not null) AdsManager.RemoveBannerLoadListener(hideBanner);
        if (SaveManager.comeFromTutorial) SaveManager.comeFromTutorial = false;
        levelUpScreenAnimator?.SetTrigger("Close");
        ResetScreen();
        AdsManager.ShowBanner();
    }

    private void ResetScreen()
    {
        StopOwnRoutines();
        Badge?.SetActive(false);
        tapHint?.SetActive(false);
        twinkles?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        burst?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        if (levelNumber != null)
        {
            levelNumber.gameObject.SetActive(false);
            levelNumber.color = initialColor;
            levelNumber.transform.localPosition = initPos;
            levelNumber.transform.localScale = initScale;
        }
        if (levelUpCamera != null) levelUpCamera.gameObject.SetActive(false);
        Panel?.SetActive(false);
        isShowing = false;
        // A shop left open under the panel keeps the game's input closed until it closes itself.
        CustomInputManager.inputAllowed = !Shop.IsOpen();
    }

    private void StopOwnRoutines()
    {
        StopCoroutine(ringRoutine);
        StopCoroutine(numberRoutine);
        StopCoroutine(tapRoutine);
        ringRoutine = numberRoutine = tapRoutine = null;
        flightLanded = true;
        numberFlight?.Kill();
        numberFlight = null;
    }

    private GameObject? Panel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    /// <summary>The top-bar badge: the level label's grandparent.</summary>
    private GameObject? Badge => levelNumberTop != null ? levelNumberTop.transform.parent?.parent?.gameObject : null;
}
