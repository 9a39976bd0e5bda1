/*
 * Tests the thought bubble of the pet status: when it opens, what it pictures, what closes it and
 * where a touch on it leads. A StatusRig built in the Entrance scene supplies the status and
 * drives simulated time, so two idle minutes pass by running the rig instead of waiting. Most
 * bubble tests add a pet first, because without one nothing opens, and then idle, call
 * SelectActivity or call Show to get a picture. The last test measures memory use per window of
 * frames, both with the bubble closed and with it open.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Pet.PlayerStatus;
using ActivityID = Lullabun.Game.Pet.PlayerStatus.ActivityPopUp.ActivityID;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Pet.Status;

public sealed class ActivityPopUpTests : IDisposable
{
    private readonly StatusRig rig = new(SceneNames.Entrance);

    public void Dispose() => rig.Dispose();

    private PlayerStatus Status => rig.Status;
    private ActivityPopUp PopUp => Status.activityPopUp!;

    /// <summary>
    /// Runs half a second past the two-minute mark, so the caller needs a pet that is free for the
    /// bubble. The assertion here stops a later "it closed" check from passing merely because the
    /// bubble had never opened.
    /// </summary>
    private void OpenAfterIdling()
    {
        rig.Run(120.5);
        Assert.True(IsShowingPopUp(), "the bubble did not open after two idle minutes");
    }

    [Fact]
    public void TwoIdleMinutesOpenTheBubbleForFifteenSeconds()
    {
        rig.AddPet();
        // 119 seconds is just short of the limit and 120.5 just past it, so the two checks pin the
        // opening to about 120 seconds.
        rig.Run(119);
        Assert.False(IsShowingPopUp());
        rig.Run(1.5);
        Assert.True(IsShowingPopUp());
        Assert.True(PopUp.popUpTr!.gameObject.activeSelf);
        rig.Run(13);
        Assert.True(IsShowingPopUp());
        Assert.Equal("Thinking_Idle", PopUp.anim!.GetCurrentAnimatorStateInfo(0).name);
        // The clock now stands at 135.5 seconds: opened at about 120, the bubble has used up its
        // fifteen seconds. Its object is checked a second later because it is switched off only
        // after the closing, not at the moment IsShowingPopUp turns false.
        rig.Run(2);
        Assert.False(IsShowingPopUp());
        rig.Run(1);
        Assert.False(PopUp.popUpTr.gameObject.activeSelf);
        // And the idle minutes count again from the close.
        rig.Run(118);
        // The clock is at 254.5, about 119.5 seconds after the close near 135, so the bubble must
        // still be shut. Three more seconds take it past 120. Had the count run on while the
        // bubble was open, it would have opened about fifteen seconds too early.
        Assert.False(IsShowingPopUp());
        rig.Run(3);
        Assert.True(IsShowingPopUp());
    }

    [Theory]
    [InlineData(BlockedLevelUpReason.REASON_FOOD, ActivityID.EATING)]
    [InlineData(BlockedLevelUpReason.REASON_SLEEP, ActivityID.SLEEP)]
    public void AHungryOrTiredPetThinksOfFoodOrBed(BlockedLevelUpReason block, ActivityID expected)
    {
        // The block is set directly instead of waiting for a need to run low. SelectActivity reads
        // it when the bubble opens, and it decides the picture ahead of the three games.
        Status.levelUpState = block;
        rig.AddPet();
        OpenAfterIdling();
        Assert.Equal(expected, PopUp.actualActivity);
        Assert.Same(PopUp.activitySprites[expected], PopUp.activityImage!.sprite);
    }

    [Fact]
    public void OtherwiseSheThinksOfOneOfTheThreeGames()
    {
        rig.AddPet();
        var seen = new HashSet<ActivityID>();
        // The choice is random, so it is repeated: with an even draw, the chance that one of three
        // games is missing after 40 tries is below one in a million.
        for (var i = 0; i < 40; i++)
        {
            Status.SelectActivity();
            seen.Add(PopUp.actualActivity);
            Assert.Same(PopUp.activitySprites[PopUp.actualActivity], PopUp.activityImage!.sprite);
        }
        // Order sorts by the enum's numeric value, so the expected list must stand in that order
        // too. The five pictures counted next are these three plus EATING and SLEEP.
        Assert.Equal([ActivityID.DISH_WASHING, ActivityID.CAKE_MAKING, ActivityID.GARDENING], seen.Order());
        Assert.Equal(5, PopUp.activitySprites.Count);
    }

    [Theory]
    [InlineData(State.IDLE, true)]
    [InlineData(State.ATTENTION, true)]
    [InlineData(State.HEARING, true)]
    [InlineData(State.TALKING, true)]
    [InlineData(State.ACTIONS, true)]
    [InlineData(State.INTERACTION, false)]
    [InlineData(State.EATING, false)]
    [InlineData(State.GO_OUT, false)]
    [InlineData(State.GO_IN, false)]
    [InlineData(State.IDLE_EATING, false)]
    public void TheBubbleStaysOnlyWhileSheIsFreeForIt(State state, bool free)
    {
        // The first half asks whether the bubble can open in this state. The second opens it in
        // IDLE and then switches the state, asking whether an open bubble survives one frame.
        // ClosePopUp comes between them because in a free state the bubble is already open and
        // would otherwise run out its time during the next two minutes.
        var pet = rig.AddPet(state);
        rig.Run(121);
        Assert.Equal(free, IsShowingPopUp());

        Status.ClosePopUp();
        pet.state = State.IDLE;
        OpenAfterIdling();
        pet.state = state;
        rig.Host.Step();
        Assert.Equal(free, IsShowingPopUp());
    }

    [Fact]
    public void GoingToTheFlowersOrTheSinkHintCloseItAndStopTheCount()
    {
        // ACTIONS alone lets the bubble open, so here only the goingToSniffFlowers flag can be
        // what holds it back.
        var pet = rig.AddPet(State.ACTIONS);
        pet.goingToSniffFlowers = true;
        Assert.True(Status.IsPlayingGoingToSniffFlowersAnimation());
        rig.Run(130);
        Assert.False(IsShowingPopUp());

        pet.goingToSniffFlowers = false;
        OpenAfterIdling();
        SaveManager.isInKitchenWithSinkHand = true;
        rig.Host.Step();
        Assert.False(IsShowingPopUp());
        // 130 seconds is more than the two idle minutes, so a bubble that stays shut shows that
        // the count does not lead to an opening while the sink hint is up.
        rig.Run(130);
        Assert.False(IsShowingPopUp());
    }

    [Fact]
    public void AHiddenOrMissingPetOrADisabledBubbleShowsNothing()
    {
        // No pet has been added yet, so this run covers the missing pet.
        rig.Run(130);
        Assert.False(IsShowingPopUp());

        var pet = rig.AddPet();
        OpenAfterIdling();
        pet.gameObject.SetActive(false);
        rig.Host.Step();
        Assert.False(IsShowingPopUp());

        pet.gameObject.SetActive(true);
        Status.DisablePopUp();
        rig.Run(130);
        Assert.False(IsShowingPopUp());
        Status.EnablePopUp();
        OpenAfterIdling();
    }

    [Fact]
    public void ASceneChangeClosesTheBubbleAndForgetsThePet()
    {
        rig.AddPet();
        OpenAfterIdling();
        // To an activity, where no pet stands, so nothing registers again.
        SceneManager.LoadScene(SceneNames.Watering, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        // Two frames are enough: the bubble closes and the pet is dropped when the change begins,
        // before the new scene has become active. The wait below then covers the arrival itself.
        rig.Host.Step(2);
        Assert.False(IsShowingPopUp());
        Assert.Null(Status.player);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering && !SceneManager.IsTransitionRunning(), 5));
        Assert.False(PopUp.popUpTr!.gameObject.activeSelf);
        rig.Run(130);
        Assert.False(IsShowingPopUp());
    }

    [Theory]
    [InlineData(ActivityID.DISH_WASHING, SceneNames.Dishwashing, SceneManager.TransitionType.MINIGAMES)]
    [InlineData(ActivityID.CAKE_MAKING, SceneNames.CakeFactory, SceneManager.TransitionType.MINIGAMES)]
    [InlineData(ActivityID.GARDENING, SceneNames.Watering, SceneManager.TransitionType.MINIGAMES)]
    [InlineData(ActivityID.EATING, SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS)]
    [InlineData(ActivityID.SLEEP, SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS)]
    public void TouchingTheBubbleGoesToItsActivity(ActivityID activity, string scene, SceneManager.TransitionType transition)
    {
        rig.AddPet();
        // Show opens the bubble with a given picture, skipping both the idle count and the random
        // choice. The second that follows lets it finish opening before it is tapped.
        PopUp.Show(activity);
        rig.Run(1);
        var cloud = PopUp.button!;

        // The same tap is made twice, first with input closed and then with it open, so the only
        // difference between no transition and the expected one is inputAllowed.
        CustomInputManager.inputAllowed = false;
        rig.Host.Tap(BootFlow.CentreOf(cloud));
        Assert.Null(SceneManager.GetInstance()!.activeTransition);

        CustomInputManager.inputAllowed = true;
        rig.Host.Tap(BootFlow.CentreOf(cloud));
        // The transitions array is indexed by the numeric value of TransitionType, so the order of
        // the two must agree.
        Assert.Same(SceneManager.GetInstance()!.transitions[(int)transition], SceneManager.GetInstance()!.activeTransition);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5), "did not go to " + scene);
        // Only the two needs leave a mark in SaveManager; for the three games both flags must stay
        // false.
        Assert.Equal(activity == ActivityID.EATING, SaveManager.playerTouchedEatingActivity);
        Assert.Equal(activity == ActivityID.SLEEP, SaveManager.playerTouchedSleepingActivity);
    }

    // A per-frame allocation shows in every window; the runtime's own one-off work (its tiering runs on the wall clock)
    // can land in one of them, so the quietest of three two-second windows must be empty.
    private long QuietestWindow()
    {
        var least = long.MaxValue;
        for (var w = 0; w < 3; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // 120 frames make the two seconds, at 60 frames a second. The byte count belongs to
            // the current thread, so the host must step on this same thread for its allocations to
            // be seen.
            rig.Host.Step(120);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    [Fact]
    public void SteadyFramesOfTheNeedsAndTheBubbleAllocateNothing()
    {
        rig.AddPet();
        // Five seconds of running first get the one-time work of the opening frames out of the
        // measurement.
        rig.Run(5);
        Assert.Equal(0, QuietestWindow());

        Status.showingPopUpTime = 60f;
        Status.SelectActivity();
        rig.Run(5);
        Assert.Equal(0, QuietestWindow());
        // Five seconds of settling and three windows of two take 11 seconds. This check comes last
        // to prove that the bubble was still open, so the windows did measure an open bubble.
        Assert.True(IsShowingPopUp());
    }
}
