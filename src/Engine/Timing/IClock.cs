namespace Lullabun.Engine;

/// <summary>Where a host reads real time from, in seconds since it started.</summary>
public interface IClock
{
    double seconds { get; }
}

/// <summary>A clock that only moves when told to; tests step frames with it.</summary>
public sealed class ManualClock : IClock
{
    public double seconds { get; private set; }

    public void Advance(double delta) => seconds += delta;
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = System.Diagnostics.Stopwatch.GetTimestamp();

    public double seconds => System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
}
