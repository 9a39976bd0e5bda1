/*
 * Turns a flat list of parsed elements into positioned glyphs in two passes that share state.
 * Measure stores an advance per element, cuts the list into index ranges and sets the two size
 * properties; Place then walks those ranges and emits a glyph for each picture and each character
 * that is not a space. Place must follow a Measure of the same elements with the same settings,
 * because it reuses the stored advances, ranges and total height. Both work in pixels going down
 * from the top; Place alone converts to local units and applies the matrix.
 */
namespace Lullabun.Engine;

/// <summary>Breaks parsed text into lines inside a rectangle and places each glyph; reuses its lists between layouts.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Pixel widths with the same indices as the element list, so that list must not change between
    /// Measure and Place.
    /// </summary>
    private readonly List<float> advances = new();
    /// <summary>
    /// The end is exclusive. Ranges may leave gaps: line breaks, trailing spaces and the spaces
    /// skipped at a wrap belong to no line.
    /// </summary>
    private readonly List<(int start, int end, float width)> lines = new();

    /// <summary>
    /// Can exceed the box width when a line holds something that cannot be broken.
    /// </summary>
    public float widestLine { get; private set; }
    public float totalHeight { get; private set; }

    public struct Settings
    {
        public FontRole role;
        public int pixelSize;
        public bool wrap;
        public float lineSpacing;
        public TextAnchor alignment;
        public InlineSpriteSheet sheet;
    }

    /// <summary>Measures the text at the settings' pixel size and breaks it into lines no wider than <paramref name="box"/>
    /// (pixels) where it can; <see cref="widestLine"/> and <see cref="totalHeight"/> then tell whether it fits.</summary>
    public void Measure(List<RichTextElement> elements, in Settings s, Vector2 box)
    {
        var metrics = FontLibrary.metrics;
        advances.Clear();
        var em = s.pixelSize;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            // A picture gets 8% of an em as padding, which Place splits by shifting it half of
            // that: at 50 pixels the padding is 4, with 2 on each side.
            advances.Add(e.kind switch
            {
                RichTextElementKind.Character => metrics.GetAdvance(s.role, e.bold, e.codePoint, em),
                RichTextElementKind.Sprite => SpriteWidth(s.sheet, e.sprite, em) + em * 0.08f,
                _ => 0f,
            });
        }
        // Without wrapping no width exceeds infinity, so only explicit line breaks end a line. The
        // box height is not consulted here.
        BreakLines(elements, s.wrap ? box.X : float.PositiveInfinity);
        var line = metrics.GetLineMetrics(s.role, false, em);
        var step = line.lineHeight * s.lineSpacing;
        // The step counts only between baselines: 3 lines with step 60, ascent 40 and descent 10
        // give 2 * 60 + 50 = 170. Empty text still has one line, so it is ascent plus descent
        // high.
        totalHeight = lines.Count == 0 ? 0f : (lines.Count - 1) * step + line.ascent + line.descent;
    }

    /// <summary>Places the measured lines in the rectangle and writes screen-pixel glyphs to <paramref name="output"/>.</summary>
    public void Place(List<RichTextElement> elements, in Settings s, Rect local, Matrix4x4 matrix, float canvasScale, List<PlacedGlyph> output)
    {
        output.Clear();
        var metrics = FontLibrary.metrics;
        var em = s.pixelSize;
        var line = metrics.GetLineMetrics(s.role, false, em);
        var step = line.lineHeight * s.lineSpacing;
        var toLocal = 1f / canvasScale;
        // The length of the matrix's first row is its horizontal scale, even when rotated.
        // Dividing by the canvas scale avoids counting it twice, as the text was already measured
        // in scaled pixels: a matrix scale of 2 on a canvas scale of 2 draws at 1.
        var drawScale = new Vector2(matrix.M11, matrix.M12).Length() * toLocal;
        // Relies on the enumeration running row by row, three to a row: LowerCenter is 7, giving
        // row 2 and column 1.
        var row = (int)s.alignment / 3;
        var column = (int)s.alignment % 3;

        // Work in pixels from the rectangle's top-left corner, then map into the rectangle's local units.
        var boxHeight = local.height * canvasScale;
        // Text taller than the box makes the difference negative, so centred text spills evenly
        // over both edges and lower text spills over the top.
        var top = row switch { 0 => 0f, 1 => (boxHeight - totalHeight) * 0.5f, _ => boxHeight - totalHeight };
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var boxWidth = local.width * canvasScale;
            var x = column switch { 0 => 0f, 1 => (boxWidth - width) * 0.5f, _ => boxWidth - width };
            var baseline = top + line.ascent + l * step;
            for (var i = start; i < end; i++)
            {
                var e = elements[i];
                if (e.kind == RichTextElementKind.Character && !TextBreaks.IsSpace(e.codePoint))
                {
                    // Local y grows upwards while the baseline is measured downwards, hence the
                    // subtraction from the top edge.
                    var p = new Vector2(local.xMin + x * toLocal, local.yMax - baseline * toLocal);
                    output.Add(new PlacedGlyph
                    {
                        codePoint = e.codePoint, sprite = -1, bold = e.bold, origin = Vector2.Transform(p, matrix),
                        scale = drawScale, color = e.color,
                    });
                }
                else if (e.kind == RichTextElementKind.Sprite)
                {
                    var w = SpriteWidth(s.sheet, e.sprite, em);
                    // Inline pictures stand a little below the baseline, like a capital with a descender's share.
                    var bottom = baseline + em * 0.16f;
                    var p = new Vector2(local.xMin + (x + em * 0.04f) * toLocal, local.yMax - bottom * toLocal);
                    output.Add(new PlacedGlyph
                    {
                        sprite = e.sprite, bold = e.bold, origin = Vector2.Transform(p, matrix),
                        size = new Vector2(w, em * 1.04f) * drawScale, scale = drawScale, color = e.color,
                    });
                }
                // Spaces emit no glyph but still move the pen, which is what leaves the gap
                // between words.
                x += advances[i];
            }
        }
    }

    /// <summary>
    /// Scales the picture to 1.04 em high and keeps its proportions: at 100 pixels a 64 by 32
    /// picture becomes 208 by 104. A missing picture or one without height takes a square. Measure
    /// and Place both call this, so the reserved and the drawn widths agree.
    /// </summary>
    private static float SpriteWidth(InlineSpriteSheet sheet, int index, int em)
    {
        var sprite = sheet.Get(index);
        var h = em * 1.04f;
        return sprite is null || sprite.rect.height <= 0f ? h : h * sprite.rect.width / sprite.rect.height;
    }

    /// <summary>
    /// Fills each line greedily and remembers only the latest place it may break. With a limit of
    /// 100 and widths 40, space 10, 40, space 10, 40, the last word would reach 140, so the line is
    /// cut before it; trimming leaves lines of 90 and 40.
    /// </summary>
    private void BreakLines(List<RichTextElement> elements, float maxWidth)
    {
        lines.Clear();
        widestLine = 0f;
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.kind == RichTextElementKind.LineBreak)
            {
                EndLine(elements, start, i, width);
                // The break element itself joins neither line, so a break at the very end produces
                // an empty last line.
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            var isSpace = e.kind == RichTextElementKind.Character && TextBreaks.IsSpace(e.codePoint);
            // Spaces never force a wrap; they may hang over the edge, since EndLine trims them.
            // Requiring the break to lie past the start keeps a wrap from producing an empty line.
            if (!isSpace && width + advances[i] > maxWidth && lastBreak > start)
            {
                // Break at the last chance on this line. A word or number wider than the box never breaks inside itself:
                // its line stays too wide, and the label shrinks until it fits.
                var cut = lastBreak;
                EndLine(elements, start, cut, Width(start, cut));
                start = cut;
                while (start < elements.Count && elements[start].kind == RichTextElementKind.Character && TextBreaks.IsSpace(elements[start].codePoint)) start++;
                // Elements between the cut and the current one move to the new line, so their
                // widths are added again. None of them offered a later break, or it would have
                // been the one used, so the search restarts from nothing.
                width = Width(start, i);
                lastBreak = -1;
            }
            width += advances[i];
            if (isSpace) lastBreak = i + 1;
            else if (e.kind == RichTextElementKind.Character && i + 1 < elements.Count && CanBreakBetween(e, elements[i + 1])) lastBreak = i + 1;
        }
        EndLine(elements, start, elements.Count, width);
    }

    /// <summary>
    /// The first element is a character. The ban on starting a line with closing punctuation is
    /// tested before width, so an ideograph keeps a following 0x3002 beside it. Before a picture,
    /// only a wide character allows a break.
    /// </summary>
    private static bool CanBreakBetween(RichTextElement a, RichTextElement b)
    {
        if (b.kind != RichTextElementKind.Character) return TextBreaks.IsWide(a.codePoint);
        if (TextBreaks.NoBreakBefore(b.codePoint)) return false;
        return TextBreaks.IsWide(a.codePoint) || TextBreaks.IsWide(b.codePoint);
    }

    /// <summary>
    /// Expects the width of the whole range, trailing spaces included, and subtracts those it
    /// trims. A line of nothing but spaces becomes an empty range.
    /// </summary>
    private void EndLine(List<RichTextElement> elements, int start, int end, float width)
    {
        // Trailing spaces do not count towards alignment.
        var e = end;
        while (e > start && elements[e - 1].kind == RichTextElementKind.Character && TextBreaks.IsSpace(elements[e - 1].codePoint))
        {
            width -= advances[e - 1];
            e--;
        }
        lines.Add((start, e, width));
        if (width > widestLine) widestLine = width;
    }

    private float Width(int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += advances[i];
        return w;
    }

    public int lineCount => lines.Count;
}
