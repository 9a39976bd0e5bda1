/*
 * Parses a letter, any run of accidentals and an octave from 0 to 9 into a semitone number, then
 * into equal-tempered hertz.
 */
using System.Globalization;

namespace Lullabun.Engine;

/// <summary>Turns note names ("A4", "C#5", "Bb3") into frequencies, with A4 at 440 Hz.</summary>
public static class NoteNames
{
    public static bool TryFrequency(string name, out float hertz)
    {
        hertz = 0f;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var s = name.Trim();
        var semitone = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return false;
        var at = 1;
        // The first letter is already consumed, so "bb3" reads as B flat.
        while (at < s.Length && (s[at] == '#' || s[at] == 'b'))
        {
            // May leave 0 to 11: "Cb4" gives -1, hence 59, the same as "B3".
            semitone += s[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(s.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9)
            return false;
        // "C#5" gives 12 * 6 + 1 = 73, four semitones above A4's 69, about 554.4 Hz.
        var midi = 12 * (octave + 1) + semitone;
        hertz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    public static float Frequency(string name) =>
        TryFrequency(name, out var hz) ? hz : throw new FormatException($"'{name}' is not a note name.");
}
