using System.Diagnostics;

namespace Lullabun.Desktop.Tests.Support;

/// <summary>Reads files a running game is still writing (its log, its analytics), and waits for what they should come to hold.</summary>
public static class GrowingFile
{
    /// <summary>The file's text so far; empty while it does not exist or cannot be opened.</summary>
    public static string Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Polls <paramref name="condition"/> until it holds or <paramref name="seconds"/> of wall time pass; its last answer.</summary>
    public static bool WaitFor(Func<bool> condition, double seconds = 40)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(seconds)) Thread.Sleep(50);
        return condition();
    }

    /// <summary>Waits for a file the game writes whole (a screenshot) and fails the test when it never comes.</summary>
    public static void WaitForFile(string path, double seconds = 60)
    {
        Assert.True(WaitFor(() => File.Exists(path), seconds), "never saved " + Path.GetFileName(path));
        // The picture is written whole before the next frames; give the file a moment to close.
        Thread.Sleep(100);
    }
}
