namespace Lullabun.Engine;

/// <summary>What the device says about itself: language, local date and time, screen size and app version.</summary>
public static class DeviceInfo
{
    private static Func<DateTime> clock = static () => DateTime.Now;

    /// <summary>A language code that wins over the environment (the --lang setting), e.g. "fr", "zh-TW".</summary>
    public static string? languageOverride { get; set; }

    /// <summary>Reads the environment; tests swap it for a dictionary.</summary>
    internal static Func<string, string?> environment { get; set; } = Environment.GetEnvironmentVariable;

    public static SystemLanguage systemLanguage => LanguageFromCode(languageCode);

    /// <summary>The language code in force: the override, else LANGUAGE, LC_ALL, LC_MESSAGES, LANG (the first that names a language).</summary>
    public static string languageCode
    {
        get
        {
            if (!string.IsNullOrWhiteSpace(languageOverride)) return languageOverride.Trim();
            foreach (var name in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
            {
                var value = environment(name);
                if (string.IsNullOrWhiteSpace(value)) continue;
                // LANGUAGE is a list in order of preference.
                var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
                if (first is null or "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
                return first;
            }
            return "en";
        }
    }

    /// <summary>Local date and time; tests replace the clock with <see cref="SetClock"/>.</summary>
    public static DateTime Now => clock();

    /// <summary>The same moment in universal time (a clock set by a test that already says UTC is taken as it is).</summary>
    public static DateTime UtcNow => clock().ToUniversalTime();

    public static void SetClock(Func<DateTime>? now) => clock = now ?? (static () => DateTime.Now);

    public static int screenWidth => Screen.width;
    public static int screenHeight => Screen.height;
    public static string appVersion => Application.version;

    /// <summary>Maps "zh_TW.UTF-8", "pt-BR", "de" and the like to a language.</summary>
    public static SystemLanguage LanguageFromCode(string code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguage.Unknown;
        var clean = code.Trim();
        var cut = clean.IndexOfAny(['.', '@']);
        if (cut >= 0) clean = clean[..cut];
        var parts = clean.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        if (parts[0] == "zh")
        {
            for (var i = 1; i < parts.Length; i++)
            {
                if (parts[i] is "hant" or "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
                if (parts[i] is "hans" or "cn" or "sg" or "my") return SystemLanguage.ChineseSimplified;
            }
            return SystemLanguage.Chinese;
        }
        return parts[0] switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ru" => SystemLanguage.Russian,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "tr" => SystemLanguage.Turkish,
            "sv" => SystemLanguage.Swedish,
            "da" => SystemLanguage.Danish,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "fi" => SystemLanguage.Finnish,
            "el" => SystemLanguage.Greek,
            "cs" => SystemLanguage.Czech,
            "hu" => SystemLanguage.Hungarian,
            "uk" => SystemLanguage.Ukrainian,
            "ar" => SystemLanguage.Arabic,
            "he" or "iw" => SystemLanguage.Hebrew,
            "th" => SystemLanguage.Thai,
            "vi" => SystemLanguage.Vietnamese,
            "id" or "in" => SystemLanguage.Indonesian,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>True when <paramref name="code"/> names a language this device list knows.</summary>
    public static bool IsKnownLanguage(string code) => LanguageFromCode(code) != SystemLanguage.Unknown;

    /// <summary>Back to the real clock, environment and language, as a fresh start of the game finds them.</summary>
    internal static void ResetForNewRun()
    {
        SetClock(null);
        languageOverride = null;
        environment = Environment.GetEnvironmentVariable;
    }
}
