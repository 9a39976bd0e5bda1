using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// What every room's canvas controller does: owns the general, decoration and collection canvases, moves the camera
/// between the general view and the decoration view (input closed all the way), plays the canvases' open and close
/// animations, and keeps the coin listeners on whichever of the room's two coin labels is live.
/// </summary>
public abstract class RoomCanvasController : Behaviour
{
    public const string GeneralOpen = "GeneralCanvasAnimation_Open";
    public const string GeneralClose = "GeneralCanvasAnimation_Close";
    public const string DecorationOpen = "DecorationCanvasAnimation_Open";
    public const string DecorationClose = "DecorationCanvasAnimation_Close";
    public const float CameraSeconds = 0.5f;

    public GameObject? lullabun;
    public GameObject? generalCanvas, decorationCanvas, collectionCanvas;
    public Transform? originalCamTransform, decorationCamTransform;
    public CameraAspectRatio? cameraAspectRatio;
    public Text? coinsTopText, coinsDecorationText;
    public Camera? cam;
    public Animator? generalCanvasAmimatorController, decorationCanvasAnimatorController;

    private readonly CoinCounter coins = new();

    /// <summary>The coin label the balance is written into now: the top bar's, or decoration mode's.</summary>
    public Text? currentCoinsText => coins.label;

    /// <summary>True from the moment decoration mode is asked for until the general view is back.</summary>
    public bool inDecorationMode { get; private set; }

    protected abstract RoomController? Room { get; }
    protected abstract RoomDecorator? Decorator { get; }

    /// <summary>The activity names the room reports on entering decoration mode and on coming back.</summary>
    protected abstract string DecorationActivity { get; }
    protected abstract string GeneralActivity { get; }

    /// <summary>The general canvas's open and close states (the bedroom names its own).</summary>
    protected virtual string GeneralOpenState => GeneralOpen;
    protected virtual string GeneralCloseState => GeneralClose;

    /// <summary>Whether entering decoration mode silences the room's sounds first (the entrance does; the other rooms let them finish).</summary>
    protected virtual bool StopsSoundsForDecoration => true;

    /// <summary>Whether the gate opens as soon as the room's objects are created; a room that says no opens it when it
    /// starts, a frame later, once the scene service has finished the load (a load asked for in that frame is dropped).</summary>
    protected virtual bool OpensInputWhenCreated => true;

    protected override void Awake()
    {
        if (OpensInputWhenCreated) CustomInputManager.inputAllowed = true;
        // Asleep, she is in her bed, not in this room.
        if (SaveManager.playerIsSleeping) lullabun?.SetActive(false);
        // The balance shows from the room's first frame, before it starts.
        if (coinsTopText is not null) coinsTopText.text = RoomCoins.Number(SaveManager.CurrentCoins);
    }

    protected override void Start()
    {
        if (!OpensInputWhenCreated) CustomInputManager.inputAllowed = true;
        cam = Camera.main;
        Decorator?.LoadConfiguration();
        SetMoneyListeners(coinsTopText);
        coins.ListenForShopClose();
    }

    // --- coins ---

    /// <summary>Makes <paramref name="label"/> the live coin label (see <see cref="CoinCounter.Attach"/>).</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label);

    // --- canvases ---

    public void OpenGeneralCanvasUI()
    {
        if (!Play(generalCanvasAmimatorController, GeneralOpenState, "generalCanvasAmimatorController")) return;
        StartCoroutine(AfterGeneralOpened());
    }

    private IEnumerator AfterGeneralOpened()
    {
        yield return WaitForState(generalCanvasAmimatorController!, GeneralOpenState);
        OnGeneralCanvasOpened();
    }

    /// <summary>Once the general canvas has opened again: the room resumes what the closed view paused.</summary>
    protected virtual void OnGeneralCanvasOpened()
    {
    }

    public void CloseGeneralCanvasUI() => Play(generalCanvasAmimatorController, GeneralCloseState, "generalCanvasAmimatorController");

    public void OpenDecorationCanvasUI() => Play(decorationCanvasAnimatorController, DecorationOpen, "decorationCanvasAnimatorController");

    public void CloseDecorationCanvasUI() => Play(decorationCanvasAnimatorController, DecorationClose, "decorationCanvasAnimatorController");

    public void ShowGeneralCanvas() => Play(generalCanvasAmimatorController, GeneralOpenState, "generalCanvasAmimatorController");

