using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The benchmark's frame figures: only frames inside the stretch count, the rate is over real time, and the
/// 99th percentile is the slow tail, not the average.</summary>
public sealed class FrameStatsTests
{
    [Fact]
    public void CountsOnlyTheStretchAndTakesItsSlowTail()
    {
        var stats = new FrameStats(from: 3, until: 13);
        var real = 0.0;
        var cpu = 0.0;
        var allocated = 0L;
        // 15 s of game time at 100 frames a second, one frame in fifty taking 40 ms instead of 10; the start-up before
        // the stretch allocates a megabyte a frame, the stretch 64 bytes.
        for (var i = 0; i < 1500; i++)
        {
            var duration = i % 50 == 0 ? 0.040 : 0.010;
            real += duration;
            cpu += 0.002;
            allocated += i <= 300 ? 1 << 20 : 64;
            stats.Record(i * 0.01, real, duration, cpu, 1f, allocated);
        }

        // Game time 3.00 to 12.99 is 1000 frames; the first only marks the start.
        Assert.Equal(999, stats.frames);
        Assert.InRange(stats.framesPerSecond, 999 / (10.0 + 20 * 0.030) - 0.5, 999 / (10.0 + 20 * 0.030) + 0.5);
        Assert.Equal(0.040, stats.Percentile99(), 6);
        Assert.Equal(0.002, stats.cpuPerFrame, 6);
        Assert.Equal(64, stats.allocatedPerFrame, 6);
    }

    [Fact]
    public void ReportsEveryFigureEvenWhenNothingFellInTheStretch()
    {
        var stats = new FrameStats(from: 3, until: 13);
        stats.FirstFrame(0.4567);
        stats.FirstFrame(9);
        stats.Record(1, 1, 0.01, 0.1);

        var lines = stats.Report().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("457", lines["first-frame-ms"]);
        Assert.Equal("0", lines["frames"]);
        Assert.Equal("0.0", lines["fps"]);
        Assert.Equal("0.0", lines["p99-ms"]);
        Assert.Equal("0", lines["alloc-bytes-per-frame"]);
    }

    [Fact]
    public void KeepsCountingPastWhatItCanHold()
    {
        var stats = new FrameStats(from: 0, until: 100, capacity: 10);
        for (var i = 0; i < 50; i++) stats.Record(i, i * 0.01, 0.01, 0);
        Assert.Equal(49, stats.frames);
        Assert.Equal(0.01, stats.Percentile99(), 6);
    }
}
