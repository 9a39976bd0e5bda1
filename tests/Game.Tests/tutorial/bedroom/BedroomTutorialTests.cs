/*
 * Plays the bedroom part of the first visit in a headless host, from the lit lamp to the hall.
 * Open prepares the save and loads the scene; a tap on the lamp starts the sleep, a full bar wakes
 * her in the standing room, and the exit button ends the tutorial. The tests follow that path
 * through the room's public state, the analytics steps, the sounds and the save file. Others press
 * things too early, too often or with parts missing. Time moves only when the host is stepped or
 * run, so the order of taps and waits matters.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Rooms;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Tutorial.Bedroom;
using Lullabun.Game.Tutorial.Common;

namespace Lullabun.Game.Tests.Tutorial.Bedroom;

public sealed class BedroomTutorialTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    /// <summary>
    /// Looked up afresh at each use, because loading a scene replaces the component; it is valid
    /// only while the tutorial bedroom is open.
    /// </summary>
    private static BedroomControllerTutorial Room => EngineObject.FindObjectOfType<BedroomControllerTutorial>()!;

    /// <summary>
    /// The tap is aimed 1.7 units above the lamp's base position, at its upper part.
    /// </summary>
    private static readonly Vector3 LampTop = BedroomRoom.LampPosition + new Vector3(0f, 1.7f, 0f);

    /// <summary>
    /// The preparation sets the save and both need bars to known values, 4 for hunger and 3 for
    /// sleep, so the results do not depend on the defaults. The optional action runs last and can
    /// override any of them.
    /// </summary>
    private void Open(Action? prepare = null) => rig.Open(SceneNames.BedroomTutorial, () =>
    {
        // A first visit that chose its age and was fed in the kitchen; hunger has dropped a little since.
        SaveManager.SetData(SaveManager.BOOL_Data.AGE_SELECTED, true);
        SaveManager.SaveData();
        PlayerStatus.GetInstance()!.hungerBarValue = 4;
        PlayerStatus.GetInstance()!.sleepBarValue = 3;
        prepare?.Invoke();
    });

    /// <summary>
    /// The world point is turned into a screen point through the in-bed camera, so this is meant
    /// for the time she is in bed.
    /// </summary>
    private void TapLamp() => rig.TapWorld(LampTop, Room.inBedCamera);

    private Button Exit => RoomRig.Button(Room.generalUI!.transform, "Entrance");

    /// <summary>Switches the lamp off and waits until she is up in the lit room, the cover gone.</summary>
    private void SleepAndWake()
    {
        TapLamp();
        // Twelve seconds cover the two-second pause, the five seconds of filling and the
        // transition. Both conditions are needed, since the room turns GENERAL while the cover is
        // still lifting.
        Assert.True(Host.RunUntil(() => Room.bedRoomState == BedroomStates.GENERAL && !SceneManager.IsTransitionRunning(), 12), "she did not wake into the room");
        Host.Step(2);
    }

    /// <summary>
    /// Keeps only the tutorial steps, in the order they were sent, and takes the part after the
    /// equals sign; comparing whole lists therefore also catches repeated or misplaced steps.
    /// </summary>
    private List<string> Steps() => rig.analytics.events.Where(e => e.StartsWith("FTUE_STEP", StringComparison.Ordinal)).Select(e => e.Split('=')[1]).ToList();

    [Fact]
    public void TheLampPutsHerToSleepTheBarFillsInFiveStepsAndSheWakesInTheLitRoomWithTheHandOnTheWayOut()
    {
        Open();
        var audio = AudioManager.GetInstance()!;
        Assert.Equal(BedroomStates.IN_BED, Room.bedRoomState);
        Assert.True(Room.inBedCamera!.enabled && !Room.generalRoomCamera!.enabled && Room.inBedUI!.activeSelf && !Room.generalUI!.activeSelf);
        Assert.Same(Room.interactableTurnOnMaterial, Room.lampMeshRenderer!.material);
        Assert.True(Room.inBedHand_TurnLight!.gameObject.activeInHierarchy);
        Assert.False(Room.standUpHand!.gameObject.activeInHierarchy);
        // The hand breathes and the lamp glows every 5 s.
        Assert.True(Host.RunUntil(() => Room.lampGlowIsRunning, 5.5));
        Assert.True(Host.RunUntil(() => Room.inBedHand_TurnLight.localScale.X > 1.1f, 3));

        TapLamp();
        Assert.Equal([TutorialSteps.LampTouched], Steps());
        Assert.True(SaveManager.playerIsSleeping);
        Assert.True(Room.uiTurnOffLights!.activeSelf && !Room.lightInBedPanel!.activeSelf && Room.night.isNight);
        Assert.Same(Room.interactableTurnOffMaterial, Room.lampMeshRenderer.material);
        Assert.False(Room.inBedHand_TurnLight.gameObject.activeSelf);
        Assert.True(audio.IsPlayingSound(SoundID.TURN_LIGHT_OFF));

        // The pause before the count is two seconds: at 1.9 it must not have begun, and 0.2 later
        // it must have.
        Host.Run(1.9);
        Assert.False(Room.startCountingSleeping);
        Host.Run(0.2);
        Assert.True(Room.startCountingSleeping);
        Assert.True(audio.IsPlayingSound(SoundID.SLEEPING_MELODY));
        // One fifth of the bar a second, complete after the fifth.
        var fill = Room.playerStatus!.slider!;
        // About 3.6 seconds after the count began, three whole steps are done, so the bar reads
        // 0.6 and not 0.72: it moves in fifths, not smoothly.
        Host.Run(3.5);
        Assert.Equal(0.6f, fill.fillAmount, 3);
        Assert.Equal(BedroomStates.IN_BED, Room.bedRoomState);
        Assert.True(Room.player_inBed!.sleepZzZ!.activeSelf, "the sleep sign did not show");
        // The first visit's melody is the only music of her sleep: the house's lullaby stays off.
        Assert.False(audio.IsPlayingMusic(MusicID.SLEEPING));
        // The fifth step is due about 1.4 seconds from here, within the limit.
        Assert.True(Host.RunUntil(() => Room.playerStatus.IsCompleted(), 2.5));
        // One more frame lets the room react to the full bar before the step and the sounds are
        // checked.
        Host.Step();
        Assert.Equal([TutorialSteps.LampTouched, TutorialSteps.FinishSleep], Steps());
        Assert.True(audio.IsPlayingSound(SoundID.AWAKE) && audio.IsPlayingSound(SoundID.UI_EXPERIENCEBAR_MAX));
        Assert.True(SceneManager.IsTransitionRunning());

        Assert.True(Host.RunUntil(() => Room.bedRoomState == BedroomStates.GENERAL && !SceneManager.IsTransitionRunning(), 4));
        // Waking happens inside the same scene: the transition only covers the swap of cameras,
        // canvases and player figures.
        Assert.Equal(SceneNames.BedroomTutorial, SceneLoader.ActiveScene.name);
        Assert.True(Room.generalRoomCamera.enabled && !Room.inBedCamera.enabled && Room.generalUI.activeSelf && !Room.inBedUI.activeSelf);
        Assert.False(Room.player_inBed.gameObject.activeSelf);
        Assert.True(Room.GetPlayer()!.gameObject.activeInHierarchy);
        Assert.False(SaveManager.playerIsSleeping);
        Assert.True(Room.lightIsTurned && !Room.night.isNight && !Room.uiTurnOffLights.activeSelf);
        Assert.Same(Room.turnOnMaterial, Room.lampMeshRenderer.material);
        Assert.True(Room.standUpHand.gameObject.activeInHierarchy && !Room.inBedHand_TurnLight.gameObject.activeSelf);
        Assert.True(CustomInputManager.inputAllowed);
        // The standing Lullabun of the first visit is nobody's pet status.
        Assert.NotSame(Room.GetPlayer(), PlayerStatus.GetInstance()!.player);
    }

    [Fact]
    public void TheExitCompletesTheTutorialFillsBothNeedsGivesTheCoinsAndTheHallShowsTheLevelUp()
    {
        Open();
        // Coins and level are noted before she sleeps, so the checks below measure what the whole
        // ending adds.
        var coins = SaveManager.CurrentCoins;
        var level = PlayerStatus.GetLevelValue();
        SleepAndWake();

        rig.Tap(Exit);
        Assert.Equal([TutorialSteps.LampTouched, TutorialSteps.FinishSleep, TutorialSteps.GoToEntranceFinishTutorial], Steps());
        Assert.True(SaveManager.comeFromTutorial);
        // The coins are already credited at the tap, before the hall loads.
        Assert.Equal(coins + BedroomControllerTutorial.StartingCoins, SaveManager.CurrentCoins);
        Assert.Equal(1, rig.Count("COINS_INIT"));
        var status = PlayerStatus.GetInstance()!;
        Assert.Equal((status.hungerPointsToUnlock, status.sleepPointsToUnlock), (status.hungerBarValue, status.sleepBarValue));

        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance && !SceneManager.IsTransitionRunning(), 5), "the hall did not open");
        Assert.True(Host.RunUntil(() => LevelUpScreen.isShowing, 3), "no level-up in the hall");
        Assert.Equal(level + 1, PlayerStatus.GetLevelValue());
        // Checked again in the hall, so that neither the load nor the level-up pays a second time.
        Assert.Equal(coins + BedroomControllerTutorial.StartingCoins, SaveManager.CurrentCoins);
    }

    [Theory]
    [InlineData(true, SceneNames.Entrance)]
    [InlineData(false, SceneNames.EntranceTutorial)]
    public void TheTutorialIsSavedAsDoneBeforeTheHallLoadsSoARestartDuringTheLoadOpensTheHallAndOneBeforeStartsAtTheDoor(bool wentOut, string opens)
    {
        Open();
        SleepAndWake();
        if (wentOut)
        {
            rig.Tap(Exit);
            // Confirms that the hall is not open yet, so the file read next shows what was saved
            // before the load.
            Assert.NotEqual(SceneNames.Entrance, SceneLoader.ActiveScene.name);
        }
        // The file on disk is read instead of the values in memory, because only the file survives
        // a restart. Spaces are removed so that its formatting does not matter, and the flag must
        // be there exactly when she went out.
        Assert.Equal(wentOut, File.ReadAllText(Path.Combine(rig.game.dataFolder, "prefs.json")).Replace(" ", "", StringComparison.Ordinal)
            .Contains("\"TUTORIAL_COMPLETED\":1", StringComparison.Ordinal));

        rig.game.Restart();
        Host.LaunchToSplashEnd();
        // The wait accepts either hall, so opening the wrong one fails at the comparison below
        // with both names instead of as a timeout.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name is SceneNames.Entrance or SceneNames.EntranceTutorial, 5));
        Assert.Equal(opens, SceneLoader.ActiveScene.name);
    }

    [Fact]
    public void TheLampWorksOnceAndNothingElseInBedOrOnTheWayOutActsTwice()
    {
        Open();
        // Beside the lamp: the bed under her, and the empty corner of the screen.
        rig.TapWorld(BedroomRoom.BedPosition + new Vector3(0.9f, BedroomRoom.MattressTop, -0.6f), Room.inBedCamera);
        Host.Tap(new Vector2(5, 5));
        Host.Step();
        Assert.Empty(Steps());
        Assert.True(Room.lightIsTurned && !Room.pressed && !SaveManager.playerIsSleeping);
        Assert.True(Room.inBedHand_TurnLight!.gameObject.activeSelf);

        TapLamp();
        // A second tap right behind the first and a third half a second later must both be
        // ignored; the single step below proves it.
        TapLamp();
        Host.Run(0.5);
        TapLamp();
        Assert.Equal([TutorialSteps.LampTouched], Steps());
        Assert.False(Room.lightIsTurned);
        Assert.True(SaveManager.playerIsSleeping);

        // The cover is over the room and lifting: the way out does nothing yet.
        Assert.True(Host.RunUntil(() => SceneManager.IsTransitionRunning(), 10));
        // A point near the bottom centre of the screen, where the way out appears once she is up.
        var exitPoint = new Vector2(Screen.width / 2f, Screen.height * 0.1f);
        // Taps over the first half second of the cover, well inside it, and a press of the way out straight from code.
        for (var i = 0; i < 15; i++)
        {
            Host.Tap(exitPoint);
            Room.LoadEntrance();
        }
        // Still in transition after the loop, so all fifteen rounds really fell under the cover.
        Assert.True(SceneManager.IsTransitionRunning());
        Assert.True(Host.RunUntil(() => !SceneManager.IsTransitionRunning(), 4));
        Host.Step(2);
        Assert.DoesNotContain(TutorialSteps.GoToEntranceFinishTutorial, Steps());
        Assert.Equal(BedroomStates.GENERAL, Room.bedRoomState);

        // Two presses of the way out in one frame, and a tap after: one ending.
        var coins = SaveManager.CurrentCoins;
        // Called directly twice with no frame between, so the guard has to take hold inside the
        // first call and not on a later update.
        Room.LoadEntrance();
        Room.LoadEntrance();
        rig.Tap(Exit);
        Assert.Single(Steps(), TutorialSteps.GoToEntranceFinishTutorial);
        Assert.Equal(coins + BedroomControllerTutorial.StartingCoins, SaveManager.CurrentCoins);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance && !SceneManager.IsTransitionRunning(), 5));
        // Repeated after the hall has opened, to catch a second payment made during the load.
        Assert.Equal(coins + BedroomControllerTutorial.StartingCoins, SaveManager.CurrentCoins);
    }

    [Fact]
    public void ARayThroughTheLampAndSomethingInFrontOfItStillSwitchesItOff()
    {
        Open();
        // A box between the camera and the lamp, untagged: the lamp is only the second thing along the ray.
        var from = Room.inBedCamera!.transform.position;
        var box = new GameObject("In the way");
        // Halfway along the line from camera to lamp, so the ray must meet the box first.
        box.transform.position = Vector3.Lerp(from, LampTop, 0.5f);
        box.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        // A frame passes before the tap so that the new collider is in place when the ray is cast.
        Host.Step();

        TapLamp();
        Assert.Equal([TutorialSteps.LampTouched], Steps());
        Assert.False(Room.lightIsTurned);
    }

    [Fact]
    public void MissingCameraOrCanvasAnimatorIsReportedAndTheTapIgnored()
    {
        Open();
        // Without a camera no ray can be cast: the tap must log the error and leave both the lamp
        // and the steps untouched.
        Room.cam = null;
        TapLamp();
        Assert.True(rig.Logged("Error: Camera is null"));
        Assert.Empty(Steps());
        Assert.True(Room.lightIsTurned);

        // The component is added to a bare object, so it finds no animator; the frame that follows
        // lets it start and report this. The text is matched as the code spells it.
        new GameObject("Canvases without a canvas").AddComponent<BedroomCanvasControllerTutorial>();
        Host.Step();
        Assert.True(rig.Logged("Error: generalCanvasAmimatorController is null"));
    }
}
