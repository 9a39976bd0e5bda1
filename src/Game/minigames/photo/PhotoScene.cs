/*
 * Builds the booth's whole object tree in code and hands the pieces to CameraController and
 * PhotoBackgroundSelector, which run it afterwards. Three canvases are stacked: the background at
 * -1, the booth at 0 and the picker at 1. The background image and its table are shared, since the
 * picker previews on the same image that Build fills. Within a canvas, what is made later is drawn
 * on top, so the order of the calls is part of the layout. Build should run once per scene, as it
 * creates everything anew.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>
/// Builds the photo booth: the chosen background filling the screen; the general canvas with the framed photo square
/// (the live camera or Lullabun's picture, the sticker, Lullabun's pose picture, the frame), exit and coins at the top,
/// the shutter with the camera switch and the background picker, the prev / select / next panel, back and save; the
/// shutter flash and the save badge; and the background picker's panel.
/// </summary>
public static class PhotoScene
{
    /// <summary>
    /// Height above the bottom edge shared by the shutter, save, back, camera switch and background
    /// buttons; the selection panel's position is derived from it as well, 250 - 150 = 100.
    /// </summary>
    public const float ButtonRowY = 250f;

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.backgroundColor = Palette.Pink;
        // The booth is all picture: the full-screen background covers the view, so the camera draws nothing each frame
        // (it renders only when the second save path asks it to). That leaves the frame's time to the live picture.
        camera.enabled = false;

        var backgrounds = PhotoTables.Backgrounds();
        // The background needs a canvas of its own: the picker switches the booth canvas off while
        // it is open and still previews patterns here.
        var backCanvas = UiFactory.Canvas("Booth background", -1);
        var background = UiFactory.Picture(UiFactory.Fill(backCanvas.transform, "Background"), null, Color.white);
        // Plain pictures in this scene are taken out of hit testing, so that they don't swallow
        // presses meant for the controls.
        background.raycastTarget = false;
        // Stored falls back to 0 when the saved index is outside the table, so the table must have
        // at least one row or this lookup throws.
        background.sprite = backgrounds.backgrounds[PhotoBackgroundSelector.Stored(backgrounds.backgrounds.Count)].sprite;

        var canvas = UiFactory.Canvas("Booth canvas", 0);
        var root = canvas.gameObject;
        // The controller sits on the very object the picker deactivates, and generalCanvas points
        // at that object too.
        var controller = root.AddComponent<CameraController>();
        controller.mainCam = camera;
        controller.canvas = canvas;
        controller.generalCanvas = root;
        controller.photoFrames = PhotoTables.Frames();
        controller.photoStickers = PhotoTables.Stickers();

        // Made before the controls so that they are drawn over the photo. It also sets
        // controller.lullabunImages, which the poses button uses.
        PhotoSquare(canvas.transform, controller);

        // The controls hang from this inset area, while the photo, the flash and the saved badge
        // hang from the canvas itself.
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var top = new Vector2(0f, 1f);
        controller.buttonExit = RoomUi.InTopBar(RoomUi.Pictogram(safe, "Exit", RoomArt.Back(), new Vector2(120, -120), 170, controller.Exit, top));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        controller.starsText = coins;

        var bottom = new Vector2(0.5f, 0f);
        // Shutter and save share the same spot in the middle of the row, so they are meant to be
        // shown in turn, not together.
        controller.buttonTakePhoto = UiFactory.Button(safe, "Take", PhotoButtonsArt.Shutter(), Color.white, new Vector2(0, ButtonRowY), new Vector2(280, 280), controller.TakePhoto, bottom);
        controller.buttonCameraSwitch = RoomUi.Pictogram(safe, "Switch camera", PhotoButtonsArt.Switch(), new Vector2(-330, ButtonRowY), 190, controller.SwitchCam, bottom);
        // Made without a press action, as are Previous, Next and Select in the panel below; this
        // class only passes them to the controller.
        controller.buttonBack = RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(-400, ButtonRowY), 170, null, bottom);
        controller.buttonSave = UiFactory.Button(safe, "Save", PhotoButtonsArt.Save(), Color.white, new Vector2(0, ButtonRowY), new Vector2(260, 260), controller.SavePhoto, bottom);
        // The images are looked up at each press, not now. Press puts her on the photo if she is
        // hidden and otherwise moves to the next pose.
        controller.buttonPoses = RoomUi.InTopBar(RoomUi.Pictogram(safe, "Poses", PhotoButtonsArt.Poses(), new Vector2(-470, -90), 150,
            () => controller.lullabunImages?.Press(), new Vector2(1f, 1f)));

        var panel = UiFactory.Rect(safe, "Selection panel", new Vector2(90, ButtonRowY - 150), new Vector2(820, 300), bottom);
        UiFactory.Picture(panel, Shapes.RoundedPanel(), Palette.Cream.WithAlpha(0.94f), sliced: true).raycastTarget = false;
        var name = UiFactory.Label(panel, "Name", "", 56, new Vector2(0, 90), new Vector2(560, 90));
        name.outlineColor = Palette.Ink;
        // Long names shrink from 56 down to 30 to fit the 560 wide label; the price label below
        // works the same way.
        name.autoSize = true;
        name.fontSizeMin = 30;
        controller.objectName = name;
        controller.buttonPrev = UiFactory.Button(panel, "Previous", Shapes.ArrowButton(false), Color.white, new Vector2(-320, -20), new Vector2(150, 150));
        controller.buttonNext = UiFactory.Button(panel, "Next", Shapes.ArrowButton(true), Color.white, new Vector2(320, -20), new Vector2(150, 150));
        controller.selectionButton = UiFactory.Button(panel, "Select", RoomArt.PurchaseButton(), Color.white, new Vector2(0, -40), new Vector2(400, 150));
        ((Image)controller.selectionButton.targetGraphic!).type = ImageType.Sliced;
        var price = UiFactory.Label(controller.selectionButton.transform, "Label", "", 58, new Vector2(0, 8), new Vector2(350, 110));
        price.outlineColor = Palette.Ink;
        price.autoSize = true;
        price.fontSizeMin = 28;
        controller.objectPrice = price;
        controller.selectionPanel = panel;

        // The picker must exist before its button, which takes picker.Open as its action. It
        // receives the image to preview on and the booth canvas to hide.
        var picker = BackgroundPicker(backgrounds, background, root);
        controller.buttonBackgrounds = RoomUi.Pictogram(safe, "Backgrounds", PhotoButtonsArt.Backgrounds(), new Vector2(330, ButtonRowY), 190, picker.Open, bottom);

        // Added after the photo and the controls so that it covers both. It starts switched off,
        // as does the badge.
        var flash = UiFactory.Picture(UiFactory.Fill(canvas.transform, "Flash"), null, Color.white);
        flash.raycastTarget = false;
        flash.gameObject.SetActive(false);
        controller.flash = flash;
        // Made after the flash, so it shows on top of it.
        var badge = UiFactory.Picture(canvas.transform, "Saved", PhotoButtonsArt.Saved(), Color.white, new Vector2(0, 80), new Vector2(440, 440));
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);
        controller.savedTextInfo = badge;
    }

    /// <summary>The framed square: a cream plate (scaled by the screen's shape), the live view or Lullabun's picture,
    /// the sticker, her pose picture and the frame on top; the frame's rectangle is sized by the controller.</summary>
    private static void PhotoSquare(Transform parent, CameraController controller)
    {
        var frame = UiFactory.Rect(parent, "Frame", Vector2.Zero, new Vector2(972, 1920));
        controller.frame = frame;
        // The square is anchored by its bottom middle to the bottom middle of the frame, so it
        // keeps to that edge when the frame's rectangle changes.
        var square = (RectTransform)new GameObject("Photo square", typeof(RectTransform)).transform;
        square.SetParent(frame, false);
        square.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(972, 972));
        controller.photoArea = square;

        // At 1040 against the square's 972, the plate sticks out 34 units on each side as a rim.
        // Being first in the square, it lies behind everything else there.
        var plate = UiFactory.Picture(square, "Plate", PhotoButtonsArt.Plate(), Color.white, Vector2.Zero, new Vector2(1040, 1040));
        plate.type = ImageType.Sliced;
        plate.raycastTarget = false;
        controller.bigFrame = plate.rectTransform;

        var live = new GameObject("Camera view", typeof(RectTransform)).AddComponent<RawImage>();
        live.transform.SetParent(square, false);
        // Anchors from corner to corner with no extra size make the live view fill the square,
        // whatever its size.
        live.rectTransform.Set(Vector2.Zero, Vector2.One, UiFactory.Centre, Vector2.Zero, Vector2.Zero);
        live.raycastTarget = false;
        controller.camImagen = live;
        // Covers the live view while both are on, because it comes later in the square.
        var standIn = UiFactory.Picture(UiFactory.Fill(square, "Lullabun instead of the camera"), LullabunPhotoArt.NoCamera(), Color.white);
        standIn.raycastTarget = false;
        controller.noCameraImage = standIn;

        var sticker = UiFactory.Picture(square, "Sticker", null, Color.white, Vector2.Zero, new Vector2(520, 520));
        sticker.raycastTarget = false;
        controller.stickerImage = sticker;

        // The 640 is before scaling: LullabunImages sets a scale of 0.5 when it starts and again
        // on the press that shows her, so she first appears 320 wide.
        var pet = UiFactory.Picture(square, "Lullabun picture", null, Color.white, Vector2.Zero, new Vector2(640, 640));
        pet.raycastTarget = false;
        var images = pet.gameObject.AddComponent<LullabunImages>();
        images.image = pet;
        // Poses go in by number, so a position in the list is also the pose that LullabunPhotoArt
        // paints.
        for (var i = 0; i < LullabunPhotoArt.PoseCount; i++) images.images.Add(LullabunPhotoArt.Pose(i));
        // Must start hidden, because Press tells a first press from a later one by whether this
        // object is active.
        pet.gameObject.SetActive(false);
        controller.lullabunImages = images;

        // Last in the square, so the border covers any part of the sticker or of her that strays
        // over it. Stretched from 512 to 972, its opening is 729 wide.
        var frameImage = UiFactory.Picture(UiFactory.Fill(square, "Frame picture"), null, Color.white);
        frameImage.raycastTarget = false;
        controller.frameImage = frameImage;
    }

    /// <summary>
    /// Returns the picker switched off but fully wired; its Open turns it on, loads the stored
    /// choice and fills in the labels.
    /// </summary>
    private static PhotoBackgroundSelector BackgroundPicker(ScriptablePhotoBackgrounds backgrounds, Image background, GameObject generalCanvas)
    {
        var canvas = UiFactory.Canvas("Background picker", 1);
        var selector = canvas.gameObject.AddComponent<PhotoBackgroundSelector>();
        selector.backgrounds = backgrounds;
        selector.background = background;
        selector.generalCanvas = generalCanvas;
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        // Leaving this way puts the stored background back, so a pattern that was only browsed is
        // dropped.
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Close", RoomArt.Back(), new Vector2(120, -120), 170, selector.Close, new Vector2(0f, 1f)));
        var bottom = new Vector2(0.5f, 0f);
        // The last argument sets the pivot to the bottom middle, so 120 is the gap under the
        // panel.
        var panel = UiFactory.Rect(safe, "Panel", new Vector2(0, 120), new Vector2(1000, 380), bottom, new Vector2(0.5f, 0f));
        UiFactory.Picture(panel, Shapes.RoundedPanel(), Palette.Cream.WithAlpha(0.95f), sliced: true).raycastTarget = false;
        var title = UiFactory.Label(panel, "Title", "", 60, new Vector2(0, 110), new Vector2(680, 100));
        title.outlineColor = Palette.Ink;
        title.autoSize = true;
        title.fontSizeMin = 30;
        selector.title = title;
        UiFactory.Button(panel, "Previous", Shapes.ArrowButton(false), Color.white, new Vector2(-390, 0), new Vector2(160, 160), selector.Previous);
        UiFactory.Button(panel, "Next", Shapes.ArrowButton(true), Color.white, new Vector2(390, 0), new Vector2(160, 160), selector.Next);
        var select = UiFactory.Button(panel, "Select", RoomArt.PurchaseButton(), Color.white, new Vector2(0, -50), new Vector2(420, 160), selector.Select);
        ((Image)select.targetGraphic!).type = ImageType.Sliced;
        // Shown only while the background costs coins and is not yet owned.
        var star = UiFactory.Picture(select.transform, "Coin", RoomArt.Coin(), Color.white, new Vector2(-130, 8), new Vector2(90, 90));
        star.raycastTarget = false;
        selector.starImage = star;
        // The 30 matches RefreshPrice, which puts the label at 30 beside the coin and at 0 without
        // it; change both together.
        var price = UiFactory.Label(select.transform, "Label", "", 58, new Vector2(30, 8), new Vector2(260, 110));
        price.outlineColor = Palette.Ink;
        price.autoSize = true;
        price.fontSizeMin = 28;
        selector.price = price;
        // Switched off last, so the booth opens without the picker over it.
        canvas.gameObject.SetActive(false);
        return selector;
    }
}
