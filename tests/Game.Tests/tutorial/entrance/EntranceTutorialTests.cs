/*
 * These tests drive the first visit's hall in a headless game, frame by frame, from the closed
 * door to the loaded kitchen. Nearly all of them build an EntranceTutorialRig, which boots past
 * the age gate and hands over the pet and the badge found in that scene. They then alternate taps
 * with stretches of simulated time, and check object state, log lines and analytics events. Order
 * matters throughout: the knock must come before her arrival, and her arrival before the badge or
 * the balloon can act. The test of missing pieces uses a plain GameHost, because the rig only
 * boots into a complete hall.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Tutorial.Common;
using Lullabun.Game.Tutorial.Entrance;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Tutorial.Entrance;

/// <summary>The first visit's hall as a child plays it: the knock, her arrival, the hunger badge and the way to the kitchen.</summary>
public sealed class EntranceTutorialTests
{
    /// <summary>
    /// Allows a hundredth of a unit of distance, so float drift at the end of a movement passes. It
    /// serves positions, view directions and scales alike, since each is a Vector3.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{what}: {actual} is not {expected}");

    [Fact]
    public void OneKnockBringsHerInAndTurnsTheBadgeIntoHerHungerWhileMoreKnocksOnTheWayDoNothing()
    {
        using var rig = new EntranceTutorialRig();
        var (pet, bar, host) = (rig.Pet, rig.Bar, rig.Host);
        // She is outside; the hand on the door breathes and nothing else acts.
        Assert.False(pet.player!.activeSelf);
        Assert.False(pet.shadow!.activeSelf);
        Assert.True(pet.handImage!.gameObject.activeInHierarchy);
        Assert.False(pet.doorAnimator!.enabled);
        Assert.False(bar.levelButton!.enabled);
        AssertNear(pet.cameraOriginalPos!.position, Camera.main!.transform.position, "the camera waits at the door");
        var small = pet.handImage.localScale.X;
        host.Run(0.3);
        // Compared to three decimals: the hand must have visibly changed size in 0.3 s, not merely
        // differ by float noise.
        Assert.NotEqual(small, pet.handImage.localScale.X, 3);

        rig.Knock();
        // Read after the tap has returned, so any frames the tap itself takes are left out of the
        // arrival time measured below.
        var knockedAt = Time.timeAsDouble;
        Assert.True(pet.doorKnocked);
        Assert.False(pet.handImage.gameObject.activeSelf);
        host.Run(0.3);
        // A single knock writes two KNOCK lines. The same count is checked again after her
        // arrival, which shows that the later knocks added none.
        Assert.Equal(2, rig.Logged("Sound: KNOCK"));
        Assert.False(pet.player.activeSelf);

        // Knocking again while she is on her way starts nothing again.
        rig.Knock();
        Assert.True(host.RunUntil(() => pet.player.activeSelf, 2));
        Assert.True(pet.doorAnimator.enabled && pet.timelineDirector!.enabled);
        host.Run(0.5);
        // By now the timeline has run for about half a second. Had the next knock restarted it,
        // its time would fall back below this value, so a later reading that is still greater
        // proves it simply went on.
        var timelineAt = pet.timelineDirector.time;
        rig.Knock();
        Assert.True(pet.timelineDirector.time > timelineAt);

        Assert.True(host.RunUntil(() => bar.blocked, 10), "the badge never changed");
        // The three parts named below add up to 1.5 + 5.4 + 0.5 = 7.4 s, so the accepted range
        // leaves 0.2 s below and 0.3 s above. Changing any of those durations means moving this
        // range too.
        var arrival = Time.timeAsDouble - knockedAt;
        // 1.5 s at the door, the walk in (5.4 s, whose last tenth waits), then the badge's half second.
        Assert.InRange(arrival, 7.2, 7.7);
        Assert.Equal(2, rig.Logged("Sound: KNOCK"));
        Assert.Equal(1, rig.Logged("Sound: DOOR_OPEN"));
        AssertNear(pet.cameraEndPositions!.position, Camera.main.transform.position, "the camera ends on the hall");
        AssertNear(pet.cameraEndPositions.forward, Camera.main.transform.forward, "the camera looks at the hall");
        Assert.False(pet.timelineDirector.enabled);
        AssertNear(EntranceScene.PetPosition, pet.transform.localPosition, "she stands on her spot");
        Assert.Equal(State.IDLE, pet.GetState());
        Assert.True(pet.shadow.activeSelf);
        // Where she would now and then walk out of a room, here she calls for the child and stays to show her hunger.
        pet.ChangeState(State.GO_OUT);
        Assert.Equal(State.ATTENTION, pet.GetState());

        Assert.Equal(1, rig.Logged("Sound: UI_EXPERIENCEBAR_BLOCK"));
        Assert.False(bar.levelText!.gameObject.activeSelf);
        AssertNear(Vector3.One, bar.hungerImage!.transform.localScale, "the hunger icon");
        Assert.Equal(PlayerStatusTutorial.HungryBadge, bar.experienceBackground!.color);
        // The line above compares the badge with the constant, which would pass whatever the
        // constant held. This one pins the constant's own value.
        Assert.Equal(new Color(169 / 255f, 153 / 255f, 1f, 1f), PlayerStatusTutorial.HungryBadge);
        Assert.True(bar.levelButton.enabled);
        // Its hand fades in over a second, then breathes.
        Assert.True(bar.hand!.gameObject.activeSelf);
        Assert.True(bar.handPicture!.color.a < 0.1f);
        Assert.False(bar.handAnimation);
        host.Run(0.5);
        // Half of a one-second linear fade gives an alpha near 0.5. The wait below then allows 0.6
        // s for the remaining half.
        Assert.InRange(bar.handPicture.color.a, 0.4f, 0.6f);
        Assert.True(host.RunUntil(() => bar.handAnimation, 0.6));
        Assert.Equal(Color.white, bar.handPicture.color);
        // Ninety consecutive frames are sampled so that the hand must come within 0.05 of both its
        // smallest and its largest scale, while never passing either by more than 0.001. A hand
        // that stood still or swung only part of the way would fail one of the two ranges.
        var scales = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            scales.Add(bar.hand.localScale.X);
        }
        Assert.InRange(scales.Min(), bar.minScale - 0.001f, bar.minScale + 0.05f);
        Assert.InRange(scales.Max(), bar.maxScale - 0.05f, bar.maxScale + 0.001f);
    }

    [Fact]
    public void TheBadgeActsOnlyOnceItsChangeIsOverThenLoadsTheKitchenOnceAndARestartBeginsAtTheDoor()
    {
        using var rig = new EntranceTutorialRig();
        var (pet, bar, host) = (rig.Pet, rig.Bar, rig.Host);
        rig.Knock();
        // The end of her arrival is where the badge's half-second change starts, so the 0.25 s run
        // below lands in its middle.
        Assert.True(host.RunUntil(() => pet.doorKnocked && !pet.arriving, 10));
        // Half way through the change the icon already shows, but its button does not act yet.
        host.Run(0.25);
        Assert.False(bar.blocked);
        host.Tap(rig.Badge);
        Assert.Equal(0, rig.Count(TutorialSteps.HungerIconTouched));
        Assert.False(SaveManager.playerTouchedEatingActivity);
        Assert.True(CustomInputManager.inputAllowed);

        Assert.True(host.RunUntil(() => bar.blocked, 1));
        host.Step();
        // A tap, a second press of the button in the same frame, and a tap while the cover comes down: one trip.
        host.PointerDown(rig.Badge);
        // The press is split into down, step and up instead of one Tap, so that the direct
        // LoadKitchen call can follow the release with no frame between them.
        host.Step();
        host.PointerUp(rig.Badge);
        bar.LoadKitchen();
        host.Step();
        host.Tap(rig.Badge);
        Assert.Equal(1, rig.Count("FTUE_STEP STEP=" + TutorialSteps.HungerIconTouched));
        // The line above counts only the hunger step. This one also rules out a tutorial step of
        // any other name.
        Assert.Single(rig.analytics.events, e => e.StartsWith("FTUE_STEP", StringComparison.Ordinal));
        Assert.True(SaveManager.playerTouchedEatingActivity);
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.KitchenTutorial && !SceneManager.IsTransitionRunning(), 5));
        // Reaching the kitchen would look the same after one load or two, so the loads are counted
        // in the log.
        Assert.Equal(1, rig.Logged("Loading Scene: " + SceneNames.KitchenTutorial));

        // Quitting in the kitchen and starting again: the first visit begins again at the door.
        rig.game.Restart();
        // Boot looks up the pet and the badge again. The locals taken at the top belong to the run
        // before the restart, which is why the checks below go through the rig.
        rig.Boot();
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.TUTORIAL_COMPLETED));
        Assert.False(rig.Pet.doorKnocked);
        Assert.False(rig.Pet.player!.activeSelf);
        Assert.True(rig.Pet.handImage!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TapsOnAnythingButTheCurrentStepDoNothing()
    {
        using var rig = new EntranceTutorialRig();
        var (pet, bar, host) = (rig.Pet, rig.Bar, rig.Host);
        // These are screen points, worked out once while the camera waits at the door. The second
        // loop reuses them after the camera has moved, so by then they are simply places on the
        // screen away from the badge, whatever they happen to show.
        var elsewhere = new (string what, Vector2 at)[]
        {
            ("the mystery box", rig.ScreenPointOf(EntranceRoom.BoxPosition + new Vector3(0f, 0.5f, 0f))),
            ("the wall beside the door", rig.ScreenPointOf(EntranceRoom.DoorPosition + new Vector3(-2f, 1.5f, 0f))),
            ("the floor", new Vector2(Screen.width * 0.5f, Screen.height * 0.05f)),
            ("the badge", rig.Badge),
        };
        foreach (var (what, at) in elsewhere)
        {
            host.Tap(at);
            Assert.False(pet.doorKnocked, "a tap on " + what + " knocked");
        }
        // A tap on the door while the room's cover is still coming down is not a knock either.
        SceneManager.LoadScene(SceneNames.EntranceTutorial, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        // The active scene already has this name before the reload, so the name alone would end
        // the wait at once. Finding a pet other than the old one proves that the new hall is in
        // place.
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial && EngineObject.FindObjectOfType<PlayerTutorial>() is { } p && p != pet, 5));
        // The rig's own Pet and Bar still point into the unloaded hall, so the locals are
        // replaced. Below, only the rig's door point and counters are used, and neither depends on
        // those two.
        pet = EngineObject.FindObjectOfType<PlayerTutorial>()!;
        bar = EngineObject.FindObjectOfType<PlayerStatusTutorial>()!;
        host.Step(2);
        Assert.True(SceneManager.IsTransitionRunning());
        host.Tap(rig.Door);
        Assert.False(pet.doorKnocked, "a tap under the cover knocked");
        Assert.Equal(0, rig.Logged("Sound: KNOCK"));

        Assert.True(host.RunUntil(() => !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 5));
        // The same point that did nothing under the cover now lets her in, which shows that the
        // earlier tap was refused for its timing and not for its aim.
        host.Tap(rig.Door);
        Assert.True(host.RunUntil(() => bar.handAnimation, 15));
        // The badge is the last entry and is left out here, because once she is in, it is the
        // current step and a tap on it would load the kitchen.
        foreach (var (what, at) in elsewhere[..3])
        {
            host.Tap(at);
            host.Step(5);
            Assert.Equal(SceneNames.EntranceTutorial, SceneLoader.ActiveScene.name);
            Assert.True(CustomInputManager.inputAllowed, "a tap on " + what + " closed the input");
        }
        Assert.Equal(0, rig.Count(TutorialSteps.HungerIconTouched));
        Assert.True(bar.levelButton!.enabled && bar.handAnimation);
    }

    [Fact]
    public void OnceSheIsInTheHungryBalloonShowsForTwelveSecondsEveryTwentyAndSheCallsOut()
    {
        using var rig = new EntranceTutorialRig();
        var (pet, bar, host) = (rig.Pet, rig.Bar, rig.Host);
        // Longer than the 20 s the hint waits, so a clock that started before the knock would
        // already have opened the balloon.
        host.Run(25);
        Assert.False(rig.Balloon.activeSelf);

        rig.Knock();
        Assert.True(host.RunUntil(() => !pet.arriving, 10));
        Assert.False(pet.timelineDirector!.enabled);
        var inAt = Time.timeAsDouble;
        var balloon = bar.thinkingBalloonAnimator!;
        var hungry = pet.anim!;

        // 19.8 s and then 0.4 s more bracket the opening at 20 s with 0.2 s on either side.
        host.Run(19.8);
        Assert.False(rig.Balloon.activeSelf);
        host.Run(0.4);
        Assert.True(rig.Balloon.activeSelf);
        Assert.True(balloon.GetCurrentAnimatorStateInfo(0).IsName(ThinkingHint.OpenState));
        Assert.True(hungry.GetCurrentAnimatorStateInfo(0).IsName("ACTION_CALL_HUNGRY"));
        Assert.True(bar.popUp.isShowingPopUp);

        // The balloon opens at 20 s and stays for 12, so it has closed by 32.2. Subtracting the
        // time already spent keeps each target measured from her arrival, and frame rounding does
        // not pile up.
        host.Run(32.2 - (Time.timeAsDouble - inAt));
        Assert.True(balloon.GetCurrentAnimatorStateInfo(0).IsName(ThinkingHint.CloseState));
        Assert.False(bar.popUp.isShowingPopUp);
        // The next wait of 20 s counts from the closing at 32, not from the opening at 20, so the
        // second opening falls at 52. This stops at 51.8, just before it, and the next run goes
        // just past it.
        host.Run(51.8 - (Time.timeAsDouble - inAt));
        Assert.False(bar.popUp.isShowingPopUp);
        host.Run(0.4);
        Assert.True(bar.popUp.isShowingPopUp);
        Assert.True(balloon.GetCurrentAnimatorStateInfo(0).IsName(ThinkingHint.OpenState));
    }

    [Fact]
    public void TheBalloonNeverOpensWhileHerArrivalTimelineIsOn()
    {
        using var rig = new EntranceTutorialRig();
        var (pet, bar, host) = (rig.Pet, rig.Bar, rig.Host);
        // A hint due at once would show during the walk in if its clock ran then.
        bar.popUp.timeToShowPopUp = 0.2f;
        rig.Knock();
        var openDuringArrival = false;
        Assert.True(host.RunUntil(() =>
        {
            // Sampled each time the condition is checked, and kept once true, so a balloon that
            // opened and closed again during the walk is still caught.
            openDuringArrival |= rig.Balloon.activeSelf;
            return !pet.arriving;
        }, 10));
        Assert.False(openDuringArrival);
        Assert.False(pet.timelineDirector!.enabled);
        // Slightly more than the 0.2 s set above. The balloon opening here proves the short wait
        // was in force, so its absence during the arrival was not just a long clock.
        host.Run(0.3);
        Assert.True(rig.Balloon.activeSelf);
    }

    [Fact]
    public void AHallWithoutItsPiecesReportsThemAndNothingBreaks()
    {
        using var game = new GameHost();
        var host = game.host;
        GameHost.Service<LogManager>();
        var pet = new GameObject("Bare pet").AddComponent<PlayerTutorial>();
        var bar = new GameObject("Bare bar").AddComponent<PlayerStatusTutorial>();
        // The badge gets its pet, but neither has any scene pieces, so the calls below reach the
        // checks for missing parts on both sides.
        bar.playerTutorial = pet;
        host.Step(2);
        host.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        bar.BlockForHunger();
        host.Run(1);
        pet.PlayHungryAnimation();
        bar.OpenPopUp();

        // Each missing piece must be named in an exact error line of its own. The full second run
        // after BlockForHunger also lets the badge's half-second change finish, so blocked must
        // become true even with no button or hand to show it on.
        foreach (var message in new[] { "Camera is null", "player is null", "doorAnimator is null", "levelButton is null", "hand is null", "anim is null", "thinkingBalloonAnimator is null" })
            Assert.Contains(host.Log.Lines, l => l.text == "Error: " + message);
        Assert.False(pet.doorKnocked);
        Assert.True(bar.blocked);
    }

    [Fact]
    public void SteadyFramesAtTheDoorAndWhileSheWaitsHungryAllocateNothing()
    {
        using var rig = new EntranceTutorialRig();
        // Lets the work of opening the room die down first, so that only repeating frames are
        // measured.
        rig.Host.Run(1);
        Assert.Equal(0, FrameAllocations.Quietest(rig.Host));
        rig.KnockAndWaitForHunger();
        // Two seconds into her hunger the hand is breathing but the 20 s balloon is still far off,
        // so the hint's opening does not disturb the measurement.
        rig.Host.Run(2);
        Assert.Equal(0, FrameAllocations.Quietest(rig.Host));
    }
}
