namespace Lullabun.Engine.Tests.UI;

public sealed class TextTests
{
    private static readonly Color32 Ink = new(10, 20, 30, 255);

    private static string Describe(List<RichTextElement> elements)
    {
        var parts = new List<string>();
        foreach (var e in elements)
        {
            parts.Add(e.kind switch
            {
                RichTextElementKind.Sprite => $"[sprite {e.sprite}]",
                RichTextElementKind.LineBreak => "[br]",
                _ => char.ConvertFromUtf32(e.codePoint) + (e.bold ? "*" : "") + (e.color == Ink ? "" : $"#{e.color.r:X2}{e.color.g:X2}{e.color.b:X2}"),
            });
        }
        return string.Concat(parts);
    }

    [Theory]
    [InlineData("AD <sprite=1>", "AD [sprite 1]")]
    [InlineData("<sprite=0>120", "[sprite 0]120")]
    [InlineData("<color=#FF8000>5</color> <sprite=0>", "5#FF8000 [sprite 0]")]
    [InlineData("<b>Hi</b>!", "H*i*!")]
    [InlineData("a\nb<br>c", "a[br]b[br]c")]
    [InlineData("<sprite=x> <i>", "<sprite=x> <i>")]
    [InlineData("1 < 2", "1 < 2")]
    [InlineData("🐰<sprite=12>", "🐰[sprite 12]")]
    public void RichTextReadsInlineSpritesColoursBoldAndBreaks(string source, string expected)
    {
        var elements = new List<RichTextElement>();
        RichText.Parse(source, elements, Ink);
        Assert.Equal(expected, Describe(elements));
    }

    [Fact]
    public void PlainTextShowsTagsAsWritten()
    {
        var elements = new List<RichTextElement>();
        RichText.Parse("<b>x</b>", elements, Ink, rich: false);
        Assert.Equal("<b>x</b>", Describe(elements));
    }

    private static Text Label(Transform parent, string content, Vector2 size, float fontSize = 50f)
    {
        var text = UiKit.Add<Text>(parent, "Label", Vector2.Zero, size);
        text.font = FontRole.NormalPlain;
        text.fontSize = fontSize;
        text.text = content;
        return text;
    }

    [Fact]
    public void TextWrapsAtSpacesAndBetweenIdeographsAndAligns()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        // Fixed metrics: letters are half an em (25 units), spaces a quarter, ideographs a full em.
        var latin = Label(canvas.transform, "aaaa bbbb cc", new Vector2(260, 400));
        latin.alignment = TextAnchor.UpperLeft;
        var chinese = Label(canvas.transform, "你好朋友们一起玩", new Vector2(210, 400));
        host.Step();

        Assert.Equal(2, latin.lineCount);
        Assert.Equal(212.5f, latin.preferredWidth, 2);
        var g = latin.glyphs;
        Assert.Equal(10, g.Count);
        // First glyph at the top-left corner on the first baseline (ascent 40), the second line one step (60) lower.
        Assert.Equal(new Vector2(540 - 130, 960 + 200 - 40), g[0].origin);
        Assert.Equal(new Vector2(540 - 130, 960 + 200 - 100), g[8].origin);
        Assert.Equal(1f, g[0].scale);

        Assert.Equal(2, chinese.lineCount);
        Assert.Equal(200f, chinese.preferredWidth, 2);
        // Centred: four 50-unit ideographs on a 210 box start 5 units in.
        Assert.Equal(540 - 105 + 5, chinese.glyphs[0].origin.X, 2);
    }

    [Fact]
    public void InlineSpritesTakeTheirPlaceInTheLine()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiKit.Canvas();
        var sheet = new InlineSpriteSheet();
        var coin = new Texture2D(64, 64);
        sheet.Set(InlineSpriteSheet.Coin, Sprite.Create(coin));
        var label = Label(canvas.transform, "<sprite=0>12", new Vector2(600, 100), 60f);
        label.spriteSheet = sheet;
        label.alignment = TextAnchor.MiddleLeft;
        host.Step();

        // At half scale the text is rasterised at 30 pixels; the coin is about one em square.
        Assert.Equal(30, label.pixelSize);
        var glyphs = label.glyphs;
        Assert.Equal([0, -1, -1], glyphs.ConvertAll(g => g.sprite));
        Assert.Equal(31.2f, glyphs[0].size.X, 2);
        Assert.True(glyphs[1].origin.X >= glyphs[0].origin.X + glyphs[0].size.X, "the digits follow the coin");
        Assert.Equal(glyphs[1].origin.X + 15f, glyphs[2].origin.X, 2);
    }

    // Fixed metrics: letters are half an em, spaces a quarter, ideographs a full em; a line is 1.2 em.
    [Theory]
    [InlineData("1234567890", 200f, 1, 40)] // a number too wide shrinks to the largest size it fits at, on one line
    [InlineData("Regenbogenrahmen", 300f, 1, 37)] // so does a long word
    [InlineData("a Regenbogenrahmen", 300f, 2, 37)] // the short word wraps away; the long one still shrinks
    [InlineData("你好朋友们一起玩", 210f, 2, 50)] // ideographs break between characters and keep their size
    [InlineData("aaaa bbbb", 150f, 2, 50)] // two words that wrap keep their size
    [InlineData("2007", 400f, 1, 50)] // what fits is left alone
    public void WordsNeverBreakInsideThemselvesAndShrinkToFitTheWidth(string content, float width, int lines, int pixelSize)
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var label = Label(canvas.transform, content, new Vector2(width, 400));
        host.Step();

        Assert.Equal((lines, pixelSize), (label.lineCount, label.pixelSize));
        Assert.True(label.preferredWidth <= width + 0.5f, $"widest line {label.preferredWidth} in a box {width} wide");
    }

    [Fact]
    public void AutoSizeShrinksUntilTheLinesFitTheHeightAndSettingsRebuildTheLayout()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var label = Label(canvas.transform, "Lullabun loves carrots", new Vector2(300, 60), 60f);
        host.Step();
        // Every word fits the width, so without auto sizing the three lines may run over the box's height.
        Assert.Equal((3, 60), (label.lineCount, label.pixelSize));

        label.autoSize = true;
        label.fontSizeMin = 10;
        host.Step();
        // The best fit: one line of 10.5 em in 300 units.
        Assert.Equal((1, 28), (label.lineCount, label.pixelSize));

        label.fontSizeMin = 40;
        host.Step();
        Assert.Equal(40, label.pixelSize);

        label.color = new Color(1, 0, 0);
        host.Step();
        Assert.Equal(new Color32(255, 0, 0, 255), label.glyphs[0].color);
        Assert.Equal(0f, label.outlinePixels);
        label.font = FontRole.NormalOutlined;
        host.Step();
        Assert.True(label.outlinePixels > 0f);
    }
}
