using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Boot;

/// <summary>
/// The age gate's answer in the real window, given with real clicks: with a birth year of 2007 the game starts its usage
/// log in the data folder when the child knocks in the first visit's hall and taps her hunger badge on the way to the
/// kitchen; with 2008 the same walk leaves no log at all.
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
    // and tick button, the first visit's front door and the hunger badge at the top left of its bar.
    private static readonly (string x, string y) LaterYear = ("445", "440"), Tick = ("270", "590"), Door = ("270", "480"), Badge = ("140", "55");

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
        // The gate screenshot is taken once the age gate has faded in and its buttons answer.
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--mute", "--window", "540x960", "--exit-after", "28", "--screenshot", $"9.5:{gate}", "--log", log],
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
        // The door answers once the hall has started: knock until it is heard, then wait for her and tap the badge
        // until the kitchen is on its way.
        for (var i = 0; i < 10 && !GrowingFile.Read(log).Contains("Sound: KNOCK", StringComparison.Ordinal); i++)
        {
            Thread.Sleep(400);
            Click(window, Door);
        }
        Assert.True(GrowingFile.WaitFor(() => GrowingFile.Read(log).Contains("Sound: UI_EXPERIENCEBAR_BLOCK", StringComparison.Ordinal)), "she never came in");
        for (var i = 0; i < 10 && !GrowingFile.Read(log).Contains("Loading Scene: KitchenTutorial", StringComparison.Ordinal); i++)
        {
            Thread.Sleep(400);
            Click(window, Badge);
        }

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var lines = GrowingFile.Read(log);
        Assert.Contains("Loading Scene: KitchenTutorial", lines);
        Assert.Contains($"\"ANALYTICS_ALLOWED\": {(consent ? 1 : 0)}", File.ReadAllText(Path.Combine(data, "prefs.json")));

        var usage = Path.Combine(data, "analytics.jsonl");
        if (!consent)
        {
            Assert.False(File.Exists(usage), "a usage log was written although the age gate said no");
            return;
        }
        var events = File.ReadAllLines(usage);
        foreach (var e in events) output.WriteLine(e);
        Assert.Contains(events, e => e.Contains("\"event\":\"FTUE_STEP\",\"parameters\":{\"STEP\":\"HUNGER_ICON_TOUCHED\"},\"screen\":\"EntranceTutorial\"",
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
