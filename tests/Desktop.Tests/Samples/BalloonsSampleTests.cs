using Lullabun.Desktop.Tests.Support;
using System.Numerics;
using Lullabun.App.Samples;
using Lullabun.Engine;
using Lullabun.Engine.Testing;

namespace Lullabun.Desktop.Tests.Samples;

/// <summary>The balloon sample's behaviour on the headless host: release, flight, swelling and popping by tap.</summary>
// The engine's facades read one current runtime, so tests that make a headless host must not run side by side.
[Collection(HeadlessEngineCollection.Name)]
public sealed class BalloonsSampleTests
{
    [Fact]
    public void AHundredBalloonsRiseSwellAndFaceTheEye()
    {
        using var host = new HeadlessHost();
        var box = BalloonsSample.Build(BalloonsSample.Balloons, confettiCapacity: 2000, releaseEvery: 0.06f);

        host.Run(7.0);

        var flying = Flying(box);
        Assert.Equal(BalloonsSample.Balloons, flying.Count);
        Assert.Equal(0, box.waiting);
        foreach (var b in flying)
        {
            Assert.True(b.transform.position.Y > -3f + 1.5f * b.age * 0.9f, $"{b.name} rose to {b.transform.position.Y} in {b.age} s");
            Assert.Equal(Balloon.StartScale + Balloon.Growth * b.age / Balloon.Lifetime, b.transform.localScale.X, 2);
            var toEye = Vector3.Normalize(BalloonsSample.Eye.position - b.transform.position);
            Assert.True(Vector3.Dot(b.transform.forward, toEye) > 0.99f, $"{b.name} looks away from the eye");
        }

        // Balloons that have flown their time go back to the box and out again.
        host.Run(Balloon.Lifetime);
        var later = Flying(box);
        Assert.InRange(later.Count, BalloonsSample.Balloons - 2, BalloonsSample.Balloons);
        Assert.All(later, b => Assert.True(b.age <= Balloon.Lifetime + 0.02f));
    }

    [Fact]
    public void ATapOnTwoOverlappingBalloonsPopsBothWithConfetti()
    {
        using var host = new HeadlessHost();
        var box = BalloonsSample.Build(5, confettiCapacity: 500, releaseEvery: 1000f);
        host.Step();
        var eye = BalloonsSample.Eye;
        var near = new Vector3(1f, 2f, 0f);
        var far = near + Vector3.Normalize(near - eye.position) * 1.2f;
        box.Release(near, Vector3.Zero);
        box.Release(far, Vector3.Zero);
        box.Release(new Vector3(-3f, 2f, 0f), Vector3.Zero);
        host.Step();

        var point = eye.WorldToScreenPoint(near);
        host.Tap(new Vector2(point.X, point.Y));

        Assert.Equal(2, box.popped);
        Assert.Single(Flying(box));
        Assert.Equal(2 * BalloonBox.ConfettiPerPop, box.confetti.particleCount);
        Assert.True(box.confetti.isPlaying);
        host.Run(2.5);
        Assert.Equal(0, box.confetti.particleCount);
    }

    [Fact]
    public void TheBusySceneAllocatesNothingPerFrameOnceRunning()
    {
        using var host = new HeadlessHost();
        BalloonsSample.BuildBusy();
        host.Run(3.0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static List<Balloon> Flying(BalloonBox box)
    {
        var all = new List<Balloon>();
        box.GetComponentsInChildren(all);
        return all;
    }
}
