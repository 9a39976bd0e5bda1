using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen's canvases, camera and coin labels: the shared room scaffolding with the kitchen's controller and
/// decorator, plus the feeding canvas, the zoom of the camera down onto the table and back, and the feeding canvas's
/// own coin label.
/// </summary>
public sealed class KitchenCanvasController : RoomCanvasController
{
    public const string FeedingOpen = "feedingCanvasAnimation_Open";
    public const string FeedingClose = "feedingCanvasAnimation_Close";

    /// <summary>The zoomed camera's height on its rig and its field of view.</summary>
    public const float ZoomHeight = KitchenZoom.Height, ZoomFieldOfView = KitchenZoom.FieldOfView;

    public GameObject? feedingCanvas;
    public Text? coinsEatingText;
    public Animator? feedingCanvasAnimatorController;
    public KitchenController? kitchenControllerRef;
    public KitchenDecorator? kitchenDecoratorRef;
    public FeedingController? kitchenFeedingControllerRef;
    public Camera? mainCamera;
    public Vector3 cameraInitPos;
    public float cameraInitFov;

    /// <summary>True from the moment feeding is asked for until the general view is back.</summary>
    public bool inFeedingMode { get; private set; }

    protected override RoomController? Room => kitchenControllerRef;
    protected override RoomDecorator? Decorator => kitchenDecoratorRef;
    protected override string DecorationActivity => "ENTER_IN_DECORATION_KITCHEN";
    protected override string GeneralActivity => "ENTER_IN_KITCHEN";
    protected override bool StopsSoundsForDecoration => false;
    protected override bool OpensInputWhenCreated => false;

    protected override void Awake()
    {
        base.Awake();
        mainCamera = Camera.main;
        kitchenControllerRef ??= generalCanvas?.GetComponent<KitchenController>();
        kitchenDecoratorRef ??= decorationCanvas?.GetComponent<KitchenDecorator>();
        kitchenFeedingControllerRef ??= feedingCanvas?.GetComponent<FeedingController>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        decorationCanvasAnimatorController ??= decorationCanvas?.GetComponent<Animator>();
        feedingCanvasAnimatorController ??= feedingCanvas?.GetComponent<Animator>();
    }

    protected override void Start()
    {
        // The feeding panel is built once, before the room starts (its building opens the gate, as the room's start does).
        kitchenFeedingControllerRef?.Init();
        base.Start();
        var camera = mainCamera ?? cam;
        if (camera is null) return;
        cameraInitPos = camera.transform.localPosition;
        cameraInitFov = camera.fieldOfView;
    }

    public bool InFeedingView() => inFeedingMode;

    // --- feeding ---

    public void GoToFeedingMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        inFeedingMode = true;
        StartCoroutine(OpenFeeding());
        SetMoneyListeners(coinsEatingText);
        AnalyticsManager.SendEnterActivity("ENTER_IN_FEEDING");
    }

    private IEnumerator OpenFeeding()
    {
        decorationCanvas?.SetActive(false);
        generalCanvas?.SetActive(false);
        feedingCanvas?.SetActive(true);
        kitchenFeedingControllerRef?.OpenFeedingController();
        OpenFeedingCanvasUI();
        AudioManager.PlaySound(SoundID.UI_ZOOM_IN, false);
        if (feedingCanvasAnimatorController is not null) yield return KitchenZoom.WaitForPlayed(feedingCanvasAnimatorController);
        CustomInputManager.inputAllowed = true;
    }

    public void GoToGeneralModeFromFeeding()
    {
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        kitchenControllerRef?.BackFromFeeding();
        StartCoroutine(CloseFeeding());
        SetMoneyListeners(coinsTopText);
        AnalyticsManager.SendEnterActivity("ENTER_IN_KITCHEN");
    }

    private IEnumerator CloseFeeding()
    {
        decorationCanvas?.SetActive(false);
        generalCanvas?.SetActive(true);
        feedingCanvas?.SetActive(false);
        OpenGeneralCanvasUI();
        StartCoroutine(ZoomOutCam());
        AudioManager.PlaySound(SoundID.UI_ZOOM_OUT, false);
        inFeedingMode = false;
        if (generalCanvasAmimatorController is not null) yield return KitchenZoom.WaitForPlayed(generalCanvasAmimatorController);
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>Half a second down onto the table and narrower, from the pose recorded at the start (a frame later, so
    /// that it exists).</summary>
    public IEnumerator ZoomInCam()
    {
        yield return null;
        var camera = mainCamera ?? cam;
        if (camera is null) yield break;
        yield return KitchenZoom.In(camera, cameraInitPos, cameraInitFov);
    }

    /// <summary>Half a second back to the room's view, the field of view going back to the one fitted to the screen.</summary>
    public IEnumerator ZoomOutCam()
    {
        var camera = mainCamera ?? cam;
        if (camera is null) yield break;
        yield return KitchenZoom.Out(camera, cameraInitPos, cameraInitFov, cameraAspectRatio);
    }

    public void OpenFeedingCanvasUI() => Play(feedingCanvasAnimatorController, FeedingOpen, "feedingCanvasAnimatorController");

    public void CloseFeedingCanvasUI() => Play(feedingCanvasAnimatorController, FeedingClose, "feedingCanvasAnimatorController");
}
