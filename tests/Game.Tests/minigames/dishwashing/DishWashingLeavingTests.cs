/*
 * Opens the sink through DishWashingRig and checks what remains when play is cut short or
 * disturbed: coins, the held tap sound, the active scene, the coin label and stored looks. Tests
 * that need running water soap the dish first, because the shower can be taken only after that.
 * Game time advances only while a test steps the host, so each wait is a Run or a RunUntil with a
 * limit in seconds.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using State = Lullabun.Game.Minigames.Dishwashing.DishWashingController.DishWashingGameState;

namespace Lullabun.Game.Tests.Minigames.Dishwashing;

/// <summary>Leaving the sink before the end, and the taps and saved values it must shrug off.</summary>
public sealed class DishWashingLeavingTests
{
    [Fact]
    public void TheBackButtonInTheMiddleGoesHomeWithNoRewardAndOnlyOnce()
    {
        using var rig = new DishWashingRig();
        // Leaves real progress behind, so the zero coins below show that a half-washed dish pays
        // nothing.
        rig.SoapTheDish();
        var back = BootFlowPoint("Back");
        rig.Host.Tap(back);
        // A second press while the cover comes down is not a second journey.
        rig.Host.Tap(back);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && !SceneManager.IsTransitionRunning(), 5), "did not go home");
        // Gives a second scene load or a late reward time to appear before they are counted.
        rig.Host.Run(3);
        Assert.Equal(0, SaveManager.CurrentCoins);
        Assert.False(FinalRewardCoinsScreen.isShowing);
        Assert.False(rig.Audio.IsPlayingMusic(MusicID.ACTIVITY));
        Assert.Equal(1, rig.Host.Log.Lines.Count(l => l.text == "Debug: Loading Scene: Kitchen"));
        Assert.DoesNotContain(rig.analytics.events, e => e.StartsWith("EARN_MONEY", StringComparison.Ordinal));
    }

    public static TheoryData<string> WaysOut => new() { "the scene service", "a plain scene load" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void LeavingWhileTheTapRunsTakesItsSoundAlong(string way)
    {
        using var rig = new DishWashingRig();
        rig.SoapTheDish();
        rig.Down(rig.ShowerPoint);
        rig.Host.Run(0.2);
        // Without this check the wait for silence below would pass at once on a tap that never
        // ran.
        Assert.True(rig.TapHeld, "the tap does not run while the shower is held");

        if (way == "the scene service")
            SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        else
            SceneLoader.LoadSceneAsync(SceneNames.Entrance);
        // The finger is still down here, so leaving the scene must be what ends the sound, not
        // letting go.
        Assert.True(rig.Host.RunUntil(() => !rig.TapHeld, 0.5), "the running tap outlived the sink");
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance, 5));
        // The release arrives when the sink is already gone, and must not start the tap again.
        rig.Host.PointerUp(rig.ShowerPoint);
        rig.Host.Run(1);
        Assert.False(rig.TapHeld);
        Assert.Equal(0, SaveManager.CurrentCoins);
    }

    [Fact]
    public void TurningTheSoundOffStopsTheRunningTapToo()
    {
        using var rig = new DishWashingRig();
        rig.SoapTheDish();
        rig.Down(rig.ShowerPoint);
        rig.Host.Run(0.2);
        Assert.True(rig.TapHeld);
        try
        {
            AudioManager.SoundEnabled = false;
            Assert.True(rig.Host.RunUntil(() => !rig.TapHeld, 0.3), "the tap kept running with the sound switched off");
            // Held on, the shower still rinses, silently.
            Assert.True(rig.Host.RunUntil(() => rig.StateNow != State.SHOWER, 3));
            Assert.False(rig.TapHeld);
        }
        finally
        {
            // The switch is static and outlives the rig, so it is restored even when an assertion
            // fails.
            AudioManager.SoundEnabled = true;
        }
    }

    [Fact]
    public void TapsUnderTheShopDoNothingAndItGivesTheCoinLabelBack()
    {
        // The coins are saved before the rig restarts the game, so the sink opens with 250 already
        // on its label.
        using var rig = new DishWashingRig(() => Preferences.SetInt("PLAYER_COINS", 250));
        Assert.Equal("250", rig.Sink.coinsText!.text);
        rig.Host.Tap(BootFlowPoint("Coins"));
        Assert.True(rig.Host.RunUntil(Shop.IsOpen, 2), "the coin counter did not open the shop");
        rig.Host.Run(1);
        rig.Down(rig.SoapPoint);
        // A taken sponge would have turned the state to PUT_SOAP within the one frame that Down
        // steps.
        Assert.Equal(State.TAKE_SOAP, rig.StateNow);
        rig.Up(rig.SoapPoint);
        Shop.CloseShop();
        Assert.True(rig.Host.RunUntil(() => !Shop.IsOpen() && CustomInputManager.inputAllowed, 3));
        // Spending 50 of 250 must bring the label to 200, which shows that it follows the balance
        // again once the shop is closed.
        SaveManager.SpendCoins(50, "TEST", false);
        rig.Host.Run(1);
        Assert.Equal("200", rig.Sink.coinsText.text);
    }

    [Fact]
    public void AStoredKitchenLookOutOfRangeDressesTheSinkInTheNearestLookAndSaysSo()
    {
        using var rig = new DishWashingRig(() =>
        {
            Preferences.SetInt("KITCHEN_WALL", 42);
            Preferences.SetInt("KITCHEN_CURTAINS", 1);
        });
        // Wall 42 is brought down to look 4, while curtain 1 is in range and stays 1.
        Assert.Same(rig.Sink.kitchenWall!.Get(4)!.mat, rig.Sink.wallMeshRenderer!.material);
        Assert.Same(rig.Sink.kitchenCurtains!.Get(1)!.mat, rig.Sink.curtainsMeshRenderer!.material);
        Assert.True(rig.Logged("Warning: Dish washing: the stored KITCHEN_WALL 42 has no look; look 4 is shown"));
        // Only the look shown is limited; the stored number is left as it was.
        Assert.Equal(42, SaveManager.GetData(SaveManager.INT_Data.KITCHEN_WALL));
    }

    private static Vector2 BootFlowPoint(string button) => Support.BootFlow.CentreOf(GameObject.Find(button)!.GetComponentInChildren<Button>()!);
}
