/*
 * Turns the argument list into LaunchOptions by way of one table, Settings, which both Parse and
 * the help text read. Parse finds the row for an argument, works out its value and calls the row's
 * apply, which checks the value and writes it to the options. Readers share one convention: null
 * means the value was good and has been stored, a string is the message for the user. The first
 * message ends the parse and the half-filled options are dropped. Usage is built from the same
 * rows on first use and then kept.
 */
using System.Globalization;
using System.Text;
using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Services.RemoteConfig;

namespace Lullabun.App.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad argument gives a message instead.</summary>
internal static class LaunchOptionsParser
{
    /// <summary>The languages the game's texts are written in, as --lang takes them.</summary>
    public const string Languages = "en, es, de, fr, it, pt, ru, zh-CN, ko, ja";

    /// <summary>Every setting, in the order --help lists them. A new setting is one more line here.</summary>
    public static readonly LaunchSetting[] Settings =
    [
        new("--help", null, "show this help and exit", (o, _) => Set(() => o.help = true)),
        new("--data-dir", "DIR", "folder for saves (default: $XDG_DATA_HOME/lullabun, else ~/.local/share/lullabun)",
            (o, v) => v.Length == 0 ? "--data-dir needs a folder" : Set(() => o.dataDir = v)),
        new("--pictures-dir", "DIR", "gallery folder for saved photos (default: $XDG_PICTURES_DIR, else ~/Pictures)",
            (o, v) => v.Length == 0 ? "--pictures-dir needs a folder" : Set(() => o.picturesDir = v)),
        new("--window", "WxH", "window size in pixels (default 540x960); the window can be resized", ParseWindow),
        new("--lang", "CODE", $"use this language instead of the system's: {Languages}", ParseLanguage),
        new("--mute", null, "play no sound (the game runs as if it did)", (o, _) => Set(() => o.mute = true)),
        new("--safe-area-top", "N", "pretend the top N pixels hold a notch (the interface keeps clear of them)", ParseSafeArea),
        new("--microphone", "DEVICE", "default, none, or file:PATH.wav (the file is heard as if spoken, then silence)",
            (o, v) => ParseDevice(v, "--microphone", "default, none or file:PATH.wav", allowPattern: false, out var d) ?? Set(() => o.microphone = d)),
        new("--camera", "DEVICE", "default, none, pattern (a moving test picture), or file:PATH (a PNG or JPEG)",
            (o, v) => ParseDevice(v, "--camera", "default, none, pattern or file:PATH", allowPattern: true, out var d) ?? Set(() => o.camera = d)),
        new("--deny", "PERMISSION", "refuse the camera or microphone permission (may be given twice)", ParseDeny),
        new("--scene", "NAME", "start this scene instead of the boot; a room or activity opens at once with the game's services, skipping the splash and the age gate (scenes below)",
            (o, v) => v.Length == 0 ? "--scene needs a scene name" : Set(() => o.scene = v)),
        new("--ads", "PROVIDER", "local (default: our own banner strip, full-screen pages and videos, no network) or off\n" +
            "                            (no ads at all; items offered for a video cannot be unlocked by one)",
            (o, v) => v is "local" or "off" ? Set(() => o.adsProvider = v == "off" ? AdsProvider.Off : AdsProvider.Local)
                : $"--ads needs local or off, not '{v}'"),
        new("--ad-video", "STATE", "ready (default) or none: whether a rewarded video is ready to be shown",
            (o, v) => v is "ready" or "none" ? Set(() => o.adVideoReady = v == "ready") : $"--ad-video needs ready or none, not '{v}'"),
        new("--ad-banner", "STATE", "loads (default) or fails: every banner load fails, to see the retry schedule",
            (o, v) => v is "loads" or "fails" ? Set(() => o.adBannerFails = v == "fails") : $"--ad-banner needs loads or fails, not '{v}'"),
        new("--ad-page", "PAGE", "interstitial or video: open that ad page once the first room is up, to see or measure it\n" +
            "                            (a video opened this way grants nothing)",
            (o, v) => v is "interstitial" or "video" ? Set(() => o.adPage = v == "video" ? AdPreview.Video : AdPreview.Interstitial)
                : $"--ad-page needs interstitial or video, not '{v}'"),
        new("--ad-app-key", "KEY", $"the ad component's application key (default {AdsSettings.DefaultAppKey})", ParseAdAppKey),
        new("--privacy-policy", "URL", $"the http or https page the options panel's privacy button opens (default {OptionsCanvas.DefaultPrivacyPolicyUrl})",
            (o, v) => Uri.TryCreate(v, UriKind.Absolute, out var u) && u.Scheme is "http" or "https" ? Set(() => o.privacyPolicy = v) : $"--privacy-policy needs an http or https address, not '{v}'"),
        new("--seed", "N", "fix the game's random numbers, so every run plays out alike (default: from the clock)", ParseSeed),
        new("--exit-after", "SECONDS", "close by itself after this many seconds of game time", ParseExitAfter),
        new("--screenshot", "T:PATH", "save a PNG of the window at T seconds of game time (may be given several times)", ParseScreenshot),
        new("--log", "FILE", "append the log to FILE as well as to standard error",
            (o, v) => v.Length == 0 ? "--log needs a file" : Set(() => o.logFile = v)),
        new("--bench", "FRAMES", "run the scene without a window for FRAMES frames and print frame-loop figures\n" +
            "                            (it saves in --data-dir if given, else in a scratch folder it removes afterwards)", ParseBench),
        new("--uncapped", null, "draw frames as fast as the machine can instead of 60 a second (for measuring)",
            (o, _) => Set(() => o.uncapped = true)),
        new("--frame-stats", "FILE", "at exit, write frames, rate and 99th-percentile frame time between 3 and 13 s of game time,\n" +
            "                            and the time from start-up to the first frame of the first scene, to FILE",
            (o, v) => v.Length == 0 ? "--frame-stats needs a file" : Set(() => o.frameStatsFile = v)),
        new("--scene-scale", "S", "draw the 3D scene at S (0.25 to 1) of the window's resolution, or auto (default: smaller only\n" +
            "                            while frames run late; full size when taking screenshots)", ParseSceneScale),
        new("--remote-config", "URL|PATH", "read the remote configuration (the promoted games) from this http(s) address or JSON file\n" +
            "                            (default: none, and the game asks nothing of the network)", ParseRemoteConfig),
        new("--connectivity-probe", "URL", $"address asked before an http(s) remote configuration is fetched (default: {RemoteConfigSettings.DefaultConnectivityProbe})",
            ParseConnectivityProbe),
        new("--no-browser", null, "write the links the game opens to the log instead of starting the browser",
            (o, _) => Set(() => o.noBrowser = true)),
    ];

