/*
 * Feeds small sheets to the CSV converter and checks the JSON it returns. Plain sheets are
 * compared as exact text, while quoted and unusual cells are parsed back with FirstRow so that
 * only their content counts. Input the converter cannot take whole must produce a warning and
 * still give JSON that parses.
 */
using System.Text.Json;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Tests.Services.Localisation;

public class TranslatorCsvToJsonTests
{
    /// <summary>
    /// The line TULIP,,Tulip, has four cells, since the comma at its end opens an empty one; empty
    /// cells become empty strings and are not left out. DAISY keeps the spaces around Margarita, so
    /// cells are not trimmed.
    /// </summary>
    private const string PlainSheetJson =
        "{\"allTraductions\":[" +
        "{\"id\":\"ROSE\",\"es\":\"Rosa\",\"en\":\"Rose\",\"de\":\"Rose\"}," +
        "{\"id\":\"DAISY\",\"es\":\" Margarita \",\"en\":\"Daisy\",\"de\":\"Gänseblümchen\",\"fr\":\"Pâquerette\",\"it\":\"Margherita\",\"pt\":\"Margarida\",\"ru\":\"Ромашка\",\"ch\":\"雏菊\",\"ko\":\"데이지\",\"jp\":\"デイジー\"}," +
        "{\"id\":\"TULIP\",\"es\":\"\",\"en\":\"Tulip\",\"de\":\"\"}" +
        "]}";

    // A sheet without quotes or commas in its cells keeps exactly the old output: cells copied as they are,
    // one object per sheet line, only as many members as the line has cells. Line endings and blank lines do not matter.
    [Theory]
    [InlineData("ROSE,Rosa,Rose,Rose\nDAISY, Margarita ,Daisy,Gänseblümchen,Pâquerette,Margherita,Margarida,Ромашка,雏菊,데이지,デイジー\nTULIP,,Tulip,")]
    [InlineData("ROSE,Rosa,Rose,Rose\nDAISY, Margarita ,Daisy,Gänseblümchen,Pâquerette,Margherita,Margarida,Ромашка,雏菊,데이지,デイジー\nTULIP,,Tulip,\n")]
    [InlineData("ROSE,Rosa,Rose,Rose\r\nDAISY, Margarita ,Daisy,Gänseblümchen,Pâquerette,Margherita,Margarida,Ромашка,雏菊,데이지,デイジー\r\nTULIP,,Tulip,\r\n")]
    [InlineData("\uFEFFROSE,Rosa,Rose,Rose\n\nDAISY, Margarita ,Daisy,Gänseblümchen,Pâquerette,Margherita,Margarida,Ромашка,雏菊,데이지,デイジー\n  \r\nTULIP,,Tulip,\n\n")]
    public void ASheetWithoutQuotesConvertsAsItAlwaysDid(string sheet)
    {
        var warnings = new List<string>();
        // The four sheets differ only in line ends, blank lines and a leading byte order mark, so
        // one expected text serves for them all.
        Assert.Equal(PlainSheetJson, TranslatorCsvToJson.ConvertCsvToJson(sheet, warnings));
        Assert.Empty(warnings);
        // An empty sheet still gives the list, with nothing in it, and the warnings argument can
        // be left out.
        Assert.Equal("{\"allTraductions\":[]}", TranslatorCsvToJson.ConvertCsvToJson(""));
    }

    [Fact]
    public void AQuotedCellWithACommaKeepsTheColumnsInPlace()
    {
        // Splitting at every comma would give six cells and push "Red rose" from en to de; with
        // the quotes respected there are five.
        var row = FirstRow(TranslatorCsvToJson.ConvertCsvToJson("ROSE,\"Rosa, roja\",Red rose,\"Rote Rose\",Rose rouge"));

        Assert.Equal(["id", "es", "en", "de", "fr"], row.EnumerateObject().Select(m => m.Name));
        Assert.Equal("Rosa, roja", row.GetProperty("es").GetString());
        Assert.Equal("Red rose", row.GetProperty("en").GetString());
        Assert.Equal("Rote Rose", row.GetProperty("de").GetString());
        Assert.Equal("Rose rouge", row.GetProperty("fr").GetString());
    }

    // Each sheet cell (as a spreadsheet writes it) must come back from the JSON as exactly the text it holds.
    [Theory]
    [InlineData("\"Say \"\"hi\"\"\"", "Say \"hi\"")]
    [InlineData("5\" tall", "5\" tall")]
    [InlineData("back\\slash \\n", "back\\slash \\n")]
    [InlineData("\"two\nlines\"", "two\nlines")]
    [InlineData("\"two\r\nlines\"", "two\nlines")]
    [InlineData("tab\there\u0001", "tab\there\u0001")]
    [InlineData("\"\"", "")]
    public void CellsWithQuotesAndControlCharactersMakeValidJsonThatKeepsTheirText(string cell, string text)
    {
        // The tested cell stands between two others. If the converter ended it too early or too
        // late, "after" would no longer be found under en. A line break inside quotes must not
        // start a new row, and \r\n there comes back as \n.
        var row = FirstRow(TranslatorCsvToJson.ConvertCsvToJson($"ROSE,{cell},after\nTULIP,x"));

        Assert.Equal(text, row.GetProperty("es").GetString());
        Assert.Equal("after", row.GetProperty("en").GetString());
    }

    [Theory]
    [InlineData("ROSE,a\nTULIP,1,2,3,4,5,6,7,8,9,10,11,12", "line 2: 13 cells")]
    [InlineData("ROSE,\"never closed,x\nTULIP,y", "never closed")]
    [InlineData("ROSE,\"quoted\"tail,x", "after the closing quote")]
    public void LinesThatCannotBeTakenWholeAreReportedAndStillMakeValidJson(string sheet, string warning)
    {
        var warnings = new List<string>();
        var json = TranslatorCsvToJson.ConvertCsvToJson(sheet, warnings);

        Assert.Contains(warnings, w => w.Contains(warning, StringComparison.Ordinal));
        using var document = JsonDocument.Parse(json);
        foreach (var row in document.RootElement.GetProperty("allTraductions").EnumerateArray())
        {
            // Surplus cells have no column name to go under, so a row may not have more members
            // than headJson has names.
            Assert.True(row.EnumerateObject().Count() <= TranslatorCsvToJson.headJson.Count);
        }
    }

    private static JsonElement FirstRow(string json)
    {
        // The document is disposed on return, and an element still tied to it would throw when
        // read. Clone gives one that outlives it.
        using var document = JsonDocument.Parse(json);
        return document.RootElement.GetProperty("allTraductions")[0].Clone();
    }
}
