/*
 * Plays through the entrance hall as a child would and checks its greeting, mystery box, pointing
 * hand, coin labels, decoration mode, shop and doors. Tests usually open the room through the rig,
 * tap a button or the box, step the host for some frames and then read the controllers, saved
 * preferences, analytics events or log. Time moves only when the host is stepped, so waits are
 * given in frames or in seconds of game time. Some state is static, such as the sleeping flag and
 * the reward screens' flags, and tests that set it put it back at their end.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms.Entrance;

public sealed class EntranceRoomTests : IDisposable
{
    private readonly EntranceRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    [Fact]
    public void WhileSheGreetsTheHiddenButtonsTakeNoTapAndOnceShowingTheyDo()
    {
        // The game is started by hand here because the rig's Open would wait until the greeting is
        // over. Its Controller and Canvases therefore stay unset, and the buttons are looked up by
        // object name.
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Entrance));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance, 5));
        Host.Run(1.5);
        Assert.False(CustomInputManager.inputAllowed, "the greeting should hold the hall");
        // Kept from before the greeting ends, so the later tap goes to the same button that
        // ignored the first one.
        var activities = GameObject.Find("Activities")!.GetComponent<Button>()!;
        foreach (var name in new[] { "Activities", "Options" })
            rig.Tap(GameObject.Find(name)!.GetComponent<Button>()!);
        Host.Run(0.5);
        Assert.False(Lullabun.Game.Rooms.Activities.GamesCanvas.current!.IsOpen(), "the activities opened behind the greeting");
        Assert.False(Lullabun.Game.Core.UI.OptionsCanvas.current!.IsOpen(), "the options opened behind the greeting");

        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 15), "the greeting did not end");
        Host.Run(0.5);
        rig.Tap(activities);
        Host.Run(0.5);
        Assert.True(Lullabun.Game.Rooms.Activities.GamesCanvas.current!.IsOpen());
    }

    [Fact]
    public void TheBoxFirstGlowsHalfASecondInThenFiveSecondsAfterEachGlowEnds()
    {
        // Lullabun has greeted already in this run, so the hall is watched from its very start.
        rig.Open(() => SaveManager.SetData(SaveManager.BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, true));
        var starts = new List<double>();
        var ends = new List<double>();
        var was = rig.Controller.glowIsRunning;
        // Thirteen seconds at sixty frames a second. With glows of 0.4 s and pauses of 5 s, they
        // run at about 0.5 to 0.9, 5.9 to 6.3 and 11.3 to 11.7, so the loop ends in a pause and
        // the strength read at the end is that of a finished glow.
        for (var frame = 0; frame < 60 * 13; frame++)
        {
            Host.Step();
            var now = rig.Controller.glowIsRunning;
            // A glow is noticed by comparing its flag with the frame before, so a recorded time
            // can be late by a frame. The ranges below allow two frames either way for that.
            if (now && !was) starts.Add(Time.timeAsDouble - rig.startedAt);
            if (!now && was) ends.Add(Time.timeAsDouble - rig.startedAt);
            was = now;
        }
        var frameTime = Host.frameSeconds;
        Assert.True(starts.Count >= 2, "the box glowed " + starts.Count + " times");
        Assert.InRange(starts[0], 0.5 - 2 * frameTime, 0.5 + 2 * frameTime);
        Assert.InRange(ends[0] - starts[0], 0.4 - 2 * frameTime, 0.4 + 2 * frameTime);
        Assert.InRange(starts[1] - ends[0], 5 - 2 * frameTime, 5 + 2 * frameTime);
        // The glow ends at full strength and starts again from nothing.
        Assert.Equal(1f, rig.Controller.misteryBoxMaterial!.GetFloat(Material.GlowProperty), 3);
    }

    [Fact]
    public void TheHandPointsAtTheBoxThenAtTheActivitiesButtonAndThenNeverAgain()
    {
        rig.Open();
        Host.Step(30);
        // The hand is hung under the object it points at, so its parent tells which target is
        // current.
        Assert.Same(rig.Controller.misteryBoxPosition, rig.Controller.lastHand!.transform.parent);

        rig.TapBox();
        // The tap is saved at once, and the hand leaves the box without waiting for her to climb
        // out.
        Assert.True(Preferences.GetInt("HAND_MISTERY_BOX") == 1, "the box's hand was not saved as done");
        Assert.Null(rig.Controller.lastHand);
        // The hand moves on once she is back from the box.
        Assert.True(Host.RunUntil(() => !rig.Pet!.IsInMisteryBox(), 20));
        Host.Step(2);
        Assert.Same(rig.Controller.activityButtonPosition, rig.Controller.lastHand!.transform.parent);
        Assert.Equal(1, rig.Count("MISTERY_BOX"));

        rig.Tap(rig.Button("Activities"));
        Host.Step(2);
        Assert.Null(rig.Controller.lastHand);
        Assert.Equal(1, Preferences.GetInt("HAND_ACTIVITIES_BUTTON"));

        // Builds the hall a second time with both hands saved as done. The rig still holds the
        // controller of the first hall, so the new one is looked up in the scene.
        SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => EngineObject.FindObjectOfType<EntranceController>() is { cam: not null }, 3));
        // Twice the thirty frames after which the hand was already showing on the first visit, so
        // a hand that was still due would have appeared.
        Host.Step(60);
        Assert.Null(EngineObject.FindObjectOfType<EntranceController>()!.lastHand);
    }

    [Fact]
    public void TheActivitiesButtonBeforeTheBoxIsRememberedButTheHandStaysOnTheBox()
    {
        rig.Open();
        Host.Step(30);
        rig.Tap(rig.Button("Activities"));
        Host.Step(2);
        // The two hands are saved independently: this one counts as done although the box, which
        // comes first, is still waiting. Once the box is tapped there is no second target left, so
        // the hand disappears for good.
        Assert.Equal(1, Preferences.GetInt("HAND_ACTIVITIES_BUTTON"));
        Assert.Same(rig.Controller.misteryBoxPosition, rig.Controller.lastHand!.transform.parent);
        // The button opened the activities menu; back in the hall, the box is tapped.
        Lullabun.Game.Rooms.Activities.GamesCanvas.current!.CloseGames();
        Host.Step(2);
        rig.TapBox();
        Assert.Null(rig.Controller.lastHand);
    }

    public static TheoryData<string> Blockers => new(["input closed", "level-up showing", "reward showing", "transition running", "decoration mode"]);

    /// <summary>
    /// Every case sets up one blocker and then taps where the box was. Neither the saved hand nor
    /// the analytics may show that the box was opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blockers))]
    public void ATapOnTheBoxDoesNothingWhileSomethingElseHasTheChild(string blocker)
    {
        rig.Open();
        Host.Step(30);
        // Read before the blocker is set, because decoration mode moves the camera and the box
        // would then project to another point.
        var point = rig.BoxPoint();
        switch (blocker)
        {
            case "input closed": CustomInputManager.inputAllowed = false; break;
            case "level-up showing": LevelUpScreen.isShowing = true; break;
            case "reward showing": FinalRewardCoinsScreen.isShowing = true; break;
            case "transition running":
                var scenes = SceneManager.GetInstance()!;
                // Puts a transition in place without loading a scene, so the hall stays active and
                // only the running transition can stop the tap.
                scenes.activeTransition = scenes.transitions[0];
                break;
            case "decoration mode": rig.EnterDecoration(); break;
        }
        Host.Tap(point);
        Host.Step(2);
        Assert.Equal(0, Preferences.GetInt("HAND_MISTERY_BOX"));
        Assert.Equal(0, rig.Count("MISTERY_BOX"));
        // Both flags are static and would carry over into the tests that run after this one.
        LevelUpScreen.isShowing = FinalRewardCoinsScreen.isShowing = false;
    }

    [Fact]
    public void TwoQuickPressesMakeOneCameraMoveAndARoomButtonDuringItDoesNothing()
    {
        rig.Open();
        var general = Camera.main!.transform.position;
        var decoration = rig.Button("Decoration");
        rig.Tap(decoration);
        // This tap and the one on the kitchen button come while the first is still moving the
        // camera. One decoration event, the unchanged scene and no running transition show that
        // both were dropped rather than kept for later.
        rig.Tap(decoration);
        rig.Tap(rig.Button("Kitchen"));
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 2));
        Host.Step(30);
        Assert.Equal(1, rig.Count("ENTER_IN_DECORATION_ENTRANCE"));
        Assert.Equal(SceneNames.Entrance, SceneLoader.ActiveScene.name);
        Assert.False(SceneManager.IsTransitionRunning());
        // Compared exactly, so the move has to finish on its target position and not merely near
        // it. The same holds for the way back to the general view.
        Assert.Equal(rig.Canvases.decorationCamTransform!.position, Camera.main!.transform.position);
        Assert.False(rig.Canvases.lullabun!.activeSelf);

        rig.LeaveDecoration();
        Assert.Equal(general, Camera.main!.transform.position);
        Assert.True(rig.Canvases.lullabun!.activeSelf);
        // The single event comes from returning to the general view, as the rig allows analytics
        // only after the hall has been opened.
        Assert.Equal(1, rig.Count("ENTER_IN_ENTRANCE"));
    }

    [Fact]
    public void CoinsGainedInDecorationModeCountOnTheDecorationLabelAndTheShopHandsBackTheLiveOne()
    {
        rig.Open();
        var top = rig.Canvases.coinsTopText!;
        var decoration = rig.Canvases.coinsDecorationText!;
        Assert.Equal("0", top.text);
        rig.EnterDecoration();
        // Only the label of the current view follows the coins. In decoration mode 50 coins reach
        // its label while the top one stays at 0; leaving brings the top one to 50, and 5 more
        // then make it 55 while the decoration label keeps 50.
        SaveManager.AddCoins(50, "TEST", false);
        Assert.Equal("50", decoration.text);
        Assert.Equal("0", top.text);
        rig.LeaveDecoration();
        Assert.Equal("50", top.text);
        SaveManager.AddCoins(5, "TEST", false);
        Assert.Equal("55", top.text);
        Assert.Equal("50", decoration.text);
    }

    [Fact]
    public void TheShopBorrowsTheCoinListenersAndGivesThemBackToTheHall()
    {
        rig.Open();
        rig.Tap(rig.Button("Press"));
        Host.Step(2);
        Assert.True(Shop.IsOpen());
        // The shop remembers which label has to be served again after closing. Until then the top
        // label stays at 0 although 20 coins were added; closing writes the 20, and the next 5
        // coins arrive there directly as 25.
        Assert.Same(rig.Canvases.coinsTopText, Shop.nextCoinsText);
        SaveManager.AddCoins(20, "TEST", false);
        Assert.Equal("0", rig.Canvases.coinsTopText!.text);
        Shop.CloseShop();
        Host.Step(2);
        Assert.False(Shop.IsOpen());
        Assert.Equal("20", rig.Canvases.coinsTopText.text);
        SaveManager.AddCoins(5, "TEST", false);
        Assert.Equal("25", rig.Canvases.coinsTopText.text);
        Assert.True(CustomInputManager.inputAllowed);
    }

    [Fact]
    public void AsleepTheRoomIsDarkWithoutActivitiesHandOrGlowAndTheBoxIgnoresTaps()
    {
        rig.Open(() => SaveManager.playerIsSleeping = true);
        // Seven seconds are enough for the first glow at 0.5 s and the second at about 5.9 s, so a
        // glow strength still at 0 means that none ran.
        Host.Step(60 * 7);
        Assert.True(rig.Controller.lightOffOverlay!.activeSelf);
        Assert.False(rig.Controller.gamesCanvasButton!.activeSelf);
        Assert.Null(rig.Controller.lastHand);
        Assert.Null(rig.Controller.GetPlayer());
        Assert.False(rig.Canvases.lullabun!.activeSelf);
        Assert.Empty(EngineObject.FindObjectsOfType<Player>());
        Assert.Equal(0f, rig.Controller.misteryBoxMaterial!.GetFloat(Material.GlowProperty));
        rig.TapBox();
        Assert.Equal(0, Preferences.GetInt("HAND_MISTERY_BOX"));

        // Leaving decoration mode normally switches her object back on, which must not happen
        // while she sleeps.
        rig.EnterDecoration();
        rig.LeaveDecoration();
        Assert.False(rig.Canvases.lullabun!.activeSelf);
        // The flag is static, so it is cleared for the tests that follow.
        SaveManager.playerIsSleeping = false;
    }

    [Theory]
    [InlineData("Kitchen", SceneNames.Kitchen, "ENTER_IN_KITCHEN")]
    [InlineData("Bedroom", SceneNames.BedRoom, "ENTER_IN_BEDROOM")]
    [InlineData("Garden", SceneNames.Garden, "ENTER_IN_GARDEN")]
    [InlineData("Photo", SceneNames.Photo, "ENTER_IN_PHOTO")]
    public void EachPictogramLeadsToItsSceneBehindACover(string button, string scene, string activity)
    {
        rig.Open();
        rig.Tap(rig.Button(button));
        // The tap itself starts the transition and closes input, with no frame in between, so a
        // second tap could not pick another door. The scene then has to change and the transition
        // end within five seconds.
        Assert.True(SceneManager.IsTransitionRunning());
        Assert.False(CustomInputManager.inputAllowed);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning(), 5));
        Assert.Contains(rig.analytics.events, e => e.Contains(activity, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingCanvasAnimatorIsReportedAndNothingElseHappens()
    {
        rig.Open();
        // With the animators removed, the two direct calls must write their errors to the log and
        // return without throwing.
        rig.Canvases.generalCanvasAmimatorController = null;
        rig.Canvases.decorationCanvasAnimatorController = null;
        rig.Canvases.OpenGeneralCanvasUI();
        rig.Canvases.CloseDecorationCanvasUI();
        Assert.Contains(Host.Log.Lines, l => l.text == "Error: generalCanvasAmimatorController is null");
        Assert.Contains(Host.Log.Lines, l => l.text == "Error: decorationCanvasAnimatorController is null");
        // Decoration mode still comes and goes, with its canvases swapped without their animations.
        rig.EnterDecoration();
        rig.LeaveDecoration();
        Assert.True(rig.Canvases.generalCanvas!.activeSelf);
    }

    [Fact]
    public void LullabunStandsInTheHallAndReportsToThePetStatus()
    {
        rig.Open();
        // The scene, the room's controller and the status display have to share one pet; a second
        // one would fail here.
        var pet = Assert.Single(EngineObject.FindObjectsOfType<Player>());
        Assert.Same(pet, rig.Controller.GetPlayer());
        Assert.Same(pet, EngineObject.FindObjectOfType<PlayerStatus>()!.player);
        // Covers the log of the whole launch, so a new error or warning written anywhere on the
        // way into the hall fails this test.
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal) || l.text.StartsWith("Warning: ", StringComparison.Ordinal));
    }
}
