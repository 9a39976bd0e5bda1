using System.Runtime.InteropServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Tells, before the window opens, whether there is an X display to open it on. The window library gives up on a
/// missing display by crashing the process, so the launcher asks first and can say what is wrong.</summary>
public static partial class DisplayCheck
{
    private const string Hint = "to run without a screen, put xvfb-run -a before the command (xvfb-run -a lullabun)";

    /// <summary>Null when a window can open; otherwise one line saying what is missing and how to run without a screen.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpen);

    /// <summary>The same answer for given environment values and a way to try a display name (null: libX11 is missing).</summary>
    public static string? Problem(string? display, string? wayland, Func<string, bool?> canOpen)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? $"the game window needs a display, and there is none (DISPLAY is not set); {Hint}"
                : $"the game window needs an X display, and this Wayland session offers none (WAYLAND_DISPLAY is set, DISPLAY is not; turn on XWayland); {Hint}";
        }
        return canOpen(display) switch
        {
            true => null,
            false => $"the game window needs a display, and '{display}' (DISPLAY) cannot be opened (is the X server running, and may this user use it?); {Hint}",
            null => $"the game window needs libX11 (libX11.so.6), which is not installed (Debian package libx11-6); {Hint}",
        };
    }

    private static bool? CanOpen(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == 0) return false;
            XCloseDisplay(handle);
            return true;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
