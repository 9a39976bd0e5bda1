using System.Diagnostics;
using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rooms;

/// <summary>Lullabun in a room's real window: she stands lilac on the kitchen floor between the bar and the
/// buttons, and a click on her makes her react.</summary>
public sealed class RoomPetWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public RoomPetWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    private static readonly (int r, int g, int b) Fur = (200, 172, 250);

    // At 540 x 960: she stands in the middle, between the title under the bar and the buttons in the lower third.
    private static readonly (int x0, int y0, int x1, int y1) Her = (150, 220, 390, 620);
    private const int BellyX = 270, BellyY = 470;

    [Fact]
    public async Task SheStandsInTheKitchenAndAClickOnHerMakesHerReact()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-room-pet-").FullName;
        string early = Path.Combine(folder, "early.png"), rest = Path.Combine(folder, "rest.png"), reacting = Path.Combine(folder, "reacting.png");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--scene", "Kitchen", "--window", "540x960", "--mute", "--exit-after", "5", "--screenshot", $"{2.0.ToString(CultureInfo.InvariantCulture)}:{early}",
                "--screenshot", $"{2.5.ToString(CultureInfo.InvariantCulture)}:{rest}", "--screenshot", $"{3.8.ToString(CultureInfo.InvariantCulture)}:{reacting}"],
            dataDir: Path.Combine(folder, "data")));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(rest) && clock.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(20);
        Assert.True(File.Exists(rest), "the kitchen never showed");
        Xdotool.Run(x.display, "mousemove", "--window", window, BellyX.ToString(CultureInfo.InvariantCulture), BellyY.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run(x.display, "click", "--window", window, "1");

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var before = Screenshot.Load(rest);
        var fur = before.Count(Her, Fur, ColourTolerance.Lit, 2);
        output.WriteLine($"fur {fur}");
        Assert.True(fur > 3000, $"only {fur} lilac samples where she stands");

        // At rest she only breathes and blinks; the click starts a reaction that moves her whole shape.
        var atRest = Shift(Screenshot.Load(early), before);
        var afterClick = Shift(before, Screenshot.Load(reacting));
        output.WriteLine($"her shape moved {atRest:F1} px at rest, {afterClick:F1} px after the click");
        Assert.True(afterClick > 8f && afterClick > 2.5f * atRest, $"her shape moved {afterClick:F1} px after the click, {atRest:F1} px at rest");
    }

    /// <summary>How far the middle of her fur moved between two pictures, in pixels.</summary>
    private static float Shift(Screenshot a, Screenshot b)
    {
        var (ax, ay) = Centre(a);
        var (bx, by) = Centre(b);
        return MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));
    }

    private static (float x, float y) Centre(Screenshot shot)
    {
        float sx = 0, sy = 0;
        var n = 0;
        for (var py = Her.y0; py < Her.y1; py += 2)
            for (var px = Her.x0; px < Her.x1; px += 2)
                if (IsFur(shot, px, py))
                {
                    sx += px;
                    sy += py;
                    n++;
                }
        Assert.True(n > 0, "no fur where she stands");
        return (sx / n, sy / n);
    }

    private static bool IsFur(Screenshot shot, int px, int py)
    {
        var p = shot.Pixel(px, py);
        return Math.Abs(p.r - Fur.r) <= ColourTolerance.Lit && Math.Abs(p.g - Fur.g) <= ColourTolerance.Lit && Math.Abs(p.b - Fur.b) <= ColourTolerance.Lit;
    }
}
