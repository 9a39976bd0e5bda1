/*
 * Checks how a plot's growth counter follows both frame time and the wall clock. The store keeps
 * the seconds left and a time stamp; on opening, the counter becomes the growing time minus the
 * seconds left, plus any positive time since the stamp. Most tests prepare a record with Growing,
 * open the scene and compare the counter with that sum. In the rig, Wait moves frames and clock
 * together, while changing now moves the clock alone, which is how sleep, absence and a changed
 * clock are played out.
 */
using System.Globalization;
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Garden;
using static Lullabun.Game.Minigames.Garden.GardenSlot;

namespace Lullabun.Game.Tests.Minigames.Garden;

/// <summary>Growth in real time: across a closed game, across restarts and whatever the device's clock or stored dates say.</summary>
public sealed class GardenGrowthTests
{
    /// <summary>
    /// Must equal the pumpkin's growing time in the game's seed table, since the expected counters
    /// are worked out from it.
    /// </summary>
    private const double PumpkinSeconds = 1800;

    /// <summary>A pumpkin in plot 1 with <paramref name="left"/> seconds to go, saved with <paramref name="stamp"/>.</summary>
    private static WateringRig Growing(string left, string stamp)
    {
        // The rig is returned unopened so that a test can still replace the stamp: StampBefore
        // needs the rig's own clock, which exists only once the rig does.
        var rig = new WateringRig();
        rig.Stored(("SLOT_1_STATE", "GROWING"), ("SLOT_1_SEED", "PUMPKIN"), ("SLOT_1_TIME_REMAINING", left), ("SLOT_1_PREVIOUS_TIME_VALUE", stamp));
        return rig;
    }

    /// <summary>
    /// The "o" format with the invariant culture round-trips exactly. Negative seconds give a stamp
    /// later than now, which is what a clock set back looks like on opening.
    /// </summary>
    private static string StampBefore(WateringRig rig, double seconds) => rig.now.AddSeconds(-seconds).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// With 1000 seconds left, 800 of the 1800 have passed. Ten minutes away makes that 1400, while
    /// a stamp in the future adds nothing and leaves it at 800.
    /// </summary>
    public static TheoryData<string, double, double> Away => new()
    {
        // what happened while closed, seconds away (negative: the clock now reads earlier), growth elapsed on opening
        { "ten minutes", 600, PumpkinSeconds - 1000 + 600 },
        { "the clock was set back a day", -86400, PumpkinSeconds - 1000 },
        { "the clock was set back a second", -1, PumpkinSeconds - 1000 },
        { "no time at all", 0, PumpkinSeconds - 1000 },
    };

    [Theory]
    [MemberData(nameof(Away))]
    public void AGrowingPlotTakesTheTimeAwayOffItsCountdownAndNeverGoesBack(string what, double away, double elapsed)
    {
        using var rig = Growing("1000", "");
        // Overwrites the empty stamp from Growing and has to come before Open, which reads the
        // record.
        rig.Stored(("SLOT_1_PREVIOUS_TIME_VALUE", StampBefore(rig, away))).Open();
        var plot = rig.Plot(0);

        Assert.True(plot.slotState == SlotState.GROWING, what);
        Assert.InRange(plot.plantGrowingCounter, elapsed - 0.5, elapsed + 0.5);
        Assert.InRange(plot.plantGrowingCounter, 0, PumpkinSeconds);
        Assert.True(plot.timer!.activeSelf);
        var label = plot.timer.transform.GetChild(0).GetComponent<Text>()!.text;
        // The label must agree with the counter after rounding to whole seconds: after ten minutes
        // away about 400 seconds are left, which reads "6m 40s".
        Assert.Equal(Countdown((int)Math.Round(PumpkinSeconds - plot.plantGrowingCounter)), label);
    }

