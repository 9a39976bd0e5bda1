using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>
/// The photo booth: the camera live behind a frame, then take → frame → sticker → save. Without a camera (none, no
/// permission, or one that stops sending pictures) a friendly picture of Lullabun stands in for the live view and the
/// rest works on it. Only the framed square the child saves is ever written; nothing else of the camera leaves it.
/// </summary>
public sealed partial class CameraController : Behaviour
{
    public enum PhotoProccessState { TAKE = 0, FRAME = 1, STICKER = 2, TO_SAVE = 3 }

    public enum CameraID { FRONT = 0, BACK = 1 }

    public enum AspectRatio { ASPECT_16_9 = 0, ASPECT_19_9 = 1, ASPECT_18_10 = 2, ASPECT_16_10 = 3, ASPECT_20_9 = 4, ASPECT_21_9 = 5, ASPECT_3_4 = 6 }

    public const string Album = "ParlinoGallery";
    public const string FramePrefix = "PHOTO_FRAME ", StickerPrefix = "PHOTO_STICKER ";

    /// <summary>How long the live view may send no picture before the camera counts as gone.</summary>
    public const float CameraSilenceSeconds = 3f;

    public RawImage? camImagen;
    public Camera? mainCam;
    public Button? buttonCameraSwitch, buttonTakePhoto, buttonBack, buttonExit, buttonSave, buttonPrev, buttonNext, selectionButton;
    public Button? buttonBackgrounds, buttonPoses;
    public Image? stickerImage;
    public ScriptablePhotoStickers? photoStickers;
    public ScriptablePhotoBackgrounds? photoFrames;
    public GameObject? generalCanvas;
    public RectTransform? selectionPanel;
    public Text? objectName, objectPrice;
    public RectTransform? frame;
    public Image? frameImage;
    public RectTransform? bigFrame;
    public Canvas? canvas;
    public Image? savedTextInfo;
    public Text? starsText;
    public WebCamTexture? webCamTexture;
    public readonly Dictionary<CameraID, string> cameraNames = new();
    public CameraID cameraAssigned;
    public bool isOnlyOneCam;
    public bool isTakePhotoAllowed = true;
    public bool hasCameraPermission;
    public bool initialized;
    public float frontTextureRotation;
    public Vector2 bounds;
    public int getRotation;
    public int frameIndex, stickerIndex;
    public Action? prevButtonAction, nextButtonAction, selectButtonAction, backButtonAction;
    public Texture2D? photoCapturedTexture;
    public bool isSaved;

    /// <summary>The friendly picture of Lullabun shown instead of the live view, and the white flash of the shutter.</summary>
    public Image? noCameraImage;
    public Image? flash;
    public LullabunImages? lullabunImages;

    public PhotoProccessState state { get; private set; }

    /// <summary>True once the camera was found gone this visit: it is not started again until the next visit.</summary>
    public bool cameraFailed { get; private set; }

    /// <summary>True while the live view shows real camera pictures (not the stand-in).</summary>
    public bool showsLiveCamera { get; private set; }

    private Action? previousFrame, nextFrame, chooseFrame, previousSticker, nextSticker, chooseSticker, backToTake, backToFrame, backToSticker;
    private readonly CoinCounter coins = new();
    private float lastCameraPicture;
    private int shownWidth, shownHeight, screenWidth, screenHeight;
    private float sizedScale;

    /// <summary>The multi-touch switch as the booth found it; leaving the booth puts it back.</summary>
    private bool multiTouchBefore = true;

    protected override void Awake()
    {
        previousFrame = () => Browse(frames: true, -1);
        nextFrame = () => Browse(frames: true, +1);
        chooseFrame = () => Choose(frames: true);
        previousSticker = () => Browse(frames: false, -1);
        nextSticker = () => Browse(frames: false, +1);
        chooseSticker = () => Choose(frames: false);
        backToTake = () => Back(PhotoProccessState.TAKE);
        backToFrame = () => Back(PhotoProccessState.FRAME);
        backToSticker = () => Back(PhotoProccessState.STICKER);
    }

    protected override void Start()
    {
        if (camImagen is not null) frontTextureRotation = camImagen.rectTransform.localEulerAngles.Z;
        CameraStart();
        if (mainCam is not null) bounds = new Vector2(mainCam.orthographicSize * Screen.width / Math.Max(1, Screen.height), mainCam.orthographicSize);
        multiTouchBefore = Input.multiTouchEnabled;
        Input.multiTouchEnabled = true;
        CustomInputManager.inputAllowed = true;
        SetPhotoProccessState(PhotoProccessState.TAKE);
        SizeFrame();
        SetMoneyListeners(starsText);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        coins.ListenForShopClose();
    }