    /// <summary>The settings part of --help, one line each.</summary>
    public static string Usage => usage ??= BuildUsage();

    // Built when asked for (--help), not on every start.
    private static string? usage;

    /// <summary>
    /// Exactly one half of the result is null. Parsing goes on after --help, so a bad argument
    /// later in the line still gives an error rather than the help.
    /// </summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // The split is at the first '=', so a value may hold more of them: --log=a=b.txt gives
            // --log and a=b.txt. A value given as a separate argument is not split.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Only a bare -h is translated; -h=x was not split above and is refused as an
            // unexpected argument.
            if (arg == "-h") arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal)) return (null, $"unexpected argument '{args[i]}'");
            var setting = Find(arg);
            if (setting is null) return (null, $"unknown option '{arg}'");
            string? value = inline;
            if (!setting.takesValue)
            {
                // Tests for null rather than empty, so --mute= is refused too. For an option that
                // takes a value, --scene= passes on an empty string, which is why the rows check
                // for length themselves.
                if (inline is not null) return (null, $"{arg} takes no value");
                value = "";
            }
            else if (value is null)
            {
                if (i + 1 >= args.Count) return (null, $"{arg} needs a value ({setting.value})");
                // The next argument is taken as it stands, even with a leading dash, which lets
                // --seed -5 work. Advancing i keeps the loop from reading it again as an option.
                value = args[++i];
            }
            // Values are stored as they are met, so a repeated option overwrites the earlier one;
            // --deny and --screenshot add to a collection instead.
            var error = setting.apply(options, value);
            if (error is not null) return (null, error);
        }
        return (options, null);
    }

    /// <summary>
    /// The match is exact and case-sensitive, with no abbreviations: --Mute finds nothing and is
    /// reported as unknown.
    /// </summary>
    private static LaunchSetting? Find(string name)
    {
        foreach (var setting in Settings)
            if (setting.name == name) return setting;
        return null;
    }

    /// <summary>
    /// Rows come out in table order, so moving a row in Settings moves it in the help.
    /// </summary>
    private static string BuildUsage()
    {
        var text = new StringBuilder("Usage: lullabun [options]\n\n");
        foreach (var s in Settings)
        {
            var left = s.value is null ? s.name : $"{s.name} {s.value}";
            // Two spaces and a 26-character column put the help text at column 28; a second line
            // inside a row's help has to bring its own indent to match. PadRight does not cut, so
            // a longer name would push its text to the right.
            text.Append("  ").Append(left.PadRight(26)).Append(s.help).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Null stands for auto, so choosing auto also undoes a scale given earlier on the line.
    /// </summary>
    private static string? ParseSceneScale(LaunchOptions options, string value)
    {
        if (value == "auto") return Set(() => options.sceneScale = null);
        // The range test is written as a negated "inside" because NaN parses as a float and fails
        // every comparison; asking for "below or above" would let it through. Both ends are
        // allowed, and the decimal sign is a point in any locale.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) || !(share >= 0.25f && share <= 1f))
            return $"--scene-scale needs auto or a share of the window from 0.25 to 1, not '{value}'";
        return Set(() => options.sceneScale = share);
    }

    private static string? ParseRemoteConfig(LaunchOptions options, string value)
    {
        // RemoteConfigSettings decides whether the value is meant as a web address; the check in
        // this class must then accept it as well, or the error speaks of an address and not of a
        // missing file.
        if (RemoteConfigSettings.IsWebAddress(value))
            return IsWebAddress(value) ? Set(() => options.remoteConfig = value) : $"--remote-config: '{value}' is not a web address";
        if (value.Contains("://", StringComparison.Ordinal)) return $"--remote-config needs an http(s) address or a JSON file, not '{value}'";
        if (!File.Exists(value)) return $"--remote-config: there is no file '{value}'";
        // Stored as a full path, so it still names the same file if the current directory changes
        // later.
        return Set(() => options.remoteConfig = Path.GetFullPath(value));
    }

    /// <summary>
    /// Only the form of the address is checked; nothing is contacted while parsing.
    /// </summary>
    private static string? ParseConnectivityProbe(LaunchOptions options, string value) => IsWebAddress(value)
        ? Set(() => options.connectivityProbe = value)
        : $"--connectivity-probe needs an http(s) address, not '{value}'";

    private static bool IsWebAddress(string value) => Uri.TryCreate(value, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0;

    /// <summary>
    /// Takes two whole numbers around one x, as in 800x600, with 64 and 8192 themselves allowed.
    /// </summary>
    private static string? ParseWindow(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        // The count is tested first because the next lines index both parts; 800 gives one part
        // and 800x600x2 three. NumberStyles.None refuses signs and spaces, and a number too big
        // for an int fails to parse.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 8192 || h > 8192)
            return $"--window needs WIDTHxHEIGHT between 64 and 8192 pixels, not '{value}'";
        options.windowWidth = w;
        options.windowHeight = h;
        return null;
    }

    private static string? ParseLanguage(LaunchOptions options, string value)
    {
        // Only a language with its own texts is taken: any other would quietly show English.
        var language = DeviceInfo.LanguageFromCode(value);
        // Unknown is ruled out before the table is asked. The Languages text is only shown to the
        // user and takes no part in this test, so a language added to the game has to be added
        // there by hand.
        if (language == SystemLanguage.Unknown || LanguageTable.For(language).fontGroup == FontGroup.Other)
            return $"--lang needs one of the game's languages ({Languages}), not '{value}'";
        // Keeps the code as typed, not the language found, so whoever reads the option converts it
        // again.
        options.language = value;
        return null;
    }

    /// <summary>
    /// Accepts 0 to 4096: NumberStyles.None already refuses a minus sign, so only the upper end
    /// needs a test, and 0 means no notch.
    /// </summary>
    private static string? ParseSafeArea(LaunchOptions options, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var notch) || notch > 4096)
            return $"--safe-area-top needs a number of pixels, not '{value}'";
        options.safeAreaTop = notch;
        return null;
    }

    private static string? ParseDeny(LaunchOptions options, string value)
    {
        if (value is not ("camera" or "microphone")) return $"--deny needs camera or microphone, not '{value}'";
        // The set ignores repeats, and two uses with different names refuse both. Program looks
        // these exact words up, so they must stay the same in both places.
        options.denied.Add(value);
        return null;
    }

    private static string? ParseSeed(LaunchOptions options, string value)
    {
        // A leading sign is allowed because any int is a usable seed. Zero counts as a given seed;
        // only leaving the option out keeps null, which lets Program pick one.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            return $"--seed needs a whole number, not '{value}'";
        options.seed = seed;
        return null;
    }

    private static string? ParseExitAfter(LaunchOptions options, string value)
    {
        // Negating "greater than 0" refuses zero, negatives and NaN together. Infinity is greater
        // than 0 and needs its own test; it can come from the word or from a number too large for
        // a double, such as 1e999.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0) || double.IsInfinity(seconds))
            return $"--exit-after needs a positive number of seconds, not '{value}'";
        options.exitAfterSeconds = seconds;
        return null;
    }

    private static string? ParseBench(LaunchOptions options, string value)
    {
        // At least one frame is required, since HeadlessBench divides its figures by this count.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
            return $"--bench needs a positive number of frames, not '{value}'";
        options.benchFrames = frames;
        return null;
    }

    private static string? ParseScreenshot(LaunchOptions options, string value)
    {
        // Splits at the first colon, so 2.5:shots/a.png gives 2.5 seconds and shots/a.png, and any
        // later colon belongs to the path. The test below catches a missing colon (-1), an empty
        // time (0) and an empty path (colon last).
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon == value.Length - 1)
            return $"--screenshot needs SECONDS:PATH, not '{value}'";
        var time = value[..colon];
        // Unlike --exit-after, time 0 is allowed here.
        if (!double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || !(at >= 0) || double.IsInfinity(at))
            return $"--screenshot needs a time in seconds before the colon, not '{time}'";
        var path = value[(colon + 1)..];
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot writes PNG files; '{path}' should end in .png";
        // Requests are kept in command-line order, not sorted by time.
        options.screenshots.Add((at, path));
        return null;
    }

    private static string? ParseAdAppKey(LaunchOptions options, string value)
    {
        // An empty key passes this loop untouched and is caught by the length test after it. The
        // ASCII test also refuses accented letters.
        foreach (var c in value)
            if (!char.IsAsciiLetterOrDigit(c)) return $"--ad-app-key needs letters and digits only, not '{value}'";
        if (value.Length is 0 or > 64) return $"--ad-app-key needs 1 to 64 letters and digits, not '{value}'";
        options.adAppKey = value;
        return null;
    }

    /// <summary>
    /// Lets a table row store a value and report success in a single expression: the assignment
    /// runs at once and the null returned is the "no error" that apply must give.
    /// </summary>
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    /// <summary>
    /// Checks a device choice for both the microphone and the camera without storing it. The rows
    /// follow it with ?? Set(...), so the option is written only when no message came back.
    /// </summary>
    private static string? ParseDevice(string value, string option, string choices, bool allowPattern, out string device)
    {
        // An out parameter must be set before any return, so after an error it holds the raw
        // value, which the rows ignore.
        device = value;
        if (value is "default" or "none" || (allowPattern && value == "pattern")) return null;
        if (!value.StartsWith("file:", StringComparison.Ordinal)) return $"{option} needs {choices}, not '{value}'";
        var path = value[5..];
        if (path.Length == 0) return $"{option} file: needs a path";
        // allowPattern also tells the two devices apart: without it the device is the microphone,
        // which takes only .wav files, while the camera's file type is not checked here.
        if (!allowPattern && !path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return $"{option} plays WAV files; '{path}' should end in .wav";
        if (!File.Exists(path)) return $"{option}: there is no file '{path}'";
        // The prefix stays so that a path can be told from words such as none: started in
        // /home/me, file:a.wav becomes file:/home/me/a.wav.
        device = "file:" + Path.GetFullPath(path);
        return null;
    }
}
