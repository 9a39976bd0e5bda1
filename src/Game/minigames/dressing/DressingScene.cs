/*
 * Creates the whole wardrobe scene from code, with Build as the only public method. It sets up
 * light and camera, fills the decoration's tables, builds the room from them and hands the
 * resulting renderers back to the decoration, whose Start later applies the saved choices. It then
 * gives the DressingController the turntable, Lullabun's renderers and animator, the clothing
 * tables and the sparkles. Canvas comes last, passing the controller's methods to buttons and
 * storing the widgets in its fields. The order matters, since later steps read what earlier ones
 * produced.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>
/// Builds the wardrobe scene: the bedroom corner with Lullabun on her turntable, the sparkles she dresses in, and the
/// canvas: back and coins at the top, the three category tabs under them, the arrows either side of her, her item's
/// name and the select button at the bottom.
/// </summary>
public static class DressingScene
{
    /// <summary>
    /// The camera sits 12.4 in front of the look-at point and 2.65 above it, so it looks down by
    /// about 12 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.4f, -12.4f);
    public static readonly Vector3 LookAt = new(0f, 1.75f, 0f);
    /// <summary>
    /// The spacing is measured between tab centres, so a 200 wide tab leaves a gap of 50; raising
    /// TabSize past 250 would make neighbours overlap.
    /// </summary>
    public const float TabSize = 200f, TabRowY = -330f, TabSpacing = 250f;

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        Stage();
        // The tables must be filled before room.Build, which takes each first look from row 0; a
        // table left null gives a painted colour instead.
        var decoration = new GameObject("Bedroom looks").AddComponent<DressingDecoration>();
        decoration.bedroom_Wall = BedroomFurniture.Wall();
        decoration.bedroom_Floor = BedroomFurniture.Floor();
        decoration.bedroom_Picture = BedroomFurniture.Picture();
        decoration.bedroom_Rug = BedroomFurniture.Rug();
        decoration.bedroom_Quilt = BedroomFurniture.Quilt();
        var room = new DressingRoom();
        room.Build(decoration);
        // These renderers exist only after room.Build. One left null is skipped by the decoration
        // without a log line, so that piece would quietly keep its first look.
        decoration.meshRenderer_Wall = room.wall;
        decoration.meshRenderer_Floor = room.floor;
        decoration.meshRenderer_Picture = room.picture;
        decoration.meshRenderer_Rug = room.rug;
        decoration.meshRenderer_Quilt = room.quilt;

        // The controller's first child is the turntable with Lullabun on it: her animator is found under it.
        var wardrobe = new GameObject("Wardrobe controller");
        var controller = wardrobe.AddComponent<DressingController>();
        // Needs room.Build to have run, as the turntable is null before it. Passing false keeps
        // its local placement under the controller.
        room.turntable!.SetParent(wardrobe.transform, false);
        // It swings the whole turntable, so Lullabun, built beneath it on the next line, turns
        // along.
        room.turntable.gameObject.AddComponent<DressingTurntable>();
        var rig = Lullabun(room.turntable);
        // The renderers are added to lists the controller already holds, since one kind of
        // clothing can cover several renderers.
        controller.meshRenderer_ribbon.AddRange(rig.ribbonRenderers);
        controller.meshRenderer_supParts.AddRange(rig.upperRenderers);
        controller.meshRenderer_infParts.AddRange(rig.lowerRenderers);
        controller.anim = rig.animator;
        controller.ribbonInfo = DressingTables.Ribbons();
        controller.supPartInfo = DressingTables.Upper();
        controller.infPartInfo = DressingTables.Lower();
        // Added after the turntable because both are children of the controller object, and the
        // turntable has to remain the first.
        controller.particles = Sparkles(wardrobe.transform);
        Canvas(controller);
    }

    private static void Stage()
    {
        RenderSettings.ambientSkyColor = new Color(0.62f, 0.58f, 0.66f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.46f, 0.5f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(44f, 24f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = CameraPosition;
        // LookAt works from the current position, so the position has to be set first.
        camera.transform.LookAt(LookAt);
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = Color.FromHex("#EDE3FA");
        camera.gameObject.AddComponent<CameraAspectRatio>();
    }

    /// <summary>Lullabun standing on the turntable, with her face, eyes and sounds as in every room (no room pet behaviour:
    /// here she only dresses and looks at her clothes).</summary>
    private static LullabunRig Lullabun(Transform turntable)
    {
        var rig = LullabunModel.Build(turntable);
        // Relative to the turntable, whose origin is on the floor: y 0.18 puts the model level
        // with the top of the disc.
        rig.transform.localPosition = new Vector3(0f, DressingRoom.TurntableHeight, 0f);
        var model = rig.model;
        model.AddComponent<AnimationsSounds>();
        var eyes = model.AddComponent<EyesAnimations>();
        eyes.idleEyes.AddRange(rig.idleEyes);
        eyes.happyEyes.AddRange(rig.happyEyes);
        eyes.sadEyes.AddRange(rig.sadEyes);
        eyes.confusedEyes.AddRange(rig.confusedEyes);
        model.AddComponent<FaceController>().scriptableEyeAnimation = LullabunPet.EyeRecord();
        return rig;
    }

    /// <summary>Twinkles swirling up round her while she dresses.</summary>
    private static ParticleSystem Sparkles(Transform parent)
    {
        var go = new GameObject("Sparkles");
        // The parent is the controller object rather than the turntable, so the emitter does not
        // swing with her.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 1.3f, -0.2f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = DressingArt.Sparkle();
        // With the automatic seed off, the fixed seed below gives the same pattern of twinkles on
        // each run.
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 4711;
        var main = ps.main;
        // Nothing is emitted until the system is played; as it loops, it then goes on until it is
        // stopped.
        main.playOnAwake = false;
        main.loop = true;
        main.duration = 1f;
        // At 60 a second and a lifetime of at most 1.1 seconds, about 66 are alive at once, so the
        // cap of 80 does not cut the stream; raise it along with rate or lifetime.
        main.maxParticles = 80;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.26f, 0.56f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#FFF3A8"), Color.FromHex("#FFB8E0"));
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 1.3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.2f);
        return ps;
    }

    private static void Canvas(DressingController controller)
    {
        var canvas = UiFactory.Canvas("Dressing canvas", 0);
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        // The controls below are all placed under this rectangle, so they follow whatever area the
        // setter gives it.
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var top = new Vector2(0f, 1f);
        // Anchored to the top left corner, so x counts to the right and a negative y counts down.
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.BackToBedroom, top));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        controller.coinsText = coins;

        var tabs = UiFactory.Rect(safe, "Tabs", new Vector2(0, TabRowY), new Vector2(3 * TabSpacing, TabSize + 40), new Vector2(0.5f, 1f));
        tabs.gameObject.AddComponent<Topbar>();
        // Created before the tabs so that it is drawn behind them. It starts at the Ribbons tab's
        // position and, 56 larger than a tab, shows a margin of 28 on each side.
        var glow = UiFactory.Picture(tabs, "Selection", DressingArt.TabGlow(), Color.white, new Vector2(-TabSpacing, 0), new Vector2(TabSize + 56, TabSize + 56));
        // Keeps the glow from catching taps meant for the tabs.
        glow.raycastTarget = false;
        controller.selectionBG = glow.rectTransform;
        controller.ribbonButton = RoomUi.Pictogram(tabs, "Ribbons", DressingArt.RibbonTab(), new Vector2(-TabSpacing, 0), TabSize, controller.SelectRibbon, UiFactory.Centre);
        controller.supButton = RoomUi.Pictogram(tabs, "Tops", DressingArt.UpperTab(), Vector2.Zero, TabSize, controller.SelectSupPart, UiFactory.Centre);
        controller.infButton = RoomUi.Pictogram(tabs, "Bottoms", DressingArt.LowerTab(), new Vector2(TabSpacing, 0), TabSize, controller.SelectInfPart, UiFactory.Centre);

        // No click action is passed for either arrow here; the controller gets the buttons
        // themselves. They are anchored to the left and right edges, so they stay there at any
        // screen width.
        controller.leftButton = UiFactory.Button(safe, "Previous", Shapes.ArrowButton(false), Color.white, new Vector2(110, 0), new Vector2(180, 180), null,
            new Vector2(0f, 0.5f));
        controller.rightButton = UiFactory.Button(safe, "Next", Shapes.ArrowButton(true), Color.white, new Vector2(-110, 0), new Vector2(180, 180), null,
            new Vector2(1f, 0.5f));

        var bottom = new Vector2(0.5f, 0f);
        var plate = UiFactory.Rect(safe, "Item", new Vector2(0, 70), new Vector2(860, 380), bottom, new Vector2(0.5f, 0f));
        // The panel is only a backdrop, so it takes no taps.
        UiFactory.Picture(plate, Shapes.RoundedPanel(), Palette.Cream.WithAlpha(0.92f), sliced: true).raycastTarget = false;
        var name = UiFactory.Label(plate, "Name", "", 64, new Vector2(0, 105), new Vector2(780, 110));
        name.outlineColor = Palette.Ink;
        // The text starts empty and changes with the item, so it may shrink from 64 down to 32 to
        // fit its 780 wide box; the price label does the same down to 30.
        name.autoSize = true;
        name.fontSizeMin = 32;
        controller.nameText = name;
        var select = UiFactory.Button(plate, "Select", RoomArt.PurchaseButton(), Color.white, new Vector2(0, -60), new Vector2(480, 180));
        // The cast relies on UiFactory.Button using an Image as its target graphic; another kind
        // of graphic would throw here.
        var image = (Image)select.targetGraphic!;
        // Slicing stretches the middle of the sprite and keeps its corners in shape at 480 by 180.
        image.type = ImageType.Sliced;
        var price = UiFactory.Label(select.transform, "Label", "", 64, new Vector2(0, 8), new Vector2(420, 130));
        price.outlineColor = Palette.Ink;
        price.autoSize = true;
        price.fontSizeMin = 30;
        controller.selectDressButton = select;
        controller.priceText = price;
        controller.purchaseButton = image;
        // The same picture the button was created with, so setting it again after the green one
        // restores the first look.
        controller.defaultButtonSprite = RoomArt.PurchaseButton();
        controller.greenButtonSprite = RoomArt.GreenButton();
    }
}
