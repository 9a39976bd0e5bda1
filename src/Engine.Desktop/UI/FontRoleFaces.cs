namespace Lullabun.Engine.Desktop;

/// <summary>The installed families each font role asks for, best first; DejaVu is the last resort for Latin and Cyrillic.</summary>
internal static class FontRoleFaces
{
    public static string[] Families(FontRole role) => role switch
    {
        FontRole.Chinese => ["Noto Sans CJK SC", "Noto Sans SC", "WenQuanYi Zen Hei", "Droid Sans Fallback"],
        FontRole.Korean => ["Noto Sans CJK KR", "Noto Sans KR", "NanumGothic", "Droid Sans Fallback"],
        FontRole.Japanese => ["Noto Sans CJK JP", "Noto Sans JP", "IPAGothic", "Droid Sans Fallback"],
        _ => ["Noto Sans", "DejaVu Sans"],
    };

    /// <summary>What a person can install when a role's font is missing.</summary>
    public static string Advice(FontRole role) => role is FontRole.Chinese or FontRole.Korean or FontRole.Japanese
        ? "install fonts-noto-cjk" : "install fonts-noto-core";
}
