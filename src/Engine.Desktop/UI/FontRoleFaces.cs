namespace Lullabun.Engine.Desktop;

/// <summary>Which shipped file in data/fonts serves each font role and weight, and the installed families fontconfig is asked
/// for only when a shipped file is missing.</summary>
internal static class FontRoleFaces
{
    /// <summary>Every face the game ships in data/fonts.</summary>
    public static readonly string[] ShippedFiles =
    [
        "Comfortaa-Regular.ttf", "Comfortaa-Bold.ttf",
        "NotoSansCJKsc-Regular-subset.otf", "NotoSansCJKsc-Bold-subset.otf",
        "NotoSansCJKkr-Regular-subset.otf", "NotoSansCJKkr-Bold-subset.otf",
        "NotoSansCJKjp-Regular-subset.otf", "NotoSansCJKjp-Bold-subset.otf",
    ];

    /// <summary>The shipped file of a role: a rounded Latin and Cyrillic face, and Noto Sans CJK cut down to the game's texts.</summary>
    public static string ShippedFile(FontRole role, bool bold) => role switch
    {
        FontRole.Chinese => bold ? "NotoSansCJKsc-Bold-subset.otf" : "NotoSansCJKsc-Regular-subset.otf",
        FontRole.Korean => bold ? "NotoSansCJKkr-Bold-subset.otf" : "NotoSansCJKkr-Regular-subset.otf",
        FontRole.Japanese => bold ? "NotoSansCJKjp-Bold-subset.otf" : "NotoSansCJKjp-Regular-subset.otf",
        _ => bold ? "Comfortaa-Bold.ttf" : "Comfortaa-Regular.ttf",
    };

    /// <summary>The installed families a role falls back to, best first, when its shipped file cannot be read.</summary>
    public static string[] InstalledFamilies(FontRole role) => role switch
    {
        FontRole.Chinese => ["Noto Sans CJK SC", "Noto Sans SC", "WenQuanYi Zen Hei", "Droid Sans Fallback"],
        FontRole.Korean => ["Noto Sans CJK KR", "Noto Sans KR", "NanumGothic", "Droid Sans Fallback"],
        FontRole.Japanese => ["Noto Sans CJK JP", "Noto Sans JP", "IPAGothic", "Droid Sans Fallback"],
        _ => ["Comfortaa", "Noto Sans", "DejaVu Sans"],
    };
}
