using System.Globalization;
using System.Text.Json;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Minigames;

/// <summary>The sink in the real window, washed with real X input: the sponge dragged over each dish, the hand shower
/// taken and swayed until the dish is rinsed, three times; then the reward panel, a tap, and home to the kitchen with the
/// 100 coins and Lullabun's 2 experience points saved. A screenshot each second of game time; the checks pick them by
/// what the log says happened before each.</summary>
public sealed class DishWashingWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public DishWashingWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // Where things are at 540 x 960: the sponge on its soap dish, the middle of the dish in the sink, the shower's
    // handle once it has come down; the areas the checks look at.
    private static readonly (int x, int y) Sponge = (452, 622), Dish = (270, 530), ShowerHandle = (270, 305);
    private static readonly (int x0, int y0, int x1, int y1) DishArea = (160, 420, 380, 640), HoseArea = (250, 48, 290, 118), SpongeArea = (400, 580, 500, 650);
    private static readonly (int r, int g, int b) Rim = (255, 158, 192), Sauce = (232, 96, 76), SpongeYellow = (255, 217, 90), Hose = (158, 216, 240),
        Gold = (255, 219, 122);
    private const int Seconds = 48;

    [Fact]
    public async Task TheChildWashesEveryDishAndGoesHomeWithTheReward()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-dishes-").FullName;
        var data = Path.Combine(folder, "data");
        var logPath = Path.Combine(folder, "log.txt");
        string Shot(int second) => Path.Combine(folder, $"at{second:00}.png");
        var args = new List<string> { "--scene", "Minigame_Dishwashing", "--window", "540x960", "--mute", "--exit-after", Seconds.ToString(CultureInfo.InvariantCulture), "--log", logPath };
        for (var s = 1; s < Seconds; s++) args.AddRange(["--screenshot", $"{s}.5:{Shot(s)}"]);
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: Seconds + 60, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        int Count(string line) => GrowingFile.Read(logPath).Split('\n').Count(l => l.EndsWith(line, StringComparison.Ordinal));
        GrowingFile.WaitForFile(Shot(1));

        for (var dish = 1; dish <= 3; dish++)
        {
            // Take the sponge once the dish lies in the sink (a press that comes too early takes nothing; press again).
            Assert.True(GrowingFile.WaitFor(() => HoldAndSee(window, Sponge, () => Count("Debug: Soap Found!") >= dish), 20), $"could not take the sponge for dish {dish}");
            Rub(window, 3.2);
            Xdotool.Run(x.display, "mouseup", "--window", window, "1");
            // Take the shower once it has come down: the tap's fade-in says it was taken.
            Assert.True(GrowingFile.WaitFor(() => HoldAndSee(window, ShowerHandle, () => Count("Debug: FADEIN") >= dish), 10), $"could not take the shower for dish {dish}");
            var clean = dish < 3 ? "Debug: Sound: DISH_CLEAN" : "Debug: Completed";
            var before = Count(clean);
            Assert.True(GrowingFile.WaitFor(() =>
            {
                Sway(window);
                return Count(clean) > before;
            }, 15), $"dish {dish} never came clean");
            Xdotool.Run(x.display, "mouseup", "--window", window, "1");
        }
        Assert.True(GrowingFile.WaitFor(() => Count("Debug: Sound: UI_REWARD_PANEL_SHOW") > 0, 10), "the reward panel did not show");
        // Long enough for the panel to have come in whole before the tap.
        Thread.Sleep(2600);
        Assert.True(GrowingFile.WaitFor(() =>
        {
            Xdotool.Press(x.display, window, 270, 700);
            return GrowingFile.WaitFor(() => GrowingFile.Read(logPath).Contains("Loading Scene: Kitchen", StringComparison.Ordinal), 1);
        }, 8), "a tap on the reward panel did not go home");

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var log = File.ReadAllLines(logPath);
        Screenshot After(string line, string notAfter)
        {
            var at = Array.FindIndex(log, l => l.EndsWith(line, StringComparison.Ordinal));
            Assert.True(at >= 0, "the log never says " + line);
            var shots = log.Skip(at).Where(l => l.Contains("Screenshot saved to ", StringComparison.Ordinal)).ToList();
            var end = Array.FindIndex(log, at, l => l.EndsWith(notAfter, StringComparison.Ordinal));
            Assert.True(shots.Count > 0, "no screenshot after " + line);
            var path = shots[0][(shots[0].IndexOf("Screenshot saved to ", StringComparison.Ordinal) + 20)..].Trim();
            Assert.True(end < 0 || Array.IndexOf(log, shots[0], at) < end, $"no screenshot between {line} and {notAfter}");
            output.WriteLine($"after '{line}': {Path.GetFileName(path)}");
            return Screenshot.Load(path);
        }

        Screenshot LastBefore(string line)
        {
            var at = Array.FindIndex(log, l => l.EndsWith(line, StringComparison.Ordinal));
            Assert.True(at >= 0, "the log never says " + line);
            var shot = log.Take(at).Last(l => l.Contains("Screenshot saved to ", StringComparison.Ordinal));
            var path = shot[(shot.IndexOf("Screenshot saved to ", StringComparison.Ordinal) + 20)..].Trim();
            output.WriteLine($"before '{line}': {Path.GetFileName(path)}");
            return Screenshot.Load(path);
        }

        var dirty = Screenshot.Load(Shot(1));
        var rinsing = After("Debug: FADEIN", "Debug: Sound: DISH_CLEAN");
        var reward = LastBefore("Loading Scene: Kitchen");
        int In(Screenshot s, (int, int, int, int) area, (int, int, int) colour) => s.Count(area, colour, ColourTolerance.Lit, 2);
        output.WriteLine($"dirty: rim {In(dirty, DishArea, Rim)}, sauce {In(dirty, DishArea, Sauce)}, sponge {In(dirty, SpongeArea, SpongeYellow)}, hose {In(dirty, HoseArea, Hose)}");
        output.WriteLine($"rinsing: sauce {In(rinsing, DishArea, Sauce)}, sponge {In(rinsing, SpongeArea, SpongeYellow)}, hose {In(rinsing, HoseArea, Hose)}");
        // The dirty plate lies in the sink with its pink rim and a tomato stain; the sponge waits; the shower is not there yet.
        Assert.True(In(dirty, DishArea, Rim) > 150, "no pink-rimmed plate in the sink");
        Assert.True(In(dirty, DishArea, Sauce) > 80, "no sauce stain on the plate");
        Assert.True(In(dirty, SpongeArea, SpongeYellow) > 150, "no sponge on the soap dish");
        Assert.True(In(dirty, HoseArea, Hose) < 20, "the shower hangs there before the dish is soaped");
        // While rinsing: the stains are gone, the sponge is put away and the hose hangs down over the sink.
        Assert.True(In(rinsing, DishArea, Sauce) < 30, "the plate is still stained while rinsing");
        Assert.True(In(rinsing, SpongeArea, SpongeYellow) < 30, "the sponge is still out while rinsing");
        Assert.True(In(rinsing, HoseArea, Hose) > 150, "no hose over the sink while rinsing");
        reward.AssertAverageNear(160, 645, 2, Gold, ColourTolerance.Interface, "the reward panel's star coin");

        var lines = string.Join('\n', log);
        Assert.Equal(3, log.Count(l => l.EndsWith("Debug: Soap Found!", StringComparison.Ordinal)));
        Assert.Contains("Loading Scene: Kitchen", lines, StringComparison.Ordinal);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(100, prefs.RootElement.GetProperty("PLAYER_COINS").GetInt32());
        Assert.Equal(2, prefs.RootElement.GetProperty("PLAYER_EXPERIENCE").GetInt32());
    }

    /// <summary>Presses at <paramref name="at"/> and keeps the button down if <paramref name="took"/> comes true within a
    /// moment; otherwise lets go, so that the next try is a fresh press.</summary>
    private bool HoldAndSee(string window, (int x, int y) at, Func<bool> took)
    {
        Xdotool.Run(x.display, "mousemove", "--window", window, N(at.x), N(at.y));
        Xdotool.Run(x.display, "mousedown", "--window", window, "1");
        if (GrowingFile.WaitFor(took, 0.6)) return true;
        Xdotool.Run(x.display, "mouseup", "--window", window, "1");
        Thread.Sleep(250);
        return false;
    }

    /// <summary>Scrubs the held sponge to and fro over the dish for about <paramref name="seconds"/>, in one xdotool run.</summary>
    private void Rub(string window, double seconds)
    {
        var steps = (int)(seconds / 0.05);
        var args = new List<string>();
        for (var i = 0; i < steps; i++)
        {
            args.AddRange(["mousemove", "--window", window, N(Dish.x + (i % 2 == 0 ? -60 : 60)), N(Dish.y + (i % 3 - 1) * 20)]);
            args.AddRange(["sleep", "0.05"]);
        }
        Xdotool.Run(x.display, [.. args]);
    }

    /// <summary>Sways the held shower from side to side for a second.</summary>
    private void Sway(string window)
    {
        var args = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            args.AddRange(["mousemove", "--window", window, N(ShowerHandle.x + (int)(MathF.Sin(i * 0.6f) * 70f)), N(ShowerHandle.y)]);
            args.AddRange(["sleep", "0.05"]);
        }
        Xdotool.Run(x.display, [.. args]);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
