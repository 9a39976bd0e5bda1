using System.Globalization;
using Lullabun.Desktop.Tests.Audio;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rooms.Entrance;

/// <summary>The hall's main path in the real window with real clicks: Lullabun comes in through the door and says hello,
/// repeats what the file microphone says to her, walks to the mystery box when it is clicked, and what flies out pops
/// or is caught under the child's clicks; then she is back on her spot. Nothing she heard is written anywhere.</summary>
public sealed class TalkBackAndBoxWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public TalkBackAndBoxWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // At 540 x 960: the mystery box, the area where she stands, and the room above the floor where the surprises fly,
    // clear of the buttons.
    private static readonly (int x, int y) BoxPoint = (75, 560);
    private static readonly (int x0, int y0, int x1, int y1) Her = (180, 330, 360, 640), Flight = (0, 230, 380, 700);
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Gold = (255, 206, 58);

    // A few colours of each surprise, lit (the toon light shades them by up to ColourTolerance.Lit).
    private static readonly Dictionary<string, (int r, int g, int b)[]> SurpriseColours = new()
    {
        ["BALLOONS"] = [(255, 143, 184), (127, 216, 180), (127, 196, 245), (185, 156, 242)],
        ["STAR"] = [Gold],
        ["BUTTERFLIES"] = [(255, 158, 192), (255, 214, 92), (142, 216, 248), (200, 166, 245)],
        ["CONFETTI"] = [(255, 127, 170), (255, 210, 77), (127, 216, 180), (127, 184, 240)],
        // The bubbles' pink and mint glints and white shine over the room.
        ["SOAP_BUBBLE"] = [(255, 200, 235), (190, 255, 220), (255, 255, 255)],
    };

    private static readonly Dictionary<string, string> TouchSound = new()
    {
        ["BALLOONS"] = "Sound: BOX_BALLON_POP", ["SOAP_BUBBLE"] = "Sound: BOX_BUBBLE_POP", ["STAR"] = "Sound: BOX_STARS_TOUCH",
    };

    [Fact]
    public async Task SheGreetsRepeatsWhatSheHearsAndOpensTheBoxForTheChild()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-talkback-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // 1.5 s of quiet, then the test voice for 2 s, then quiet: heard from when she starts listening after her greeting.
        var voice = TestVoice.Clip(2f, 16000);
        var samples = new float[voice.samples + 24000 + 16000 * 12];
        var spoken = new float[voice.samples];
        voice.GetData(spoken, 0);
        spoken.CopyTo(samples, 24000);
        var sound = Lullabun.Engine.AudioClip.Create("voice", samples.Length, 1, 16000);
        sound.SetData(samples, 0);
        var wav = Path.Combine(folder, "voice.wav");
        File.WriteAllBytes(wav, Lullabun.Engine.WavFile.Encode(sound));
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var log = Path.Combine(folder, "log.txt");
        var times = new[] { ("greeted", 6.5), ("ready", 13.0), ("surprise", 21.0), ("back", 34.0) };
        var args = new List<string> { "--scene", "Entrance", "--window", "540x960", "--mute", "--microphone", "file:" + wav, "--exit-after", "36", "--log", log };
        foreach (var (name, at) in times) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: 120, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        GrowingFile.WaitForFile(Shot("ready"));
        Xdotool.Press(x.display, window, BoxPoint.x, BoxPoint.y);
        GrowingFile.WaitForFile(Shot("surprise"));
        // The child taps all over where the surprise flies.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                Xdotool.Press(x.display, window, 50 + col * 70, 260 + row * 80);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var text = File.ReadAllText(log);
        var kind = System.Text.RegularExpressions.Regex.Match(text, "Mystery box: ([A-Z_]+)").Groups[1].Value;
        output.WriteLine("surprise: " + kind);
        Assert.Contains("Debug: SayHelloFinished", text, StringComparison.Ordinal);
        Assert.Matches(@"Debug: Audio clip length: 3\.[1-4]", text);
        Assert.Contains("Debug: GoToMisteryBox completed", text, StringComparison.Ordinal);
        Assert.True(SurpriseColours.ContainsKey(kind), "no surprise came out");

        var greeted = Screenshot.Load(Shot("greeted"));
        var surprise = Screenshot.Load(Shot("surprise"));
        var ready = Screenshot.Load(Shot("ready"));
        var back = Screenshot.Load(Shot("back"));
        int FurIn(Screenshot s) => s.Count(Her, Fur, ColourTolerance.Lit, 2);
        int Colours(Screenshot s) => SurpriseColours[kind].Sum(c => s.Count(Flight, c, ColourTolerance.Lit, 2));
        output.WriteLine($"fur: greeted {FurIn(greeted)}, back {FurIn(back)}; {kind} colours: ready {Colours(ready)}, surprise {Colours(surprise)}");
        Assert.True(FurIn(greeted) > 3000, "Lullabun is not on her spot after her greeting");
        // The surprise fills the room: far more of its colours than the room itself shows.
        Assert.True(Colours(surprise) > Colours(ready) + 300, $"the {kind} did not fill the room");
        Assert.True(FurIn(back) > 3000, "Lullabun is not back on her spot");
        if (TouchSound.TryGetValue(kind, out var touched)) Assert.Contains(touched, text, StringComparison.Ordinal);
        if (kind == "STAR") Assert.Matches("\"PLAYER_COINS\": ?[1-9]", File.ReadAllText(Path.Combine(data, "prefs.json")));
        // Nothing she heard or said is kept: only the save (with its backup) and the usage log may be in the data folder.
        var kept = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => Path.GetFileName(f)!).ToList();
        output.WriteLine("data folder: " + string.Join(", ", kept));
        Assert.All(kept, name => Assert.True(name.StartsWith("prefs.json", StringComparison.Ordinal) || name == "analytics.jsonl", name + " was written"));
    }
}
