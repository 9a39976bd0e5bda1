using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The host's own frame cap: frames start a period apart on average, a frame a little late is made up by the
/// next, a very late one does not bring a burst, and uncapped never waits.</summary>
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
    public void AFrameLessThanAPeriodLateIsMadeUpByTheNext()
    {
        var pacer = new FramePacer();
        const double period = 0.01;
        pacer.Next(0.0, period);
        Assert.Equal(0.01, pacer.Next(0.005, period), 9);
        // Due at 0.02, this frame's work ends at 0.026: the next starts at once, and the one after is back on the beat.
        Assert.Equal(0.026, pacer.Next(0.026, period), 9);
        Assert.Equal(0.03, pacer.Next(0.029, period), 9);
        Assert.Equal(0.04, pacer.Next(0.033, period), 9);
        // Eight of the ten milliseconds behind still catch up.
        Assert.Equal(0.058, pacer.Next(0.058, period), 9);
        Assert.Equal(0.06, pacer.Next(0.059, period), 9);
        // More than a period behind starts the count again.
        Assert.Equal(0.0805, pacer.Next(0.0805, period), 9);
        Assert.Equal(0.0905, pacer.Next(0.081, period), 9);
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
