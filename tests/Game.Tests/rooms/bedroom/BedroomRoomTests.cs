/*
 * Tests the bedroom's two views, the general room and the bed, and the sleep that the lamp
 * switches on and off. A test opens the room through OpenBedroom, then moves with TapBed, TapLamp
 * and Back, which must be used in the view whose camera or buttons they rely on. Sleep is kept in
 * the save manager, so it outlives a change of scene, while the pose, the Zs and the music follow
 * after some running time. The last test checks a sleep bar on its own, built by hand outside the
 * room's interface.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Tests.Rooms.Bedroom;

public sealed class BedroomRoomTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    /// <summary>
    /// Looked up at each use, because some tests leave the bedroom and enter it again, and a kept
    /// reference would belong to the earlier visit.
    /// </summary>
    private BedroomController Room => EngineObject.FindObjectOfType<BedroomController>()!;
    private Player_Bedroom_LayingDown InBed => Room.player_inBed!;

    /// <summary>
    /// With handsDone true both pointing hands count as already shown. The prepare action runs
    /// last, so it can override the two flags.
    /// </summary>
    private void OpenBedroom(bool handsDone = true, Action? prepare = null) => rig.Open(SceneNames.BedRoom, () =>
    {
        SaveManager.SetData(SaveManager.BOOL_Data.HAND_WARDROBE, handsDone);
        SaveManager.SetData(SaveManager.BOOL_Data.HAND_BED, handsDone);
        prepare?.Invoke();
    });

    /// <summary>
    /// Works only from the general view, since the tap goes through that camera. It returns once
    /// the bed view is reached, the transition is over and input is allowed, so the next tap is not
    /// lost.
    /// </summary>
    private void TapBed()
    {
        rig.TapWorld(BedroomRoom.BedPosition + new Vector3(0.9f, BedroomRoom.MattressTop, -0.6f), Room.generalRoomCamera);
        Assert.True(Host.RunUntil(() => Room.bedRoomState == BedroomStates.IN_BED && !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 4), "the bed did not open");
    }

    /// <summary>
    /// Aims 1.7 above the lamp's position through the bed camera, so TapBed must come first.
    /// Nothing is waited for: the tests check the light right after the tap.
    /// </summary>
    private void TapLamp() => rig.TapWorld(BedroomRoom.LampPosition + new Vector3(0f, 1.7f, 0f), Room.inBedCamera);

    private void Back()
    {
        rig.Tap(RoomRig.Button(Room.inBedUI!.transform, "Back"));
        Assert.True(Host.RunUntil(() => Room.bedRoomState == BedroomStates.GENERAL && !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 4), "the room did not come back");
    }

    /// <summary>
    /// A normalized time of 1 means the sleeping animation has played through once; at 0.5 she
    /// would still be halfway into the pose.
    /// </summary>
    private bool AsleepInPose() =>
        InBed.anim!.GetCurrentAnimatorStateInfo(0) is var state && state.IsName(LullabunCatalogue.SleepState) && state.normalizedTime >= 1f;

    [Fact]
    public void BedThenLampThenBackShowsHerAsleepInTheRoomsBedAndTheWardrobeRests()
    {
        OpenBedroom();
        Assert.True(Room.lightIsTurned);
        Assert.True(Room.night.isNight == false && Room.night.lamp!.enabled);
        TapBed();
        Assert.Equal(1, rig.CountWord("ENTER_IN_BED"));
        // Passes only when the bed's interface is active and the general one is not, as either
        // fault makes the expression true.
        Assert.False(Room.inBedUI!.activeSelf == false || Room.generalUI!.activeSelf);
        Assert.True(Room.inBedCamera!.enabled && !Room.generalRoomCamera!.enabled);

        TapLamp();
        Assert.False(Room.lightIsTurned);
        Assert.True(SaveManager.playerIsSleeping);
        Assert.True(Room.uiTurnOffLights!.activeSelf && !Room.lightInBedPanel!.activeSelf);
        Assert.False(Room.night.lamp!.enabled);
        Assert.Equal(1, rig.Count("ENTER_IN_SLEEP"));
        // The light and the sleep flag change at once, but the pose, the Zs and the lullaby need
        // time to follow.
        Host.Run(3.5);
        Assert.True(AsleepInPose());
        Assert.True(InBed.sleepZzZ!.activeSelf);
        Assert.True(AudioManager.GetInstance()!.IsPlayingMusic(MusicID.SLEEPING));

        Back();
        Assert.True(InBed.gameObject.activeSelf);
        // The room's own figure must be hidden while the one in bed stays active, or she would be
        // seen twice.
        Assert.False(Room.GetPlayer()!.gameObject.activeInHierarchy);
        Assert.Equal(PlayerStatus.InfoToVisualize.SLEEPING, PlayerStatus.GetInstance()!.infoToVisualize);
        Assert.Null(Room.lastHand);
        Assert.True(Room.night.isNight);

        // The wardrobe normally leads to the dressing scene; while she sleeps, the tap must leave
        // the bedroom active.
        rig.TapWorld(BedroomRoom.WardrobePosition + new Vector3(0f, 1.8f, -0.6f), Room.generalRoomCamera);
        Host.Run(2);
        Assert.Equal(SceneNames.BedRoom, SceneLoader.ActiveScene.name);
    }

    [Fact]
    public void TheLampSwitchedTwiceQuicklyTogglesTwiceAndSheIsAwakeAgain()
    {
        OpenBedroom();
        TapBed();
        TapLamp();
        TapLamp();
        Assert.True(Room.lightIsTurned);
        Assert.False(SaveManager.playerIsSleeping);
        Assert.False(InBed.sleepCoroutineIsActive);
        Assert.Equal((1, 1), (rig.Count("ENTER_IN_SLEEP"), rig.Count("OUT_OF_SLEEP")));
        // Longer than the 3.5 seconds after which another test finds her asleep, so a sleep that
        // was not cancelled would show.
        Host.Run(4);
        Assert.False(InBed.sleepZzZ!.activeSelf);
        Assert.False(AudioManager.GetInstance()!.IsPlayingMusic(MusicID.SLEEPING));
        Assert.True(InBed.anim!.GetCurrentAnimatorStateInfo(0).IsName(BedLullabunAnimator.InBedState));
    }

    [Fact]
    public void AsleepHerSleepRisesOnePointEveryTwelveSecondsAndStopsDraining()
    {
        OpenBedroom();
        TapBed();
        var before = PlayerStatus.GetSleepValue();
        TapLamp();
        // 36.5 seconds hold three full steps of twelve; the fourth is due only at 48.
        Host.Run(12 * 3 + 0.5);
        Assert.Equal(before + 3, PlayerStatus.GetSleepValue());
        // A minute and more asleep: no drain step takes a point back.
        Host.Run(60);
        // 96.5 seconds have now passed since the lamp, which makes eight full steps: the three
        // from before and five more, at 48, 60, 72, 84 and 96. The ninth would come at 108.
        Assert.Equal(before + 3 + 5, PlayerStatus.GetSleepValue());
    }

    [Fact]
    public void SleepOutlivesAVisitToTheKitchenAndTheBedroomOpensInTheDarkUntilTheLightGoesOn()
    {
        OpenBedroom();
        TapBed();
        TapLamp();
        Host.Run(1);

        rig.Enter(SceneNames.Kitchen);
        Assert.True(SaveManager.playerIsSleeping);
        // She is asleep in the bedroom, so the kitchen must not hold a second figure of her.
        Assert.Null(EngineObject.FindObjectOfType<Player_Kitchen>());
        Assert.True(EngineObject.FindObjectOfType<KitchenController>()!.lightOffOverlay!.activeSelf);

        rig.Enter(SceneNames.BedRoom);
        // Five frames are too few to fall asleep in, so the finished pose checked below shows that
        // she was put straight into it.
        Host.Step(5);
        Assert.Equal(BedroomStates.IN_BED, Room.bedRoomState);
        Assert.False(Room.lightIsTurned);
        Assert.True(Room.uiTurnOffLights!.activeSelf);
        Assert.True(AsleepInPose(), "she did not go straight to her sleeping pose");
        Assert.Equal(PlayerStatus.InfoToVisualize.SLEEPING, PlayerStatus.GetInstance()!.infoToVisualize);

        TapLamp();
        Assert.False(SaveManager.playerIsSleeping);
        Host.Run(3);
        Assert.True(InBed.anim!.GetCurrentAnimatorStateInfo(0).IsName(BedLullabunAnimator.InBedState));
    }

    [Fact]
    public void TheSleepingEntryOfTheActivitiesOpensHerAsleepInTheDarkBed()
    {
        OpenBedroom(prepare: () => SaveManager.playerTouchedSleepingActivity = true);
        Host.Run(3.5);
        // The request is used up on entry, so it does not put her to sleep again on a later visit.
        Assert.False(SaveManager.playerTouchedSleepingActivity);
        Assert.True(SaveManager.playerIsSleeping);
        Assert.Equal(BedroomStates.IN_BED, Room.bedRoomState);
        Assert.True(Room.uiTurnOffLights!.activeSelf);
        Assert.Same(Room.interactableTurnOffMaterial, Room.lampMeshRenderer!.material);
        Assert.True(AsleepInPose());
    }

    [Fact]
    public void WakingWhileSheFallsAsleepStopsTheWatcherBeforeTheLullaby()
    {
        OpenBedroom();
        TapBed();
        TapLamp();
        // After one second the watcher is still running, which is the moment this test wants to
        // interrupt.
        Host.Run(1);
        Assert.True(InBed.sleepCoroutineIsActive);
        TapLamp();
        Host.Run(4);
        Assert.False(InBed.sleepCoroutineIsActive);
        Assert.False(InBed.sleepZzZ!.activeSelf);
        Assert.False(AudioManager.GetInstance()!.IsPlayingMusic(MusicID.SLEEPING));
    }

    [Fact]
    public void FirstTheHandPointsAtTheWardrobeThenAtTheBedAndAfterTheBedNoMore()
    {
        OpenBedroom(handsDone: false);
        Host.Run(0.5);
        // The hand is a child of the spot it points at, so its parent tells which target is
        // current.
        Assert.Same(Room.wardrobePosition, Room.lastHand!.transform.parent);
        rig.TapWorld(BedroomRoom.WardrobePosition + new Vector3(0f, 1.8f, -0.6f), Room.generalRoomCamera);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Dressing, 5), "the wardrobe did not open dressing");
        Assert.Equal(1, Preferences.GetInt("HAND_WARDROBE"));

        rig.Enter(SceneNames.BedRoom);
        Assert.Same(Room.bedPosition, Room.lastHand!.transform.parent);
        TapBed();
        // Entering the bed marks the second hand as done, which is why none is there after Back.
        Assert.Equal(1, Preferences.GetInt("HAND_BED"));
        Back();
        Assert.Null(Room.lastHand);
    }

    [Fact]
    public void TheTutorialSleepBarSnoresOnTheFirstThirdAndFifthCallAndIsCompleteAfterFive()
    {
        OpenBedroom();
        var bar = new GameObject("Bar").AddComponent<BedroomInBedPlayerStatus>();
        bar.slider = Lullabun.Game.Core.UI.UiFactory.Picture(Lullabun.Game.Core.UI.UiFactory.Canvas("Bar canvas", 5).transform, "Fill", null, Color.white, Vector2.Zero, new Vector2(100, 20));
        Host.Step();
        var snores = new List<int>();
        var audio = AudioManager.GetInstance()!;
        for (var call = 1; call <= 6; call++)
        {
            // Silence before each call makes sure that a snore heard afterwards belongs to this
            // call and is not left from an earlier one.
            AudioManager.StopSounds();
            Host.Run(0.3);
            Assert.False(audio.IsPlayingSound(SoundID.SLEEPING_SOUND));
            bar.Sleep();
            if (audio.IsPlayingSound(SoundID.SLEEPING_SOUND)) snores.Add(call);
            Host.Run(0.3);
            // Calls one to four leave the bar incomplete, the fifth completes it, and the sixth
            // keeps it complete without a snore.
            Assert.Equal(call >= 5, bar.IsCompleted());
        }
        Assert.Equal([1, 3, 5], snores);
        Assert.Equal(1f, bar.slider.fillAmount, 3);
    }
}
