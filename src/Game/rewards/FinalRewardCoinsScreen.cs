using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rewards;

/// <summary>The coin reward panel shown after an activity; while it shows, ordinary sounds and room taps wait.</summary>
public sealed partial class FinalRewardCoinsScreen : PersistentService<FinalRewardCoinsScreen>
{
    /// <summary>True from the moment the panel starts to show until it has closed.</summary>
    public static bool isShowing;

    public static Action? onScreenClosed;
    public static Action? onFinishLoadingSceneAfterClose;

    private const int ColourSequenceId = 22;
    private const int FlightSequenceId = 0;
    private const float CloseDelaySeconds = 0.5f;

    // Scene content, set by the panel's builder.
    public Transform? topBar;
    public Sprite?[] activitiesSprites = [];
    public Text? starsAmountText;
    public Camera? rewardCamera;
    public RectTransform? starsFrame;
    public Text? titleText;
    public Text? coinsText;
    public GameObject? tapToContinue;
    public Image? rewardBg;
    public Image? activityImage;
    public Image? starImage;
    public Transform? particleSystemParent;
    public Image[] starImageForAnim = [];
    public Animator? rewardAnimator;

    /// <summary>The objects the panel's own camera draws (backdrop and confetti); they outlive scene loads with the panel.</summary>
    public GameObject? stage;

    public int rewardAmount = 100;
    public int rewardAmountCached;
    public Color initialColor = Color.white;
    public bool canTapToContinue;
    public Sprite? activitySprite;
    public string sceneToLoadBeforeClose = "";

    private Vector3 initPos;
    private Vector3 initRot;
    private Vector3 titleHome;
    private bool loadStarted;
    private bool pendingShow;
    private int pendingAmount;
    private Action? pendingClosed;
    private Action? pendingLoaded;

    protected override void Awake()
    {
        if (!ClaimInstance())
        {
            if (stage) Destroy(stage!);
            return;
        }
        if (stage) DontDestroyOnLoad(stage!);
        if (starImageForAnim.Length > 0)
        {
            initPos = starImageForAnim[0].transform.localPosition;
            initRot = starImageForAnim[0].transform.localScale;
        }
        rewardAmountCached = rewardAmount;
        if (titleText != null) titleHome = titleText.transform.localPosition;
        if (starsAmountText != null) starsAmountText.text = CoinText.Of(SaveManager.CurrentCoins);
    }

    // A caller that sets no title still celebrates with "Great!".
    protected override void Start()
    {
        if (IsTheInstance && titleText != null && titleText.text.Length == 0) Translator.GetTraduction(titleText, TraductionID.REWARD_PANEL_GREAT);
    }

    protected override void OnDestroy()
    {
        if (!IsTheInstance) return;
        base.OnDestroy();
        if (stage) Destroy(stage!);
    }

    /// <summary>Sets the title from one text.</summary>
    public static void SetInfoText(TraductionID id)
    {
        var screen = InstanceOrReport();
        if (screen?.titleText is { } title) Translator.GetTraduction(title, id);
    }

    /// <summary>Sets a title of two lines.</summary>
    public static void SetInfoText(TraductionID id1, TraductionID id2)
    {
        var screen = InstanceOrReport();
        if (screen?.titleText is { } title) Translator.GetTraduction(title, id1, id2);
    }

    public static void SetActivitySprite(Sprite? sprite)
    {
        var screen = InstanceOrReport();
        if (screen != null) screen.activitySprite = sprite;
    }

    public static void SetSceneBeforeClose(string scene)
    {
        var screen = InstanceOrReport();
        if (screen != null) screen.sceneToLoadBeforeClose = scene ?? "";
    }

    /// <summary>Celebrates <see cref="rewardAmount"/> coins already credited; the callbacks run when it has closed and
    /// after the scene it loads on closing is ready.</summary>
    public static void ShowRewardScreen(Action? onScreenClosedAction, Action? onFinishLoadingSceneAfterCloseAction)
    {
        var screen = InstanceOrReport();
        if (screen is null) return;
        if (isShowing)
        {
            // A second reward while one shows waits its turn, so neither celebration nor its callbacks are lost.
            LogManager.Log("FinalRewardCoinsScreen is already showing; the next reward follows when it closes", LogManager.LogType.WARNING);
            screen.pendingShow = true;
            screen.pendingAmount = screen.rewardAmount;
            screen.pendingClosed = onScreenClosedAction;
            screen.pendingLoaded = onFinishLoadingSceneAfterCloseAction;
            return;
        }
        CustomInputManager.inputAllowed = false;
        AdsManager.HideBanner();
        onScreenClosed = onScreenClosedAction;
        onFinishLoadingSceneAfterClose = onFinishLoadingSceneAfterCloseAction;
        screen.Show();
    }

    private void Show()
    {
        Panel?.SetActive(true);
        isShowing = true;
        CustomInputManager.inputAllowed = false;
        if (rewardCamera != null) rewardCamera.gameObject.SetActive(true);
        if (activityImage != null)
        {
            activityImage.sprite = null;
            activityImage.sprite = activitySprite;
        }
        if (titleText != null) initialColor = titleText.color;
        StopOwnRoutines();
        if (rewardAmount <= 0) rewardAmount = rewardAmountCached;
        SetTopBarChild("Stars", true);
        Tween.KillAll();
        RewardProcess();
        rewardAnimator?.SetTrigger("Open");
        AudioManager.PlaySound(SoundID.UI_REWARD_PANEL_SHOW, true);
    }

    private GameObject? Panel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    private void SetTopBarChild(string child, bool active)
    {
        var found = topBar != null ? topBar.Find(child) : null;
        found?.gameObject.SetActive(active);
    }
}
