using System.Diagnostics;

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

    /// <summary>The first window whose name matches, waiting until one shows.</summary>
    public static string FindWindow(string display, string name) =>
        Run(display, "search", "--sync", "--name", name).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
