using System.Text;

namespace Lullabun.Engine;

/// <summary>Makes text from files, players or the network safe to store and to log.</summary>
public static class SafeText
{
    /// <summary>Longest log line kept; the rest is cut, with the count of what was cut.</summary>
    public const int MaxLogLength = 8000;

    /// <summary>The text with every unpaired surrogate replaced by U+FFFD, so that it can be written as UTF-8.</summary>
    public static string WithoutLoneSurrogates(string text)
    {
        var bad = FirstLoneSurrogate(text);
        if (bad < 0) return text;
        var chars = text.ToCharArray();
        for (var i = bad; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    /// <summary>
    /// One log line: control characters (line breaks, NUL, escape, the C1 range, line separators and direction overrides)
    /// and unpaired surrogates shown as escapes, and the whole cut to <see cref="MaxLogLength"/>.
    /// </summary>
    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length <= MaxLogLength && !NeedsEscape(text)) return text;
        var builder = new StringBuilder(Math.Min(text.Length, MaxLogLength) + 16);
        var i = 0;
        for (; i < text.Length && builder.Length < MaxLogLength; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                builder.Append(c).Append(text[++i]);
                continue;
            }
            if (!IsUnsafe(c))
            {
                builder.Append(c);
                continue;
            }
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    builder.Append(c < 0x100 ? $"\\x{(int)c:x2}" : $"\\u{(int)c:x4}");
                    break;
            }
        }
        if (i < text.Length) builder.Append($"... ({text.Length - i} more characters)");
        return builder.ToString();
    }

    /// <summary>
    /// JSON text with every <c>\u</c> escape of an unpaired surrogate (which no text can hold) replaced by the escape of
    /// U+FFFD; the same string when there is none.
    /// </summary>
    public static string JsonWithoutLoneSurrogateEscapes(string json)
    {
        if (!json.Contains("\\u", StringComparison.OrdinalIgnoreCase)) return json;
        StringBuilder? fixedText = null;
        var copiedUpTo = 0;
        var inString = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (!inString)
            {
                if (c == '"') inString = true;
                continue;
            }
            if (c == '"')
            {
                inString = false;
                continue;
            }
            if (c != '\\' || i + 1 >= json.Length) continue;
            if (json[i + 1] != 'u' || !TryHex(json, i + 2, out var unit))
            {
                i++;
                continue;
            }
            var paired = char.IsHighSurrogate(unit) && i + 11 < json.Length && json[i + 6] == '\\' && json[i + 7] == 'u'
                && TryHex(json, i + 8, out var low) && char.IsLowSurrogate(low);
            if (paired)
            {
                i += 11;
                continue;
            }
            if (char.IsSurrogate(unit))
            {
                fixedText ??= new StringBuilder(json.Length);
                fixedText.Append(json, copiedUpTo, i - copiedUpTo).Append("\\uFFFD");
                copiedUpTo = i + 6;
            }
            i += 5;
        }
        if (fixedText is null) return json;
        return fixedText.Append(json, copiedUpTo, json.Length - copiedUpTo).ToString();
    }

    private static bool TryHex(string text, int at, out char unit)
    {
        unit = '\0';
        if (at + 4 > text.Length) return false;
        var value = 0;
        for (var k = 0; k < 4; k++)
        {
            var digit = HexValue(text[at + k]);
            if (digit < 0) return false;
            value = value * 16 + digit;
        }
        unit = (char)value;
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private static bool NeedsEscape(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (IsUnsafe(c)) return true;
        }
        return false;
    }

    private static bool IsUnsafe(char c) =>
        c < 0x20 || c is >= '\u007f' and <= '\u009f' || c is '\u2028' or '\u2029' or '\u200e' or '\u200f' or '\ufeff'
        || c is >= '\u202a' and <= '\u202e' || c is >= '\u2066' and <= '\u2069' || char.IsSurrogate(c);

    private static int FirstLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }
}
