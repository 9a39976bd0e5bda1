/*
 * Assembles the level-up panel in code and hands back its LevelUpScreen with its references filled
 * in. Build creates the objects under an inactive root, back to front, since later siblings are
 * drawn over earlier ones, and activates the root last. Badge makes the small level circle, while
 * PanelController and NumberController make the animators for the whole panel and for the big
 * number. The clips find their targets by path, so the object names given while building and the
 * paths in the controllers have to change together.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;

namespace Lullabun.Game.Rewards;

/// <summary>Builds the level-up panel of "Core": its stage with twinkles, the ring, the big number and the top bar's badge.</summary>
public static class LevelUpPanelBuilder
{
    /// <summary>
    /// FinalRewardCoinsScreen leaves taps to this panel as the one on top, so this order has to
    /// stay above that panel's.
    /// </summary>
    public const int SortingOrder = 910;
    /// <summary>
    /// Given to PanelStage.Build and to both Show calls, so the stage and its views agree on the
    /// place.
    /// </summary>
    private static readonly Vector3 StageAt = new(-5000f, 0f, 0f);
    /// <summary>
    /// Shared by the track, ring, glow, picture and number holder, which keeps them centred on one
    /// another.
    /// </summary>
    private static readonly Vector2 RingAt = new(0, 40);

    public static LevelUpScreen Build()
    {
        var canvas = UiFactory.Canvas("LevelUpScreen", SortingOrder);
        var root = canvas.gameObject;
        // Kept inactive until the fields and animators are set, so LevelUpScreen does not wake
        // half wired.
        root.SetActive(false);
        var screen = root.AddComponent<LevelUpScreen>();
        var (stage, camera) = PanelStage.Build("Level-up stage", StageAt, 51f);
        screen.stage = stage;
        screen.levelUpCamera = camera;

        var panel = UiFactory.Fill(root.transform, "Panel");
        PanelStage.Backdrop(panel, RewardArt.LevelBackdrop);
        var layers = UiFactory.Fill(panel, "Sparkles");
        screen.twinkles = PanelStage.Twinkles(stage.transform, "Twinkles", 2.5f, RewardArt.Gold, 18);
        PanelStage.Show(layers, screen.twinkles, StageAt, new Vector2(0f, -1.05f));
        // The burst leaves the badge as the number lands on it.
        screen.burst = PanelStage.Confetti(stage.transform, "Burst", new Vector3(0.6f, -0.4f, 0f), 90);
        PanelStage.Show(layers, screen.burst, StageAt, new Vector2(-0.8f, 0.88f));
        var content = UiFactory.Fill(panel, "Content");
        screen.levelUpText = UiFactory.Label(content, "Heading", "", 120, new Vector2(0, 600), new Vector2(1000, 240));
        screen.levelUpText.outlineColor = Palette.DeepLilac;
        screen.levelUpText.autoSize = true;
        screen.levelUpText.fontSizeMin = 60;
        // The same ring sprite, pale and whole, lies under the coloured one and shows the part not
        // yet filled.
        var track = UiFactory.Picture(content, "Ring track", RewardArt.Ring(), Palette.White.WithAlpha(0.7f), RingAt, new Vector2(720, 720));
        track.raycastTarget = false;
        var ring = UiFactory.Picture(content, "Ring", RewardArt.Ring(), StatusArt.ExperienceFill, RingAt, new Vector2(720, 720));
        // Drawn as a radial fill that starts empty; fillAmount sets how much of the circle shows,
        // and the screen reaches it through experienceFillImage.
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillAmount = 0f;
        ring.raycastTarget = false;
        screen.experienceFillImage = ring;
        var glow = UiFactory.Picture(content, "Glow", RewardArt.LightBurst(), Color.white.WithAlpha(0.8f), RingAt, new Vector2(640, 640));
        glow.raycastTarget = false;
        UiFactory.Picture(content, "Lullabun", RewardArt.LullabunCheer(), Color.white, RingAt, new Vector2(520, 520)).raycastTarget = false;
        screen.tapHint = TapHint.Build(content, new Vector2(0, -560)).gameObject;
        screen.tapHint.SetActive(false);

        var safe = UiFactory.Fill(panel, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        screen.levelNumberTop = Badge(safe);
        // The big number flies over everything else of the panel, the badge included, and lands on it.
        var holder = UiFactory.Rect(panel, "Number holder", RingAt, new Vector2(520, 420));
        screen.levelNumber = UiFactory.Label(holder, "Number", "1", 330, Vector2.Zero, new Vector2(520, 420), Color.white);
        screen.levelNumber.outlineColor = RewardArt.DeepGold;
        screen.levelNumber.outlineWidth = 34;
        // This animator sits on the label itself, so the empty paths in NumberController mean the
        // number.
        screen.levelUpNumberAnimator = screen.levelNumber.gameObject.AddComponent<Animator>();
        screen.levelUpNumberAnimator.runtimeAnimatorController = NumberController();
        screen.levelNumber.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        // Built after the panel, so that it lies over it, and under the root, where
        // PanelController looks for PanelVeil.Name.
        PanelVeil.Build(root.transform, RewardArt.LevelBackdrop);

        screen.levelUpScreenAnimator = root.AddComponent<Animator>();
        screen.levelUpScreenAnimator.runtimeAnimatorController = PanelController();
        root.SetActive(true);
        return screen;
    }

    /// <summary>Where the rooms' experience bar keeps its level circle (bar at -180, circle 262 left of its centre).</summary>
    private static readonly Vector2 BadgeAt = new(-442, -90);

    /// <summary>The badge where the room's experience bar keeps its level: badge → circle → label, so the label's grandparent is the badge.</summary>
    private static Text Badge(RectTransform safe)
    {
        // Anchored to the middle of the safe area's top edge: 442 to the left of it and 90 below.
        var badge = UiFactory.Rect(safe, "Badge", BadgeAt, new Vector2(200, 200), new Vector2(0.5f, 1f));
        var circle = UiFactory.Picture(badge, "Circle", StatusArt.LevelCircle(), Color.white, Vector2.Zero, new Vector2(190, 190));
        circle.raycastTarget = false;
        var label = UiFactory.Label(circle.transform, "Level", "0", 90, new Vector2(0, 6), new Vector2(160, 130));
        label.outlineColor = Palette.Ink;
        label.autoSize = true;
        label.fontSizeMin = 40;
        badge.gameObject.SetActive(false);
        return label;
    }

    /// <summary>
    /// Open and Close can fire from any state, so a new Open may cut a closing short; its first key
    /// switches the veil off at once. After Reward_Close has played to its end the animator rests
    /// in Reward_Idle, which has no clip.
    /// </summary>
    private static AnimatorController PanelController()
    {
        var controller = new AnimatorController("Level-up panel").AddTrigger("Open").AddTrigger("Close");
        // The pieces of Reward_Open arrive in turn: Content passes its full size by 0.4 s,
        // Lullabun stays at zero until 0.3 s and peaks at 0.55 s, and all settle at 0.7 s.
        var layer = controller.AddLayer("Base")
            .State("Reward_Idle", null)
            .State("Reward_Open", new AnimationClip("Open", 0.7f)
                .Active(PanelVeil.Name, (0f, false))
                .Scale("Panel/Content", (0f, new Vector3(0.5f)), (0.4f, new Vector3(1.08f)), (0.7f, Vector3.One))
                .Rotation("Panel/Content/Glow", (0f, Vector3.Zero), (0.7f, new Vector3(0, 0, -40)))
                .Scale("Panel/Content/Lullabun", (0f, Vector3.Zero), (0.3f, Vector3.Zero), (0.55f, new Vector3(1.12f)), (0.7f, Vector3.One))
                .Scale("Panel/Safe area/Badge", (0f, Vector3.Zero), (0.45f, new Vector3(1.2f)), (0.7f, Vector3.One)))
            .State("Reward_Close", PanelVeil.Clip());
        layer.AddAnyStateTransition("Reward_Open").When("Open");
        layer.AddAnyStateTransition("Reward_Close").When("Close");
        layer.AddTransition("Reward_Close", "Reward_Idle").AtExitTime(1f);
        return controller;
    }

    /// <summary>The number lands on the badge: it swells, wobbles and shrinks into it while the badge takes the new level.</summary>
    private static AnimatorController NumberController()
    {
        var white = Color.white;
        var controller = new AnimatorController("Level number").AddTrigger("LevelUp");
        // The first scale key is LevelUpScreen.LandedScale, so the clip follows if that constant
        // changes. The wobble is over at 0.6 s, and only then does the number fade, while it
        // shrinks to a quarter by 0.9 s.
        var layer = controller.AddLayer("Base")
            .State("Level_Idle", null)
            .State("Level_Up", new AnimationClip("LevelUp", 0.9f)
                .Scale("", (0f, new Vector3(LevelUpScreen.LandedScale)), (0.3f, new Vector3(0.85f)), (0.6f, new Vector3(0.6f)), (0.9f, new Vector3(0.25f)))
                .Rotation("", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 10)), (0.4f, new Vector3(0, 0, -8)), (0.6f, Vector3.Zero), (0.9f, Vector3.Zero))
                .Color<Text>("", "color", (0f, white), (0.6f, white), (0.9f, white.WithAlpha(0f))));
        layer.AddTransition("Level_Idle", "Level_Up").When("LevelUp");
        return controller;
    }
}
