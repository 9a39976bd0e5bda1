/*
 * Opens the garden on faulty data and checks that each fault ends in a usable plot or a logged
 * message. The first two tests write bad values through WateringRig before the scene opens,
 * because a plot record is turned into a state and a growth counter on opening. The last test uses
 * no scene: it puts bare GardenSlot components on a HeadlessHost, gives each a faulty seed table
 * and reads the log after two frames.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Garden;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Services.Localisation;
using static Lullabun.Game.Minigames.Garden.GardenSlot;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Tests.Minigames.Garden;

/// <summary>Saved plot records and seed tables that are damaged: a log line and a neutral value, nothing lost or crashed.</summary>
public sealed class GardenDamagedDataTests
{
    /// <summary>
    /// Growth elapsed is the growing time minus the seconds left, so "600.75" gives 1800 - 600.75 =
    /// 1199.25. Text that is no number, or more time than the seed needs ("1e12"), counts as
    /// nothing grown yet, and a negative remainder counts as ripe. State and seed names must match
    /// exactly, case included, or the plot opens empty.
    /// </summary>
    public static TheoryData<string, string, string, SlotState, double> Records => new()
    {
        // state, seed, seconds left → the state plot 1 opens in and the growth elapsed (pumpkin: 1800 s)
        { "CLOSED", "PUMPKIN", "100", SlotState.EMPTY, 0 },
        { "banana", "PUMPKIN", "100", SlotState.EMPTY, 0 },
        { "growing", "PUMPKIN", "100", SlotState.EMPTY, 0 },
        { "GROWING", "pumpkin", "100", SlotState.EMPTY, 0 },
        { "GROWING", "", "100", SlotState.EMPTY, 0 },
        { "COLLECT", "NONE", "0", SlotState.EMPTY, 0 },
        { "GROWING", "PUMPKIN", "NaN", SlotState.GROWING, 0 },
        { "GROWING", "PUMPKIN", "soon", SlotState.GROWING, 0 },
        { "GROWING", "PUMPKIN", "", SlotState.GROWING, 0 },
        { "GROWING", "PUMPKIN", "1e12", SlotState.GROWING, 0 },
        { "GROWING", "PUMPKIN", "-50", SlotState.COLLECT, 0 },
        { "GROWING", "PUMPKIN", "600.75", SlotState.GROWING, 1199.25 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ADamagedPlotRecordOpensAsASoundPlot(string state, string seed, string left, SlotState opens, double elapsed)
    {
        using var rig = new WateringRig();
        // The empty time stamp adds no time away, so the counter depends on the stored seconds
        // alone.
        rig.Stored(("SLOT_1_STATE", state), ("SLOT_1_SEED", seed), ("SLOT_1_TIME_REMAINING", left), ("SLOT_1_PREVIOUS_TIME_VALUE", "")).Open();
        var plot = rig.Plot(0);

        Assert.Equal(opens, plot.slotState);
        Assert.False(plot.buySignObj!.activeSelf);
        // The margin of 0.2 allows for the few frames that run between opening and this check.
        if (opens == SlotState.GROWING) Assert.InRange(plot.plantGrowingCounter, elapsed, elapsed + 0.2);
        // Whatever it was, the plot still takes a seed or gives its harvest.
        if (opens == SlotState.EMPTY)
        {
            // Row 0 is the free seed, so the tap needs no coins in the store.
            rig.TapSeed(0);
            Assert.Equal(SlotState.GROWING, plot.slotState);
        }
    }

    [Fact]
    public void LooksOutOfRangeDressTheGardenInItsFirstLooks()
    {
        using var rig = new WateringRig().StoredInt("GARDEN_FENCE", 99).StoredInt("GARDEN_WALL", -3).StoredInt("GARDEN_WATERING_CAN", 7).Open();
        // Assert.Same compares references: the renderer must carry the very material of entry 0,
        // for an index too high and for one below zero.
        Assert.Same(rig.Controller.fenceScriptableFurniture!.Get(0)!.mat, rig.Controller.fenceMeshRenderer!.material);
        Assert.Same(rig.Controller.wallScriptableFurniture!.Get(0)!.mat, rig.Controller.wallMeshRenderer!.material);
        rig.TapSeed(0);
        // Six seconds cover planting and watering; the can's last sound shows that the sequence
        // ran to its end with can index 7 stored.
        rig.Wait(6);
        Assert.Equal(1, rig.Sounds("WATERING_CAN_DISAPPEARS"));
    }

    [Fact]
    public void ABrokenSeedTableIsReportedAndSkipped()
    {
        using var host = new HeadlessHost();
        GameHost.Service<LogManager>();
        static GardenSlot Plot(ScriptableSeed? table)
        {
            var plot = new GameObject("Plot").AddComponent<GardenSlot>();
            plot.scptSeeds = table;
            return plot;
        }
        var rose = new Seed { seedID = SeedID.ROSE, nameID = TraductionID.SEED_1_NAME, timeToGrow = 5 };
        var plots = new[]
        {
            Plot(null),
            Plot(new ScriptableSeed { seeds = null }),
            Plot(new ScriptableSeed { seeds = [] }),
            Plot(new ScriptableSeed { seeds = [rose, null, new Seed { seedID = SeedID.ROSE, nameID = TraductionID.SEED_9_NAME }] }),
        };
        host.Step(2);

        Assert.Contains(host.Log.Lines, l => l.text == "Error: ScriptableSeed is null");
        Assert.Contains(host.Log.Lines, l => l.text == "Error: ScriptableSeed.Seeds list is null");
        Assert.Contains(host.Log.Lines, l => l.text == "Warning: ScriptableSeed.Seeds list is empty");
        Assert.Contains(host.Log.Lines, l => l.text == "Error: scptSeeds.seeds[1] is null");
        // Two entries share the ROSE key and the first one is kept, so the later duplicate neither
        // replaces it nor throws. The null between them is skipped.
        Assert.Same(rose, plots[3].dSeeds[SeedID.ROSE]);
        Assert.All(plots, p => Assert.Equal(SlotState.CLOSED, p.slotState));
        // Without a store nothing is bought; a seed the table lacks names itself as the first seed.
        plots[0].seedID = SeedID.PUMPKIN;
        // This plot's table is null, so PUMPKIN cannot be found and the name falls back to that of
        // the first seed.
        Assert.Equal(TraductionID.SEED_1_NAME, plots[0].GetSeedName());
        plots[0].Plant(SeedID.PUMPKIN);
        Assert.Equal(SlotState.CLOSED, plots[0].slotState);
    }
}
