using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The first visit's kitchen canvases and camera: the feeding screen with the camera zoomed down onto the table, and the
/// way back to the kitchen view, as in the kitchen (the same zoom, waits and canvas animations), without decoration
/// mode, coin labels or analytics.
/// </summary>
public sealed class KitchenCanvasControllerTutorial : Behaviour
{
    public GameObject? generalCanvas, feedingCanvas;
    public CameraAspectRatio? cameraAspectRatio;
    public KitchenControllerTutorial? kitchenControllerRef;
    public FeedingControllerTutorial? feedingControllerRef;
    public Animator? generalCanvasAmimatorController, feedingCanvasAnimatorController;
    public Camera? mainCamera;
    public Vector3 cameraInitPos;
    public float cameraInitFov;

    /// <summary>True while the camera moves down onto the table: the feeding screen takes no taps until it is there.</summary>
    public bool zoomingIn { get; private set; }

    protected override void Awake()
    {
        mainCamera = Camera.main;
        kitchenControllerRef ??= generalCanvas?.GetComponent<KitchenControllerTutorial>();
        feedingControllerRef ??= feedingCanvas?.GetComponent<FeedingControllerTutorial>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        feedingCanvasAnimatorController ??= feedingCanvas?.GetComponent<Animator>();
        feedingControllerRef?.Init();
        CustomInputManager.inputAllowed = true;
    }

    protected override void Start()
    {
        // The first visit's kitchen is quiet: an activity's tune left playing stops here.
        if (AudioManager.GetInstance() is { } audio && audio.IsPlayingMusic(MusicID.ACTIVITY)) AudioManager.StopMusic();
        if (mainCamera is null) return;
        cameraInitPos = mainCamera.transform.localPosition;
        cameraInitFov = mainCamera.fieldOfView;
    }

    public void GoToFeedingMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_ZOOM_IN, false);
        CustomInputManager.inputAllowed = false;
        generalCanvas?.SetActive(false);
        feedingCanvas?.SetActive(true);
        OpenFeedingCanvasUI();
        StartCoroutine(OpenFeeding());
    }

    private IEnumerator OpenFeeding()
    {
        if (feedingCanvasAnimatorController is not null) yield return KitchenZoom.WaitForPlayed(feedingCanvasAnimatorController);
        // A tap while the camera still moves would feed her before the child can see the table.
        while (zoomingIn) yield return null;
        CustomInputManager.inputAllowed = true;
    }

    public void GoToGeneralModeFromFeeding()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_ZOOM_OUT, false);
        // Back at rest she opens the gate (her idle-eating state does), so she rests first and the gate closes after.
        kitchenControllerRef?.BackFromFeeding();
        CustomInputManager.inputAllowed = false;
        generalCanvas?.SetActive(true);
        feedingCanvas?.SetActive(false);
        OpenGeneralCanvasUI();
        StartCoroutine(ZoomOutCam());
        StartCoroutine(CloseFeeding());
    }

    private IEnumerator CloseFeeding()
    {
        if (generalCanvasAmimatorController is not null) yield return KitchenZoom.WaitForPlayed(generalCanvasAmimatorController);
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>A frame after the start (so that the start pose is recorded), half a second down onto the table.</summary>
    public IEnumerator ZoomInCam()
    {
        zoomingIn = true;
        yield return null;
        if (mainCamera is not null) yield return KitchenZoom.In(mainCamera, cameraInitPos, cameraInitFov);
        zoomingIn = false;
    }

    public IEnumerator ZoomOutCam()
    {
        if (mainCamera is null) yield break;
        yield return KitchenZoom.Out(mainCamera, cameraInitPos, cameraInitFov, cameraAspectRatio);
    }

    public void OpenGeneralCanvasUI() => RoomCanvasController.Play(generalCanvasAmimatorController, RoomCanvasController.GeneralOpen, "generalCanvasAmimatorController");

    public void CloseGeneralCanvasUI() => RoomCanvasController.Play(generalCanvasAmimatorController, RoomCanvasController.GeneralClose, "generalCanvasAmimatorController");

    public void OpenFeedingCanvasUI() => RoomCanvasController.Play(feedingCanvasAnimatorController, KitchenCanvasController.FeedingOpen, "feedingCanvasAnimatorController");

    public void CloseFeedingCanvasUI() => RoomCanvasController.Play(feedingCanvasAnimatorController, KitchenCanvasController.FeedingClose, "feedingCanvasAnimatorController");

    public void ShowGeneralCanvas() => OpenGeneralCanvasUI();

    public void HideGeneralCanvas() => CloseGeneralCanvasUI();
}
