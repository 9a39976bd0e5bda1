/*
 * Checks the committed translation data in two steps: the JSON must equal what the converter makes
 * of the CSV sheet, and its rows must match the text identifiers with no empty cell. Together they
 * tie the sheet, the JSON and the enum to each other.
 */
using System.Text.Json;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Localisation;

public class TranslationSheetTests
{
    private const string SheetPath = "Texts/Traducciones.csv";
    private const string JsonPath = "Texts/Json/Traducciones.json";

    [Fact]
    public void CommittedJsonIsWhatTheConverterMakesOfTheCommittedSheet()
    {
        var warnings = new List<string>();
        var converted = TranslatorCsvToJson.ConvertCsvToJson(RepositoryData.ReadText(SheetPath), warnings);

        Assert.Empty(warnings);
        // Compared as whole text, so a difference in spacing or line ends counts as stale too.
        Assert.True(converted == RepositoryData.ReadText(JsonPath),
            "data/Texts/Json/Traducciones.json is stale: run `dotnet run --project tools/TranslationSheet` and commit it");
    }

    [Fact]
    public void EveryTextIdentifierHasExactlyOneRowFilledInEveryLanguage()
    {
        var rows = JsonSerializer.Deserialize<AllTraductions>(RepositoryData.ReadText(JsonPath))!.allTraductions;
        // Reserved names and the end marker need no row. The fixed count below must be changed
        // whenever an identifier is added or removed.
        var expected = Enum.GetNames<TraductionID>()
            .Where(n => !n.StartsWith("RESERVED_", StringComparison.Ordinal) && n != nameof(TraductionID.MAX_VALUES))
            .ToList();

        Assert.Equal(235, expected.Count);
        // Sorted, so that a missing, doubled or unknown id shows up, whatever order the translators keep.
        Assert.Equal(expected.Order(StringComparer.Ordinal), rows.Select(r => r.id).Order(StringComparer.Ordinal));
        // A column missing from the JSON leaves its property null or empty, which the check
        // reports as well.
        foreach (var row in rows)
        {
            string[] cells = [row.es, row.en, row.de, row.fr, row.it, row.pt, row.ru, row.ch, row.ko, row.jp];
            Assert.All(cells, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{row.id} has an empty cell"));
        }
    }
}
