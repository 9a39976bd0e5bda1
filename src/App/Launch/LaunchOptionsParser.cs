using System.Globalization;

namespace Lullabun.App.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad argument gives a message instead.</summary>
internal static class LaunchOptionsParser
{
    public const string Usage = """
        Usage: lullabun [options]

          --help                 show this help and exit
          --data-dir DIR         folder for saves and logs (default: $XDG_DATA_HOME/lullabun)
          --window WxH           window size in pixels (default 540x960)
          --scene NAME           start this registered scene instead of the boot (Sample.* for engine samples)
          --exit-after SECONDS   close after this many seconds of game time
          --screenshot T:PATH    save a PNG of the window at T seconds of game time (repeatable)
          --log FILE             also append the log to FILE
          --bench FRAMES         run the scene headless for FRAMES frames and print frame-loop figures

        Environment: LULLABUN_DATA_DIR mirrors --data-dir.
        """;

    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg is "--help" or "-h")
            {
                options.help = true;
                continue;
            }
            if (!arg.StartsWith("--", StringComparison.Ordinal)) return (null, $"unexpected argument '{args[i]}'");
            string? value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count) return (null, $"{arg} needs a value");
                value = args[++i];
            }
            var error = Apply(options, arg, value);
            if (error is not null) return (null, error);
        }
        return (options, null);
    }

    private static string? Apply(LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                if (value.Length == 0) return "--data-dir needs a folder";
                options.dataDir = value;
                return null;
            case "--window":
                return ParseWindow(options, value);
            case "--scene":
                if (value.Length == 0) return "--scene needs a scene name";
                options.scene = value;
                return null;
            case "--exit-after":
                if (!TryPositive(value, out var seconds)) return $"--exit-after needs a positive number of seconds, not '{value}'";
                options.exitAfterSeconds = seconds;
                return null;
            case "--screenshot":
                return ParseScreenshot(options, value);
            case "--log":
                if (value.Length == 0) return "--log needs a file";
                options.logFile = value;
                return null;
            case "--bench":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    return $"--bench needs a positive number of frames, not '{value}'";
                options.benchFrames = frames;
                return null;
            default:
                return $"unknown option '{name}'";
        }
    }

    private static string? ParseWindow(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 8192 || h > 8192)
            return $"--window needs WIDTHxHEIGHT between 64 and 8192 pixels, not '{value}'";
        options.windowWidth = w;
        options.windowHeight = h;
        return null;
    }

    private static string? ParseScreenshot(LaunchOptions options, string value)
    {
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon == value.Length - 1)
            return $"--screenshot needs SECONDS:PATH, not '{value}'";
        var time = value[..colon];
        if (!double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || at < 0 || double.IsInfinity(at))
            return $"--screenshot needs a time in seconds before the colon, not '{time}'";
        var path = value[(colon + 1)..];
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot writes PNG files; '{path}' should end in .png";
        options.screenshots.Add((at, path));
        return null;
    }

    private static bool TryPositive(string value, out double result) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out result) && result > 0 && !double.IsInfinity(result);
}
