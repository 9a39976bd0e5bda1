namespace Lullabun.Engine;

/// <summary>A label: a string in one of the game's fonts, sized, coloured, aligned and wrapped in its rectangle,
/// with an optional outline and rich text (inline sprites, colours, bold, line breaks).</summary>
public sealed class Text : Graphic
{
    private readonly List<RichTextElement> elements = new();
    private readonly TextLayout layout = new();
    private string textValue = "";
    private FontRole fontValue;
    private float fontSizeValue = 48f;
    private FontStyle styleValue;
    private TextAnchor alignmentValue = TextAnchor.MiddleCenter;
    private bool wrapValue = true;
    private bool richValue = true;
    private float lineSpacingValue = 1f;
    private float outlineWidthValue = -1f;
    private Color outlineColorValue = new(0.29f, 0.2f, 0.36f);
    private bool autoSizeValue;
    private float fontSizeMinValue = 18f;
    private InlineSpriteSheet? sheetValue;
    private int builtFontsVersion = -1;
    private int builtSheetVersion = -1;

    /// <summary>The laid-out characters and inline sprites, in screen pixels; rebuilt only when something changed.</summary>
    internal readonly List<PlacedGlyph> glyphs = new();

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (string.Equals(textValue, value, StringComparison.Ordinal)) return;
            textValue = value;
            SetVerticesDirty();
        }
    }

    public FontRole font
    {
        get => fontValue;
        set => Change(ref fontValue, value);
    }

    /// <summary>The size in canvas units (an em, from ascender to descender).</summary>
    public float fontSize
    {
        get => fontSizeValue;
        set => Change(ref fontSizeValue, MathF.Max(1f, value));
    }

    public FontStyle fontStyle
    {
        get => styleValue;
        set { Change(ref styleValue, value); }
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set => Change(ref alignmentValue, value);
    }

    /// <summary>When true, lines break at spaces (and between ideographs and kana) to stay inside the rectangle's width;
    /// never inside a word or number.</summary>
    public bool wordWrap
    {
        get => wrapValue;
        set => Change(ref wrapValue, value);
    }

    public bool richText
    {
        get => richValue;
        set { Change(ref richValue, value); }
    }

    /// <summary>Multiplies the font's own line step.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set => Change(ref lineSpacingValue, value);
    }

    /// <summary>The outline's thickness in canvas units; negative uses the role's default (a thick outline for the outlined role).</summary>
    public float outlineWidth
    {
        get => outlineWidthValue;
        set => Change(ref outlineWidthValue, value);
    }

    public Color outlineColor
    {
        get => outlineColorValue;
        set => Change(ref outlineColorValue, value);
    }

    /// <summary>When true, the size also shrinks (down to <see cref="fontSizeMin"/>) until all lines fit the rectangle's height.
    /// Every label shrinks, whatever this says, until its widest line fits the width: a word is never broken.</summary>
    public bool autoSize
    {
        get => autoSizeValue;
        set => Change(ref autoSizeValue, value);
    }

    public float fontSizeMin
    {
        get => fontSizeMinValue;
        set => Change(ref fontSizeMinValue, MathF.Max(1f, value));
    }

    /// <summary>The inline sprites; the shared sheet unless set.</summary>
    public InlineSpriteSheet spriteSheet
    {
        get => sheetValue ?? InlineSpriteSheet.shared;
        set { sheetValue = value; SetVerticesDirty(); }
    }

    /// <summary>The outline actually drawn, in canvas units.</summary>
    public float effectiveOutlineWidth => outlineWidthValue >= 0f ? outlineWidthValue : fontValue == FontRole.NormalOutlined ? fontSizeValue * 0.09f : 0f;

    /// <summary>The pixel size the glyphs are rasterised at, after the canvas scale and any auto sizing.</summary>
    public int pixelSize { get; private set; }

    /// <summary>The outline thickness in screen pixels at the rasterised size.</summary>
    public float outlinePixels { get; private set; }

    /// <summary>The widest line and the height of all lines of the last layout, in canvas units.</summary>
    public float preferredWidth { get; private set; }

    public float preferredHeight { get; private set; }

    public int lineCount => layout.lineCount;

    public override Texture2D mainTexture => whiteTexture;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    private protected override bool ContentChangedElsewhere() =>
        builtFontsVersion != FontLibrary.version || builtSheetVersion != spriteSheet.version;

    protected override void BuildGeometry(RectTransform rt, Matrix4x4 matrix, float canvasScale)
    {
        builtFontsVersion = FontLibrary.version;
        builtSheetVersion = spriteSheet.version;
        // Colours live in the parsed elements, so a rebuild always parses again; it happens only when something changed.
        RichText.Parse(textValue, elements, vertexColor, styleValue == FontStyle.Bold, richValue);
        var local = rt.rect;
        var box = local.size * canvasScale;
        var settings = new TextLayout.Settings
        {
            role = fontValue, wrap = wrapValue, lineSpacing = lineSpacingValue, alignment = alignmentValue, sheet = spriteSheet,
        };
        var full = Math.Max(1, (int)MathF.Round(fontSizeValue * canvasScale));
        pixelSize = FitPixelSize(ref settings, box, full, canvasScale);
        outlinePixels = effectiveOutlineWidth * canvasScale * (pixelSize == full ? 1f : pixelSize / (fontSizeValue * canvasScale));
        preferredWidth = layout.widestLine / canvasScale;
        preferredHeight = layout.totalHeight / canvasScale;
        layout.Place(elements, settings, local, matrix, canvasScale, glyphs);
    }

    /// <summary>The largest pixel size, up to the set size, at which every line fits the rectangle's width (and, with
    /// <see cref="autoSize"/>, all lines its height, down to <see cref="fontSizeMin"/>); leaves the layout measured at it.</summary>
    private int FitPixelSize(ref TextLayout.Settings settings, Vector2 box, int full, float canvasScale)
    {
        // A rectangle with no room of its own (not laid out yet, or meant to overflow) keeps the set size.
        var floor = autoSizeValue ? Math.Clamp((int)MathF.Round(fontSizeMinValue * canvasScale), 1, full) : full;
        if (Fits(ref settings, box, full, floor) || box.X <= 0f || box.Y <= 0f) return full;
        // Best fit by halving: a smaller size never needs more room, so the sizes that fit run from 1 up to the answer.
        var fits = 1;
        var tooBig = full;
        while (tooBig - fits > 1)
        {
            var middle = (fits + tooBig) / 2;
            if (Fits(ref settings, box, middle, floor)) fits = middle;
            else tooBig = middle;
        }
        if (settings.pixelSize != fits) Fits(ref settings, box, fits, floor);
        return fits;
    }

    private bool Fits(ref TextLayout.Settings settings, Vector2 box, int pixels, int heightFloor)
    {
        settings.pixelSize = pixels;
        layout.Measure(elements, settings, box);
        if (layout.widestLine > box.X + 0.5f) return false;
        return !autoSizeValue || pixels <= heightFloor || layout.totalHeight <= box.Y + 0.5f;
    }
}
