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
        AdsManager.RemoveBannerLoadListener(hideBanner);
        AdsManager.AddBannerLoadListener(hideBanner);
        AdsManager.HideBanner();
        AudioManager.PlaySound(SoundID.UI_LEVEL_UP, true);

        var level = PlayerStatus.GetLevel();
        if (levelNumberTop != null) levelNumberTop.text = FinalRewardCoinsScreen.Number(Math.Max(level - 1, 0));
        if (levelNumber != null)
        {
            levelNumber.text = FinalRewardCoinsScreen.Number(level);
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

    private IEnumerator FillRing()
    {
        yield return null;
        var ring = experienceFillImage;
        if (ring is null) yield break;
        yield return CustomTween.Play(0.9f, progress => ring.fillAmount = progress);
    }

    private IEnumerator NumberAfterOpening()
    {
        var animator = levelUpScreenAnimator;
        if (animator != null)
        {
            while (!animator.GetCurrentAnimatorStateInfo(0).IsName("Reward_Open")) yield return null;
            while (animator.GetCurrentAnimatorStateInfo(0).IsName("Reward_Open") && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f)
                yield return null;
        }
        FlyNumber();
    }

    private void FlyNumber()
    {
        var number = levelNumber;
        if (number == null || levelNumberTop == null)
        {
            LogManager.Log("LevelUpScreen has no level number to fly", LogManager.LogType.ERROR);
            canTapToContinue = true;
            return;
        }
        var parent = number.transform.parent;
        var end = parent != null ? parent.InverseTransformPoint(levelNumberTop.transform.position) : levelNumberTop.transform.position;
        flightLanded = false;
        numberFlight = Tween.Sequence();
        numberFlight.Insert(0.1f, number.TweenColor(initialColor.WithAlpha(1f), 0.5f));
        numberFlight.Insert(0.4f, number.transform.TweenLocalPositionX(end.X, 0.7f).SetEase(Ease.OutQuad));
        numberFlight.Insert(0.4f, number.transform.TweenLocalPositionY(end.Y, 0.7f).SetEase(Ease.InQuad));
        numberFlight.Insert(0.4f, number.transform.TweenScale(initScale * LandedScale, 0.7f));
        // A reward panel opening meanwhile stops every tween; the number then lands at once, so the panel can still close.
        numberFlight.OnKill(landed ??= Landed);
    }

    private Action? landed;

    private void Landed()
    {
        if (flightLanded || !isShowing) return;
        flightLanded = true;
        numberFlight = null;
        levelUpNumberAnimator?.SetTrigger("LevelUp");
        burst?.Play();
        if (levelNumber != null) levelNumber.color = initialColor.WithAlpha(1f);
        tapRoutine = StartCoroutine(WaitForNumberAnimation());
    }

    private IEnumerator WaitForNumberAnimation()
    {
        var animator = levelUpNumberAnimator;
        if (animator != null)
        {
            while (!animator.GetCurrentAnimatorStateInfo(0).IsName("Level_Up")) yield return null;
            if (levelNumberTop != null) levelNumberTop.text = FinalRewardCoinsScreen.Number(PlayerStatus.GetLevel());
            while (animator.GetCurrentAnimatorStateInfo(0).IsName("Level_Up") && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f)
                yield return null;
        }
        else if (levelNumberTop != null) levelNumberTop.text = FinalRewardCoinsScreen.Number(PlayerStatus.GetLevel());
        if (experienceFillImage != null) experienceFillImage.fillAmount = 0f;
        canTapToContinue = true;
        tapHint?.SetActive(true);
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
        AdsManager.RemoveBannerLoadListener(hideBanner);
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
        CustomInputManager.inputAllowed = true;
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
