using System.Diagnostics;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Samples;

/// <summary>The balloon sample in a real window: a pastel sky with balloons of every colour rising into it, and real
/// clicks on the window popping them.</summary>
public sealed class BalloonsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    // The balloon pastels that nothing else in the scene shares (the sky is blue and the hills green).
    private static readonly (string name, (int r, int g, int b) colour)[] Pastels =
    [
        ("pink", (255, 158, 199)), ("yellow", (255, 211, 110)), ("lilac", (201, 167, 255)), ("peach", (255, 179, 138)),
    ];

    private readonly XvfbDisplay x;

    public BalloonsWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public async Task BalloonsRiseIntoThePastelSkyAndClicksPopThem()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-balloons-").FullName;
        var shot = Path.Combine(folder, "balloons.png");
        var game = Task.Run(() => GameProcess.Run(x.display, ["--scene", "Sample.Balloons", "--window", "540x960",
            "--exit-after", "7", "--screenshot", $"2.5:{shot}"]));

        var window = Xdotool.FindWindow(x.display, "Lullabun");
        // By now a few dozen balloons fill the lower half of the window; nine clicks there cannot all miss.
        Thread.Sleep(3500);
        foreach (var py in new[] { 560, 680, 800 })
            foreach (var px in new[] { 140, 270, 400 })
            {
                Xdotool.Run(x.display, "mousemove", "--window", window, px.ToString(), py.ToString());
                Xdotool.Run(x.display, "mousedown", "1");
                Thread.Sleep(100);
                Xdotool.Run(x.display, "mouseup", "1");
                Thread.Sleep(120);
            }

        var result = await game;
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        var log = result.stdout + result.stderr;
        Assert.DoesNotContain("[error]", log);
        Assert.True(log.Contains("A tap popped"), $"no click popped a balloon:\n{log}");

        var png = Screenshot.Load(shot);
        Assert.Equal((540, 960), (png.width, png.height));
        // Balloons start below the view and rise, so at 2.5 s the top of the window is still clear sky: the soft blue end
        // of the sky's gradient.
        png.AssertAverageNear(270, 30, 20, (197, 222, 250), ColourTolerance.Gradient, "the sky at the top");

        // Lit and shaded sides of a balloon span about 0.7 to 1.05 of its colour, so a pixel counts for a pastel when it
        // is close to some shade of it along that range.
        var lowerHalf = 0;
        var counts = new int[Pastels.Length];
        for (var py = 480; py < 960; py += 2)
            for (var px = 0; px < 540; px += 2)
            {
                lowerHalf++;
                for (var k = 0; k < Pastels.Length; k++)
                    if (png.IsShadeOf(px, py, Pastels[k].colour)) counts[k]++;
            }
        for (var k = 0; k < Pastels.Length; k++)
            Assert.True(counts[k] > lowerHalf / 200, $"{Pastels[k].name} balloons cover only {counts[k]} of {lowerHalf} samples");
    }

}
