namespace Lullabun.Engine;

/// <summary>The running application: frame rate, version, folders, focus, links and quitting.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for; -1 lets the host choose (60).</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static string version { get; set; } = "0.1.0";

    /// <summary>Where saves and logs go (the data folder).</summary>
    public static string persistentDataPath { get; set; } = "";

    /// <summary>Where authored data (tables, recipes, texts) is read from.</summary>
    public static string dataPath { get; set; } = "";

    public static bool isFocused { get; internal set; } = true;
    public static bool isPlaying => true;

    public static IUrlOpener? urlOpener { get; set; }

    internal static bool quitRequested { get; set; }

    public static event Action? quitting;

    /// <summary>Opens http and https addresses only, through the system's link opener.</summary>
    public static void OpenURL(string url)
    {
        if (!UrlCheck.IsOpenable(url, out var address))
        {
            PlatformLog.Warning($"Refused to open '{UrlCheck.Printable(url)}': only plain http and https addresses are opened.");
            return;
        }
        if (urlOpener is null)
        {
            PlatformLog.Warning($"No link opener; '{url}' was not opened.");
            return;
        }
        urlOpener.Open(address);
    }

    /// <summary>Asks the host to end the frame loop after this frame.</summary>
    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        quitting?.Invoke();
    }

    internal static void Reset()
    {
        targetFrameRate = -1;
        isFocused = true;
        quitRequested = false;
        quitting = null;
    }
}
