/*
 * Plays the garden's economy through real taps and checks coins, saved state, sounds, banner text
 * and analytics events. Plots and seeds take coins when tapped, while a harvest pays at the tap
 * and then shows the reward screen, which must be closed before the garden can be used again.
 * Experience is collected on the controller and reaches the player's total only after the way
 * back. Plot and row indexes count from 0 here, whereas the saved keys count from 1, so Plot(2)
 * belongs to SLOT_3.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Garden;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads.Local;
using static Lullabun.Game.Minigames.Garden.GardenSlot;

namespace Lullabun.Game.Tests.Minigames.Garden;

/// <summary>Buying plots and seeds, planting in the first free plot, harvesting through the reward screen and the
/// visit's experience.</summary>
public sealed class GardenShopAndHarvestTests
{
    /// <summary>
    /// Left unopened so that each test can add coins first. A rose pays 10 coins, the figure behind
    /// the sums below.
    /// </summary>
    private static WateringRig Ripe(string seed = "ROSE") =>
        new WateringRig().Stored(("SLOT_1_STATE", "COLLECT"), ("SLOT_1_SEED", seed), ("SLOT_1_TIME_REMAINING", "0"));

    [Fact]
    public void TheSceneOpensWithTheFirstPlotFreeThePricesAndTheSeedLabels()
    {
        using var rig = new WateringRig().StoredInt("PLAYER_COINS", 77).Open();
        Assert.Equal(SlotState.EMPTY, rig.Plot(0).slotState);
        for (var i = 1; i < 4; i++) Assert.Equal(SlotState.CLOSED, rig.Plot(i).slotState);
        Assert.Equal(["100<sprite=0>", "200<sprite=0>", "300<sprite=0>"], new[] { 1, 2, 3 }.Select(i => rig.Plot(i).priceText!.text));
        Assert.False(rig.Plot(0).priceTag!.activeSelf);

        // Each row is a button whose label sits two levels down, and the same row numbers are used
        // by TapSeed, so this list also gives the price of each tap.
        var labels = Enumerable.Range(0, 9).Select(i => rig.Controller.trSeedContent!.GetChild(i).GetChild(1).GetChild(1).GetComponent<Text>()!.text).ToArray();
        // Button 0 says "Plant"; the free video seed says AD; a video seed with a price shows its price.
        Assert.Equal(["Plant it", "20<sprite=0>", "30<sprite=0>", "AD <sprite=1>", "50<sprite=0>", "40<sprite=0>", "80<sprite=0>", "100<sprite=0>", "150<sprite=0>"], labels);
        Assert.Equal("77", rig.Controller.coinsText!.text);
        Assert.Equal(1, rig.Sounds("OPEN_HOLE"));
    }

    [Fact]
    public void APlotCostsItsPriceOrNothingChangesButTheSound()
    {
        using var rig = new WateringRig().StoredInt("PLAYER_COINS", 150).Open();
        // Plot index 2 costs 300, more than the 150 held, so the refusal has to leave coins, state
        // and the saved purchase untouched.
        rig.TapPlot(2);
        Assert.Equal(SlotState.CLOSED, rig.Plot(2).slotState);
        Assert.Equal(150, rig.Coins);
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.SLOT_3_PURCHASED));
        Assert.Equal(1, rig.Sounds("UI_CANT_PURCHASE_ITEM"));
        Assert.Equal("", rig.Banner);

        rig.TapPlot(1);
        Assert.Equal(SlotState.EMPTY, rig.Plot(1).slotState);
        // Plot index 1 costs 100, leaving 150 - 100 = 50.
        Assert.Equal(50, rig.Coins);
        Assert.Equal("New plot available!", rig.Banner);
        Assert.False(rig.Plot(1).priceTag!.activeSelf);
        // The analytics reason carries the index counted from 0, unlike the saved keys.
        Assert.Contains(rig.analytics.events, e => e.StartsWith("SPEND_MONEY", StringComparison.Ordinal) && e.Contains("REASON=GARDEN_SLOT 1"));
        // Run advances frames but not the rig's wall clock, so the banner has to time itself by
        // frames.
        rig.Host.Run(2.5);
        Assert.Equal("", rig.Banner);

        // Bought is bought: the next run opens it empty, and a tap on it buys nothing more.
        rig.Reopen();
        Assert.Equal(SlotState.EMPTY, rig.Plot(1).slotState);
        rig.TapPlot(1);
        Assert.Equal(50, rig.Coins);
    }

    [Fact]
    public void SeedsGoToTheFirstFreePlotAndAFullGardenSaysSoWithoutSpending()
    {
        // Two plots are free: the first opens empty by itself, the second because it is stored as
        // purchased.
        using var rig = new WateringRig().StoredInt("PLAYER_COINS", 100).Stored(("SLOT_2_STATE", "EMPTY")).StoredInt("SLOT_2_PURCHASED", 1).Open();
        rig.TapSeed(1);
        // Three frames let the first tap take effect but leave the planting sequence still
        // playing, so the plot must already count as taken.
        rig.Host.Step(3);
        // Tapping the same seed again while the first plot is planted and watered plants the second plot, not the first twice.
        rig.TapSeed(1);
        Assert.Equal(SlotState.GROWING, rig.Plot(0).slotState);
        Assert.Equal(SlotState.GROWING, rig.Plot(1).slotState);
        // Two daisies at 20 each leave 100 - 40 = 60.
        Assert.Equal(60, rig.Coins);

        // This seed costs 30 and 60 coins are held, so only the lack of a free plot can cause the
        // refusal.
        rig.TapSeed(2);
        Assert.Equal(60, rig.Coins);
        Assert.Equal("No free plot!", rig.Banner);
        Assert.Equal(1, rig.Sounds("UI_CANT_PURCHASE_ITEM"));
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.SEED_2_PURCHASED));
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.SEED_3_PURCHASED));
        // Calling Plant directly skips the search for a free plot; a growing plot must still keep
        // its daisy.
        rig.Plot(0).Plant(ScriptableSeed.SeedID.ROSE);
        Assert.Equal(ScriptableSeed.SeedID.DAISY, rig.Plot(0).seedID);
    }

    [Fact]
    public void AVideoSeedIsPlantedOnlyWhenTheVideoRewards()
    {
        using var rig = new WateringRig().StoredInt("PLAYER_COINS", 500).Open();
        rig.Host.Run(1);
        rig.TapSeed(5);
        Assert.Equal(SlotState.EMPTY, rig.Plot(0).slotState);
        // Runs past the whole video and the cheer after it, since the seed is planted only once
        // the reward comes.
        rig.Host.Run(RewardedVideoPage.VideoSeconds + RewardedVideoPage.CheerSeconds + 1);
        Assert.Equal(SlotState.GROWING, rig.Plot(0).slotState);
        Assert.Equal(ScriptableSeed.SeedID.CARROT, rig.Plot(0).seedID);
        // The row is labelled with a price of 40, yet the balance is unchanged because the video
        // stands in for payment.
        Assert.Equal(500, rig.Coins);
        Assert.Equal(1, rig.Controller.experienceGained);
    }

    [Fact]
    public void AHarvestPaysOnceEvenWhenTheGameIsClosedDuringIt()
    {
        using var rig = Ripe().StoredInt("PLAYER_COINS", 5).Open();
        Assert.Equal(SlotState.COLLECT, rig.Plot(0).slotState);
        rig.TapPlot(0);
        Assert.Equal(15, rig.Coins);
        Assert.True(FinalRewardCoinsScreen.isShowing);
        // The plot is saved as empty at the tap, not when the plant has gone, so closing the game
        // during the reward cannot bring the harvest back.
        Assert.Equal("EMPTY", rig.Saved("SLOT_1_STATE"));
        Assert.False(rig.Controller.canvas!.enabled);
        Assert.Contains(rig.analytics.events, e => e.StartsWith("EARN_MONEY", StringComparison.Ordinal) && e.Contains("REASON=GARDEN_MINIGAME"));

        // Closed straight after the tap, before the plant had gone: nothing is left to harvest.
        rig.Reopen();
        Assert.Equal(SlotState.EMPTY, rig.Plot(0).slotState);
        rig.TapPlot(0);
        // Still 5 + 10: the payment survived the restart, so it was saved together with the
        // emptied plot, and the second tap added nothing.
        Assert.Equal(15, rig.Coins);
        Assert.False(FinalRewardCoinsScreen.isShowing);
    }

    [Fact]
    public void TheFirstHarvestOfAKindIsADiscoveryAndTheNextOnlyItsName()
    {
        using var rig = Ripe().Open();
        var title = FinalRewardCoinsScreen.GetInstance()!.titleText!;
        rig.TapPlot(0);
        Assert.Equal("New plant discovered!\nRose", title.text);
        Assert.Same(GardenArt.Plant(ScriptableSeed.SeedID.ROSE), FinalRewardCoinsScreen.GetInstance()!.activitySprite);
        rig.CloseReward();
        Assert.True(rig.Controller.canvas!.enabled);
        // Passes only when the plant holder has no child; the condition avoids asking an empty
        // holder for its first child.
        Assert.Null(rig.Plot(0).transform.GetChild(2).childCount > 0 ? rig.Plot(0).transform.GetChild(2).GetChild(0) : null);

        rig.TapSeed(0);
        // Forty seconds outlast the rose's growing time of about 30, watering included.
        rig.Wait(40);
        Assert.Equal(SlotState.COLLECT, rig.Plot(0).slotState);
        rig.TapPlot(0);
        Assert.Equal("Rose", title.text);
        Assert.Equal(20, rig.Coins);
    }

    [Fact]
    public void APlotASeedAndAHarvestGiveThreeExperienceInOneGoOnTheWayBack()
    {
        using var rig = Ripe().StoredInt("PLAYER_COINS", 200).Open();
        var before = PlayerStatus.GetTotalExperienceValue();
        rig.TapPlot(1);
        rig.TapPlot(0);
        // The harvest hides the garden's canvas, so the seed list can be tapped only after the
        // reward screen has closed.
        rig.CloseReward();
        rig.TapSeed(1);
        // One point each for the plot, the harvest and the seed, held on the controller while the
        // total stays as it was.
        Assert.Equal(3, rig.Controller.experienceGained);
        Assert.Equal(before, PlayerStatus.GetTotalExperienceValue());

        rig.Back();
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Garden && !SceneManager.IsTransitionRunning(), 5));
        rig.Host.Step(5);
        Assert.Equal(before + 3, PlayerStatus.GetTotalExperienceValue());
    }

    [Fact]
    public void TapsWaitWhileAPanelOrAChangeOfSceneHasTheScreen()
    {
        // With 500 coins everything tapped below is affordable, so a tap without effect was
        // stopped by the input checks and not by its price.
        using var rig = Ripe().StoredInt("PLAYER_COINS", 500).Open();
        CustomInputManager.inputAllowed = false;
        rig.TapPlot(0);
        rig.TapSeed(1);
        Assert.Equal(SlotState.COLLECT, rig.Plot(0).slotState);
        CustomInputManager.inputAllowed = true;

        // Input is allowed again here, so the level-up screen alone must hold back the tap. The
        // flag is static and is cleared by hand afterwards.
        LevelUpScreen.isShowing = true;
        rig.TapPlot(1);
        Assert.Equal(SlotState.CLOSED, rig.Plot(1).slotState);
        LevelUpScreen.isShowing = false;

        // Two taps in one frame on a ripe plot harvest it once.
        rig.Host.PointerDown(rig.PlotPoint(0));
        rig.Host.PointerDown(rig.PlotPoint(0));
        rig.Host.Step();
        rig.Host.PointerUp(rig.PlotPoint(0));
        rig.Host.Step();
        // One harvest makes 500 + 10; a second payment in the same frame would give 520.
        Assert.Equal(510, rig.Coins);
        rig.TapPlot(0);
        Assert.Equal(510, rig.Coins);
    }
}
