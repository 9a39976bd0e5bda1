using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Core.Boot;

/// <summary>Builds the boot scenes: the permissions scene with the services the splash needs, the splash with its age gate, and "Core".</summary>
public static class BootScenes
{
    /// <summary>The first scene: a run starts here, with the services the splash uses, and asks for the camera and microphone.</summary>
    public static void BuildPermissions()
    {
        GameRunState.Reset();
        BuildStartServices();
        var canvas = UiFactory.Canvas("Permissions", 0);
        GateBackground(canvas.transform, "Background", Color.white);
        new GameObject("RequestPermissions").AddComponent<RequestPermissions>();
    }

    /// <summary>The data store, logging, texts, scene flow and sound: the splash uses them all, so they live from the first scene on.</summary>
    public static void BuildStartServices()
    {
        new GameObject("LogManager").AddComponent<LogManager>();
        new GameObject("SaveManager").AddComponent<SaveManager>();
        new GameObject("Translator").AddComponent<Translator>();
        SceneServiceBuilder.Build();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("RemoteConfigManager").AddComponent<Lullabun.Game.Services.RemoteConfig.RemoteConfigManager>();
    }

    /// <summary>"Core": the services that start once the age gate has been answered, so that they read the answer. Each later service adds its line here.</summary>
    public static void BuildCore()
    {
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        new GameObject("AdsManager").AddComponent<AdsManager>();
        PlayerStatusBuilder.Build();
        RewardPanelsBuilder.Build();
    }

    public static void BuildSplash()
    {
        var canvas = UiFactory.Canvas("Splash canvas", 0);
        var splashRect = UiFactory.Fill(canvas.transform, "Splash");
        var invisible = Color.white.WithAlpha(0f);

        // Children by position: 0 background, 1 the title art with three pictures, 2 the version label, 3 the age gate.
        UiFactory.Picture(UiFactory.Fill(splashRect, "Background"), null, Palette.Cream);
        var title = UiFactory.Picture(splashRect, "Title art", BootArt.SplashTitle(), invisible, new Vector2(0, 260), new Vector2(900, 900));
        UiFactory.Picture(title.transform, "Heart", BootArt.Heart(), invisible, new Vector2(-300, -620), new Vector2(220, 220));
        UiFactory.Picture(title.transform, "Carrot", BootArt.Carrot(), invisible, new Vector2(0, -660), new Vector2(220, 220));
        UiFactory.Picture(title.transform, "Star", BootArt.Star(), invisible, new Vector2(300, -620), new Vector2(220, 220));
        var version = UiFactory.Label(splashRect, "Version", "", 44, new Vector2(0, 70), new Vector2(900, 90), invisible,
            anchor: new Vector2(0.5f, 0f));
        version.outlineColor = Palette.DeepLilac;

        var splash = splashRect.gameObject.AddComponent<Splash>();
        BuildAgeGate(splashRect, splash);
    }

    /// <summary>The bubbly backdrop, covering the screen at its own proportions so its bubbles stay round in any window.</summary>
    private static Image GateBackground(Transform parent, string name, Color color)
    {
        var rect = UiFactory.Fill(parent, name);
        var fitter = rect.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = BootArt.GateBackgroundAspect;
        fitter.aspectMode = AspectRatioMode.EnvelopeParent;
        return UiFactory.Picture(rect, BootArt.GateBackground(), color);
    }

    private static void BuildAgeGate(RectTransform splashRect, Splash splash)
    {
        var clear = Color.white.WithAlpha(0f);
        var ink = Palette.Ink.WithAlpha(0f);
        var gate = UiFactory.Fill(splashRect, "Age gate");
        splash.ageGateBackground = GateBackground(gate, "Gate background", clear);
        splash.ageGateBackground.raycastTarget = false;
        splash.ageFrame = UiFactory.Picture(gate, "Frame", Shapes.RoundedPanel(), clear, new Vector2(0, 80), new Vector2(900, 900));
        splash.ageFrame.type = ImageType.Sliced;
        splash.ageFrame.raycastTarget = false;
        splash.whenWereYouBornText = UiFactory.Label(gate, "When were you born", "", 68, new Vector2(0, 410), new Vector2(820, 200), clear);
        splash.whenWereYouBornText.wordWrap = true;
        // A long translation gets smaller rather than running into the stars below it.
        splash.whenWereYouBornText.autoSize = true;
        splash.whenWereYouBornText.fontSizeMin = 40;
        splash.whenWereYouBornText.outlineColor = Palette.DeepLilac;
        splash.birthText = UiFactory.Label(gate, "Birth", "★  ★  ★", 60, new Vector2(0, 250), new Vector2(600, 90), Palette.Lemon.WithAlpha(0f),
            FontRole.NormalPlain);
        // The year sits between the arrows on one line: its box ends where they begin, and a wider year shrinks to fit.
        splash.yearText = UiFactory.Label(gate, "Year", Splash.DefaultYear.ToString(System.Globalization.CultureInfo.InvariantCulture), 190,
            new Vector2(0, 80), new Vector2(440, 240), ink, FontRole.NormalPlain);
        splash.yearText.wordWrap = false;

        // The arrows stand inside the 900-wide card with a margin, shadow included.
        var left = UiFactory.Button(gate, "Left", Shapes.ArrowButton(right: false), clear, new Vector2(-325, 80), new Vector2(190, 190), splash.PrevYear);
        var right = UiFactory.Button(gate, "Right", Shapes.ArrowButton(right: true), clear, new Vector2(325, 80), new Vector2(190, 190), splash.ForwYear);
        splash.buttonLeftImg = (Image)left.targetGraphic!;
        splash.buttonRightImg = (Image)right.targetGraphic!;

        var next = UiFactory.Button(gate, "Continue", Shapes.TickButton(), clear, new Vector2(0, -220), new Vector2(560, 240), splash.CallLoadMainScene);
        splash.buttonContinueImg = (Image)next.targetGraphic!;
        // The word starts right of the tick; a long one ("Continuer") shrinks rather than running into it.
        splash.continueText = UiFactory.Label(next.transform, "Continue text", "", 60, new Vector2(88, 10), new Vector2(290, 140), clear);
        splash.continueText.outlineColor = Color.FromHex("#4FA46E");
        foreach (var button in new[] { left, right, next }) button.interactable = false;
    }
}
