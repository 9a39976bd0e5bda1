/*
 * Runs the bedroom as two views, the room and the bed, with bedRoomState naming the one shown and
 * lightIsTurned the lamp's state. StartRoom picks the first view from the saved sleeping flags.
 * After that Update turns a tap into tags, OnSceneTapped acts on them for the current view, and
 * the glows advance. Changing view locks input and starts a transition, whose callback swaps the
 * screens, unlocks input, updates the state and then redresses the materials. ChangeMaterials
 * reads both state fields, so they must be set before it is called.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom's content. In the room the wardrobe opens the dressing, the bed takes Lullabun to bed (behind a
/// transition), and the pencil case glows for fun; in bed the lamp switches the light off (she falls asleep, the room
/// goes dark) and on again (she wakes). While she sleeps the whole house knows: the flag stays set across rooms until
/// the light is switched on again, and entering the bedroom then opens straight into the dark view in bed.
/// </summary>
public sealed partial class BedroomController : BedroomControllerBase
{
    public const float DefaultGlowSeconds = 8f;

    public Material? interactableWardrobeMat, nonInteractableWardrobeMat;
    public GameObject? decorationUI;
    public ScriptableFurniture? bedInteractableMaterials, bedNoInteractableMaterials;
    public MeshRenderer? meshRenderer_wardrobe, meshRenderer_bed, meshRenderer_pencilCase;
    public Player_Bedroom_LayingDown? player_inBed;
    public Transform? inBedExperienceBar;
    public BedroomCanvasController? bedRoomCanvasController;
    public float timeForBedEffect = DefaultGlowSeconds, timeForWardrobeEffect = DefaultGlowSeconds, timeForPencilCaseEffect = DefaultGlowSeconds;
    public Transform? wardrobePosition, bedPosition;
    public bool tutorial_hasPressedWardrobe, tutorial_hasPressedBed;

    private RoomGlow? bedGlow, wardrobeGlow, pencilCaseGlow;
    private System.Action? onBedCovered, onBackCovered;

    /// <summary>
    /// The counters read 0 and the running flags false until Start has made the glows.
    /// </summary>
    public float counterForBedEffect => bedGlow?.counter ?? 0f;
    public float counterForWardrobeEffect => wardrobeGlow?.counter ?? 0f;
    public float counterForPencilCaseEffect => pencilCaseGlow?.counter ?? 0f;
    public bool bedGlowIsRunning => bedGlow?.isRunning ?? false;
    public bool wardrobeGlowIsRunning => wardrobeGlow?.isRunning ?? false;

    protected override BedroomSleepingLullabun? InBedPet => player_inBed;

    protected override void Awake()
    {
        base.Awake();
        bedRoomCanvasController ??= transform.parent?.GetComponent<BedroomCanvasController>();
        onBedCovered = IntoBed;
        onBackCovered = BackIntoRoom;
    }

    protected override void Start()
    {
        // The glows come before the coroutine because StartRoom writes their counters without a
        // null check. Each takes its time here, so a later change to a timeFor field does not pass
        // through this code to its glow.
        bedGlow = new RoomGlow(meshRenderer_bed, timeForBedEffect);
        wardrobeGlow = new RoomGlow(meshRenderer_wardrobe, timeForWardrobeEffect);
        pencilCaseGlow = new RoomGlow(meshRenderer_pencilCase, timeForPencilCaseEffect);
        MakeLampGlow();
        StartCoroutine(StartRoom());
    }

    private IEnumerator StartRoom()
    {
        cam = Camera.main ?? generalRoomCamera;
        if (SaveManager.playerIsSleeping)
        {
            lightIsTurned = false;
            bedRoomState = BedroomStates.IN_BED;
            ChangeToBedScreen();
            ShowBar(inBedExperienceBar, PlayerStatus.InfoToVisualize.SLEEPING);
        }
        else if (SaveManager.playerTouchedSleepingActivity)
        {
            // The activities menu's sleeping entry: straight to bed, the light off, and she falls asleep at once.
            SaveManager.playerTouchedSleepingActivity = false;
            lightIsTurned = false;
            // The sleeping flag is still unset in this branch, so ChangeToBedScreen does not put
            // her to sleep; the explicit Sleep call at the end does. State and light are both set
            // before ChangeMaterials, which dresses the lamp and bed from them.
            ChangeToBedScreen();
            bedRoomState = BedroomStates.IN_BED;
            ChangeMaterials();
            ShowBar(inBedExperienceBar, PlayerStatus.InfoToVisualize.SLEEPING);
            SetLampForLight();
            player_inBed?.Sleep();
        }
        else
        {
            bedRoomState = BedroomStates.GENERAL;
            lightIsTurned = true;
            ChangeToGeneralScreen();
            ShowBar(experienceBar, PlayerStatus.InfoToVisualize.EXPERIENCE);
        }
        tutorial_hasPressedWardrobe = SaveManager.GetData(SaveManager.BOOL_Data.HAND_WARDROBE);
        tutorial_hasPressedBed = SaveManager.GetData(SaveManager.BOOL_Data.HAND_BED);
        if (bedRoomState == BedroomStates.GENERAL) ShowTutoHand();
        yield return null;
        ChangeMaterials();
        // Set after ChangeMaterials, since DressLamp resets the lamp's counter. The bed starts at
        // nine tenths of its time, 7.2 of the default 8, so its first glow has only 0.8 left to
        // wait, while the pencil case starts from 0.
        bedGlow!.counter = timeForBedEffect * 0.9f;
        wardrobeGlow!.counter = timeForBedEffect * 0.9f;
        pencilCaseGlow!.counter = 0f;
        lampGlow!.counter = 0f;
    }

    /// <summary>
    /// Shows one hand at a time: the wardrobe first, the bed once the wardrobe has been pressed,
    /// and none after both.
    /// </summary>
    private void ShowTutoHand()
    {
        if (!tutorial_hasPressedWardrobe) PutHand(wardrobePosition);
        else if (!tutorial_hasPressedBed) PutHand(bedPosition);
    }

    private static void ShowBar(Transform? bar, PlayerStatus.InfoToVisualize info)
    {
        if (bar is not null) PlayerStatus.SetExperienceBar(bar, info);
    }

    /// <summary>
    /// The view in bed counts as general, so Update keeps handling the lamp there. Without a canvas
    /// controller the answer is also true.
    /// </summary>
    protected override bool InGeneralView() =>
        bedRoomState == BedroomStates.IN_BED || bedRoomCanvasController is null || bedRoomCanvasController.InGeneralView();

    /// <summary>A tap counts in both views, asleep or awake, once nothing else has the child's attention.</summary>
    public override bool CanTapScene() =>
        Input.GetMouseButtonDown(0) && CustomInputManager.inputAllowed && !LevelUpScreen.isShowing && !FinalRewardCoinsScreen.isShowing &&
        !SceneManager.IsTransitionRunning() && !Shop.IsOpen() && !RoomPanels.IsOptionsOpen() && !EventSystem.current.IsPointerOverGameObject();

    protected override void Update()
    {
        if (!InGeneralView()) return;
        if (CanTapScene())
        {
            // TapTags gives 0 when a camera is missing, and the tap then does nothing.
            var tags = TapTags();
            if (tags > 0) OnSceneTapped(tags);
        }
        AdvanceGlows();
    }

    protected override void OnSceneTapped(int tagCount)
    {
        if (bedRoomState == BedroomStates.IN_BED)
        {
            // In bed only the lamp responds. The flag is flipped before the switch runs: with the
            // light on, a tap makes lightIsTurned false and calls TurnOffLight, which puts her to
            // sleep.
            if (!HasTag(tagCount, BedroomRoom.LampTag)) return;
            lampGlow!.counter = 0f;
            var wasOn = lightIsTurned;
            lightIsTurned = !lightIsTurned;
            if (wasOn) TurnOffLight();
            else TurnOnLight();
            return;
        }
        // The bed wins when the ray meets both. It can be pressed while she sleeps, but the
        // wardrobe cannot.
        if (HasTag(tagCount, BedroomRoom.BedTag)) PressBed();
        else if (HasTag(tagCount, BedroomRoom.WardrobeTag) && !SaveManager.playerIsSleeping) PressWardrobe();
    }

    private void PressBed()
    {
        // Input stays locked until IntoBed runs as the transition's callback, so no second tap can
        // start another one. The tutorial flag is saved on the first press only.
        CustomInputManager.inputAllowed = false;
        SceneManager.SetSprite(SceneNames.BedRoom);
        SceneManager.RunTransition(SceneManager.TransitionType.MINIGAMES, onBedCovered);
        SetLampForLight();
        if (!tutorial_hasPressedBed)
        {
            QuitLastHand();
            tutorial_hasPressedBed = true;
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_BED, true);
            SaveManager.SaveData();
        }
        LogManager.Log("BED PRESSED", LogManager.LogType.DEBUG);
    }

    /// <summary>
    /// Transition callback that completes PressBed; bedRoomState changes before ChangeMaterials,
    /// which would otherwise dress the bed and lamp for the room.
    /// </summary>
    private void IntoBed()
    {
        ChangeToBedScreen();
        CustomInputManager.inputAllowed = true;
        bedRoomState = BedroomStates.IN_BED;
        ChangeMaterials();
        ShowBar(inBedExperienceBar, PlayerStatus.InfoToVisualize.SLEEPING);
    }

    private void PressWardrobe()
    {
        CustomInputManager.inputAllowed = false;
        if (!tutorial_hasPressedWardrobe)
        {
            QuitLastHand();
            tutorial_hasPressedWardrobe = true;
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_WARDROBE, true);
            SaveManager.SaveData();
        }
        SceneManager.LoadScene(SceneNames.Dressing, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
    }

    /// <summary>The view in bed's back button: back to the room behind a transition.</summary>
    public void BackToGeneralMode()
    {
        // A press during a running transition is dropped here; BackIntoRoom allows input again.
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        SceneManager.SetSprite(SceneNames.BedRoom);
        SceneManager.RunTransition(SceneManager.TransitionType.BETWEEN_ROOMS, onBackCovered);
    }

    private void BackIntoRoom()
    {
        ChangeToGeneralScreen();
        CustomInputManager.inputAllowed = true;
        bedRoomState = BedroomStates.GENERAL;
        ChangeMaterials();
        if (SaveManager.playerIsSleeping)
        {
            ShowBar(experienceBar, PlayerStatus.InfoToVisualize.SLEEPING);
            QuitLastHand();
        }
        else
        {
            ShowBar(experienceBar, PlayerStatus.InfoToVisualize.EXPERIENCE);
            // The hand is placed only if none is left, so coming back does not add a second one.
            if (lastHand == null) ShowTutoHand();
        }
    }

    // --- light ---

    public void TurnOffLight()
    {
        // Leaves lightIsTurned alone: OnSceneTapped flips it beforehand, and another caller must
        // keep it in step.
        AnalyticsManager.SendEnterActivity("ENTER_IN_SLEEP");
        SwitchLamp(false);
    }

    public void TurnOnLight()
    {
        AnalyticsManager.SendEnterActivity("OUT_OF_SLEEP");
        SwitchLamp(true);
    }

    /// <summary>
    /// A saved value outside the looks is pulled to the nearest end: -1 becomes 0, and one too high
    /// becomes the last index.
    /// </summary>
    private int Quilt() => Math.Clamp(SaveManager.GetData(SaveManager.INT_Data.BEDROOM_QUILT), 0, ScriptableFurniture.MaxLooks - 1);

    /// <summary>
    /// Gives the saved quilt's material with its glow cleared, so a look left in mid-glow does not
    /// come back lit. A missing set or look gives null, which SetMaterial ignores, leaving the bed
    /// as it was.
    /// </summary>
    private Material? BedLook(ScriptableFurniture? looks)
    {
        var look = looks?.Get(Quilt())?.mat;
        look?.SetFloat(Material.GlowProperty, 0f);
        return look;
    }

    /// <summary>Dresses the lamp, the bed and the wardrobe for the current view and light.</summary>
    public void ChangeMaterials()
    {
        DressLamp();
        if (bedRoomState == BedroomStates.IN_BED)
        {
            SetMaterial(meshRenderer_bed, BedLook(bedNoInteractableMaterials));
            SetMaterial(meshRenderer_wardrobe, nonInteractableWardrobeMat);
        }
        else
        {
            SetMaterial(meshRenderer_bed, BedLook(bedInteractableMaterials));
            // Clears the glow on the material being worn before it is swapped.
            meshRenderer_wardrobe?.material?.SetFloat(Material.GlowProperty, 0f);
            SetMaterial(meshRenderer_wardrobe, interactableWardrobeMat);
        }
    }

    /// <summary>
    /// In bed only the lamp glows. In the room, awake, the glows follow the tutorial: with nothing
    /// pressed, the wardrobe and pencil case; with only the wardrobe pressed, the bed alone; with
    /// both pressed, all three. While she sleeps, only the bed can glow.
    /// </summary>
    private void AdvanceGlows()
    {
        if (bedRoomState == BedroomStates.IN_BED)
        {
            lampGlow?.Advance();
            return;
        }
        if (tutorial_hasPressedWardrobe) bedGlow?.Advance(strictlyAfter: true);
        if (SaveManager.playerIsSleeping) return;
        if (!tutorial_hasPressedWardrobe || tutorial_hasPressedBed)
        {
            wardrobeGlow?.Advance(strictlyAfter: true);
            pencilCaseGlow?.Advance(strictlyAfter: true);
        }
    }
}
