/*
 * Writes a damaged translation table into a temporary data folder, starts the game services on it,
 * and checks both the log and what a label then shows. File turns a short case name into the table
 * text, built from Row and Table, and StartWith puts it on disk before the Translator starts.
 * Errors are collected before the first lookup, so they come from loading alone. The lookups
 * afterwards show how much of the table survived.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Localisation;

/// <summary>Damaged translation files through the real loader: the game goes on, and every fault is named with its file.</summary>
public sealed class DamagedTranslationFileTests : IDisposable
{
    private const string FileName = "Texts/Json/Traducciones.json";

    /// <summary>
    /// A folder of its own for each test case, so that cases cannot read each other's table.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("lullabun-bad-texts-").FullName;
    private GameHost? game;

    public void Dispose()
    {
        // The override is static and would carry over into other tests. The game is disposed
        // before the folder it runs on is deleted.
        DeviceInfo.languageOverride = null;
        game?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The fr argument is raw JSON and brings its own quotes, so a case can pass null or 7 there.
    /// The en argument is placed inside quotes and can only be text.
    /// </summary>
    private static string Row(string id, string en = "Plant", string fr = "\"Planter\"") =>
        $$"""{"id":"{{id}}","es":"Plantar","en":"{{en}}","de":"Pflanzen","fr":{{fr}},"it":"Pianta","pt":"Plantar","ru":"Сажать","ch":"种","ko":"심기","jp":"植える"}""";

    private static string Table(params string[] rows) => "{\"allTraductions\":[" + string.Join(",", rows) + "]}";

    /// <summary>
    /// Some cases keep a good PLANT row beside the fault, to show that one bad row or cell does not
    /// cost the rest. An unknown name throws, so a typing error in InlineData cannot pass as a
    /// damaged file.
    /// </summary>
    private static string File(string kind) => kind switch
    {
        "empty" => "  ",
        "null" => "null",
        "a list" => "[1, 2]",
        "no list" => "{\"rows\": []}",
        "a null list" => "{\"allTraductions\": null}",
        "no rows" => Table(),
        "not JSON" => "{\"allTraductions\": [" + Row("PLANT"),
        "bad rows" => Table("null", "{\"en\": \"x\"}", Row("PLANT")),
        "a null cell" => Table(Row("PLANT", fr: "null")),
        "a number cell" => Table(Row("PLANT", fr: "7")),
        "a missing column" => Table(Row("PLANT").Replace(",\"fr\":\"Planter\"", "", StringComparison.Ordinal)),
        "a huge cell" => Table(Row("PLANT", en: new string('a', 2_000_000)), Row("EAT", en: "Eat" + new string('b', 2_000_000))),
        "a second row" => Table(Row("PLANT"), Row("PLANT", en: "Sow")),
        _ => throw new ArgumentException(kind),
    };

    private void StartWith(string text)
    {
        var folder = Directory.CreateDirectory(Path.Combine(data, "Texts", "Json")).FullName;
        // Written with the full name because File is a method of this class here. The table must
        // exist before the Translator service starts, and the log service comes first so that it
        // can take the loading errors.
        System.IO.File.WriteAllText(Path.Combine(folder, "Traducciones.json"), text);
        game = new GameHost(data);
        DeviceInfo.languageOverride = "en";
        GameHost.Service<LogManager>();
        GameHost.Service<Translator>();
    }

    private static Text Label() => new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();

    [Theory]
    [InlineData("empty", "Assets/Resources/Texts/Traductions.json not found", "", "")]
    [InlineData("null", "holds null, not an object", "", "")]
    [InlineData("a list", "holds a list, not an object", "", "")]
    [InlineData("no list", "has no list 'allTraductions'", "", "")]
    [InlineData("a null list", "has null where the list 'allTraductions' belongs", "", "")]
    [InlineData("no rows", "has no rows", "", "")]
    [InlineData("not JSON", "is not valid JSON", "", "")]
    [InlineData("bad rows", "row 1 is null, not a row", "Plant", "Planter")]
    [InlineData("a null cell", "row PLANT has null in the 'fr' column", "Plant", "")]
    [InlineData("a number cell", "row PLANT has a number in the 'fr' column", "Plant", "")]
    [InlineData("a missing column", "row PLANT has no 'fr' column", "Plant", "")]
    [InlineData("a second row", "a second row for PLANT; the first is kept", "Plant", "Planter")]
    public void EachFaultIsReportedWithTheFileAndTheGameGoesOn(string kind, string fault, string english, string french)
    {
        StartWith(File(kind));

        // Copied to an array before any lookup: a failed lookup logs an error of its own, which
        // does not name the file and would break the check on all errors below.
        var errors = game!.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToArray();
        Assert.Contains(errors, e => e.Contains(fault, StringComparison.Ordinal));
        // The blank file is the exception: it is reported as not found, in a message that does not
        // contain FileName.
        Assert.All(errors, e => Assert.True(e.Contains(FileName, StringComparison.Ordinal) || e.Contains("Traductions.json not found", StringComparison.Ordinal), e));

        var label = Label();
        Translator.GetTraduction(label, TraductionID.PLANT);
        Assert.Equal(english, label.text);
        // The language is changed on the running game and the same label is reused. For a null fr
        // cell the expected text is empty, so the lookup must clear the earlier "Plant" rather
        // than leave it or fall back to English.
        DeviceInfo.languageOverride = "fr";
        Translator.GetTraduction(label, TraductionID.PLANT);
        Assert.Equal(french, label.text);
    }

    [Fact]
    public void ATextLongerThanTheBoundIsCutWithALogLineNamingTheFile()
    {
        StartWith(File("a huge cell"));

        var label = Label();
        Translator.GetTraduction(label, TraductionID.EAT);
        Assert.Equal(TranslationFileReader.MaxTextLength, label.text.Length);
        Assert.StartsWith("Eatbbb", label.text, StringComparison.Ordinal);
        // Two lines, one for each oversized cell: PLANT with 2,000,000 characters and EAT with
        // 2,000,003. Both are cut on loading, though only EAT is looked up.
        Assert.Equal(2, game!.Log.Lines.Count(l => l.text.Contains($"Translation file '{FileName}' row", StringComparison.Ordinal)
            && l.text.Contains("more than the 500 allowed; it was cut", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABrokenCharacterInACellBecomesAReplacementAndTheRowIsKept()
    {
        StartWith(Table(Row("PLANT", en: "Pl\\ud800ant")));

        var label = Label();
        Translator.GetTraduction(label, TraductionID.PLANT);
        Assert.Equal("Pl\uFFFDant", label.text);
    }
}
