/*
 * Plays two scenes through simulated clicks while the game runs in a background task, then checks
 * what it left on disk. Screenshots scheduled at fixed game times serve as the clock: when a
 * picture's file appears, the scene has reached that moment and the next press is sent. Each press
 * therefore has to take effect before the following picture is due. Saved preferences and photos
 * are read after the game has exited, and every run writes into its own temporary folder.
 */
using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using SkiaSharp;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Minigames;

/// <summary>The wardrobe and the photo booth in the real window, played with real X input at 540 x 960.</summary>
public sealed class WardrobeAndBoothWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public WardrobeAndBoothWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // The wardrobe at 540 x 960: the left arrow beside her, the select button (and a point on its face clear of the label).
    private static readonly (int x, int y) PreviousArrow = (100, 480), SelectButton = (270, 860), SelectFace = (163, 860);

    // The booth at 540 x 960: the shutter (save takes its place), the panel's select button.
    private static readonly (int x, int y) Shutter = (270, 835), PanelSelect = (315, 855);

    [Fact]
    public async Task TheWardrobeBuysAndWearsARibbonAndKeepsIt()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-wardrobe-").FullName;
        output.WriteLine("pictures in " + folder);
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The starting purse must cover the 90-coin ribbon; the 110 coins expected at the end are
        // 200 − 90.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "PLAYER_COINS": 200 }""");
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // Each gap of 3.5 seconds leaves room for one press and for the button to change colour
        // before the next picture. Moving a time means checking its neighbours and the exit at
        // 10.5 too.
        var times = new[] { ("worn", 2.5), ("price", 6.0), ("dressed", 9.5) };
        var args = new List<string> { "--scene", "Minigame_Dressing", "--window", "540x960", "--mute", "--seed", "7", "--exit-after", "10.5" };
        // The invariant culture keeps the decimal point: under a comma locale 2.5 would be written
        // as "2,5".
        foreach (var (name, at) in times) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
        // Run hands back its result when the process is over, so it goes to a task and the test
        // stays free to click meanwhile.
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: 90, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        GrowingFile.WaitForFile(Shot("worn"));
        // One press back from the first ribbon wraps round to the last, the rainbow bow for 90 coins.
        Xdotool.Press(x.display, window, PreviousArrow.x, PreviousArrow.y);
        GrowingFile.WaitForFile(Shot("price"));
        // A single press both buys the ribbon and puts it on, as the colour and the saved values
        // below confirm.
        Xdotool.Press(x.display, window, SelectButton.x, SelectButton.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        // Averages a small patch of the button's face beside its label, so that the lettering does
        // not tint the result.
        var worn = Screenshot.Load(Shot("worn")).Average(SelectFace.x, SelectFace.y, 2);
        var price = Screenshot.Load(Shot("price")).Average(SelectFace.x, SelectFace.y, 2);
        var dressed = Screenshot.Load(Shot("dressed")).Average(SelectFace.x, SelectFace.y, 2);
        output.WriteLine($"select button: worn {worn}, priced {price}, dressed {dressed}");
        // Compares the channels with each other instead of with one exact colour: green must lead
        // red by more than 30 here, and red must lead green by more than 20 for the price.
        Assert.True(worn.g > worn.r + 30, "the worn ribbon's button is green");
        Assert.True(price.r > price.g + 20 && price.r > 200, "a ribbon for sale shows the orange price button");
        Assert.True(dressed.g > dressed.r + 30, "once worn, the button is green again");
        // Brings both JSON spacings to one form: "A":1 gains a space at the first replacement,
        // while "A": 1 briefly has two and loses one at the second.
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json")).Replace("\":", "\": ", StringComparison.Ordinal).Replace(":  ", ": ", StringComparison.Ordinal);
        // The index counts from 0 and the purchase key from 1, so index 9 and RIBBON_10 are the
        // same ribbon.
        Assert.Contains("\"PLAYER_RIBBON_INDEX\": 9", prefs, StringComparison.Ordinal);
        Assert.Contains("\"PLAYER_COINS\": 110", prefs, StringComparison.Ordinal);
        Assert.Contains("\"RIBBON_10_PURCHASED\": 1", prefs, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheBoothSavesTheFramedSquareFromThePatternCamera()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-booth-").FullName;
        output.WriteLine("pictures in " + folder);
        var data = Path.Combine(folder, "data");
        var pictures = Path.Combine(folder, "Pictures");
        Directory.CreateDirectory(data);
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // The first four pictures are the cues for the four presses: shutter, frame, sticker,
        // save. The last two come after the final press.
        var times = new[] { ("take", 2.5), ("frame", 4.5), ("sticker", 6.5), ("save", 8.5), ("saved", 9.6), ("again", 13.5) };
        // The pictures folder lies inside the temporary one, so the album starts out empty and the
        // count of one photo below holds.
        var args = new List<string> { "--scene", "Photo", "--window", "540x960", "--mute", "--seed", "7", "--camera", "pattern",
            "--pictures-dir", pictures, "--exit-after", "14" };
        foreach (var (name, at) in times) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
        var game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: 90, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        GrowingFile.WaitForFile(Shot("take"));
        Xdotool.Press(x.display, window, Shutter.x, Shutter.y);
        GrowingFile.WaitForFile(Shot("frame"));
        Thread.Sleep(300);
        Xdotool.Press(x.display, window, PanelSelect.x, PanelSelect.y);
        GrowingFile.WaitForFile(Shot("sticker"));
        // The same spot as the press before: the button confirms the frame first and the sticker
        // now.
        Xdotool.Press(x.display, window, PanelSelect.x, PanelSelect.y);
        GrowingFile.WaitForFile(Shot("save"));
        Xdotool.Press(x.display, window, Shutter.x, Shutter.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var album = Path.Combine(pictures, "ParlinoGallery");
        // Fails unless the album holds exactly one file, and returns its path.
        var photo = Assert.Single(Directory.GetFiles(album));
        Assert.Matches(@"^ParlinoPhoto_\d{9,14}\.jpg$", Path.GetFileName(photo));
        using var picture = SKBitmap.Decode(photo);
        // Decode gives null for data it cannot read as an image, so this catches a broken file
        // before its size is used.
        Assert.NotNull(picture);
        Assert.Equal(picture.Width, picture.Height);
        Assert.InRange(picture.Width, 440, 500);
        // The heart frame's pink border runs round the edge; the camera's pastel bars fill the middle.
        var edge = picture.GetPixel(picture.Width / 2, 6);
        output.WriteLine($"{picture.Width} px square, edge {edge}");
        // JPEG is lossy, so the pixel, six rows below the top edge at mid-width, is held to lower
        // bounds on red and blue and not to an exact pink.
        Assert.True(edge.Red > 200 && edge.Blue > 170, "the frame's pink border is on the saved square: " + edge);
    }
}
