using System.Globalization;

namespace Lullabun.Engine.Desktop;

/// <summary>Frame times of one run for measuring: the frames that end between two moments of game time, kept in an
/// array made up front so that recording allocates nothing, and the time from start-up to the first drawn frame.</summary>
internal sealed class FrameStats
{
    private readonly double from;
    private readonly double until;
    private readonly double[] durations;
    private int kept;
    private int counted;
    private double firstEnd = double.NaN;
    private double lastEnd = double.NaN;
    private double firstFrameSeconds = double.NaN;
    private double firstCpu, lastCpu;
    private long firstAllocated, lastAllocated;
    private double scaleSum;
    private float smallestScale = 1f;

    public FrameStats(double from, double until, int capacity = 1 << 16)
    {
        if (!(until > from)) throw new ArgumentException("The stretch measured must end after it starts.", nameof(until));
        this.from = from;
        this.until = until;
        durations = new double[capacity];
    }

    /// <summary>Notes how long after the process started the first frame showing the first scene was on screen; only
    /// the first call counts.</summary>
    public void FirstFrame(double secondsSinceStart)
    {
        if (double.IsNaN(firstFrameSeconds)) firstFrameSeconds = secondsSinceStart;
    }

    /// <summary>Takes one frame: the game time it showed, the real time it ended, how long since the previous one ended,
    /// the processor time the whole process had used by then (every thread, the GL driver's too), and the share of the
    /// window's resolution the scene was drawn at, and the bytes the process had allocated by then (every thread).</summary>
    public void Record(double gameTime, double endSeconds, double duration, double cpuSeconds, float sceneScale = 1f, long allocatedBytes = 0)
    {
        if (gameTime < from || gameTime >= until) return;
        // The frame that crosses into the stretch only marks where it starts; its time belongs to before.
        if (double.IsNaN(firstEnd))
        {
            firstEnd = endSeconds;
            lastEnd = endSeconds;
            firstCpu = lastCpu = cpuSeconds;
            firstAllocated = lastAllocated = allocatedBytes;
            return;
        }
        lastEnd = endSeconds;
        lastCpu = cpuSeconds;
        lastAllocated = allocatedBytes;
        counted++;
        scaleSum += sceneScale;
        smallestScale = MathF.Min(smallestScale, sceneScale);
        if (kept < durations.Length) durations[kept++] = duration;
    }

    /// <summary>Frames counted after the first one in the stretch.</summary>
    public int frames => counted;

    /// <summary>Frames per second of real time over the stretch; 0 before two frames fell in it.</summary>
    public double framesPerSecond => counted > 0 && lastEnd > firstEnd ? counted / (lastEnd - firstEnd) : 0;

    /// <summary>Processor time per frame over the stretch, all threads together: what a frame costs the machine,
    /// which unlike the rate hardly changes with what else the machine is doing.</summary>
    public double cpuPerFrame => counted > 0 ? (lastCpu - firstCpu) / counted : 0;

    /// <summary>Managed bytes allocated per frame over the stretch, all threads together: a scene in its steady state
    /// makes none, so anything here is garbage some frame makes.</summary>
    public double allocatedPerFrame => counted > 0 ? (lastAllocated - firstAllocated) / (double)counted : 0;

    /// <summary>The frame time that 99 in 100 frames of the stretch stay within (nearest rank), in seconds; 0 when none.</summary>
    public double Percentile99()
    {
        if (kept == 0) return 0;
        var copy = new double[kept];
        Array.Copy(durations, copy, kept);
        Array.Sort(copy);
        var rank = (int)Math.Ceiling(0.99 * kept);
        return copy[Math.Clamp(rank, 1, kept) - 1];
    }

    /// <summary>The figures as "name value" lines, times in milliseconds.</summary>
    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"""
            first-frame-ms {(double.IsNaN(firstFrameSeconds) ? -1 : firstFrameSeconds * 1000):0}
            stretch {from:0.###}-{until:0.###} s of game time
            frames {counted}
            fps {framesPerSecond:0.0}
            p99-ms {Percentile99() * 1000:0.0}
            cpu-ms-per-frame {cpuPerFrame * 1000:0.00}
            alloc-bytes-per-frame {allocatedPerFrame:0}
            scene-scale {(counted > 0 ? scaleSum / counted : 1):0.00} mean, {smallestScale:0.00} smallest

            """);
    }
}
