using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// The first visit's bedroom canvases: the general canvas with the bedroom's open and close animations, and only the
/// way back from the decoration view to the room (the first visit has no way into it). It opens the input gate when the
/// bedroom starts.
/// </summary>
public sealed class BedroomCanvasControllerTutorial : Behaviour
{
    public GameObject? generalCanvas, decorationCanvas;
    public Transform? originalCamTransform, decorationCamTransform;
    public CameraAspectRatio? cameraAspectRatio;
    public GameObject? lullabun;
    public BedroomControllerTutorial? bedroomControllerRef;
    public Animator? generalCanvasAmimatorController;

    private const string MissingAnimator = "generalCanvasAmimatorController";

    protected override void Start()
    {
        bedroomControllerRef ??= generalCanvas?.GetComponent<BedroomControllerTutorial>();
        generalCanvasAmimatorController ??= generalCanvas?.GetComponent<Animator>();
        if (generalCanvasAmimatorController is null) LogManager.Log(MissingAnimator + " is null", LogManager.LogType.ERROR);
        CustomInputManager.inputAllowed = true;
    }

    public void OpenGeneralCanvasUI() => RoomCanvasController.Play(generalCanvasAmimatorController, BedroomCanvasController.BedroomOpen, MissingAnimator);

    public void CloseGeneralCanvasUI() => RoomCanvasController.Play(generalCanvasAmimatorController, BedroomCanvasController.BedroomClose, MissingAnimator);

    /// <summary>Back from the decoration view: the camera travels home in 0.5 s, input closed all the way.</summary>
    public void GoToGeneralMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        SaveManager.SaveData();
        if (!SaveManager.playerIsSleeping) lullabun?.SetActive(true);
        StartCoroutine(MoveToGeneral());
    }

    private IEnumerator MoveToGeneral()
    {
        yield return RoomCanvasController.MoveCamera(Camera.main, decorationCamTransform, originalCamTransform, cameraAspectRatio, toDecoration: false);
        decorationCanvas?.SetActive(false);
        generalCanvas?.SetActive(true);
        OpenGeneralCanvasUI();
        CustomInputManager.inputAllowed = true;
    }
}