    public void HideGeneralCanvas() => CloseGeneralCanvasUI();

    public static bool Play(Animator? animator, string state, string field)
    {
        if (animator is null)
        {
            LogManager.Log(field + " is null", LogManager.LogType.ERROR);
            return false;
        }
        animator.Play(state, 0, 0f);
        return true;
    }

    /// <summary>Waits until layer 0 of <paramref name="animator"/> is in <paramref name="state"/> and has played it through.</summary>
    public static IEnumerator WaitForState(Animator animator, string state)
    {
        while (!animator.GetCurrentAnimatorStateInfo(0).IsName(state)) yield return null;
        while (animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) yield return null;
    }

    public void OpenCollections()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        generalCanvas?.SetActive(false);
        collectionCanvas?.SetActive(true);
    }

    public void CloseCollections()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        collectionCanvas?.SetActive(false);
        generalCanvas?.SetActive(true);
    }

    public bool InGeneralView() => !inDecorationMode && generalCanvas is not null && generalCanvas.activeSelf;

    // --- decoration mode ---

    public void GoToDecorationMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        if (StopsSoundsForDecoration) AudioManager.StopSounds();
        AudioManager.PlaySound(SoundID.UI_ZOOM_IN, false);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        CustomInputManager.inputAllowed = false;
        inDecorationMode = true;
        Room?.CloseGeneralMode();
        OnEnteringDecoration();
        StartCoroutine(MoveToDecoration());
        SetMoneyListeners(coinsDecorationText);
        AnalyticsManager.SendEnterActivity(DecorationActivity);
    }

    /// <summary>What the room changes as decoration mode starts (the garden's can drops its glow).</summary>
    protected virtual void OnEnteringDecoration()
    {
    }

    private IEnumerator MoveToDecoration()
    {
        lullabun?.SetActive(false);
        CloseGeneralCanvasUI();
        yield return MoveCamera(originalCamTransform, decorationCamTransform, toDecoration: true);
        generalCanvas?.SetActive(false);
        decorationCanvas?.SetActive(true);
        OpenDecorationCanvasUI();
        CustomInputManager.inputAllowed = true;
    }

    public void GoToGeneralMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_ZOOM_OUT, false);
        AudioManager.StopMusic();
        CustomInputManager.inputAllowed = false;
        SaveManager.SaveData();
        Decorator?.Close();
        OnLeavingDecoration();
        StartCoroutine(MoveToGeneral());
        SetMoneyListeners(coinsTopText);
        AnalyticsManager.SendEnterActivity(GeneralActivity);
    }

    protected virtual void OnLeavingDecoration()
    {
    }

    private IEnumerator MoveToGeneral()
    {
        if (!SaveManager.playerIsSleeping)
        {
            lullabun?.SetActive(true);
            Room?.BringPlayerBack();
        }
        CloseDecorationCanvasUI();
        yield return MoveCamera(decorationCamTransform, originalCamTransform, toDecoration: false);
        decorationCanvas?.SetActive(false);
        generalCanvas?.SetActive(true);
        inDecorationMode = false;
        OpenGeneralCanvasUI();
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>0.5 s of straight-line travel between two poses; the rotation is blended linearly and normalised, and the
    /// view widens or narrows between the screen-fitted and the normal field of view.</summary>
    private IEnumerator MoveCamera(Transform? from, Transform? to, bool toDecoration) => MoveCamera(cam ?? Camera.main, from, to, cameraAspectRatio, toDecoration);

    /// <summary>The same for any camera and screen fitting (a room's copy on the first visit moves its own).</summary>
    public static IEnumerator MoveCamera(Camera? camera, Transform? from, Transform? to, CameraAspectRatio? fitting, bool toDecoration)
    {
        if (camera is null || from is null || to is null) yield break;
        Vector3 p0 = from.position, p1 = to.position;
        Quaternion r0 = from.rotation, r1 = to.rotation;
        var start = Time.timeAsDouble;
        while (true)
        {
            var t = Math.Min(1f, (float)((Time.timeAsDouble - start) / CameraSeconds));
            camera.transform.position = Vector3.Lerp(p0, p1, t);
            camera.transform.rotation = Quaternion.Lerp(r0, r1, t);
            if (toDecoration) fitting?.ChangeToNormalFOV(t);
            else fitting?.ChangeToNewFOV(t);
            if (t >= 1f) yield break;
            yield return null;
        }
    }
}
