using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tutorial.Common;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// The first visit's bedroom: it opens with Lullabun in bed, the light on and a hand on the lamp. The lamp switches the
/// light off once; she falls asleep, the sleep bar fills in five steps, she wakes, and behind the rooms' cover the room
/// comes back lit with Lullabun standing and a hand on the way out. Going out ends the first visit: it is saved as
/// done, both needs fill, the starting coins come, and the hall opens, where the first experience raises her level.
/// Unlike the house's bedroom there is no bed, wardrobe, decoration or way back to bed.
/// </summary>
public sealed class BedroomControllerTutorial : BedroomControllerBase
{
    public const float SleepDelaySeconds = 2f, SecondsPerSleepStep = 1f;
    public const int StartingCoins = 250, FirstExperience = 10;
    public const string StartingCoinsReason = "COINS_INIT";

    public BedroomInBedPlayerTutorial? player_inBed;
    public GameObject? playerObject;
    public Transform? inBedHand_TurnLight, inBedHand_Back, standUpHand;
    public BedroomInBedPlayerStatus? playerStatus;
    public float timeScaleFactor = 0.4f, maxScale = 1.2f, minScale = 1f;
    public bool pressed, startCountingSleeping, once;
    public float counterToSleep;
    public int sleepSteps;

    private System.Action? onRoomCovered;
    private static readonly System.Action OnEntranceLoaded = () => PlayerStatus.AddExperience(FirstExperience);

    protected override BedroomSleepingLullabun? InBedPet => player_inBed;

    protected override void Awake()
    {
        base.Awake();
        onRoomCovered = IntoRoom;
        inBedHand_TurnLight?.gameObject.SetActive(true);
        standUpHand?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        MakeLampGlow();
        if (playerStatus is null) LogManager.Log("playerStatus is null", LogManager.LogType.ERROR);
        StartCoroutine(StartRoom());
    }

    private IEnumerator StartRoom()
    {
        cam = Camera.main;
        ChangeToBedScreen();
        bedRoomState = BedroomStates.IN_BED;
        ChangeMaterials();
        lightIsTurned = true;
        SetMaterial(lampMeshRenderer, interactableTurnOnMaterial);
        yield return null;
        ChangeMaterials();
    }

    protected override bool InGeneralView() => true;

    protected override void OnSceneTapped(int tagCount)
    {
        if (bedRoomState != BedroomStates.IN_BED || !HasTag(tagCount, BedroomRoom.LampTag)) return;
        AnalyticsManager.SendFTUE(TutorialSteps.LampTouched);
        if (lampGlow is not null) lampGlow.counter = 0f;
        var wasOn = lightIsTurned;
        lightIsTurned = !lightIsTurned;
        if (wasOn) TurnOffLight();
        else TurnOnLight();
        pressed = true;
        inBedHand_TurnLight?.gameObject.SetActive(false);
        StartCoroutine(SleepSoon());
    }

    private IEnumerator SleepSoon()
    {
        yield return new WaitForSeconds(SleepDelaySeconds);
        startCountingSleeping = true;
        AudioManager.PlaySound(SoundID.SLEEPING_MELODY, false);
    }

    protected override void Update()
    {
        // The lamp works once, and only while nothing else (a cover, a button) has the tap.
        if (Input.GetMouseButtonDown(0) && CustomInputManager.inputAllowed && !pressed && !SceneManager.IsTransitionRunning() &&
            !EventSystem.current.IsPointerOverGameObject())
        {
            var tags = TapTags();
            if (tags > 0) OnSceneTapped(tags);
        }
        if (startCountingSleeping) CountSleep();
        UpdateInteractableObjects();
        TutorialHand.Pulse(bedRoomState == BedroomStates.IN_BED ? inBedHand_TurnLight : standUpHand, minScale, maxScale, timeScaleFactor);
    }

    private void CountSleep()
    {
        counterToSleep += Time.deltaTime;
        if (counterToSleep >= SecondsPerSleepStep && sleepSteps < BedroomInBedPlayerStatus.Steps)
        {
            counterToSleep -= SecondsPerSleepStep;
            sleepSteps++;
            playerStatus?.Sleep();
        }
        // Without its bar she still wakes once the five steps have been counted.
        var full = playerStatus?.IsCompleted() ?? sleepSteps == BedroomInBedPlayerStatus.Steps;
        if (!full || once) return;
        once = true;
        AudioManager.PlaySound(SoundID.UI_EXPERIENCEBAR_MAX, false);
        AudioManager.PlaySound(SoundID.AWAKE, false);
        startCountingSleeping = false;
        lightIsTurned = true;
        BackToGeneralMode();
    }

    /// <summary>The lamp's glow, in bed only: every 5 s it lights up over 0.4 s.</summary>
    public void UpdateInteractableObjects()
    {
        if (bedRoomState == BedroomStates.IN_BED) lampGlow?.Advance();
    }

    public void TurnOffLight() => SwitchLamp(false);

    public void TurnOnLight() => SwitchLamp(true);

    public void ChangeMaterials() => DressLamp();

    public void ChangeToBedScreen() => ShowView(inBed: true);

    public void ChangeToNormalScreen()
    {
        ShowView(inBed: false);
        player_inBed?.gameObject.SetActive(false);
        playerObject?.SetActive(true);
    }

    /// <summary>She is awake: behind the rooms' cover the room comes back lit, with her standing and a hand on the way out.</summary>
    public void BackToGeneralMode()
    {
        if (!CustomInputManager.inputAllowed) return;
        AnalyticsManager.SendFTUE(TutorialSteps.FinishSleep);
        CustomInputManager.inputAllowed = false;
        AudioManager.StopSounds();
        SceneManager.RunTransition(SceneManager.TransitionType.BETWEEN_ROOMS, onRoomCovered);
    }

    private void IntoRoom()
    {
        ChangeToNormalScreen();
        CustomInputManager.inputAllowed = true;
        TurnOnLight();
        bedRoomState = BedroomStates.GENERAL;
        ChangeMaterials();
        inBedHand_TurnLight?.gameObject.SetActive(false);
        standUpHand?.gameObject.SetActive(true);
    }

    /// <summary>The way out: the first visit is over. Saved as done before the hall loads, so a restart skips it.</summary>
    public void LoadEntrance()
    {
        // A tap while the cover still lifts does nothing, as does a second tap once the hall is on its way.
        if (!CustomInputManager.inputAllowed || SceneManager.IsTransitionRunning()) return;
        CustomInputManager.inputAllowed = false;
        SaveManager.comeFromTutorial = true;
        AnalyticsManager.SendFTUE(TutorialSteps.GoToEntranceFinishTutorial);
        StopAllCoroutines();
        SaveManager.playerIsSleeping = false;
        SaveManager.SetData(SaveManager.BOOL_Data.TUTORIAL_COMPLETED, true);
        SaveManager.SaveData();
        PlayerStatus.SetMaxHunger();
        PlayerStatus.SetMaxSleep();
        SaveManager.AddCoins(StartingCoins, StartingCoinsReason, true);
        // The microphones are asked for once on the way to the hall; the list itself is not needed here.
        _ = Microphone.devices;
        SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, OnEntranceLoaded);
    }

    /// <summary>The shop over the bedroom (the first visit shows no coin counter, so none is handed to it).</summary>
    public void OpenShop() => RoomCoins.OpenShop(null);

    public void OpenGeneralMode()
    {
    }

    public override void CloseGeneralMode()
    {
    }
}
