/*
 * Assembles the coin reward screen in code and hands back its FinalRewardCoinsScreen with the
 * scene references filled in. Build makes the canvas and the particle stage, then lets Content,
 * Confetti, Stars and TopBar add their layers from back to front, and finally attaches the
 * animator. Object names are part of the contract: the clips made in Controller find their targets
 * by path from the root, such as "Panel/Content", so renaming or moving an object means changing
 * its path there too.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>Builds the coin reward panel of "Core": its stage with confetti, the title, amount, picture, flying stars and top bar.</summary>
public static class RewardPanelBuilder
{
    public const int SortingOrder = 900;
    public const int FlightStars = 8;
    private static readonly Vector3 StageAt = new(5000f, 0f, 0f);
    /// <summary>
    /// Shared by the coin picture and the flying stars, so the stars start exactly on the coin.
    /// </summary>
    private static readonly Vector2 CoinAt = new(-150, -330);

    public static FinalRewardCoinsScreen Build()
    {
        var canvas = UiFactory.Canvas("FinalRewardCoinsScreen", SortingOrder);
        var root = canvas.gameObject;
        // The root stays inactive until everything is attached, so the screen component does not
        // wake up before its fields are set.
        root.SetActive(false);
        var screen = root.AddComponent<FinalRewardCoinsScreen>();

        var (stage, camera) = PanelStage.Build("Reward stage", StageAt, 50f);
        screen.stage = stage;
        screen.rewardCamera = camera;

        var panel = UiFactory.Fill(root.transform, "Panel");
        // Presses anywhere land on the panel's backdrop, never on the room under it.
        PanelStage.Backdrop(panel, RewardArt.Backdrop);
        // Content is a sibling of the backdrop, so the opening clip can scale it from 0.7 while
        // the backdrop keeps covering the whole screen.
        var content = UiFactory.Fill(panel, "Content");
        Content(screen, content);
        // Later siblings draw on top: confetti covers the content, the flying stars cover the
        // confetti, and the top bar covers them all.
        screen.particleSystemParent = Confetti(stage.transform, UiFactory.Fill(panel, "Confetti"));
        screen.starImageForAnim = Stars(panel);
        TopBar(screen, panel);
        panel.gameObject.SetActive(false);
        // The veil is a child of the root and not of the panel, so it can still fade after the
        // panel has been switched off; coming second, it also draws above the panel.
        PanelVeil.Build(root.transform, RewardArt.Backdrop);

        screen.activitiesSprites = [ActivityPictures.DishWashing(), ActivityPictures.Cake(), ActivityPictures.Watering()];
        // The animator sits on the root because the clip paths begin at the root's children,
        // "Panel" and the veil.
        screen.rewardAnimator = root.AddComponent<Animator>();
        screen.rewardAnimator.runtimeAnimatorController = Controller();
        root.SetActive(true);
        return screen;
    }

    private static void Content(FinalRewardCoinsScreen screen, RectTransform content)
    {
        // Pictures and texts given this colour are active but invisible until their alpha is
        // raised.
        var clear = Color.white.WithAlpha(0f);
        screen.rewardBg = UiFactory.Picture(content, "Reward bg", RewardArt.LightBurst(), Color.white, new Vector2(0, 170), new Vector2(1080, 1080));
        screen.rewardBg.raycastTarget = false;
        screen.rewardBg.gameObject.SetActive(false);
        screen.activityImage = UiFactory.Picture(content, "Activity", null, clear, new Vector2(0, 170), new Vector2(600, 600));
        screen.activityImage.raycastTarget = false;
        // The title comes after the light burst, so the rays pass behind it.
        screen.titleText = UiFactory.Label(content, "Title", "", 120, new Vector2(0, 640), new Vector2(1000, 260), clear);
        screen.titleText.outlineColor = Palette.DeepLilac;
        screen.titleText.wordWrap = true;
        // A long translated title shrinks to fit its 1000 by 260 box, from size 120 down to 60 at
        // the least.
        screen.titleText.autoSize = true;
        screen.titleText.fontSizeMin = 60;
        screen.starImage = UiFactory.Picture(content, "Coin", RewardArt.Coin(), clear, CoinAt, new Vector2(230, 230));
        screen.starImage.raycastTarget = false;
        screen.coinsText = UiFactory.Label(content, "Amount", "100", 170, new Vector2(110, -330), new Vector2(420, 230), clear,
            alignment: TextAnchor.MiddleLeft);
        screen.coinsText.outlineColor = RewardArt.DeepGold;
        screen.coinsText.autoSize = true;
        screen.coinsText.fontSizeMin = 80;
        screen.tapToContinue = TapHint.Build(content, new Vector2(0, -640)).gameObject;
        screen.tapToContinue.SetActive(false);
    }

    private static Image[] Stars(RectTransform panel)
    {
        // One layer of their own keeps the stars together above the content and outside its
        // opening scale.
        var layer = UiFactory.Fill(panel, "Flight stars");
        var stars = new Image[FlightStars];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = UiFactory.Picture(layer, "Star " + i, RewardArt.FlightStar(), Color.white.WithAlpha(0f), CoinAt, new Vector2(150, 150));
            stars[i].raycastTarget = false;
            stars[i].transform.localEulerAngles = new Vector3(0f, 0f, -18f);
            stars[i].gameObject.SetActive(false);
        }
        return stars;
    }

    private static void TopBar(FinalRewardCoinsScreen screen, RectTransform panel)
    {
        var safe = UiFactory.Fill(panel, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        // The counter stands exactly where the rooms keep theirs, so the coins seem to land in the child's own counter.
        var bar = UiFactory.Fill(safe, "Top bar");
        screen.topBar = bar;
        var (stars, label, coin) = CoinCounterArt.Build(bar, "Stars", CoinCounterArt.RoomCorner, new Vector2(1f, 1f));
        screen.starsAmountText = label;
        screen.starsFrame = coin;
        stars.gameObject.SetActive(false);
        var back = UiFactory.Button(bar, "BackButton", Shapes.ArrowButton(right: false), Color.white, new Vector2(30, -15), new Vector2(160, 160),
            anchor: new Vector2(0f, 1f));
        back.gameObject.SetActive(false);
    }

    private static Transform Confetti(Transform stage, RectTransform layers)
    {
        var parent = new GameObject("Confetti").transform;
        parent.SetParent(stage, false);
        // Each UiParticles layer is given the stage's position along with its placement on the
        // panel, so moving the stage needs no change to the placements.
        var origin = stage.position;
        // Two cannons in the bottom corners aim up and inward; twinkles rise across the whole panel.
        var left = PanelStage.Confetti(parent, "Left cannon", new Vector3(0.35f, 1f, 0f), 70);
        // Placements are shares of the half-sizes, so -0.95 is just inside the left edge and -1.02
        // just below the bottom one; the paper flies in from out of sight.
        PanelStage.Show(layers, left, origin, new Vector2(-0.95f, -1.02f));
        var right = PanelStage.Confetti(parent, "Right cannon", new Vector3(-0.35f, 1f, 0f), 70);
        PanelStage.Show(layers, right, origin, new Vector2(0.95f, -1.02f));
        // 14 twinkles a second for 3.5 seconds make about 49, which fits the capacity of 56 that
        // Twinkles reserves (four times the rate).
        var twinkles = PanelStage.Twinkles(parent, "Twinkles", 3.5f, RewardArt.Gold, 14);
        PanelStage.Show(layers, twinkles, origin, new Vector2(0f, -1.05f));
        return parent;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Reward panel").AddTrigger("Open").AddTrigger("Close");
        // The scale keys overshoot before settling: the content goes from 0.7 to 1.06 at 0.35
        // seconds and rests at 1 at 0.55.
        var layer = controller.AddLayer("Base")
            .State("Reward_Idle", null)
            .State("Reward_Open", new AnimationClip("Open", 0.55f)
                .Active(PanelVeil.Name, (0f, false))
                .Scale("Panel/Content", (0f, new Vector3(0.7f)), (0.35f, new Vector3(1.06f)), (0.55f, Vector3.One))
                .Scale("Panel/Safe area/Top bar/Stars", (0f, new Vector3(0.6f)), (0.3f, new Vector3(1.1f)), (0.45f, Vector3.One))
                .Scale("Panel/Safe area/Top bar/BackButton", (0f, Vector3.Zero), (0.3f, new Vector3(1.1f)), (0.45f, Vector3.One)))
            .State("Reward_Close", PanelVeil.Clip());
        // Starting from any state lets the panel open again while the closing clip is still
        // running.
        layer.AddAnyStateTransition("Reward_Open").When("Open");
        layer.AddAnyStateTransition("Reward_Close").When("Close");
        // Exit time 1 means the closing clip plays to its end, 0.4 seconds, before the idle state;
        // Reward_Open has no such exit and holds until a trigger arrives.
        layer.AddTransition("Reward_Close", "Reward_Idle").AtExitTime(1f);
        return controller;
    }
}
