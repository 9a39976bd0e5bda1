using System.Globalization;
using System.Text;

namespace Lullabun.Tools.FontSubset;

/// <summary>Reads the string and character literals out of C# source, skipping comments, so that texts written in code
/// (the age gate's stars, sample greetings) are known to the font subsets as well as the translation sheet.</summary>
public static class CSharpLiterals
{
    /// <summary>The contents of every literal in <paramref name="source"/>, with \u escapes decoded.</summary>
    public static List<string> Read(string source)
    {
        var found = new List<string>();
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '/' && At(source, i + 1) == '/') i = SkipTo(source, i, "\n");
            else if (c == '/' && At(source, i + 1) == '*') i = SkipTo(source, i + 2, "*/");
            else if (c == '"' && At(source, i + 1) == '"' && At(source, i + 2) == '"') i = ReadRaw(source, i, found);
            else if (c == '"') i = ReadQuoted(source, i + 1, '"', verbatim: i > 0 && (source[i - 1] == '@' || (source[i - 1] == '$' && i > 1 && source[i - 2] == '@')), found);
            else if (c == '\'') i = ReadQuoted(source, i + 1, '\'', verbatim: false, found);
            else i++;
        }
        return found;
    }

    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';

    private static int SkipTo(string s, int from, string end)
    {
        var at = s.IndexOf(end, from, StringComparison.Ordinal);
        return at < 0 ? s.Length : at + end.Length;
    }

    private static int ReadRaw(string s, int start, List<string> found)
    {
        var quotes = 0;
        while (At(s, start + quotes) == '"') quotes++;
        var fence = new string('"', quotes);
        var end = s.IndexOf(fence, start + quotes, StringComparison.Ordinal);
        if (end < 0) end = s.Length;
        found.Add(s[(start + quotes)..end]);
        return Math.Min(s.Length, end + quotes);
    }

    private static int ReadQuoted(string s, int i, char quote, bool verbatim, List<string> found)
    {
        var text = new StringBuilder();
        while (i < s.Length)
        {
            var c = s[i];
            if (c == quote)
            {
                if (verbatim && At(s, i + 1) == quote) { text.Append(quote); i += 2; continue; }
                i++;
                break;
            }
            if (!verbatim && c == '\n') break; // an unterminated literal ends at the line, as the compiler would complain
            if (!verbatim && c == '\\')
            {
                i = Escape(s, i, text);
                continue;
            }
            text.Append(c);
            i++;
        }
        found.Add(text.ToString());
        return i;
    }

    private static int Escape(string s, int i, StringBuilder text)
    {
        var kind = At(s, i + 1);
        var digits = kind switch { 'u' => 4, 'U' => 8, _ => 0 };
        if (digits > 0 && i + 2 + digits <= s.Length
            && int.TryParse(s.AsSpan(i + 2, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code)
            && code is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
        {
            text.Append(char.ConvertFromUtf32(code));
            return i + 2 + digits;
        }
        // Other escapes (\n, \t, \", \\) stand for characters that are never drawn or are plain ASCII.
        if (kind is '"' or '\'' or '\\') text.Append(kind);
        return i + 2;
    }
}
