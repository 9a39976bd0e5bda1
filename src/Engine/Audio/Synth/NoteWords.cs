using System.Globalization;

namespace Lullabun.Engine;

/// <summary>Reads the notes of a music track, written as "NOTE:BEATS" words ("C5:1 -:0.5 C4+E4:2").</summary>
internal static class NoteWords
{
    private static readonly char[] Separators = [' ', '\t', '\n', '\r', ','];

    /// <summary>How many "NOTE:BEATS" words <paramref name="text"/> holds.</summary>
    public static int Count(string text)
    {
        var count = 0;
        var inWord = false;
        foreach (var c in text)
        {
            var separator = Array.IndexOf(Separators, c) >= 0;
            if (!separator && !inWord) count++;
            inWord = !separator;
        }
        return count;
    }

    /// <summary>The text up to the end of its <paramref name="words"/>-th word.</summary>
    public static string First(string text, int words)
    {
        var count = 0;
        var inWord = false;
        for (var i = 0; i < text.Length; i++)
        {
            var separator = Array.IndexOf(Separators, text[i]) >= 0;
            if (!separator && !inWord && count++ == words) return text[..i];
            inWord = !separator;
        }
        return text;
    }

    /// <summary>Splits "C5:1 -:0.5 C4+E4:2" into chords (empty for a rest) with their lengths in beats, or says what is wrong.</summary>
    public static bool TryParse(string text, out List<(string[] notes, float beats)> result, out string error)
    {
        result = new List<(string[], float)>();
        error = "";
        foreach (var word in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = word.IndexOf(':');
            var name = colon < 0 ? word : word[..colon];
            var beats = 1f;
            if (colon >= 0 && !float.TryParse(word.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
            {
                error = $"'{word}' needs NOTE:BEATS";
                return false;
            }
            if (!float.IsFinite(beats) || beats <= 0f)
            {
                error = $"'{word}' has no length";
                return false;
            }
            var rest = name is "-" or "r" or "R";
            result.Add((rest ? [] : name.Split('+'), beats));
        }
        return true;
    }
}
