/*
 * Tests how the Translator chooses a text and a font for a label, using small tables written to a
 * temporary folder, and once the table that comes with the game. A test starts the game on its
 * table, sets the device language, then looks up a text and reads the label. The language is read
 * at lookup time, so it may be set after the services have started. Dispose resets it because the
 * override is static and shared by all tests.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Localisation;

public sealed class TranslatorTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("lullabun-texts-").FullName;
    private GameHost? game;

    public void Dispose()
    {
        DeviceInfo.languageOverride = null;
        // The game goes first, as it runs on the folder deleted next.
        game?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>A run whose translation table holds exactly these rows.</summary>
    private void StartWith(params string[] rows)
    {
        // The table has to be on disk before the Translator service is started at the end of this
        // method.
        var folder = Directory.CreateDirectory(Path.Combine(data, "Texts", "Json")).FullName;
        File.WriteAllText(Path.Combine(folder, "Traducciones.json"), "{\"allTraductions\":[" + string.Join(",", rows) + "]}");
        game = new GameHost(data);
        GameHost.Service<LogManager>();
        GameHost.Service<Translator>();
    }

    /// <summary>
    /// Only the cells a test cares about are arguments; the others hold fixed text, so a label
    /// showing "de" or "ko" would reveal a wrong column.
    /// </summary>
    private static string Row(string id, string en, string es = "hola", string ch = "你好", string nl = "") =>
        $$"""{"id":"{{id}}","es":"{{es}}","en":"{{en}}","de":"de","fr":"fr","it":"it","pt":"pt","ru":"привет","ch":"{{ch}}","ko":"ko","jp":"jp"}""" + nl;

    private static Text Label(Color colour)
    {
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.color = colour;
        return label;
    }

    [Theory]
    [InlineData("en", true, "Shop", FontRole.NormalOutlined)]
    [InlineData("en", false, "Shop", FontRole.NormalPlain)]
    [InlineData("nl", false, "Shop", FontRole.NormalOutlined)]
    [InlineData("es", true, "Tienda", FontRole.NormalOutlined)]
    [InlineData("ru", true, "привет", FontRole.Russian)]
    [InlineData("zh_CN", true, "商店", FontRole.Chinese)]
    [InlineData("zh", true, "商店", FontRole.Chinese)]
    [InlineData("zh_TW", true, "Shop", FontRole.NormalOutlined)]
    public void TheDeviceLanguagePicksTheColumnAndTheFont(string language, bool whiteLabel, string expected, FontRole font)
    {
        // The text follows the language, and nl and zh_TW, which have no column, get English. The
        // font also depends on the label: en gives the plain font on a coloured label and the
        // outlined one on white, while nl stays outlined even on a coloured label, although its
        // text is the same "Shop".
        StartWith(Row("OPTION_SHOP", "Shop", es: "Tienda", ch: "商店"));
        DeviceInfo.languageOverride = language;
        var label = Label(whiteLabel ? Color.white : new Color(0.3f, 0.2f, 0.5f));
        Translator.GetTraduction(label, TraductionID.OPTION_SHOP);
        Assert.Equal((expected, font), (label.text, label.font));
    }

    [Fact]
    public void TheFirstRowOfAnIdentifierWinsAndUnknownRowsAreIgnored()
    {
        // The row called "id" and the one called NOT_AN_ID match no identifier, and the second
        // PLANT is a duplicate, so four rows leave a single entry in the table.
        StartWith(Row("id", "English"), Row("PLANT", "Plant"), Row("PLANT", "Sow"), Row("NOT_AN_ID", "x"));
        DeviceInfo.languageOverride = "en";
        var label = Label(Color.white);
        Translator.GetTraduction(label, TraductionID.PLANT);
        Assert.Equal("Plant", label.text);
        Assert.Single(Translator.GetInstance()!.traductions!);
    }

    [Fact]
    public void AnEmptyCellGivesAnEmptyLabelNotEnglish()
    {
        StartWith(Row("EAT", "Eat", es: ""));
        DeviceInfo.languageOverride = "es";
        var label = Label(Color.white);
        // A text set beforehand tells a label that was emptied from one that was never touched.
        label.text = "before";
        Translator.GetTraduction(label, TraductionID.EAT);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void TheTwoLineFormJoinsTwoTextsAndReportsOnlyTheMissingOne()
    {
        StartWith(Row("REWARD_PANEL_GREAT", "Great!"), Row("NEW_PLANT_DISCOVERED", "New plant!"));
        DeviceInfo.languageOverride = "en";
        // This colour is not white, yet the outlined font is expected. In the single-text test an
        // English label coloured (0.3, 0.2, 0.5) gets the plain one.
        var label = Label(new Color(1f, 0.5f, 0.5f));
        Translator.GetTraduction(label, TraductionID.REWARD_PANEL_GREAT, TraductionID.NEW_PLANT_DISCOVERED);
        Assert.Equal("Great!\nNew plant!", label.text);
        Assert.Equal(FontRole.NormalOutlined, label.font);

        // The first text exists and LEVEL_UP does not. The label keeps its earlier two lines
        // instead of showing half a text, and the only error names LEVEL_UP.
        Translator.GetTraduction(label, TraductionID.REWARD_PANEL_GREAT, TraductionID.LEVEL_UP);
        Assert.Equal("Great!\nNew plant!", label.text);
        var reports = game!.Log.Lines.Where(l => l.text.StartsWith("Error: Traduction not found", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Error: Traduction not found: LEVEL_UP"], reports.Select(r => r.text));
    }

    [Fact]
    public void AMissingTableIsReportedAndEveryLookupThenSaysNotFound()
    {
        // StartWith is not used, so the data folder exists but holds no table. Starting must
        // survive that, with one error for the table and another for the failed lookup.
        game = new GameHost(data);
        GameHost.Service<LogManager>();
        GameHost.Service<Translator>();
        var label = Label(Color.white);
        Translator.GetTraduction(label, TraductionID.CONTINUE);
        Assert.True(game.Log.Contains(LogLevel.Error, "Error: Assets/Resources/Texts/Traductions.json not found"));
        Assert.True(game.Log.Contains(LogLevel.Error, "Error: Traduction not found: CONTINUE"));
    }

    [Fact]
    public void TheShippedTableFillsTheAgeGateInEveryLanguage()
    {
        // Without a folder argument the host uses its default data instead of the temporary
        // folder.
        game = new GameHost();
        GameHost.Service<LogManager>();
        GameHost.Service<Translator>();
        // These are device language codes, not column names: Chinese is zh here and ch in the
        // table, Japanese ja and jp.
        foreach (var language in new[] { "en", "es", "de", "fr", "it", "pt", "ru", "zh", "ko", "ja" })
        {
            DeviceInfo.languageOverride = language;
            var label = Label(Color.white);
            Translator.GetTraduction(label, TraductionID.AGE_GATE);
            Assert.False(string.IsNullOrWhiteSpace(label.text), language);
        }
        // Counts errors over the whole run, so a fault found while loading the table fails here
        // even if AGE_GATE itself is filled.
        Assert.Equal(0, game.Log.Count(LogLevel.Error));
        // The name and the identifier must convert into each other in both directions.
        Assert.Equal(TraductionID.SELECT, Translator.GetInstance()!.GetTraductionFromString("SELECT"));
        Assert.Equal("GAMES", Translator.GetInstance()!.GetStringFromTraduction(TraductionID.GAMES));
    }
}
