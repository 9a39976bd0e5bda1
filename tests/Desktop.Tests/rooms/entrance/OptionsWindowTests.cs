/*
 * Drives the options panel of a real game process from outside: a background task runs the game
 * with four timed screenshots while the test thread sends the clicks. Each finished picture is the
 * signal for the next click, so pictures and clicks alternate on the game's own timing. The
 * pictures are loaded and compared, and the save is read, once the process has ended.
 */
using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rooms.Entrance;

/// <summary>The options panel in the real window: the gear opens it over the entrance, the speaker switch turns the
/// sound off (the tick goes and the save says so), and the way back closes it.</summary>
public sealed class OptionsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public OptionsWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // At 540 x 960: the gear (under the ad banner), the speaker switch, its tick and the panel's way back.
    private static readonly (int x, int y) Gear = (57, 180), Sound = (270, 335), Tick = (312, 412), CardPoint = (110, 470), Back = (270, 676);
    private static readonly (int r, int g, int b) Card = (255, 241, 246), TickGreen = (108, 197, 140);

    [Fact]
    public async Task TheGearOpensTheOptionsAndTheSpeakerSwitchesTheSoundOffForGood()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-options-").FullName;
        output.WriteLine("pictures in " + folder);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // After Lullabun's greeting: until she has said hello the hall's buttons are not there to press.
        var times = new[] { ("general", 8.5), ("panel", 11.0), ("off", 13.5), ("closed", 16.0) };
        var args = new List<string> { "--scene", "Entrance", "--window", "540x960", "--mute", "--exit-after", "17", "--no-browser" };
        // The invariant culture keeps the decimal point, giving "8.5:" before the path; a machine
        // with a comma locale would otherwise write "8,5:".
        foreach (var (name, at) in times) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
        // The run goes to another thread so that this one is free to find the window and click
        // while the game plays.
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: 90, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        GrowingFile.WaitForFile(Shot("general"));
        Xdotool.Press(x.display, window, Gear.x, Gear.y);
        GrowingFile.WaitForFile(Shot("panel"));
        Xdotool.Press(x.display, window, Sound.x, Sound.y);
        GrowingFile.WaitForFile(Shot("off"));
        // This click follows the picture at 13.5, which leaves 2.5 s for the panel to close before
        // the one at 16.0.
        Xdotool.Press(x.display, window, Back.x, Back.y);

        // The "closed" picture has no wait of its own, so it and the save may be read only after
        // the run is over.
        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var general = Screenshot.Load(Shot("general"));
        var panel = Screenshot.Load(Shot("panel"));
        var off = Screenshot.Load(Shot("off"));
        var closed = Screenshot.Load(Shot("closed"));
        output.WriteLine($"card {panel.Average(CardPoint.x, CardPoint.y, 6)}, tick on {panel.Average(Tick.x, Tick.y, 3)}, tick off {off.Average(Tick.x, Tick.y, 3)}");

        // Without this check a spot of the room that happens to be card-coloured would let the
        // opening check below pass.
        Assert.False(Near(general.Average(CardPoint.x, CardPoint.y, 6), Card), "the card shows before the gear is pressed");
        panel.AssertAverageNear(CardPoint.x, CardPoint.y, 6, Card, ColourTolerance.Interface, "the pastel card opens over the entrance");
        panel.AssertAverageNear(Tick.x, Tick.y, 3, TickGreen, ColourTolerance.Interface, "the tick shows while the sound is on");
        Assert.False(Near(off.Average(Tick.x, Tick.y, 3), TickGreen), "the tick stays after the sound is switched off");
        Assert.False(Near(closed.Average(CardPoint.x, CardPoint.y, 6), Card), "the card stays after the way back");
        // Both spellings are brought to one: "SOUND_ENABLED":0 gains a space, and text that
        // already has it stays as it is.
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json")).Replace("\":0", "\": 0", StringComparison.Ordinal);
        Assert.Contains("\"SOUND_ENABLED\": 0", prefs, StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares channel by channel, limits included, so one channel outside the tolerance is enough
    /// for false. The checks that a colour is absent negate it.
    /// </summary>
    private static bool Near((int r, int g, int b) seen, (int r, int g, int b) expected) =>
        Math.Abs(seen.r - expected.r) <= ColourTolerance.Interface && Math.Abs(seen.g - expected.g) <= ColourTolerance.Interface &&
        Math.Abs(seen.b - expected.b) <= ColourTolerance.Interface;


}
