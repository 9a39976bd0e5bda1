using System.Globalization;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>A picture that changes every frame goes to the GPU without garbage: the photo booth's live camera, a new
/// 540 × 960 frame thirty times a second, keeps the window's frames free of allocations. Each upload used to make a
/// picture's worth of garbage, which held hundreds of megabytes of the game's memory after a few booth visits.</summary>
public sealed class CameraFrameUploadWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public CameraFrameUploadWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void TheBoothsLiveCameraAllocatesNothingFrameByFrame()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-camera-frames-").FullName;
        var stats = Path.Combine(folder, "frames.txt");
        var result = GameProcess.Run(x.display,
            ["--scene", "Photo", "--camera", "pattern", "--mute", "--window", "540x960", "--exit-after", "6", "--frame-stats", stats],
            dataDir: Path.Combine(folder, "data"));
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);

        var figures = FrameFigures.Read(stats);
        Assert.True(int.Parse(figures["frames"], CultureInfo.InvariantCulture) > 30, "too few frames counted between 3 and 6 s");
        // One camera frame's copy is 2 MB; a few stray bytes from the runtime's own timers are allowed.
        var perFrame = double.Parse(figures["alloc-bytes-per-frame"], CultureInfo.InvariantCulture);
        Assert.True(perFrame < 4096, $"{perFrame:0} bytes allocated per frame in the booth");
    }
}
