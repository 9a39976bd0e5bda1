using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Boot;

/// <summary>The boot in the real window: splash art, then the age gate on a first launch, or straight to the first room.</summary>
public sealed class BootWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public BootWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    private static void Near((byte r, byte g, byte b, byte a) pixel, int r, int g, int b, int tolerance, string what)
    {
        Assert.True(Math.Abs(pixel.r - r) <= tolerance && Math.Abs(pixel.g - g) <= tolerance && Math.Abs(pixel.b - b) <= tolerance,
            $"{what}: expected about ({r}, {g}, {b}), got ({pixel.r}, {pixel.g}, {pixel.b})");
    }

    [Fact]
    public void AFirstLaunchShowsTheSplashThenTheAgeGate()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-boot-").FullName;
        var splash = Path.Combine(folder, "splash.png");
        var gate = Path.Combine(folder, "gate.png");
        var result = GameProcess.Run(x.display, ["--mute", "--exit-after", "8", "--screenshot", $"2.5:{splash}", "--screenshot", $"7.6:{gate}"],
            dataDir: Path.Combine(folder, "data"));
        Assert.True(result.exitCode == 0, result.stderr);

        var art = PngReader.Load(splash);
        // Lullabun's lilac face in the upper middle, the cream splash around it.
        Near(art.Pixel(270, 330), 212, 196, 246, 34, "face");
        Near(art.Pixel(30, 900), 255, 244, 230, 12, "splash background");
        var shown = PngReader.Load(gate);
        Near(shown.Pixel(270, 420), 255, 255, 255, 8, "age-gate card");
        Near(shown.Pixel(10, 10), 255, 227, 239, 20, "age-gate backdrop");
        // Nothing is answered yet, so nothing has been stored.
        var prefs = Path.Combine(folder, "data", "prefs.json");
        Assert.False(File.Exists(prefs) && File.ReadAllText(prefs).Contains("AGE_SELECTED", StringComparison.Ordinal));
    }

    [Fact]
    public void ALaterLaunchSkipsTheGateAndOpensTheTutorialEntrance()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-boot-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"AGE_SELECTED": 1, "ANALYTICS_ALLOWED": 0}""");
        var room = Path.Combine(folder, "room.png");
        var log = Path.Combine(folder, "game.log");
        var result = GameProcess.Run(x.display, ["--mute", "--exit-after", "7", "--screenshot", $"6.8:{room}", "--log", log], dataDir: data);
        Assert.True(result.exitCode == 0, result.stderr);

        Near(PngReader.Load(room).Pixel(10, 950), 255, 210, 179, 12, "entrance placeholder");
        var lines = File.ReadAllText(log);
        Assert.Contains("Loading Scene: EntranceTutorial", lines);
        Assert.Contains("\"ANALYTICS_ALLOWED\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")).Replace("\":0", "\": 0", StringComparison.Ordinal));
    }

    [Fact]
    public void AnActivityNamedOnTheCommandLineOpensAtOnceWithTheGamesServices()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-direct-").FullName;
        var shot = Path.Combine(folder, "watering.png");
        var log = Path.Combine(folder, "game.log");
        var result = GameProcess.Run(x.display, ["--mute", "--scene", "Minigame_Watering", "--exit-after", "2", "--screenshot", $"1.2:{shot}", "--log", log],
            dataDir: Path.Combine(folder, "data"));
        Assert.True(result.exitCode == 0, result.stderr);

        // No splash first: the activity's sky-blue placeholder is up within the first second.
        Near(PngReader.Load(shot).Pixel(10, 950), 167, 216, 245, 12, "watering placeholder");
        var lines = File.ReadAllText(log);
        Assert.Contains("Debug: Loading Scene: Minigame_Watering", lines);
        Assert.DoesNotContain("Error: ", lines);
        Assert.DoesNotContain("Warning: ", lines);
    }
}
