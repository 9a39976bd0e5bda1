using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Boot;

/// <summary>
/// The age gate's answer in the real window, given with real clicks: with a birth year of 2007 the game starts its usage
/// log in the data folder when the child goes from the entrance to the kitchen; with 2008 the same walk leaves no log at all.
/// </summary>
public sealed class AnalyticsConsentWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public AnalyticsConsentWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // The layout's reference points at half size, from the middle of the 540 x 960 window: the age gate's later-year arrow
    // and tick button, and the entrance's second button (to the kitchen) in the lowest row of four.
    private static readonly (string x, string y) LaterYear = ("445", "440"), Tick = ("270", "590"), ToKitchen = ("204", "761");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheYearChosenInTheAgeGateDecidesWhetherTheGameKeepsAUsageLog(bool consent)
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-consent-").FullName;
        var data = Path.Combine(folder, "data");
        var log = Path.Combine(folder, "game.log");
        var gate = Path.Combine(folder, "gate.png");
        var kitchen = Path.Combine(folder, "kitchen.png");
        // The gate screenshot is taken once the age gate has faded in and its buttons answer.
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--mute", "--window", "540x960", "--exit-after", "15", "--screenshot", $"9.5:{gate}", "--screenshot", $"14.5:{kitchen}", "--log", log],
            dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        Assert.True(GrowingFile.WaitFor(() => File.Exists(gate)), "the game never reached the age gate");

        if (!consent) Click(window, LaterYear);
        Xdotool.Run(x.display, "mousemove", "--window", window, Tick.x, Tick.y);
        for (var i = 0; i < 10 && !GrowingFile.Read(log).Contains("Loading Scene: EntranceTutorial", StringComparison.Ordinal); i++)
        {
            Xdotool.Run(x.display, "click", "--window", window, "1");
            Thread.Sleep(400);
        }
        Assert.True(GrowingFile.WaitFor(() => GrowingFile.Read(log).Contains("Loading Scene: EntranceTutorial", StringComparison.Ordinal)), "the entrance never opened");
        // Its buttons answer once it has started; click until the kitchen is on its way.
        for (var i = 0; i < 10 && !GrowingFile.Read(log).Contains("Loading Scene: Kitchen", StringComparison.Ordinal); i++)
        {
            Thread.Sleep(400);
            Click(window, ToKitchen);
        }

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var lines = GrowingFile.Read(log);
        Assert.Contains("Loading Scene: Kitchen", lines);
        Assert.Contains($"\"ANALYTICS_ALLOWED\": {(consent ? 1 : 0)}", File.ReadAllText(Path.Combine(data, "prefs.json")));
        Screenshot.Load(kitchen).AssertNear(10, 950, (255, 255, 255), ColourTolerance.Lit, "the kitchen's white floor tile");

        var usage = Path.Combine(data, "analytics.jsonl");
        if (!consent)
        {
            Assert.False(File.Exists(usage), "a usage log was written although the age gate said no");
            return;
        }
        var events = File.ReadAllLines(usage);
        foreach (var e in events) output.WriteLine(e);
        Assert.Contains(events, e => e.Contains("\"event\":\"ENTER_ACTIVITY\",\"parameters\":{\"Activity\":\"ENTER_IN_KITCHEN\"},\"screen\":\"EntranceTutorial\"",
            StringComparison.Ordinal));
        Assert.All(events, e => Assert.Matches("^\\{\"time\":\"\\d{4}-\\d\\d-\\d\\dT\\d\\d:\\d\\d:\\d\\d\\.\\d{3}Z\",\"event\":\"[A-Z_]+\",\"parameters\":\\{.*\\},\"screen\":", e));
        Assert.DoesNotContain("Error sending analytics", lines);
    }

    private void Click(string window, (string x, string y) at)
    {
        Xdotool.Run(x.display, "mousemove", "--window", window, at.x, at.y);
        Xdotool.Run(x.display, "click", "--window", window, "1");
    }
}
