using System.Diagnostics;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Devices;

/// <summary>A child's tap shorter than one frame, made on the real window: it still presses the button it lands on.</summary>
public sealed class QuickClickWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public QuickClickWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public async Task ClicksWithNoTimeBetweenPressAndReleaseEachPressTheButtonTheyLandOn()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-quick-click-").FullName;
        var data = Path.Combine(folder, "data");
        var ready = Path.Combine(folder, "ready.png");
        // The screenshot is taken once the age gate has faded in and its buttons answer.
        var game = Task.Run(() => GameProcess.Run(x.display, ["--mute", "--window", "540x960", "--exit-after", "15", "--screenshot", $"9.5:{ready}"],
            dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(ready) && clock.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(50);
        Assert.True(File.Exists(ready), "the game never reached the age gate");

        // One quick click on the arrow that makes the year later: 2008 means no analytics, so the outcome shows whether it
        // counted. Then quick clicks on the tick button until the answer is stored. Positions: the layout's reference
        // points at half size, from the middle of the 540 x 960 window.
        Xdotool.Run(x.display, "mousemove", "--window", window, "445", "440");
        Xdotool.Run(x.display, "click", "--window", window, "1");
        Thread.Sleep(300);
        Xdotool.Run(x.display, "mousemove", "--window", window, "270", "590");
        for (var i = 0; i < 10 && !Answered(data); i++)
        {
            Xdotool.Run(x.display, "click", "--window", window, "1");
            Thread.Sleep(400);
        }

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        Assert.True(Answered(data), "no quick click reached the tick button");
        Assert.Contains("\"ANALYTICS_ALLOWED\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    private static bool Answered(string data)
    {
        try
        {
            return File.ReadAllText(Path.Combine(data, "prefs.json")).Contains("\"AGE_SELECTED\": 1", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

}
