using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Dishwashing;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using State = Lullabun.Game.Minigames.Dishwashing.DishWashingController.DishWashingGameState;

namespace Lullabun.Game.Tests.Minigames.Dishwashing;

/// <summary>The sink as a child plays it: every dish soaped, then rinsed; the reward once; the way home.</summary>
public sealed class DishWashingTests
{
    [Fact]
    public void WashingEveryDishPaysAHundredOnceAndLullabunGetsTwoExperienceBackInTheKitchen()
    {
        using var rig = new DishWashingRig();
        var dishes = new List<Transform> { rig.Sink.dishTr! };
        dishes.AddRange(rig.Sink.dishQueue);
        Assert.Equal(3, dishes.Count);
        Assert.False(rig.Sink.sinkAnimator!.enabled);

        rig.WashOneDish();
        // The clean dish has slid away to the left and the next one lies in the sink.
        Assert.False(dishes[0].gameObject.activeSelf);
        Assert.Equal(-20f, dishes[0].position.X, 2);
        Assert.Same(dishes[1], rig.Sink.dishTr);
        Assert.Equal(LayerMask.NameToLayer(DishWashingController.DishLayer), dishes[1].gameObject.layer);
        Assert.Equal(0, dishes[0].gameObject.layer);
        Assert.True(rig.Sink.soap!.gameObject.activeSelf);
        Assert.Equal(0, SaveManager.CurrentCoins);

        rig.WashOneDish();
        var experience = PlayerStatus.GetInstance()!.experienceAmount;
        rig.WashOneDish();
        Assert.True(rig.Host.RunUntil(() => FinalRewardCoinsScreen.isShowing, 3), "the reward screen did not show");
        Assert.True(rig.Logged("Debug: Completed"));
        Assert.True(rig.Sink.sinkAnimator.enabled, "the sink does not celebrate");
        Assert.False(rig.Sink.canvas!.activeSelf);
        Assert.False(rig.Sink.soap.gameObject.activeSelf);
        Assert.Equal(100, SaveManager.CurrentCoins);
        Assert.Contains("EARN_MONEY REASON=DISH_WASH_MINIGAME, MONEY_AMOUNT=100, BALANCE=100", rig.analytics.events);
        var screen = FinalRewardCoinsScreen.GetInstance()!;
        Assert.Equal(100, screen.rewardAmount);
        Assert.Same(screen.activitiesSprites[0], screen.activityImage!.sprite);
        Assert.Equal(SceneNames.Kitchen, screen.sceneToLoadBeforeClose);

        // Taps under the panel pay nothing more; the first tap once it may close goes home.
        rig.Host.Tap(new Vector2(270, 480));
        rig.Host.Run(1.1);
        Assert.Equal(100, SaveManager.CurrentCoins);
        rig.Host.Tap(new Vector2(270, 480));
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && !FinalRewardCoinsScreen.isShowing, 6), "the tap did not go back to the kitchen");
        Assert.Equal(experience, PlayerStatus.GetInstance()!.experienceAmount);
        rig.Host.Run(1.2);
        Assert.Equal(experience + 2, PlayerStatus.GetInstance()!.experienceAmount);
        Assert.Equal(100, SaveManager.CurrentCoins);
        Assert.Single(rig.analytics.events, e => e.StartsWith("EARN_MONEY", StringComparison.Ordinal));
    }

    [Fact]
    public void RinsingComesOnlyAfterTheWholeDishIsSoapedAndSoapingKeepsItsProgressWhenTheSpongeIsPutDown()
    {
        using var rig = new DishWashingRig();
        // Before soaping the shower is nowhere: a press where it will hang takes nothing and runs no water.
        var showerPlace = DishWashingRig.ScreenOf(DishWashingScene.ShowerWorking + new Vector3(0f, -12.5f, 0f));
        rig.Down(showerPlace);
        Assert.Equal(State.TAKE_SOAP, rig.StateNow);
        Assert.False(rig.Sink.shower!.gameObject.activeSelf);
        Assert.False(rig.TapHeld);
        rig.Up(showerPlace);

        // Half the rubbing, then the sponge is put down: it goes home, the stains stay half gone.
        var home = rig.Sink.soap!.position;
        rig.TakeSoapAndRub(rig.Sink.soapingTime / 2);
        rig.Up(rig.DishPoint);
        Assert.Equal(State.TAKE_SOAP, rig.StateNow);
        Assert.Equal(home, rig.Sink.soap.position);
        var half = rig.Sink.Stains[0].color.a;
        Assert.InRange(half, 0.3f, 0.7f);
        Assert.NotEmpty(rig.Sink.appliedFoam);

        // The rest of it finishes the dish: every stain gone, the sponge away, the shower coming down.
        rig.TakeSoapAndRub(rig.Sink.soapingTime / 2 + 0.2);
        Assert.Equal(State.NONE, rig.StateNow);
        Assert.All(rig.Sink.Stains, s => Assert.Equal(0f, s.color.a));
        Assert.False(rig.Sink.soap.gameObject.activeSelf);
        rig.Up(rig.DishPoint);
        Assert.True(rig.Host.RunUntil(() => rig.StateNow == State.SHOWER, 1.2));
        Assert.Equal(rig.Sink.endShowerPos!.position, rig.Sink.shower.position);

        // Now the sponge cannot be taken again; the shower can, and it runs the tap while held.
        rig.Down(DishWashingRig.ScreenOf(home));
        Assert.Equal(State.SHOWER, rig.StateNow);
        Assert.False(rig.Sink.showerActive);
        rig.Up(DishWashingRig.ScreenOf(home));
        var foam = rig.Sink.appliedFoam.Count;
        rig.Down(rig.ShowerPoint);
        Assert.True(rig.Sink.showerActive && rig.TapHeld && rig.Sink.drops!.isEmitting);
        rig.Host.Run(rig.Sink.timeToQuitOneFoam * 2.5);
        Assert.Equal(foam - 2, rig.Sink.appliedFoam.Count);
        rig.Up(rig.ShowerPoint);
        rig.Host.Run(0.2);
        Assert.False(rig.TapHeld);
        Assert.False(rig.Sink.drops.isEmitting);
    }

    public static TheoryData<string, bool, bool> Rubs => new()
    {
        // where the sponge rubs, whether it moves, whether the dish gets cleaner
        { "on the dish, moving", true, true },
        { "on the dish, held still", false, false },
        { "beside the dish, moving", true, false },
    };

    [Theory]
    [MemberData(nameof(Rubs))]
    public void OnlyMovingTheSpongeOverTheDishCleansIt(string rub, bool moving, bool cleans)
    {
        using var rig = new DishWashingRig();
        var beside = rub.StartsWith("beside", StringComparison.Ordinal);
        var at = beside ? DishWashingRig.ScreenOf(rig.Sink.dishFinalPos!.position + new Vector3(-5.5f, 6f, 0f)) : rig.DishPoint;
        rig.Down(rig.SoapPoint);
        // The jump from the soap dish to the rubbing place is a move of its own; what follows is measured after it.
        rig.Host.PointerMove(at);
        rig.Host.Step(4);
        var counter = rig.Sink.soapingCounter;
        var alpha = rig.Sink.Stains[0].color.a;
        if (moving) rig.Scrub(at, 0.8, 30f);
        else rig.Host.Run(0.8);
        Assert.Equal(State.PUT_SOAP, rig.StateNow);
        Assert.Equal(cleans, rig.Sink.soapingCounter > counter);
        Assert.Equal(cleans, rig.Sink.Stains[0].color.a < alpha);
        Assert.Equal(!beside, rig.Sink.bubblesParticleSystem!.isEmitting);
        // The sponge follows the finger wherever it goes.
        var sponge = DishWashingRig.ScreenOf(rig.Sink.soap!.position);
        Assert.True(Vector2.Distance(sponge, new Vector2(Input.mousePosition.X, Input.mousePosition.Y)) < 2f, $"the sponge is at {sponge}");
    }

    [Fact]
    public void ADishWithNoFoamIsCleanAfterOneRinsingStepAndTheHintsComeWhenTheChildWaits()
    {
        using var rig = new DishWashingRig();
        rig.Host.Run(rig.Sink.timeToShowTakeSoapTutorial + 0.1);
        Assert.True(rig.Sink.soapTutorial!.activeSelf, "no hint to take the sponge");
        rig.Down(rig.SoapPoint);
        Assert.False(rig.Sink.soapTutorial.activeSelf);
        rig.Host.Run(rig.Sink.timeToShowRubbingTutorial * rig.Sink.framesToCheckSoap + 0.2);
        Assert.True(rig.Sink.rubbingTutorial!.activeSelf, "no hint to rub");
        rig.Up(rig.SoapPoint);
        Assert.False(rig.Sink.rubbingTutorial.activeSelf);

        // Foam gathers only every so often; with a very long wait between pieces none gathers at all.
        rig.Sink.timeToPutFoam = 1000f;
        rig.SoapTheDish();
        Assert.Empty(rig.Sink.appliedFoam);
        rig.Host.Run(rig.Sink.timeToShowWashingTutorial + 0.1);
        Assert.True(rig.Sink.washingTutorial!.activeSelf, "no hint to take the shower");
        rig.Down(rig.ShowerPoint);
        Assert.False(rig.Sink.washingTutorial.activeSelf);
        rig.Host.Run(rig.Sink.timeToQuitOneFoam - 0.05);
        Assert.Equal(State.SHOWER, rig.StateNow);
        rig.Host.Run(0.1);
        Assert.NotEqual(State.SHOWER, rig.StateNow);
        Assert.False(rig.Sink.drops!.isEmitting);
        rig.Host.Run(0.2);
        Assert.False(rig.TapHeld);
    }

    [Fact]
    public void TheFoamPoolHoldsTwiceWhatADishNeedsAndAnEmptyPoolPlacesNothing()
    {
        using var rig = new DishWashingRig();
        var perDish = (int)MathF.Round(rig.Sink.soapingTime / rig.Sink.timeToPutFoam);
        Assert.Equal(perDish * 2, rig.Sink.foamPool.Count);
        var pieces = rig.Sink.foamPool.Count;
        for (var i = 0; i < pieces + 3; i++) rig.Sink.PutFoam(Vector3.Zero);
        Assert.Empty(rig.Sink.foamPool);
        Assert.Equal(pieces, rig.Sink.appliedFoam.Count);
        // A rinsed piece falls and fades but stays where it fell, ready to be used again.
        var piece = rig.Sink.appliedFoam[0];
        rig.Sink.RinseOneFoam();
        rig.Host.Run(1.1);
        Assert.True(piece.gameObject.activeSelf);
        Assert.Equal(0f, piece.GetComponent<SpriteRenderer>()!.color.a, 3);
        Assert.InRange(piece.position.Y, -4.6f, -1.4f);
        Assert.Same(piece, rig.Sink.foamPool[^1]);
    }

    [Fact]
    public void DraggingTheShowerAndTheSwingingHoseAllocateNothingPerFrame()
    {
        using var rig = new DishWashingRig();
        rig.SoapTheDish();
        // Rinsing steps and foam are events, not frames: kept out of the measurement.
        rig.Sink.timeToQuitOneFoam = 1000f;
        var handle = rig.ShowerPoint;
        rig.Down(handle);
        var i = 0;
        void Drag(int frames)
        {
            for (var f = 0; f < frames; f++, i++)
            {
                rig.Host.PointerMove(handle + new Vector2(MathF.Sin(i * 0.2f) * 90f, 0f));
                rig.Host.Step();
            }
        }
        Drag(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag(60);
        var dragging = GC.GetAllocatedBytesForCurrentThread() - before;
        rig.Up(handle);
        rig.Host.Step(10);
        Assert.True(rig.Sink.isFree);
        before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(60);
        var swinging = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(dragging == 0 && swinging == 0, $"{dragging} bytes over 60 frames of dragging, {swinging} over 60 of swinging");
    }
}
