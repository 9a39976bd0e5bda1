/*
 * Runs the game on a virtual display with a fontconfig file that lists no fonts, then checks the
 * outcome twice. The log must name the shipped faces and hold no fallback or missing-glyph
 * message, and the screenshot must show enough dark pixels on each greeting line. RunWithoutFonts
 * launches the process and Count measures the pixels.
 */
using System.Diagnostics;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.UI;

/// <summary>With no installed font at all (fontconfig pointed at an empty configuration), the window still draws every
/// script from the fonts shipped in data/fonts.</summary>
public sealed class ShippedFontsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private const int Tolerance = 24; // software GL blends glyph edges a little differently from machine to machine

    private readonly XvfbDisplay x;

    public ShippedFontsWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void EveryScriptDrawsWithoutAnyInstalledFont()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-fonts-").FullName;
        var config = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(config, "<?xml version=\"1.0\"?>\n<!DOCTYPE fontconfig SYSTEM \"fonts.dtd\">\n<fontconfig></fontconfig>\n");
        var shot = Path.Combine(folder, "ui.png");
        var log = Path.Combine(folder, "game.log");

        // The screenshot is taken at 1 s and the exit comes at 1.5 s, so the picture has time to
        // be saved before the game ends.
        var exit = RunWithoutFonts(config, folder, ["--scene", "Sample.UI", "--window", "540x960", "--exit-after", "1.5",
            "--screenshot", $"1:{shot}", "--log", log, "--mute"]);

        Assert.True(exit == 0, $"exit code {exit}");
        var text = File.ReadAllText(log);
        foreach (var face in new[] { "Comfortaa-Bold.ttf", "NotoSansCJKsc-Bold-subset.otf", "NotoSansCJKjp-Bold-subset.otf", "NotoSansCJKkr-Bold-subset.otf" })
            Assert.Contains($"(shipped {face})", text);
        Assert.DoesNotContain("will show as a box", text);
        Assert.DoesNotContain("asking fontconfig", text);

        // The five greetings (Latin, Cyrillic, Chinese, Japanese, Korean) are dark letters on the card.
        var png = PngReader.Load(shot);
        for (var line = 0; line < 5; line++)
        {
            // Lines are 31 pixels apart and each band is 24 high, so the bands (618, 649, 680,
            // 711, 742) never overlap and one greeting cannot count for another.
            var top = 618 + line * 31;
            Assert.True(Count(png, 90, top, 450, top + 24, (90, 61, 110)) > 120, $"greeting {line} is drawn");
        }
    }

    /// <summary>
    /// Returns only the exit code, since the test reads what the game says from its log file.
    /// </summary>
    private int RunWithoutFonts(string config, string dataDir, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(GameProcess.GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = x.display;
        start.Environment["FONTCONFIG_FILE"] = config;
        start.Environment["LULLABUN_DATA_DIR"] = dataDir;
        using var process = Process.Start(start)!;
        // The output is thrown away, but it must still be drained, or a full pipe would block the
        // game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // A run killed after 60 s ends with a non-zero code, so the caller's exit check fails. The
        // second wait is needed because ExitCode can only be read once the process has ended.
        if (!process.WaitForExit(60_000)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Counts pixels in [x0, x1) × [y0, y1) whose channels each lie within Tolerance: for red 90,
    /// that accepts 66 to 114.
    /// </summary>
    private static int Count(PngReader png, int x0, int y0, int x1, int y1, (int r, int g, int b) colour)
    {
        var n = 0;
        for (var py = y0; py < y1; py++)
        for (var px = x0; px < x1; px++)
        {
            var (r, g, b, _) = png.Pixel(px, py);
            if (Math.Abs(r - colour.r) <= Tolerance && Math.Abs(g - colour.g) <= Tolerance && Math.Abs(b - colour.b) <= Tolerance) n++;
        }
        return n;
    }
}
