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
          --pictures-dir DIR     gallery folder for saved pictures (default: the XDG pictures folder)
          --lang CODE            use this language instead of the system's (en, fr, zh-CN, zh-TW, ja, ...)
          --mute                 play no sound (the game runs as if it did)
          --uncapped             draw frames as fast as the machine can instead of 60 a second (for measuring)
          --safe-area-top N      pretend the top N pixels hold a notch (the interface keeps clear of them)
          --microphone DEVICE    default, none, or file:PATH.wav (the file is heard as if spoken, then silence)
          --camera DEVICE        default, none, pattern (a moving test picture), or file:PATH (a PNG or JPEG)
          --deny PERMISSION      refuse camera or microphone permission (repeatable)
          --frame-stats FILE     at exit, write frames, rate and 99th-percentile frame time between 3 and 13 s of game
                                 time, and the time from start-up to the first frame of the first scene, to FILE
          --scene-scale S        draw the 3D scene at S (0.25 to 1) of the window's resolution, or auto (default:
                                 smaller only while frames run late; full size when taking screenshots)

        Environment: LULLABUN_DATA_DIR mirrors --data-dir, LULLABUN_PICTURES_DIR mirrors --pictures-dir.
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
            if (arg is "--mute" or "--uncapped")
            {
                if (inline is not null) return (null, $"{arg} takes no value");
                if (arg == "--mute") options.mute = true;
                else options.uncapped = true;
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
            case "--safe-area-top":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var notch) || notch > 4096)
                    return $"--safe-area-top needs a number of pixels, not '{value}'";
                options.safeAreaTop = notch;
                return null;
            case "--bench":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    return $"--bench needs a positive number of frames, not '{value}'";
                options.benchFrames = frames;
                return null;
            case "--pictures-dir":
                if (value.Length == 0) return "--pictures-dir needs a folder";
                options.picturesDir = value;
                return null;
            case "--lang":
                if (!Lullabun.Engine.DeviceInfo.IsKnownLanguage(value))
                    return $"--lang needs a language code such as en, fr, de, ja, ko, ru, zh-CN or zh-TW, not '{value}'";
                options.language = value;
                return null;
            case "--microphone":
                return ParseDevice(value, "--microphone", "default, none or file:PATH.wav", allowPattern: false, out var mic) ?? Set(() => options.microphone = mic);
            case "--camera":
                return ParseDevice(value, "--camera", "default, none, pattern or file:PATH", allowPattern: true, out var cam) ?? Set(() => options.camera = cam);
            case "--deny":
                if (value is not ("camera" or "microphone")) return $"--deny needs camera or microphone, not '{value}'";
                options.denied.Add(value);
                return null;
            case "--frame-stats":
                if (value.Length == 0) return "--frame-stats needs a file";
                options.frameStatsFile = value;
                return null;
            case "--scene-scale":
                if (value == "auto")
                {
                    options.sceneScale = null;
                    return null;
                }
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) || !(share >= 0.25f && share <= 1f))
                    return $"--scene-scale needs auto or a share of the window from 0.25 to 1, not '{value}'";
                options.sceneScale = share;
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

    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    private static string? ParseDevice(string value, string option, string choices, bool allowPattern, out string device)
    {
        device = value;
        if (value is "default" or "none" || (allowPattern && value == "pattern")) return null;
        if (!value.StartsWith("file:", StringComparison.Ordinal)) return $"{option} needs {choices}, not '{value}'";
        var path = value[5..];
        if (path.Length == 0) return $"{option} file: needs a path";
        if (!allowPattern && !path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return $"{option} plays WAV files; '{path}' should end in .wav";
        if (!File.Exists(path)) return $"{option}: there is no file '{path}'";
        device = "file:" + Path.GetFullPath(path);
        return null;
    }

    private static bool TryPositive(string value, out double result) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out result) && result > 0 && !double.IsInfinity(result);
}
