/*
 * Turns a marked-up string into a flat list of characters, sprites and line breaks, each already
 * carrying its colour, so later steps need no tag state. Parse scans once from left to right and
 * hands the inside of each bracket pair to TryTag, which either changes the current colour or bold
 * state, adds an element, or refuses the tag. The colour stack and both depth counters live in
 * Parse and are passed on by reference, so nothing is kept between calls.
 */
namespace Lullabun.Engine;

/// <summary>Reads the rich-text subset texts use: &lt;sprite=N&gt;, &lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt;, &lt;br&gt; and line breaks.
/// Anything else in angle brackets is shown as written.</summary>
public static class RichText
{
    /// <summary>
    /// Slot 0 holds the base colour, which leaves seven for nested colour tags.
    /// </summary>
    private const int MaxColorDepth = 8;

    /// <summary>Parses <paramref name="text"/> into <paramref name="output"/> (cleared first); with rich off, tags are plain characters.</summary>
    public static void Parse(string text, List<RichTextElement> output, Color32 baseColor, bool baseBold = false, bool rich = true)
    {
        output.Clear();
        Span<Color32> colors = stackalloc Color32[MaxColorDepth];
        var depth = 0;
        colors[0] = baseColor;
        var boldDepth = 0;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                // A missing '>' gives -1 and fails the test. A refused tag falls through, so only
                // its '<' is added and scanning resumes at the next character: "<<b>" shows one
                // '<' and then turns bold.
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), output, colors, ref depth, ref boldDepth, baseBold))
                {
                    i = close + 1;
                    continue;
                }
            }
            // Dropped so that "\r\n" yields a single line break.
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '\n')
            {
                output.Add(new RichTextElement { kind = RichTextElementKind.LineBreak, color = colors[depth] });
                i++;
                continue;
            }
            int codePoint = ch;
            // A surrogate pair becomes one element and advances two places; an unpaired surrogate
            // is kept as its own value.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            i++;
            output.Add(new RichTextElement
            {
                kind = RichTextElementKind.Character,
                codePoint = codePoint,
                color = colors[depth],
                bold = baseBold || boldDepth > 0,
            });
        }
    }

    /// <summary>
    /// Returns false only before touching the output or the state, because the caller then shows
    /// the tag as text.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, List<RichTextElement> output, Span<Color32> colors, ref int depth,
        ref int boldDepth, bool baseBold)
    {
        tag = tag.Trim();
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            boldDepth++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A stray closing tag is swallowed without effect, which keeps the counter from going
            // negative.
            if (boldDepth > 0) boldDepth--;
            return true;
        }
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            output.Add(new RichTextElement { kind = RichTextElementKind.LineBreak, color = colors[depth] });
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (depth > 0) depth--;
            return true;
        }
        if (TryValue(tag, "color", out var colorText) && TryColor(colorText, out var c))
        {
            // At the deepest slot a further colour replaces the top one, keeping the index inside
            // the span.
            if (depth < MaxColorDepth - 1) depth++;
            colors[depth] = c;
            return true;
        }
        // NumberStyles.None accepts digits only, so "sprite=-1" stays visible as text.
        if (TryValue(tag, "sprite", out var indexText) && int.TryParse(indexText, System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out var index))
        {
            output.Add(new RichTextElement
            {
                kind = RichTextElementKind.Sprite,
                sprite = index,
                color = colors[depth],
                bold = baseBold || boldDepth > 0,
            });
            return true;
        }
        return false;
    }

    /// <summary>Reads "name=value" or name="value".</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first: it guarantees a character at the '=' position and at least
        // one after it.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=') return false;
        value = tag[(name.Length + 1)..].Trim().Trim('"');
        return value.Length > 0;
    }

    private static bool TryColor(ReadOnlySpan<char> s, out Color32 c)
    {
        c = default;
        // Indexing is valid because TryValue accepts only non-empty values.
        if (s[0] == '#')
        {
            var hex = s[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber,
                    System.Globalization.CultureInfo.InvariantCulture, out var v))
                return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, read below as 255, 128, 0, 255.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            c = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        // Names must match in lower case, unlike tag names, which ignore case.
        Color32? named = s switch
        {
            "white" => new Color32(255, 255, 255, 255),
            "black" => new Color32(0, 0, 0, 255),
            "red" => new Color32(255, 0, 0, 255),
            "green" => new Color32(0, 255, 0, 255),
            "blue" => new Color32(0, 0, 255, 255),
            "yellow" => new Color32(255, 235, 4, 255),
            "orange" => new Color32(255, 128, 0, 255),
            "purple" => new Color32(160, 32, 240, 255),
            _ => null,
        };
        if (named is null) return false;
        c = named.Value;
        return true;
    }
}
