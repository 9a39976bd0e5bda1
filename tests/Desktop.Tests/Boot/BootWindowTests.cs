using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Boot;

/// <summary>The boot in the real window: splash art, then the age gate on a first launch, or straight to the first room.</summary>
public sealed class BootWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public BootWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void AFirstLaunchShowsTheSplashThenTheAgeGate()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-boot-").FullName;
        var splash = Path.Combine(folder, "splash.png");
        var gate = Path.Combine(folder, "gate.png");
        var result = GameProcess.Run(x.display, ["--mute", "--exit-after", "8", "--screenshot", $"2.5:{splash}", "--screenshot", $"7.6:{gate}"],
            dataDir: Path.Combine(folder, "data"));
        Assert.True(result.exitCode == 0, result.stderr);

        var art = Screenshot.Load(splash);
        // Lullabun's lilac face in the upper middle, the cream splash around it.
        art.AssertNear(270, 330, (212, 196, 246), ColourTolerance.Gradient, "face");
        art.AssertNear(30, 900, (255, 244, 230), ColourTolerance.Flat, "splash background");
        var shown = Screenshot.Load(gate);
        shown.AssertNear(270, 420, (255, 255, 255), ColourTolerance.Flat, "age-gate card");
        shown.AssertNear(10, 10, (255, 227, 239), ColourTolerance.Interface, "age-gate backdrop");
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

        // The first visit's hall waits close on its front door for the knock.
        Screenshot.Load(room).AssertAverageNear(280, 620, 3, (171, 103, 60), ColourTolerance.Lit, "the first visit's front door");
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

        // No splash first: the planting scene, with the wooden lid of its second plot, is up within the first second.
        Screenshot.Load(shot).AssertAverageNear(330, 395, 3, (243, 186, 143), ColourTolerance.Lit, "the lid of the second plot");
        var lines = File.ReadAllText(log);
        Assert.Contains("Debug: Loading Scene: Minigame_Watering", lines);
        Assert.DoesNotContain("Error: ", lines);
        Assert.DoesNotContain("Warning: ", lines);
    }
}
