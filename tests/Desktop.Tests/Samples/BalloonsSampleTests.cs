using Lullabun.Desktop.Tests.Support;
using System.Numerics;
using Lullabun.Samples;
using Lullabun.Engine;
using Lullabun.Engine.Testing;

namespace Lullabun.Desktop.Tests.Samples;

/// <summary>The balloon sample's behaviour on the headless host: release, flight, swelling and popping by tap.</summary>
// The engine's facades read one current runtime, so tests that make a headless host must not run side by side.
[Collection(HeadlessEngineCollection.Name)]
public sealed class BalloonsSampleTests
{
    [Fact]
    public void AHundredBalloonsRiseSwellAndFaceTheCamera()
    {
        using var host = new HeadlessHost();
        var box = BalloonsSample.Build(BalloonsSample.Balloons, confettiCapacity: 2000, releaseEvery: 0.06f);

        host.Run(7.0);

        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.Equal(60f, camera.fieldOfView);
        Assert.Equal(BalloonsSample.EyePosition, camera.transform.position);
        var flying = Flying(box);
        Assert.Equal(BalloonsSample.Balloons, flying.Count);
        Assert.Equal(0, box.waiting);
        var before = new Dictionary<Balloon, Vector3>();
        foreach (var b in flying) before[b] = b.transform.position;
        host.Run(0.5);
        foreach (var b in flying)
        {
            if (!b.gameObject.activeSelf || b.age < 0.5f) continue;
            var moved = b.transform.position - before[b];
            Assert.True(moved.Y > 1.6f * 0.5f * 0.95f, $"{b.name} rose only {moved.Y} in half a second");
            Assert.True(moved.Z < -0.5f * 0.5f * 0.95f, $"{b.name} did not come closer ({moved.Z})");
            Assert.Equal(Balloon.StartScale + Balloon.Growth * b.age / Balloon.Lifetime, b.transform.localScale.X, 2);
            var toCamera = Vector3.Normalize(camera.transform.position - b.transform.position);
            Assert.True(Vector3.Dot(b.transform.forward, toCamera) > 0.99f, $"{b.name} looks away from the camera");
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
        var camera = Camera.main!;
        var near = new Vector3(1f, 2f, 0f);
        var far = near + Vector3.Normalize(near - camera.transform.position) * 1.2f;
        box.Release(near, Vector3.Zero);
        box.Release(far, Vector3.Zero);
        box.Release(new Vector3(-3f, 2f, 0f), Vector3.Zero);
        host.Step();

        var point = camera.WorldToScreenPoint(near);
        host.Tap(new Vector2(point.X, point.Y));

        Assert.Equal(2, box.popped);
        Assert.Single(Flying(box));
        Assert.True(host.Log.Contains(LogLevel.Information, "A tap popped 2 balloons"));
        Assert.Equal(2 * BalloonBox.ConfettiPerPop, box.confetti.particleCount);
        Assert.Equal(2 * BalloonBox.SparklesPerPop, box.sparkles.particleCount);
        Assert.True(box.confetti.isPlaying);
        host.Run(2.5);
        Assert.Equal(0, box.confetti.particleCount);
        Assert.Equal(0, box.sparkles.particleCount);
    }

    [Fact]
    public void BalloonsFaceTheCameraAtOnceAndWearTheLighterMeshFromAfar()
    {
        using var host = new HeadlessHost();
        var box = BalloonsSample.Build(2, confettiCapacity: 100, releaseEvery: 1000f);
        host.Step();
        var camera = Camera.main!;
        var eye = camera.transform.position;
        box.Release(eye + new Vector3(0f, 1f, 4f), Vector3.Zero);
        box.Release(eye + new Vector3(0f, 1f, 30f), Vector3.Zero);
        var flying = Flying(box).OrderBy(b => Vector3.Distance(eye, b.transform.position)).ToList();

        // Only the front half is built, so no frame may show a balloon turned away.
        foreach (var b in flying)
            Assert.True(Vector3.Dot(b.transform.forward, Vector3.Normalize(eye - b.transform.position)) > 0.99f, $"{b.name} starts turned away");

        host.Step();
        var (close, far) = (flying[0], flying[1]);
        Assert.True(close.PixelsAcross(camera, close.transform.localScale.X) >= Balloon.CloseUpPixels);
        Assert.True(far.PixelsAcross(camera, far.transform.localScale.X) < Balloon.CloseUpPixels);
        Assert.Same(close.closeMesh, close.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(far.farMesh, far.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.True(far.farMesh!.triangles.Length < close.closeMesh!.triangles.Length);
    }

    [Fact]
    public void TheLighterBalloonKeepsTheOutlineOnAFractionOfTheTriangles()
    {
        var close = BalloonArt.Balloon(Color.white);
        var far = BalloonArt.Balloon(Color.white, BalloonArt.FarSegments, BalloonArt.FarRings);
        // Seen from the front, as balloons always are, both are the same size across (to within a pixel at the size the
        // lighter one is worn) and from top to the string's end.
        Assert.Equal(1.0, far.bounds.size.X / close.bounds.size.X, 0.01);
        Assert.Equal(1.0, far.bounds.size.Y / close.bounds.size.Y, 0.01);
        // Software GL sets up each triangle on the main thread: the busy sky keeps hundreds of balloons in view, most
        // of them far, and these budgets are what holds it at 60 frames a second beside another busy window.
        Assert.InRange(far.triangles.Length / 3, 1, 90);
        Assert.InRange(close.triangles.Length / 3, 1, 140);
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