    public static TheoryData<string> Unreadable => new()
    {
        "", "   ", "garbage", "31/31/2026 25:61:00", "2026-13-45T99:00:00Z", "NaN",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableStoredDateCountsAsNoTimeAway(string stamp)
    {
        using var rig = Growing("700", stamp);
        rig.Open();

        Assert.Equal(SlotState.GROWING, rig.Plot(0).slotState);
        // With no time away, 1800 - 700 = 1100 seconds have grown, plus at most a few frames.
        Assert.InRange(rig.Plot(0).plantGrowingCounter, PumpkinSeconds - 700, PumpkinSeconds - 700 + 0.2);
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both absences exceed the 1000 seconds left; the long one shows that a huge difference still
    /// simply ripens the plot.
    /// </summary>
    [Theory]
    [InlineData("2 hours", 7200.0)]
    [InlineData("30 years", 30 * 365.25 * 86400)]
    public void APlotThatRipenedWhileClosedOpensRipeWithoutTheRipeningShow(string what, double away)
    {
        using var rig = Growing("1000", "");
        rig.Stored(("SLOT_1_PREVIOUS_TIME_VALUE", StampBefore(rig, away))).Open();
        var plot = rig.Plot(0);

        Assert.True(plot.slotState == SlotState.COLLECT, what);
        Assert.Equal("COLLECT", rig.Saved("SLOT_1_STATE"));
        // Child 2 of the plot holds the plant, whose child 0 is the young form and child 1 the
        // ripe one. The ripe form must already stand at full scale, with no growing sound, because
        // the change happened unseen.
        var plant = plot.transform.GetChild(2).GetChild(0);
        Assert.False(plant.GetChild(0).gameObject.activeSelf);
        Assert.True(plant.GetChild(1).gameObject.activeSelf);
        Assert.Equal(Vector3.One, plant.GetChild(1).localScale);
        Assert.True(plot.collectParticleSystem!.isPlaying);
        Assert.False(plot.timer!.activeSelf);
        Assert.Equal(0, rig.Sounds("PLANT_GROWS"));
    }

    /// <summary>
    /// Thai, Saudi and Persian cultures use other calendars by default, so a stamp written in the
    /// current culture could carry another year: 2026 is 2569 in the Thai calendar. German reads a
    /// point as a group separator, which would turn "12.5" into 125.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "en-US")]
    [InlineData("ar-SA", "de-DE")]
    [InlineData("fa-IR", "ja-JP")]
    [InlineData("en-US", "en-GB")]
    public void AStoredDateReadsBackTheSameInAnyCulture(string writtenIn, string readIn)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var moment = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
            DeviceInfo.SetClock(() => moment);
            CultureInfo.CurrentCulture = new CultureInfo(writtenIn);
            var stamp = GardenClock.Stamp();
            CultureInfo.CurrentCulture = new CultureInfo(readIn);
            Assert.True(GardenClock.TryRead(stamp, out var read), stamp);
            Assert.Equal(moment, read);
            Assert.True(GardenClock.TryReadSeconds(GardenClock.Seconds(12.5), out var seconds));
            Assert.Equal(12.5, seconds);
        }
        finally
        {
            // Culture and clock are shared state, so both are put back even when an assertion
            // fails; otherwise later tests could run with them.
            CultureInfo.CurrentCulture = before;
            DeviceInfo.SetClock(null);
        }
    }

    [Fact]
    public void APlantedSeedGrowsInTheSceneAndKeepsItsStageAcrossARestart()
    {
        using var rig = new WateringRig().Open();
        rig.TapSeed(0);
        var plot = rig.Plot(0);
        Assert.Equal(SlotState.GROWING, plot.slotState);
        Assert.Equal("GROWING", rig.Saved("SLOT_1_STATE"));
        Assert.Equal("ROSE", rig.Saved("SLOT_1_SEED"));

        // Planting and watering play in order, each with its sound.
        rig.Wait(6);
        string[] order = ["SEED_FALL", "DIRT", "WATERING_CAN_APPEARS", "WATERING_CAN_WATER", "WATERING_CAN_DISAPPEARS"];
        // The slice drops the 14 characters of "Debug: Sound: ", and the filter ignores sounds
        // outside the list, so only the relative order of these five counts.
        var heard = rig.Host.Log.Lines.Select(l => l.text).Where(t => t.StartsWith("Debug: Sound: ", StringComparison.Ordinal)).Select(t => t[14..]).Where(order.Contains).ToArray();
        Assert.Equal(order, heard);
        Assert.False(plot.seedAnimator!.gameObject.activeSelf);
        var mound = plot.transform.GetChild(1);
        Assert.True(mound.gameObject.activeSelf);
        Assert.Equal(GardenSlot.WetTint, mound.GetComponent<Renderer>()!.material!.color);

        // Past half-way the young plant has come up, and the store says so about once a second.
        rig.Wait(12);
        Assert.Equal(1, rig.Sounds("PLANT_GROWS"));
        // The rose needs about 30 seconds: 6 + 12 have passed, so about 12 remain. The saved text
        // must parse as a whole number.
        Assert.InRange(int.Parse(rig.Saved("SLOT_1_TIME_REMAINING"), CultureInfo.InvariantCulture), 11, 13);

        // The clock does not move during the restart, so the stage seen afterwards comes from the
        // saved seconds alone. The plot has to be fetched again, since the old object belongs to
        // the closed game.
        rig.Reopen();
        plot = rig.Plot(0);
        Assert.Equal(SlotState.GROWING, plot.slotState);
        var young = plot.transform.GetChild(2).GetChild(0).GetChild(0);
        Assert.True(young.gameObject.activeSelf);
        Assert.Equal(Vector3.One, young.localScale);

        // The rest of the growth ripens it, once, with its sound.
        rig.Wait(14);
        // Fourteen seconds outlast the 13 that may still have been saved as remaining.
        Assert.Equal(SlotState.COLLECT, plot.slotState);
        Assert.Equal("COLLECT", rig.Saved("SLOT_1_STATE"));
        Assert.True(plot.transform.GetChild(2).GetChild(0).GetChild(1).gameObject.activeSelf);
        Assert.False(plot.timer!.activeSelf);
    }

