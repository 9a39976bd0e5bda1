using System.Diagnostics;

namespace Lullabun.Engine.Desktop;

/// <summary>Opens web addresses with xdg-open, started directly (no shell) with the address as its one argument.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Letting go of the process object leaves the browser running.
            using var process = Process.Start(start);
            PlatformLog.Information($"Opened {address.Host} in the browser.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            PlatformLog.Warning($"The browser could not be started for {address.Host}: {e.Message}");
        }
    }
}
