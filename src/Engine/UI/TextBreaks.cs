namespace Lullabun.Engine;

/// <summary>Which characters are full width and where a line may break: after spaces, and around ideographs and kana.</summary>
internal static class TextBreaks
{
    /// <summary>Ideographs, kana, Hangul and full-width forms: drawn a full em wide and breakable on either side.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x20000 and <= 0x2FFFF;

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Characters that must not start a line (closing punctuation in East Asian text).</summary>
    public static bool NoBreakBefore(int c) => c is ',' or '.' or '!' or '?' or ':' or ';' or ')' or 0x3001 or 0x3002
        or 0xFF0C or 0xFF01 or 0xFF1F or 0xFF09 or 0x300D or 0x300F or 0x30FC;
}
