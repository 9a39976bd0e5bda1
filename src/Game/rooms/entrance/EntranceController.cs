using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// The entrance's content, on its general canvas: the buttons to the other rooms, the photo booth, options, shop and
/// activities; the tap on the mystery box; the box's glow; and the first-run hand, which points at the box until it was
/// tapped once and then at the activities button until that was pressed once.
/// </summary>
public sealed class EntranceController : RoomController
{
    public const string MisteryBoxTag = "MisteryBox";

    public Material? misteryBoxMaterial;

    /// <summary>The box itself, which hops when tapped.</summary>
    public Transform? misteryBox;
    public GameObject? gamesCanvasButton;
    public Transform? misteryBoxPosition;
    public Transform? activityButtonPosition;
    public bool tutorial_hasPressedMisteryBox;
    public bool tutorial_hasPressedActivityButton;
    public EntranceCanvasController? entranceCanvasController;

    public float timeForMisteryBoxEffect
    {
        get => timeForGlowEffect;
        set => timeForGlowEffect = value;
    }

    public float counterForMisteryBoxEffect => counterForGlowEffect;

    /// <summary>Lullabun's hall behaviour, when she is here (not asleep).</summary>
    public Player_Entrance? Pet => player as Player_Entrance;

    protected override void Awake()
    {
        base.Awake();
        entranceCanvasController = transform.parent?.GetComponent<EntranceCanvasController>();
        tutorial_hasPressedMisteryBox = SaveManager.GetData(SaveManager.BOOL_Data.HAND_MISTERY_BOX);
        tutorial_hasPressedActivityButton = SaveManager.GetData(SaveManager.BOOL_Data.HAND_ACTIVITIES_BUTTON);
        if (misteryBoxMaterial is not null) glowMaterials = [misteryBoxMaterial];
    }

    protected override void Start()
    {
        base.Start();
        if (SaveManager.playerIsSleeping) gamesCanvasButton?.SetActive(false);
        // Lullabun opens the canvas herself (after her greeting, or at once when she already greeted); without her the
        // canvas stays as it is and the hand is never shown.
    }

    protected override bool InGeneralView() => entranceCanvasController is null || entranceCanvasController.InGeneralView();

    protected override void OnSceneTapped(int tagCount)
    {
        if (!HasTag(tagCount, MisteryBoxTag)) return;
        if (!tutorial_hasPressedMisteryBox)
        {
            QuitLastHand();
            tutorial_hasPressedMisteryBox = true;
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_MISTERY_BOX, true);
            SaveManager.SaveData();
        }
        // The box answers the tap at once with a springy hop; its lid opens with its sound when Lullabun lifts it.
        if (misteryBox is not null)
        {
            misteryBox.KillTweens();
            misteryBox.localScale = new Vector3(1.15f, 0.8f, 1.15f);
            misteryBox.TweenScale(1f, 0.6f).SetEase(Ease.OutElastic);
        }
        Pet?.GoToMisteryBox();
        StartCoroutine(BackFromMisteryBox());
        AnalyticsManager.SendEnterActivity("MISTERY_BOX");
    }

    /// <summary>Once Lullabun is back from the box (or gone), the hand moves on to the activities button.</summary>
    private IEnumerator BackFromMisteryBox()
    {
        while (player != null && PlayerIsBusy()) yield return null;
        if (!tutorial_hasPressedActivityButton) PutHand(activityButtonPosition);
    }

    public void LoadKitchen() => LeaveFor(SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadBedroom() => LeaveFor(SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadGarden() => LeaveFor(SceneNames.Garden, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadPhotoScene()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        _ = WebCamTexture.devices;
        LeaveFor(SceneNames.Photo, SceneManager.TransitionType.MINIGAMES);
    }

    public void OpenOptions()
    {
        RoomPanels.OpenOptions();
        Pet?.Restart();
    }

    public void OpenShop()
    {
        RoomCoins.OpenShop(entranceCanvasController?.currentCoinsText);
        Pet?.Restart();
    }

    /// <summary>She is at the mystery box: the hall's taps wait until she is back.</summary>
    protected override bool PlayerIsBusy() => Pet is { } pet && pet.IsInMisteryBox();

    protected override void BeforeLeaving() => Pet?.MuteAudio();

    public override void BringPlayerBack()
    {
        base.BringPlayerBack();
        Pet?.Restart();
    }

    public void OpenActivityPanel()
    {
        if (!tutorial_hasPressedActivityButton)
        {
            // The hand stands on the activities button only once the box was tapped; before that it stays on the box.
            if (tutorial_hasPressedMisteryBox) QuitLastHand();
            tutorial_hasPressedActivityButton = true;
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_ACTIVITIES_BUTTON, true);
            SaveManager.SaveData();
        }
        RoomPanels.OpenGames();
    }

    /// <summary>Jumps the general canvas to its closed pose (before Lullabun's first greeting).</summary>
    public void HideUI()
    {
        if (anim is null) LogManager.Log("anim is null", LogManager.LogType.ERROR);
        else anim.Play(RoomCanvasController.GeneralClose, 0, 1f);
    }

    public IEnumerator ActivateUI()
    {
        if (anim is null) yield break;
        anim.Play(RoomCanvasController.GeneralOpen, 0, 0f);
        yield return RoomCanvasController.WaitForState(anim, RoomCanvasController.GeneralOpen);
        ShowTutoHand();
    }

    public IEnumerator ActivateUIWithoutPlaying()
    {
        if (anim is null) yield break;
        yield return RoomCanvasController.WaitForState(anim, RoomCanvasController.GeneralOpen);
        ShowTutoHand();
    }

    public override void CloseGeneralMode()
    {
        if (Pet is { } pet)
        {
            pet.MuteAudio();
            pet.RestartIfPlayerIsInMisteryBox();
        }
        base.CloseGeneralMode();
        QuitLastHand();
    }

    public void ShowTutoHand()
    {
        if (!tutorial_hasPressedMisteryBox) PutHand(misteryBoxPosition);
        else if (!tutorial_hasPressedActivityButton) PutHand(activityButtonPosition);
    }
}