    [Fact]
    public void LeavingHalfWayThroughTheWateringKeepsThePlantGrowing()
    {
        using var rig = new WateringRig().StoredInt("PLAYER_COINS", 100).Open();
        rig.TapSeed(1);
        Assert.Equal(80, rig.Coins);
        rig.Wait(2);
        rig.Back();
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Garden && !SceneManager.IsTransitionRunning(), 5));
        Assert.Equal("GROWING", rig.Saved("SLOT_1_STATE"));

        // Only the wall clock moves here, while another scene is active, so these twenty seconds
        // can reach the plant only through its stored stamp.
        rig.now = rig.now.AddSeconds(20);
        SceneManager.LoadScene(SceneNames.Watering, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering && CustomInputManager.inputAllowed, 5));
        // Looked up afresh because rig.Controller is set only by Open and still refers to the
        // scene that was left.
        var plot = EngineObject.FindObjectOfType<GardeningController>()!.slots[0];
        Assert.Equal(SlotState.GROWING, plot.slotState);
        Assert.Equal(ScriptableSeed.SeedID.DAISY, plot.seedID);
        // Growth went on from the last second saved before leaving, plus the twenty seconds away.
        Assert.InRange(plot.plantGrowingCounter, 21, 24);
        // The daisy was paid for when planted (100 - 20), and coming back must not charge for it
        // again.
        Assert.Equal(80, rig.Coins);
    }

    [Fact]
    public void TimeTheFramesMissedWhileTheGameRanIsCaughtUpAndAClockSetBackIsIgnored()
    {
        using var rig = Growing("1700", "");
        // A stamp equal to now adds no time away, so the counter starts near 100.
        rig.Stored(("SLOT_1_PREVIOUS_TIME_VALUE", StampBefore(rig, 0))).Open();
        var plot = rig.Plot(0);
        var start = plot.plantGrowingCounter;

        // The computer slept for ten minutes: the frames counted almost nothing, the wall clock did.
        rig.now = rig.now.AddMinutes(10);
        rig.Wait(1.5);
        // Ten minutes of clock plus 1.5 seconds of waiting make about 601.5. The wait spans more
        // than one second because plots save, and so compare stamps, about once a second.
        Assert.InRange(plot.plantGrowingCounter - start, 600, 603);

        // The clock set back an hour while playing changes nothing but the stamp.
        var before = plot.plantGrowingCounter;
        rig.now = rig.now.AddHours(-1);
        rig.Wait(2);
        // Only the two seconds waited count; the lost hour is neither taken off nor added.
        Assert.InRange(plot.plantGrowingCounter - before, 1.9, 2.1);

        // Forward again by a day: the pumpkin ripens on the spot, once.
        rig.now = rig.now.AddDays(1);
        rig.Wait(2);
        Assert.Equal(SlotState.COLLECT, plot.slotState);
        Assert.Equal("COLLECT", rig.Saved("SLOT_1_STATE"));
        // A single child shows that ripening in one jump did not build a second plant beside the
        // first.
        Assert.Equal(1, plot.transform.GetChild(2).childCount);
    }

    [Theory]
    [InlineData(0, "0m 00s")]
    [InlineData(59, "0m 59s")]
    [InlineData(125, "2m 05s")]
    [InlineData(1800, "30m 00s")]
    public void TheCountdownReadsMinutesAndTwoDigitSeconds(int seconds, string label) => Assert.Equal(label, Countdown(seconds));
}
