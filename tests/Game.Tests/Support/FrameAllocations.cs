namespace Lullabun.Game.Tests.Support;

/// <summary>What steady frames allocate on the headless host.</summary>
public static class FrameAllocations
{
    /// <summary>The bytes allocated by the quietest of <paramref name="windows"/> runs of <paramref name="frames"/> frames:
    /// a per-frame allocation shows in every window, while the runtime's own one-off work (its tiering runs on the wall
    /// clock) can land in one of them.</summary>
    public static long Quietest(HeadlessHost host, int windows = 3, int frames = 120)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
