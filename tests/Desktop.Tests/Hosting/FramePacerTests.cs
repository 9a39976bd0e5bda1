using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The host's own frame cap: frames start a period apart on average, a late frame does not make the next ones
/// hurry, and uncapped never waits.</summary>
public sealed class FramePacerTests
{
    [Fact]
    public void FramesStartAPeriodApartAndALateOneDoesNotBringABurst()
    {
        var pacer = new FramePacer();
        const double period = 0.01;
        Assert.Equal(0.0, pacer.Next(0.0, period), 9);
        // Quick frames wait for their turn: the deadlines run a period apart however early the work ends.
        Assert.Equal(0.01, pacer.Next(0.004, period), 9);
        Assert.Equal(0.02, pacer.Next(0.013, period), 9);
        // A frame that ends 25 ms late starts the next at once, and the count goes on from there, not from before.
        Assert.Equal(0.055, pacer.Next(0.055, period), 9);
        Assert.Equal(0.065, pacer.Next(0.058, period), 9);
    }

    [Fact]
    public void UncappedNeverWaitsAndForgetsTheRhythm()
    {
        var pacer = new FramePacer();
        pacer.Next(0, 0.01);
        Assert.Equal(0.5, pacer.Next(0.5, 0), 9);
        Assert.Equal(0.7, pacer.Next(0.7, 0.01), 9);
    }
}
