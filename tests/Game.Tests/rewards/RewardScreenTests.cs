/*
 * Checks the coin reward panel from opening to close: which amount it shows, how the balance
 * counts up, when taps count, and how it behaves around scene changes and a second reward. The
 * first class hands rewards over directly through PanelRig.GiveReward, while the second earns one
 * by tapping an activity's finish button. Coins must be credited before the panel is shown,
 * because the counter starts at the balance less the reward and ends at the balance. Taps in the
 * first second are ignored, which is why many tests run 1.1 s before tapping.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Analytics;

namespace Lullabun.Game.Tests.Rewards;

public sealed class RewardScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no test sees
    /// another's balance or open panel; Dispose then ends that game.
    /// </summary>
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private FinalRewardCoinsScreen Screen => rig.Reward;

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ARewardOfNothingShowsTheCachedHundred(int amount)
    {
        SaveManager.AddCoins(100, "TEST", false);
        // Credits nothing more and puts 0 or -5 on the panel. The panel falls back to 100, and the
        // balance of 100 less that 100 gives the counter its start of 0.
        rig.GiveReward(0, shownAmount: amount);
        rig.Run(0.5);
        Assert.Equal("100", Screen.coinsText!.text);
        Assert.Equal("0", Screen.starsAmountText!.text);
        Assert.Equal(100, Screen.rewardAmountCached);
    }

    [Fact]
    public void ARewardThatWasNeverCreditedCountsFromNothingAndIsReported()
    {
        // Sets the amount by hand to skip the credit that GiveReward makes. The balance stays 0,
        // so the start would be 0 - 100 = -100; the panel holds it at 0 and logs a warning.
        Screen.rewardAmount = 100;
        FinalRewardCoinsScreen.ShowRewardScreen(null, null);
        // Long enough for the whole count to be over, so the 0 read next is the end value as well.
        rig.Run(3.5);
        Assert.Equal("0", Screen.starsAmountText!.text);
        Assert.True(rig.Logged("Warning: The reward of 100 is more than the balance of 0; the counter starts from 0"));
    }

    [Fact]
    public void TapsInTheFirstSecondDoNothingTheFirstAfterClosesAndLaterOnesAreIgnored()
    {
        var closed = 0;
        rig.GiveReward(30, closed: () => closed++);
        Assert.True(FinalRewardCoinsScreen.isShowing);
        Assert.False(CustomInputManager.inputAllowed);
        // The two taps come at about 0.3 s and 0.7 s, both inside the first second.
        rig.Run(0.3);
        rig.TapAnywhere();
        rig.Run(0.4);
        rig.TapAnywhere();
        Assert.True(FinalRewardCoinsScreen.isShowing);
        Assert.False(Screen.tapToContinue!.activeSelf);

        // Brings the total to about 1.1 s, just past the point where the panel accepts a tap.
        rig.Run(0.4);
        Assert.True(Screen.canTapToContinue && Screen.tapToContinue.activeSelf);
        // The first tap closes the panel; the next two find it closed and must not run the
        // callback again.
        rig.TapAnywhere();
        rig.TapAnywhere();
        rig.TapAnywhere();
        Assert.Equal(1, closed);
        Assert.False(FinalRewardCoinsScreen.isShowing);
        Assert.True(CustomInputManager.inputAllowed);
        Assert.False(Screen.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(Screen.rewardCamera!.gameObject.activeSelf);
        // The close comes before the count has begun, at about 1.6 s, yet the counter shows the
        // full balance, so closing must settle it.
        Assert.Equal("30", Screen.starsAmountText!.text);
    }

    [Fact]
    public void WithASceneToLoadThePanelClosesHalfASecondAfterTheLoadStartsAndTheCallbackFollowsTheNewScene()
    {
        var events = new List<string>();
        double loadStarted = -1, closedAt = -1;
        // Notes when the load begins, as the panel's close is timed from there and not from the
        // tap.
        SceneManager.GetInstance()!.OnStartLoadingScene += () => loadStarted = Time.timeAsDouble;
        rig.GiveReward(100, SceneNames.Garden,
            closed: () => { closedAt = Time.timeAsDouble; events.Add("closed in " + SceneLoader.ActiveScene.name); },
            loaded: () => events.Add("loaded in " + SceneLoader.ActiveScene.name + (SceneManager.IsTransitionRunning() ? " covered" : "")));
        rig.Run(1.1);
        rig.TapAnywhere();
        Assert.True(loadStarted > 0, "the tap did not start the load");
        Assert.True(FinalRewardCoinsScreen.isShowing, "the panel went before the cover came");
        Assert.True(rig.Host.RunUntil(() => events.Count == 2, 6), "the load never finished: " + string.Join(", ", events));

        // Half a second with a frame and a half of slack either way at 60 frames a second, so
        // 0.475 to 0.525 s.
        Assert.InRange(closedAt - loadStarted, 0.5 - 1.5 / 60, 0.5 + 1.5 / 60);
        // At the close the kitchen is still the active scene. The second entry has no " covered"
        // at its end, so the loaded callback runs only after the transition is over.
        Assert.Equal(["closed in " + SceneNames.Kitchen, "loaded in " + SceneNames.Garden], events);
        Assert.Equal("", Screen.sceneToLoadBeforeClose);
        // The delayed close let go of the load event: the next change does not close anything again.
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        // Well past the half-second delay, so a close still tied to the load event would have
        // shown up in the list.
        rig.Run(2);
        Assert.Single(events, e => e.StartsWith("closed", StringComparison.Ordinal));
    }

    [Fact]
    public void ShowingStopsTheTweensOfTheSceneBehindWithoutFinishingThem()
    {
        var box = new GameObject("Room glow");
        var finished = false;
        // A five-second move to x = 10 that is half a second in when the reward arrives.
        box.transform.TweenPosition(new Vector3(10, 0, 0), 5f).OnComplete(() => finished = true);
        rig.Run(0.5);
        rig.GiveReward(10);
        // Longer than the tween had left, so a tween still running would have finished by now.
        rig.Run(6);
        Assert.False(finished);
        // Above 0.01 shows that the box had set off, and at most 5 that it stopped well short of
        // 10.
        Assert.InRange(box.transform.position.X, 0.01f, 5f);
    }

    [Fact]
    public void AHundredOnTwoHundredFiftyShowsOneFiftyThenCountsUpToTwoFifty()
    {
        // 150 before the reward and 100 with it make the balance 250, so the counter must run from
        // 150 to 250.
        SaveManager.AddCoins(150, "TEST", false);
        var seen = new List<(double t, string text)>();
        var start = Time.timeAsDouble;
        rig.GiveReward(100);
        for (var i = 0; i < 4 * 60; i++)
        {
            rig.Host.Step();
            seen.Add((Time.timeAsDouble - start, Screen.starsAmountText!.text));
        }
        // The gaps from 1.6 to 1.65 s and from 3.3 to 3.4 s go unchecked, so a frame falling on
        // either edge of the count does not matter.
        Assert.All(seen.Where(s => s.t < 1.6), s => Assert.Equal("150", s.text));
        Assert.All(seen.Where(s => s.t > 3.4), s => Assert.Equal("250", s.text));
        var counting = seen.Where(s => s.t > 1.65 && s.t < 3.3).Select(s => int.Parse(s.text, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Contains(counting, v => v > 150 && v < 250);
        // Comparing with a sorted copy shows that the number never steps back while it counts;
        // repeats are allowed.
        Assert.Equal(counting.OrderBy(v => v), counting);
        Assert.Equal("100", Screen.coinsText!.text);
    }

    [Fact]
    public void TheConfettiPlaysAndTheStarsFlyToTheCounterThenAreSetBack()
    {
        rig.GiveReward(40);
        var systems = Enumerable.Range(0, Screen.particleSystemParent!.childCount)
            .Select(i => Screen.particleSystemParent.GetChild(i).GetComponent<ParticleSystem>()!).ToArray();
        // Assert.All passes on an empty list, so without this check a panel with no confetti would
        // pass.
        Assert.NotEmpty(systems);
        Assert.All(systems, ps => Assert.True(ps.isPlaying));
        var star = Screen.starImageForAnim[0].transform;
        var target = Screen.starsFrame!.position;
        // Measured before a frame has run, as the starting distance for the flight check below.
        var before = Vector3.Distance(star.position, target);
        rig.Run(1.3);
        Assert.All(Screen.starImageForAnim, s => Assert.True(s.gameObject.activeSelf));
        Assert.True(Vector3.Distance(star.position, target) < before * 0.8f, "the first star is not on its way to the counter");
        // About 3.8 s after opening, the stars have landed and must be hidden, transparent and
        // back at their tilt, ready for the next reward.
        rig.Run(2.5);
        Assert.All(Screen.starImageForAnim, s =>
        {
            Assert.False(s.gameObject.activeSelf);
            Assert.Equal(0f, s.color.a);
            Assert.Equal(-18f, NormalisedZ(s.transform.localEulerAngles.Z), 1);
        });
    }

    /// <summary>
    /// Brings an angle given as 0 to 360 into the signed range, so that 342 reads as 342 - 360 =
    /// -18.
    /// </summary>
    private static float NormalisedZ(float z) => z > 180f ? z - 360f : z;

    [Fact]
    public void ASecondRewardWhileOneShowsFollowsWhenTheFirstCloses()
    {
        var closed = new List<string>();
        rig.GiveReward(10, closed: () => closed.Add("first"));
        // Asked for while the first is up, this reward is held back together with its own
        // callback.
        rig.GiveReward(20, closed: () => closed.Add("second"));
        Assert.True(rig.Logged("Warning: FinalRewardCoinsScreen is already showing; the next reward follows when it closes"));
        rig.Run(1.1);
        rig.TapAnywhere();
        Assert.Equal(["first"], closed);
        // The second panel is up as soon as the first has closed, with no step in between.
        Assert.True(FinalRewardCoinsScreen.isShowing);
        rig.Run(0.5);
        Assert.Equal("20", Screen.coinsText!.text);
        Assert.False(Screen.transform.Find(PanelVeil.Name)!.gameObject.activeSelf, "the second reward shows under the first one's closing veil");
        // With the 0.5 s above this makes 1.2 s, since the second reward has its own first second
        // in which taps do nothing.
        rig.Run(0.7);
        rig.TapAnywhere();
        Assert.Equal(["first", "second"], closed);
        Assert.False(FinalRewardCoinsScreen.isShowing);
    }

    [Fact]
    public void ARewardShownDuringASceneChangeStaysUpAndItsOwnLoadWaitsForTheRunningOne()
    {
        // One step into this change the reward opens, so the panel has to outlive the arrival of
        // the garden.
        SceneManager.LoadScene(SceneNames.Garden, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        rig.Host.Step();
        var loaded = 0;
        rig.GiveReward(100, SceneNames.Kitchen, loaded: () => loaded++);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Garden && !SceneManager.IsTransitionRunning(), 5));
        // The garden opened the input gate as rooms do; the panel still lies over it.
        Assert.True(FinalRewardCoinsScreen.isShowing);

        // Starts a second change, so that the tap meets one still running and cannot start the
        // reward's own load.
        SceneManager.LoadScene(SceneNames.BedRoom, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        rig.Host.Step();
        rig.TapAnywhere();
        Assert.True(rig.Logged("Warning: A scene change is running; the reward waits for another tap to load Kitchen"));
        // The panel still accepts taps, so the refusal came from the running change and not from
        // the first-second rule.
        Assert.True(FinalRewardCoinsScreen.isShowing && Screen.canTapToContinue);

        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.BedRoom && !SceneManager.IsTransitionRunning(), 5));
        rig.TapAnywhere();
        Assert.True(rig.Host.RunUntil(() => loaded == 1, 6), "the reward's own load never finished");
        Assert.Equal(SceneNames.Kitchen, SceneLoader.ActiveScene.name);
        Assert.False(FinalRewardCoinsScreen.isShowing);
    }

    [Fact]
    public void CountingALabelWithoutTheScreenIsReported()
    {
        // Destroyed at once rather than at the end of the frame, so both calls below already find
        // no screen.
        EngineObject.DestroyImmediate(Screen.gameObject);
        FinalRewardCoinsScreen.CoinsAddSpendProccess(5, 1, null, 0.9f);
        FinalRewardCoinsScreen.SetInfoText(Lullabun.Game.Services.Localisation.TraductionID.REWARD_PANEL_GREAT);
        Assert.True(rig.Logged("Error: FinalRewardCoinsScreen instance is null."));
        Assert.True(rig.Logged("Error: FinalRewardCoinsScreen is null"));
    }
}

/// <summary>The reward as a child reaches it: finishing an activity's card with its tick.</summary>
public sealed class ActivityRewardTests
{
    /// <summary>
    /// Goes the whole way from a real tap on the finish button, through credit, analytics event and
    /// panel, to the balance on the kitchen's own label.
    /// </summary>
    [Fact]
    public void FinishingDishWashingCreditsAHundredShowsItsPictureAndATapGoesBackToTheKitchen()
    {
        using var rig = new PanelRig(SceneNames.Dishwashing);
        using var analytics = new Support.AnalyticsRecorder();
        // The age gate's answer, as stored: consent taken back stops the events at once.
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        rig.Host.Tap(Support.BootFlow.CentreOf(GameObject.Find("Finish")!.GetComponent<Button>()!));
        Assert.True(FinalRewardCoinsScreen.isShowing);
        Assert.Equal(100, SaveManager.CurrentCoins);
        Assert.Contains("EARN_MONEY REASON=DISH_WASH_MINIGAME, MONEY_AMOUNT=100, BALANCE=100", analytics.events);
        // Compares the sprite object itself, so an equal-looking copy would fail.
        Assert.Same(Lullabun.Game.Core.Art.ActivityPictures.DishWashing(), rig.Reward.activityImage!.sprite);
        // A second tick under the panel credits nothing more.
        rig.Host.Tap(Support.BootFlow.CentreOf(GameObject.Find("Finish")!.GetComponent<Button>()!));
        Assert.Equal(100, SaveManager.CurrentCoins);

        rig.Run(1.1);
        rig.TapAnywhere();
        // Waits for both conditions, because the panel closes while the load is still under way.
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && !FinalRewardCoinsScreen.isShowing, 6));
        Assert.Equal("100", EngineObject.FindObjectOfType<Lullabun.Game.Rooms.Kitchen.KitchenCanvasController>()!.coinsTopText!.text);
    }
}
