/*
 * Runs the boot's title screen as one chain of callbacks. Start queues the artwork fades, and
 * their completion either goes straight on or brings in the age gate, whose continue action saves
 * the answer and loads the core scene additively. When that load reports back, the core scene is
 * unloaded and the first room replaces what is shown. The chosen year lives in yearValue, which
 * the arrow handlers change and the continue action reads.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Core.Boot;

/// <summary>The splash: fades the title art in and out, asks for the birth year on the first launch, then opens the first room.</summary>
public sealed class Splash : Behaviour
{
    /// <summary>
    /// Serves both as the year first shown and as the limit for ANALYTICS_ALLOWED: 2007 stores
    /// true, 2008 stores false. Changing it moves both.
    /// </summary>
    public const int DefaultYear = 2007;

    // Age-gate pieces, set by the scene; they start transparent and the buttons not interactable.
    public Image? ageGateBackground;
    public Image? ageFrame;
    public Image? buttonLeftImg;
    public Image? buttonRightImg;
    public Image? buttonContinueImg;
    public Text? birthText;
    public Text? yearText;
    public Text? continueText;
    public Text? whenWereYouBornText;

    public Button? continueButton;
    public Button? leftButton;
    public Button? rightButton;

    public int yearValue = DefaultYear;
    public int currentYear;
    public int minYearValue;
    public bool isLoadingScene;

    /// <summary>True once the age gate has been shown in this launch.</summary>
    public bool ageGateShown { get; private set; }

    protected override void Awake()
    {
        // The platform's default frame rate while the splash runs; one finger for the rest of the game.
        Application.targetFrameRate = -1;
        Input.multiTouchEnabled = false;
        if (yearText is not null) yearText.text = yearValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        currentYear = DeviceInfo.Now.Year;
        // With a clock year of 2025 the arrows can reach 1925 to 2025.
        minYearValue = currentYear - 100;
    }

    protected override void Start()
    {
        // The continue button sits on its label's parent, while the arrows carry theirs on their
        // own images. EnableButtons reads these three fields, so they must be filled before the
        // gate opens.
        continueButton = continueText?.transform.parent?.GetComponent<Button>();
        leftButton = buttonLeftImg?.GetComponent<Button>();
        rightButton = buttonRightImg?.GetComponent<Button>();
        if (whenWereYouBornText is not null) Translator.GetTraduction(whenWereYouBornText, TraductionID.AGE_GATE);
        if (continueText is not null) Translator.GetTraduction(continueText, TraductionID.CONTINUE);

        var artwork = Artwork();
        if (transform.childCount > 2 && transform.GetChild(2).GetComponent<Text>() is { } version)
            version.text = "version " + Application.version;
        var sequence = Tween.Sequence();
        // The art fades in from second 1 to 2, holds, and fades out from 4 to 5; only then does
        // AfterArtwork run.
        foreach (var graphic in artwork) sequence.Insert(1f, graphic.TweenColor(Color.white, 1f));
        foreach (var graphic in artwork) sequence.Insert(4f, graphic.TweenColor(Color.white.WithAlpha(0f), 1f));
        sequence.SetTarget(this).OnComplete(AfterArtwork);
    }

    /// <summary>The main splash image, its three pictures and the version label.</summary>
    private List<Graphic> Artwork()
    {
        var list = new List<Graphic>();
        if (transform.childCount > 1)
        {
            // Pictures are found by position: child 1 is the main image with up to three pictures
            // under it, child 2 the version label. A missing child or component is left out of the
            // list.
            var main = transform.GetChild(1);
            if (main.GetComponent<Image>() is { } mainImage) list.Add(mainImage);
            for (var i = 0; i < 3 && i < main.childCount; i++)
                if (main.GetChild(i).GetComponent<Image>() is { } picture) list.Add(picture);
        }
        if (transform.childCount > 2 && transform.GetChild(2).GetComponent<Graphic>() is { } label) list.Add(label);
        return list;
    }

    private void AfterArtwork()
    {
        // On this path ageGateShown stays false, so CallLoadMainScene leaves the stored analytics
        // choice alone.
        if (SaveManager.GetData(SaveManager.BOOL_Data.AGE_SELECTED)) CallLoadMainScene();
        else ShowAgeGate();
    }

    public void ShowAgeGate()
    {
        ageGateShown = true;
        var sequence = Tween.Sequence().SetTarget(this);
        // The background fades from 0.25 to 1.25 seconds and its end enables the buttons. Without
        // a background, a callback at the same 1.25 does it, so the gate can still be answered.
        if (ageGateBackground is not null)
            sequence.Insert(0.25f, ageGateBackground.TweenColor(Color.white, 1f).OnComplete(EnableButtons));
        else
            sequence.InsertCallback(1.25f, EnableButtons);
        foreach (var image in new[] { buttonLeftImg, buttonRightImg, buttonContinueImg, ageFrame })
            if (image is not null) sequence.Insert(1f, image.TweenColor(Color.white, 1f));
        // These two labels keep their own colour and only gain full alpha, whereas the other
        // pieces go to white.
        foreach (var label in new[] { birthText, yearText })
            if (label is not null) sequence.Insert(1f, label.TweenColor(label.color.WithAlpha(1f), 1f));
        if (continueText is not null) sequence.Insert(1f, continueText.TweenColor(Color.white, 1f));
        // The question above the year comes in with the rest, so a parent can read it.
        if (whenWereYouBornText is not null) sequence.Insert(1f, whenWereYouBornText.TweenColor(Color.white, 1f));
    }

    private void EnableButtons()
    {
        foreach (var button in new[] { continueButton, leftButton, rightButton })
            if (button is not null) button.interactable = true;
    }

    public void PrevYear() => ChangeYear(-1);

    public void ForwYear() => ChangeYear(1);

    private void ChangeYear(int step)
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        // A step past either end leaves the year at that end, so the arrows never wrap round.
        yearValue = Math.Clamp(yearValue + step, minYearValue, currentYear);
        if (yearText is not null) yearText.text = yearValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The continue action: records the answer once and opens the first room through "Core".</summary>
    public void CallLoadMainScene()
    {
        // A second tap while the load is under way would otherwise save again and start another
        // routine.
        if (isLoadingScene) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        isLoadingScene = true;
        // When the gate was skipped, yearValue is still the default, and writing here would
        // replace the earlier answer with true.
        if (ageGateShown) SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, yearValue <= DefaultYear);
        SaveManager.SetData(SaveManager.BOOL_Data.AGE_SELECTED, true);
        SaveManager.SaveData();
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        SceneManager.LoadScene(SceneNames.Core, LoadSceneMode.Additive, false, SceneManager.TransitionType.BETWEEN_ROOMS, OnCoreLoaded);
        while (!SceneManager.IsInitialized()) yield return null;
    }

    private static void OnCoreLoaded()
    {
        // The scene service clears its loading state before it calls this, so the load requested
        // below is not dropped as a second one.
        SceneManager.UnloadScene(SceneNames.Core);
        var room = SaveManager.GetData(SaveManager.BOOL_Data.TUTORIAL_COMPLETED) ? SceneNames.Entrance : SceneNames.EntranceTutorial;
        SceneManager.LoadScene(room, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }
}
