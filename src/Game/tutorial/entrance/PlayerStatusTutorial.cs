using System.Collections;
using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tutorial.Common;

namespace Lullabun.Game.Tutorial.Entrance;

/// <summary>
/// The first visit's top bar: the same level badge as the pet status bar, which turns into her hunger once she is in and
/// then leads to the kitchen. While she waits a thought balloon over her shows that she is hungry, now and again. Unlike
/// the pet status bar it follows no needs and earns no experience.
/// </summary>
public sealed class PlayerStatusTutorial : Behaviour
{
    /// <summary>The badge's hungry colour, RGB 169, 153, 255.</summary>
    public static readonly Color HungryBadge = new(0.6627451f, 0.6f, 1f, 1f);
    public const float BadgeSeconds = 0.5f, HandFadeSeconds = 1f;

    public Text? levelText;
    public Image? hungerImage;
    public Button? levelButton;
    public Image? experienceBackground;

    /// <summary>The hand pointing at the badge, and the picture of it that fades in.</summary>
    public Transform? hand;
    public Image? handPicture;
    public PlayerTutorial? playerTutorial;
    public Animator? thinkingBalloonAnimator;
    public float minScale = 0.9f, maxScale = 1.1f, timeScaleFactor = 0.4f;
    public float timeToShowPopUp = 20f, timeShowingPopUp = 12f;

    /// <summary>The balloon's two counters and whether it is open.</summary>
    public readonly ThinkingHint popUp = new();
    public bool handAnimation;

    /// <summary>Whether the badge has become the hunger icon and its button acts.</summary>
    public bool blocked { get; private set; }

    protected override void Start()
    {
        if (levelButton == null) LogManager.Log("levelButton is null", LogManager.LogType.ERROR);
        else levelButton.enabled = false;
        if (levelText != null) levelText.text = PlayerStatus.GetLevel().ToString(CultureInfo.InvariantCulture);
        if (hand != null) hand.gameObject.SetActive(false);
        popUp.timeToShowPopUp = timeToShowPopUp;
        popUp.timeShowingPopUp = timeShowingPopUp;
    }

    protected override void Update()
    {
        if (handAnimation) TutorialHand.Pulse(hand, minScale, maxScale, timeScaleFactor);
        if (!HintsRun()) return;
        switch (popUp.Tick(Time.deltaTime))
        {
            case ThinkingHint.Change.Opened:
                OpenPopUp();
                playerTutorial!.PlayHungryAnimation();
                break;
            case ThinkingHint.Change.Closed:
                ClosePopUp();
                break;
        }
    }

    /// <summary>The hunger hints run once the door is knocked and her arrival is over: not in the wait at the door
    /// either, while her timeline is not yet on.</summary>
    private bool HintsRun() =>
        playerTutorial != null && playerTutorial.doorKnocked && !playerTutorial.arriving &&
        (playerTutorial.timelineDirector == null || !playerTutorial.timelineDirector.enabled);

    /// <summary>Turns the level badge into the hunger icon; its button acts only once the change is over.</summary>
    public void BlockForHunger() => StartCoroutine(Block());

    private IEnumerator Block()
    {
        var icon = hungerImage != null ? hungerImage.transform : null;
        var number = levelText != null ? levelText.transform : null;
        if (icon != null)
        {
            icon.localScale = Vector3.Zero;
            icon.gameObject.SetActive(true);
        }
        yield return CustomTween.Play(BadgeSeconds, t =>
        {
            if (icon != null) icon.localScale = Vector3.One * t;
            if (number != null) number.localScale = Vector3.One * (1f - t);
            if (experienceBackground != null) experienceBackground.color = Color.Lerp(Color.white, HungryBadge, t);
        });
        AudioManager.PlaySound(SoundID.UI_EXPERIENCEBAR_BLOCK, false);
        if (levelText != null) levelText.gameObject.SetActive(false);
        if (levelButton != null) levelButton.enabled = true;
        blocked = true;
        if (hand == null || handPicture == null)
        {
            LogManager.Log("hand is null", LogManager.LogType.ERROR);
            yield break;
        }
        hand.gameObject.SetActive(true);
        yield return TutorialHand.FadeIn(handPicture, HandFadeSeconds, () => handAnimation = true);
    }

    /// <summary>The badge's button: off to the kitchen, where she is fed.</summary>
    public void LoadKitchen() =>
        TutorialFlow.GoTo(TutorialSteps.HungerIconTouched, SceneNames.KitchenTutorial, () => SaveManager.playerTouchedEatingActivity = true);

    public void OpenPopUp() => ThinkingHint.Open(thinkingBalloonAnimator);

    public void ClosePopUp() => ThinkingHint.Close(thinkingBalloonAnimator);
}
