namespace Lullabun.Engine;

/// <summary>Where text layout gets its glyph measures; the desktop backend installs real font metrics at start.</summary>
public static class FontLibrary
{
    private static IFontMetrics metricsValue = FixedFontMetrics.Instance;

    /// <summary>Grows when the metrics source changes, so every text lays itself out again.</summary>
    internal static int version { get; private set; }

    public static IFontMetrics metrics
    {
        get => metricsValue;
        set
        {
            metricsValue = value ?? FixedFontMetrics.Instance;
            version++;
        }
    }

    /// <summary>The role a language's texts use, by language code ("en", "ru", "zh", "ko", "ja").</summary>
    public static FontRole RoleForLanguage(string language) => language switch
    {
        "ru" or "uk" or "be" => FontRole.Russian,
        "zh" or "zh-CN" or "zh-TW" => FontRole.Chinese,
        "ko" => FontRole.Korean,
        "ja" => FontRole.Japanese,
        _ => FontRole.NormalOutlined,
    };
}
