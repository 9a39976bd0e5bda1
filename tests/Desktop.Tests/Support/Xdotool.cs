using System.Diagnostics;
using System.Globalization;

namespace Lullabun.Desktop.Tests.Support;

/// <summary>Real X input for the window tests: moves, presses and clicks sent by xdotool to a display.</summary>
public static class Xdotool
{
    /// <summary>Fails the test with a clear line when xdotool is missing.</summary>
    public static void RequireInstalled() =>
        Assert.True(XvfbDisplay.FindOnPath("xdotool") is not null, "xdotool is not installed; scripts/test.sh installs it");

    /// <summary>Runs xdotool with these arguments on <paramref name="display"/> and returns what it printed.</summary>
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        return output;
    }

    /// <summary>A left press at (x, y) of <paramref name="window"/>, held for a few frames so that a busy machine cannot fold
    /// the press and the release into one frame.</summary>
    public static void Press(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Run(display, "mousedown", "--window", window, "1");
        Thread.Sleep(120);
        Run(display, "mouseup", "--window", window, "1");
    }

    /// <summary>The first window whose name matches, waiting until one shows.</summary>
    public static string FindWindow(string display, string name) =>
        Run(display, "search", "--sync", "--name", name).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
