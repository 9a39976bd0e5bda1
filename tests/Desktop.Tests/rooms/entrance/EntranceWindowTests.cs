using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rooms.Entrance;

/// <summary>The entrance in the real window, played with real clicks: decoration mode opens with the camera move,
/// the mint wallpaper is previewed, bought (the button turns green and the coins go down in the save), the general view
/// comes back with Lullabun, and the kitchen button leads to the kitchen.</summary>
public sealed class EntranceWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public EntranceWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // Where things are at 540 x 960: the buttons' centres and the areas the checks look at. The back button stands under
    // the ad banner; the point taken is inside it with or without the banner.
    private static readonly (int x, int y) Decoration = (432, 632), WallCategory = (64, 690), Next = (470, 850), Purchase = (270, 890),
        Back = (102, 125), Kitchen = (60, 837);
    private static readonly (int x0, int y0, int x1, int y1) Her = (180, 330, 360, 640), DecoratedWall = (120, 170, 300, 330);
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Mint = (168, 230, 207), Green = (122, 211, 148);

    [Fact]
    public async Task TheChildDecoratesTheHallAndWalksOnToTheKitchen()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-entrance-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "PLAYER_COINS": 100 }""");
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // Each step has a couple of seconds of game time, so that clicks on a busy machine land before the next picture.
        // Lullabun first comes in and says hello (about 6 s), and the hall's buttons wait for her.
        var times = new[] { ("general", 8.5), ("decoration", 11.0), ("preview", 14.0), ("bought", 16.5), ("back", 19.0) };
        var args = new List<string> { "--scene", "Entrance", "--window", "540x960", "--mute", "--exit-after", "22", "--log", Path.Combine(folder, "log.txt") };
        foreach (var (name, at) in times) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: 90, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        GrowingFile.WaitForFile(Shot("general"));
        Xdotool.Press(x.display, window, Decoration.x, Decoration.y);
        GrowingFile.WaitForFile(Shot("decoration"));
        Xdotool.Press(x.display, window, WallCategory.x, WallCategory.y);
        Thread.Sleep(700);
        Xdotool.Press(x.display, window, Next.x, Next.y);
        GrowingFile.WaitForFile(Shot("preview"));
        Xdotool.Press(x.display, window, Purchase.x, Purchase.y);
        GrowingFile.WaitForFile(Shot("bought"));
        Xdotool.Press(x.display, window, Back.x, Back.y);
        GrowingFile.WaitForFile(Shot("back"));
        Xdotool.Press(x.display, window, Kitchen.x, Kitchen.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var log = File.ReadAllText(Path.Combine(folder, "log.txt"));

        var general = Screenshot.Load(Shot("general"));
        var decoration = Screenshot.Load(Shot("decoration"));
        var preview = Screenshot.Load(Shot("preview"));
        var bought = Screenshot.Load(Shot("bought"));
        var back = Screenshot.Load(Shot("back"));
        int FurIn(Screenshot s) => s.Count(Her, Fur, ColourTolerance.Lit, 2);
        int MintIn(Screenshot s) => s.Count(DecoratedWall, Mint, ColourTolerance.Lit, 2);
        output.WriteLine($"fur: general {FurIn(general)}, decoration {FurIn(decoration)}, back {FurIn(back)}");
        output.WriteLine($"mint wall: decoration {MintIn(decoration)}, preview {MintIn(preview)}, bought {MintIn(bought)}");
        var button = bought.Average(Purchase.x, Purchase.y + 18, 6);
        output.WriteLine($"purchase button after buying {button}");

        Assert.True(FurIn(general) > 3000, "Lullabun does not stand in the hall");
        Assert.True(FurIn(decoration) < 100, "Lullabun still shows in decoration mode");
        Assert.True(MintIn(decoration) < 100 && MintIn(preview) > 1500, "the striped wallpaper was not previewed on the wall");
        Assert.True(MintIn(bought) > 1500, "the bought wallpaper did not stay");
        bought.AssertAverageNear(Purchase.x, Purchase.y + 18, 6, Green, ColourTolerance.Interface, "the purchase button turns green");
        Assert.True(FurIn(back) > 3000, "Lullabun did not come back with the general view");
        Assert.Contains("Loading Scene: Kitchen", log, StringComparison.Ordinal);
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"ENTRANCE_WALL\": 1", prefs.Replace("\":1", "\": 1", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("\"PLAYER_COINS\": 60", prefs.Replace("\":60", "\": 60", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void InATallWindowWithANotchTheHallFillsTheScreenAndItsControlsKeepClearOfTheNotch()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-entrance-tall-").FullName;
        var shot = Path.Combine(folder, "tall.png");
        const int notch = 120;
        var result = GameProcess.Run(x.display, ["--scene", "Entrance", "--window", "1080x2340", "--safe-area-top", notch.ToString(CultureInfo.InvariantCulture),
            "--mute", "--exit-after", "3.5", "--screenshot", "3:" + shot], timeoutSeconds: 90);
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var picture = Screenshot.Load(shot);
        // The level badge's pink and the gear's grey stand below the notch, never in it.
        int Badge((int, int, int, int) area) => picture.Count(area, LevelPink, ColourTolerance.Interface, 2);
        var inNotch = Badge((0, 0, 1080, notch));
        var below = Badge((0, notch, 1080, notch + 360));
        output.WriteLine($"level badge pink: {inNotch} in the notch, {below} below it");
        Assert.True(inNotch == 0 && below > 400, $"level badge pink: {inNotch} in the notch, {below} below it");
        // The room, not the background, reaches from under the top bar to the bottom buttons: Lullabun's fur in the middle,
        // and floor (not the plain background) just above the buttons.
        Assert.True(picture.Count((300, 900, 780, 1500), Fur, ColourTolerance.Lit, 3) > 3000, "Lullabun is not in the middle of the tall window");
        var bottom = picture.Average(540, 1800, 30);
        output.WriteLine($"above the buttons {bottom}");
        Assert.False(Math.Abs(bottom.r - Background.r) <= ColourTolerance.Flat && Math.Abs(bottom.g - Background.g) <= ColourTolerance.Flat &&
                     Math.Abs(bottom.b - Background.b) <= ColourTolerance.Flat, "above the buttons the tall window shows the background, not the floor");
    }

    [Fact]
    public async Task TheActivitiesButtonOpensTheMenuAndTheCakeLeadsToTheCakeFactory()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-activities-").FullName;
        string general = Path.Combine(folder, "general.png"), menu = Path.Combine(folder, "menu.png"), log = Path.Combine(folder, "log.txt");
        // After Lullabun's greeting: until she has said hello the hall's buttons are not there to press.
        var game = Task.Run(() => GameProcess.Run(x.display, ["--scene", "Entrance", "--window", "540x960", "--mute", "--exit-after", "14.5",
            "--log", log, "--screenshot", "8.5:" + general, "--screenshot", "11:" + menu], timeoutSeconds: 90));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(general);
        Xdotool.Press(x.display, window, Activities.x, Activities.y);
        GrowingFile.WaitForFile(menu);
        Xdotool.Press(x.display, window, Cake.x, Cake.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var picture = Screenshot.Load(menu);
        // The menu's card covers the hall, with the cake's picture on it, and the ad banner is gone while it shows.
        picture.AssertAverageNear(MenuCard.x, MenuCard.y, 4, Cream, ColourTolerance.Flat, "the menu's card");
        Assert.True(picture.Count((Cake.x - 60, Cake.y - 60, Cake.x + 60, Cake.y + 60), CakePink, ColourTolerance.Interface, 2) > 200, "no cake on the menu");
        Assert.True(picture.Count((0, 0, 540, 45), BannerLemon, ColourTolerance.Interface, 2) < 50, "the banner shows over the menu");
        Assert.Contains("Loading Scene: Minigame_CakeFactory", File.ReadAllText(log), StringComparison.Ordinal);
    }

    // The activities button (the big play button at the bottom), a plain spot of the menu's card, and the cake choice.
    private static readonly (int x, int y) Activities = (270, 808), MenuCard = (100, 790), Cake = (270, 350);
    private static readonly (int r, int g, int b) Cream = (255, 244, 230), CakePink = (255, 184, 210), BannerLemon = (255, 243, 176);

    private static readonly (int r, int g, int b) LevelPink = (255, 158, 192), Background = (251, 233, 221);


}
