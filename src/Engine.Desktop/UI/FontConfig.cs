using System.Diagnostics;
using System.Globalization;

namespace Lullabun.Engine.Desktop;

/// <summary>Asks fontconfig (the fc-match tool, started without a shell) which installed font best fits a pattern.</summary>
internal static class FontConfig
{
    private static bool missingReported;

    /// <summary>The best installed match for a pattern such as "Noto Sans CJK JP:bold", or null when fontconfig is unavailable.</summary>
    public static FontMatch? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}\n%{index}\n%{family[0]}\n%{style[0]}\n");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000)) process.Kill();
            var lines = output.Split('\n');
            if (process.ExitCode != 0 || lines.Length < 4 || !File.Exists(lines[0])) return null;
            var index = int.TryParse(lines[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
            return new FontMatch(lines[0], index, lines[2], lines[3]);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            if (!missingReported)
            {
                missingReported = true;
                PlatformLog.Warning($"Fonts: fontconfig's fc-match could not be run ({e.Message}); falling back to the built-in font.");
            }
            return null;
        }
    }
}
