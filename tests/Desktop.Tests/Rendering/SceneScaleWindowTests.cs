using System.Globalization;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>The scene drawn at a share of the window's resolution in a real window: scaled back up it covers the same
/// window, every piece where it stands at full size; and the frame figures the benchmark reads come out of one run,
/// with the cap holding.</summary>
public sealed class SceneScaleWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public SceneScaleWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void ASmallerSceneFillsTheWindowLikeTheFullOne()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-scale-").FullName;
        var full = Path.Combine(folder, "full.png");
        var small = Path.Combine(folder, "small.png");
        var stats = Path.Combine(folder, "frames.txt");
        Run(["--scene", "Sample.Render", "--window", "540x960", "--exit-after", "2.4", "--screenshot", $"2.2:{full}"], folder);
        Run(["--scene", "Sample.Render", "--window", "540x960", "--exit-after", "4", "--screenshot", $"2.2:{small}",
            "--scene-scale", "0.6", "--frame-stats", stats], folder);

        var a = Screenshot.Load(full);
        var b = Screenshot.Load(small);
        Assert.Equal((540, 960), (b.width, b.height));
        // Pieces near every edge of the room and the cream around it: a scene scaled from the wrong corner, or not
        // scaled up at all, puts other colours there. Smaller means softer, so shades may move a little.
        var points = new (string what, int x, int y)[]
        {
            ("lilac blanket", 160, 395), ("mint table top", 290, 500), ("peach chair", 440, 560),
            ("pink ball-pit ring", 460, 730), ("pink bed frame", 130, 455), ("cream floor around the room", 270, 900),
            ("window on the left wall", 30, 380), ("bookshelf on the right", 480, 340),
        };
        foreach (var (what, px, py) in points)
        {
            var (r, g, bl) = a.Average(px, py, 3);
            var (r2, g2, b2) = b.Average(px, py, 3);
            Assert.True(Math.Abs(r - r2) <= 24 && Math.Abs(g - g2) <= 24 && Math.Abs(bl - b2) <= 24,
                $"{what} at ({px}, {py}) is ({r2}, {g2}, {b2}) drawn smaller, ({r}, {g}, {bl}) at full size");
        }

        var figures = FrameFigures.Read(stats);
        var fps = double.Parse(figures["fps"], CultureInfo.InvariantCulture);
        Assert.True(int.Parse(figures["frames"], CultureInfo.InvariantCulture) > 0, "no frames counted between 3 and 4 s");
        // A busy machine may draw fewer; the cap must never let more through.
        Assert.InRange(fps, 1, 62);
        Assert.True(double.Parse(figures["first-frame-ms"], CultureInfo.InvariantCulture) > 0);
        Assert.True(double.Parse(figures["p99-ms"], CultureInfo.InvariantCulture) >= 1000 / 62.0);
    }

    private void Run(string[] args, string folder)
    {
        var result = GameProcess.Run(x.display, args, dataDir: Path.Combine(folder, "data"));
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);
    }
}
