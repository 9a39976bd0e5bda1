using System.Runtime.InteropServices;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>The window's close button, as a window manager presses it for the user: a WM_DELETE_WINDOW message sent to
/// the game's window. xdotool can only destroy a window or kill its client, which is not how a child closes the game.</summary>
public static class CloseButton
{
    private const int ClientMessage = 33;

    public static void Press(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, "could not open display " + display);
        try
        {
            var id = (IntPtr)long.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            var message = new long[24];
            message[0] = ClientMessage;
            message[4] = id.ToInt64();
            message[5] = XInternAtom(connection, "WM_PROTOCOLS", false).ToInt64();
            message[6] = 32;
            message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false).ToInt64();
            Assert.True(XSendEvent(connection, id, false, IntPtr.Zero, message) != 0, "the close message was not sent");
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, IntPtr mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
