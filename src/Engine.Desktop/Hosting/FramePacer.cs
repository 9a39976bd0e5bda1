namespace Lullabun.Engine.Desktop;

/// <summary>Holds the window to its frame rate. The host paces frames itself rather than leaving it to raylib, so it
/// knows how long each frame's work took apart from the wait, which is what the scene's resolution is chosen by.</summary>
internal sealed class FramePacer
{
    private double deadline = double.NaN;

    /// <summary>When the next frame may start, given that this one's work ended at <paramref name="now"/>; a period of
    /// zero or less (uncapped) never waits. Deadlines follow each other a period apart, so the rate holds on average.
    /// A frame that ends less than a period behind its deadline keeps the rhythm: the next one starts at once and the
    /// one after that on time again, so an odd slow frame among quick ones costs no frame at the cap. Further behind
    /// (a load, a hitch), the count starts again, so no burst of frames follows.</summary>
    public double Next(double now, double period)
    {
        if (period <= 0)
        {
            deadline = double.NaN;
            return now;
        }
        deadline = double.IsNaN(deadline) ? now : deadline + period;
        if (deadline < now - period) deadline = now;
        return Math.Max(deadline, now);
    }

    /// <summary>Waits until <paramref name="until"/> on <paramref name="clock"/>: sleeps most of the way, then yields
    /// until the moment, since a sleep may overshoot by a good part of a millisecond.</summary>
    public static void WaitUntil(IClock clock, double until)
    {
        var remaining = until - clock.seconds;
        if (remaining > 0.002) Thread.Sleep((int)((remaining - 0.0015) * 1000));
        while (clock.seconds < until) Thread.Yield();
    }
}
