using System.Diagnostics;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Boot;

/// <summary>A child's tap shorter than one frame, made on the real window: it still presses the button it lands on.</summary>
public sealed class QuickClickWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public QuickClickWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public async Task AClickWithNoTimeBetweenPressAndReleaseAnswersTheAgeGate()
    {
        Assert.True(XvfbDisplay.FindOnPath("xdotool") is not null, "xdotool is not installed; scripts/test.sh installs it");
        var folder = Directory.CreateTempSubdirectory("lullabun-quick-click-").FullName;
        var data = Path.Combine(folder, "data");
        var game = Task.Run(() => GameProcess.Run(x.display, ["--mute", "--window", "540x960", "--exit-after", "13"], dataDir: data));

        var window = Xdotool("search", "--sync", "--name", "Lullabun").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        // The gate's tick button: 220 reference pixels below the middle of a 1080 x 1920 layout shown at half size.
        Xdotool("mousemove", "--window", window, "270", "590");
        var clock = Stopwatch.StartNew();
        // Only press-and-release pairs with nothing between them, from before the gate can be answered until well after.
        while (clock.Elapsed < TimeSpan.FromSeconds(12) && !File.Exists(Path.Combine(data, "prefs.json")))
        {
            Xdotool("click", "--window", window, "1");
            Thread.Sleep(400);
        }

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var prefs = Path.Combine(data, "prefs.json");
        Assert.True(File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"AGE_SELECTED\": 1", StringComparison.Ordinal),
            "no quick click reached the age gate's button");
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        return output;
    }
}
