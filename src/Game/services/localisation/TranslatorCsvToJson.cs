using System.Globalization;
using System.Text;

namespace Lullabun.Game.Services.Localisation;

/// <summary>Turns the translators' comma-separated sheet into the JSON text that the translation table is loaded from.</summary>
public static class TranslatorCsvToJson
{
    /// <summary>The JSON key of each sheet column: the id first, then Spanish before English, as the sheet is laid out.</summary>
    public static readonly IReadOnlyList<string> headJson = ["id", "es", "en", "de", "fr", "it", "pt", "ru", "ch", "ko", "jp"];

    /// <summary>Converts a sheet; see the overload for what it does with lines it cannot take whole.</summary>
    public static string ConvertCsvToJson(string csv) => ConvertCsvToJson(csv, null);

    /// <summary>
    /// Converts a sheet into <c>{"allTraductions":[...]}</c> with one object per sheet line, members keyed by column in
    /// cell order, nothing indented. Blank lines are skipped. Cells past the eleventh have no key and are dropped;
    /// that, and quoting that does not close, is reported to <paramref name="warnings"/>.
    /// </summary>
    public static string ConvertCsvToJson(string csv, ICollection<string>? warnings)
    {
        ArgumentNullException.ThrowIfNull(csv);
        var records = CsvRecordReader.Read(csv, warnings);
        var json = new StringBuilder(csv.Length * 2 + 32);
        json.Append("{\"allTraductions\":[");
        for (var r = 0; r < records.Count; r++)
        {
            var cells = records[r].cells;
            if (cells.Length > headJson.Count)
            {
                warnings?.Add(string.Create(CultureInfo.InvariantCulture,
                    $"line {records[r].lineNumber}: {cells.Length} cells, only the first {headJson.Count} (id and ten languages) are kept"));
            }
            if (r > 0) json.Append(',');
            json.Append('{');
            var count = Math.Min(cells.Length, headJson.Count);
            for (var k = 0; k < count; k++)
            {
                if (k > 0) json.Append(',');
                json.Append('"').Append(headJson[k]).Append("\":");
                AppendString(json, cells[k]);
            }
            json.Append('}');
        }
        json.Append("]}");
        return json.ToString();
    }

    private static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                default:
                    if (c < ' ') json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else json.Append(c);
                    break;
            }
        }
        json.Append('"');
    }
}
