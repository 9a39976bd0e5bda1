using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Services;

/// <summary>
/// The collection panel in the real window, fed by the sample remote configuration: its three cards appear with their
/// pictures, and a real click on the second card's button asks the link opener for the second game's page (written to
/// the log with --no-browser, so no browser starts).
/// </summary>
public sealed class CollectionsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public CollectionsWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    private static string Sample => Path.Combine(AppContext.BaseDirectory, "data", "remote-config", "sample.json");

    // At 540 x 960 the canvas is at half its 1080 x 1920 reference: the cards stand in one row centred 40 px below the
    // window's middle, 155 px apart; a card's picture is 9 px above the window's middle and its button 124 px below.
    private const int PictureY = 489, ButtonY = 604;
    private static readonly int[] CardX = [115, 270, 425];

    [Fact]
    public async Task TheSampleGamesShowAsThreeCardsAndTheSecondOpensItsOwnPage()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-collections-").FullName;
        var log = Path.Combine(folder, "game.log");
        var shot = Path.Combine(folder, "cards.png");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--mute", "--window", "540x960", "--scene", "Dev.Collections", "--remote-config", Sample, "--no-browser",
             "--exit-after", "12", "--screenshot", $"2.5:{shot}", "--log", log],
            dataDir: Path.Combine(folder, "data")));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        Assert.True(GrowingFile.WaitFor(() => File.Exists(shot)), "no screenshot of the panel");

        // Each card shows its own picture: the berry patch's lilac sky, the duckling's yellow, the bakery's pink sky.
        var cards = Screenshot.Load(shot);
        cards.AssertAverageNear(CardX[0], PictureY - 30, 3, (185, 178, 240), ColourTolerance.Interface, "Moonberry Garden's night sky");
        cards.AssertAverageNear(CardX[1], PictureY + 31, 3, (255, 216, 77), ColourTolerance.Interface, "Puddle Ducklings' duckling");
        cards.AssertAverageNear(CardX[2] + 30, PictureY - 19, 3, (255, 201, 221), ColourTolerance.Interface, "Starlight Bakery's pink sky");
        foreach (var cx in CardX)
            Assert.True(cards.Count((cx - 40, ButtonY - 30, cx + 40, ButtonY + 30), (168, 230, 207), ColourTolerance.Interface) > 300,
                $"no mint go button under the card at x {cx}");
        // The empty state's cloud is gone once the cards are there.
        Assert.True(cards.Count((120, 380, 420, 640), (243, 237, 255), 6) < 200, "the empty state still shows");

        for (var i = 0; i < 10 && !GrowingFile.Read(log).Contains(Opened("puddle-ducklings"), StringComparison.Ordinal); i++)
        {
            Xdotool.Run(x.display, "mousemove", "--window", window, CardX[1].ToString(), ButtonY.ToString());
            Xdotool.Run(x.display, "click", "--window", window, "1");
            GrowingFile.WaitFor(() => GrowingFile.Read(log).Contains(Opened("puddle-ducklings"), StringComparison.Ordinal), 2);
        }

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var lines = GrowingFile.Read(log);
        Assert.Contains(Opened("puddle-ducklings"), lines);
        Assert.DoesNotContain(Opened("moonberry-garden"), lines);
        Assert.DoesNotContain(Opened("starlight-bakery"), lines);
        Assert.Contains("Debug: Remote data loaded and ready", lines);
        Directory.Delete(folder, true);
    }

    private static string Opened(string game) => "Link to open (links go to the log only): https://example.com/games/" + game;
}
