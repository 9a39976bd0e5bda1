using static Lullabun.Game.Minigames.Garden.GardenSlot;

namespace Lullabun.Game.Tests.Minigames.Garden;

/// <summary>Growing plots cost nothing per frame between their once-a-second saves.</summary>
public sealed class GardenFrameCostTests
{
    [Fact]
    public void GrowingPlotsAllocateNothingBetweenTheirSaves()
    {
        using var rig = new WateringRig()
            .StoredInt("SLOT_2_PURCHASED", 1).StoredInt("SLOT_3_PURCHASED", 1)
            .Stored(("SLOT_1_STATE", "GROWING"), ("SLOT_1_SEED", "PUMPKIN"), ("SLOT_2_STATE", "GROWING"), ("SLOT_2_SEED", "CAULFLOWER"),
                ("SLOT_3_STATE", "COLLECT"), ("SLOT_3_SEED", "ROSE"), ("SLOT_3_TIME_REMAINING", "0"))
            .Open();
        rig.Host.Run(3);
        Assert.Equal(SlotState.GROWING, rig.Plot(0).slotState);
        // Start just after a whole second, so that the next twenty frames hold no save.
        var plot = rig.Plot(0);
        Assert.True(rig.Host.RunUntil(() => Math.Round(plot.plantGrowingCounter) != Math.Round(plot.previousPlantGrowingCounter), 2));
        rig.Host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes allocated in 20 frames");
    }
}
