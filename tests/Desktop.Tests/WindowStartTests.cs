/*
 * Starts the built game as a child process and judges it from outside, by its exit code, output
 * streams, log file and saved pictures. The window test runs it on the fixture's X display; the
 * argument and help tests pass null for the display and allow 30 seconds.
 */
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests;

/// <summary>The real executable in a real window: it opens, draws, takes its screenshots and exits cleanly.</summary>
public sealed class WindowStartTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public WindowStartTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void WindowDrawsTakesScreenshotsAndExitsCleanly()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-shot-").FullName;
        var early = Path.Combine(folder, "early.png");
        var late = Path.Combine(folder, "late.png");
        var log = Path.Combine(folder, "game.log");

        // Both pictures fall due before the exit at 2.5 seconds, so once the process has ended the
        // files can be read without waiting.
        var result = GameProcess.Run(x.display, ["--scene", "Sample.Engine", "--window", "400x700", "--exit-after", "2.5",
            "--screenshot", $"0.5:{early}", "--screenshot", $"2:{late}", "--log", log]);

        // Checked ahead of the exit code, so that a hang is reported as a hang.
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        foreach (var shot in new[] { early, late })
        {
            var png = Screenshot.Load(shot);
            // The picture must match the --window size, which also makes (200, 350) its exact
            // centre.
            Assert.Equal((400, 700), (png.width, png.height));
            // The empty scene shows the cream background everywhere.
            png.AssertNear(200, 350, (250, 236, 222), ColourTolerance.Flat, "background");
        }
        Assert.Contains("Screenshot saved to", File.ReadAllText(log));
    }

    /// <summary>
    /// Each row spoils one thing: a malformed size, a time that is no number, a negative time, an
    /// unknown option, an unknown scene.
    /// </summary>
    [Theory]
    [InlineData("--window", "big")]
    [InlineData("--screenshot", "soon:/tmp/x.png")]
    [InlineData("--exit-after", "-1")]
    [InlineData("--frobnicate", "1")]
    [InlineData("--scene", "NoSuchScene")]
    public void InvalidArgumentsExitWithStatusTwo(string option, string value)
    {
        var result = GameProcess.Run(null, [option, value], timeoutSeconds: 30);
        Assert.Equal(2, result.exitCode);
        Assert.Contains("lullabun:", result.stderr);
    }

    [Fact]
    public void HelpListsTheSettings()
    {
        var result = GameProcess.Run(null, ["--help"], timeoutSeconds: 30);
        Assert.Equal(0, result.exitCode);
        foreach (var option in new[] { "--data-dir", "--window", "--scene", "--exit-after", "--screenshot", "--log" })
            Assert.Contains(option, result.stdout);
    }
}