    protected override void Update()
    {
        if (Screen.width != screenWidth || Screen.height != screenHeight || (canvas is not null && canvas.scaleFactor != sizedScale)) SizeFrame();
        WatchCamera();
        // The sticker moves only under the child's finger on the booth itself: not under the shop, not during a change.
        if (state is PhotoProccessState.STICKER or PhotoProccessState.TO_SAVE && CustomInputManager.inputAllowed && !Shop.IsOpen()) MoveTo();
    }

    /// <summary>Leaving the booth closes the camera: it is never left filming behind the child's back.</summary>
    protected override void OnDestroy()
    {
        StopCamera();
        if (photoCapturedTexture is not null) Destroy(photoCapturedTexture);
        Input.multiTouchEnabled = multiTouchBefore;
    }

    private void StopCamera()
    {
        webCamTexture?.Stop();
        webCamTexture = null;
        showsLiveCamera = false;
    }

    /// <summary>Makes <paramref name="label"/> (or the booth's own) the live coin label and shows the balance at once.</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label ?? starsText);

    public void OpenShop()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        RoomCoins.OpenShop(starsText);
    }

    /// <summary>Back to the entrance: the camera stops and the booth's routines end.</summary>
    public void Exit()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.StopMusic();
        CustomInputManager.inputAllowed = false;
        Input.multiTouchEnabled = multiTouchBefore;
        StopAllCoroutines();
        StopCamera();
        SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }

    // --- screen fitting ---

    /// <summary>The frame scale of each screen shape (height / width), in table order.</summary>
    public static readonly (AspectRatio shape, float ratio, float scale)[] AspectTable =
    [
        (AspectRatio.ASPECT_16_9, 16f / 9f, 0.99f),
        (AspectRatio.ASPECT_19_9, 19f / 9f, 0.9f),
        (AspectRatio.ASPECT_18_10, 1.8f, 0.98f),
        (AspectRatio.ASPECT_16_10, 1.6f, 0.95f),
        (AspectRatio.ASPECT_20_9, 20f / 9f, 0.93f),
        (AspectRatio.ASPECT_21_9, 21f / 9f, 0.91f),
        (AspectRatio.ASPECT_3_4, 0.75f, 1f),
    ];

    /// <summary>The shape nearest to <paramref name="ratio"/>: the first wins a tie, a later one only when strictly nearer.</summary>
    public static AspectRatio NearestShape(float ratio)
    {
        var best = 0;
        for (var i = 1; i < AspectTable.Length; i++)
            if (MathF.Abs(AspectTable[i].ratio - ratio) < MathF.Abs(AspectTable[best].ratio - ratio)) best = i;
        return AspectTable[best].shape;
    }

    public static float FrameScale(AspectRatio shape) => AspectTable[(int)shape].scale;

    /// <summary>The frame's width share of the screen: 0.9 on tall screens (height / width above 1.7), else 0.7.</summary>
    public static float FrameWidthFactor(float ratio) => ratio > 1.7f ? 0.9f : 0.7f;

    /// <summary>Sizes the frame for the screen: its width share, the screen's height, the big frame's scale from the
    /// aspect table; the photo square (the frame's bottom, as wide as the frame) sits a little above the middle. The card
    /// behind it is a ninth wider than the photo, so the table's scale leaves a white edge on a 16:9 screen and slims it
    /// to a rim on the tallest ones.</summary>
    public void SizeFrame()
    {
        screenWidth = Screen.width;
        screenHeight = Screen.height;
        if (frame is null) return;
        sizedScale = canvas is not null ? canvas.scaleFactor : 1f;
        var s = Math.Max(0.01f, sizedScale);
        var ratio = screenHeight / (float)Math.Max(1, screenWidth);
        var width = FrameWidthFactor(ratio) * screenWidth / s;
        var height = screenHeight / s;
        frame.sizeDelta = new Vector2(width, height);
        frame.anchoredPosition = new Vector2(0f, height * 0.5f + height * 0.05f - width * 0.5f);
        if (photoArea is not null) photoArea.sizeDelta = new Vector2(width, width);
        bounds = new Vector2(width * 0.5f, width * 0.5f);
        if (bigFrame is not null) bigFrame.sizeDelta = new Vector2(width * 1.115f, width * 1.115f);
        if (bigFrame is not null) bigFrame.localScale = new Vector3(FrameScale(NearestShape(ratio)));
    }
}
