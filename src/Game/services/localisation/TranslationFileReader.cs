/*
 * Parses the translation JSON into Traduction rows, logging malformed content as errors rather
 * than letting a JsonException escape. Read checks the outer shape of the document, then hands
 * each list element to ReadRow, which drops an element without a string id and otherwise fills the
 * row cell by cell through Set. The caller's isKnownId decides which rows have their cells read at
 * all. No state is kept between calls, and a bad cell costs only that one text, not its row.
 */
using System.Text.Json;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Localisation;

/// <summary>
/// Turns the text of the translation file into rows, checking what the translators' sheet can get wrong: every fault
/// is reported with the file's name, and a row keeps whatever is sound in it.
/// </summary>
public static class TranslationFileReader
{
    /// <summary>No label of the game holds more; a longer text is cut so that it cannot stall the drawing.</summary>
    public const int MaxTextLength = 500;

    /// <summary>
    /// Each name here needs its own case in Set, whose default branch writes to jp: a column added
    /// only here would overwrite the Japanese text. The order affects only the order of checks and
    /// reports.
    /// </summary>
    private static readonly string[] Columns = ["en", "es", "de", "fr", "it", "pt", "ru", "ch", "ko", "jp"];

    /// <summary>The rows in file order, or null (reported) when the file holds no table of rows at all.</summary>
    public static List<Traduction>? Read(string text, string fileName, Func<string, bool> isKnownId)
    {
        JsonDocument doc;
        try
        {
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            // An escaped half of a surrogate pair can pass parsing and then make GetString throw
            // InvalidOperationException, which the catch below does not cover, so the text goes
            // through SafeText first.
            doc = JsonDocument.Parse(SafeText.JsonWithoutLoneSurrogateEscapes(text), options);
        }
        catch (JsonException e)
        {
            Report(fileName, $"is not valid JSON ({e.Message})");
            return null;
        }
        // GetString hands out ordinary strings, so the rows stay usable after the document is
        // disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Report(fileName, $"holds {Describe(root.ValueKind)}, not an object with the list 'allTraductions'");
                return null;
            }
            if (!root.TryGetProperty("allTraductions", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                // A failed TryGetProperty leaves list at its default, whose kind is Undefined;
                // that separates a missing key from one holding the wrong kind of value, such as
                // null.
                Report(fileName, list.ValueKind == JsonValueKind.Undefined
                    ? "has no list 'allTraductions'"
                    : $"has {Describe(list.ValueKind)} where the list 'allTraductions' belongs");
                return null;
            }
            var rows = new List<Traduction>(list.GetArrayLength());
            var number = 0;
            foreach (var element in list.EnumerateArray())
            {
                // Counted before the element is judged, so numbering starts at 1 and skipped
                // elements keep their place: after a bad first element, the next is still reported
                // as row 2.
                number++;
                if (ReadRow(element, number, fileName, isKnownId) is { } row) rows.Add(row);
            }
            // This may be an empty list, when no element qualifies; null is returned only for a
            // file whose outer shape is wrong.
            return rows;
        }
    }

    private static Traduction? ReadRow(JsonElement element, int number, string fileName, Func<string, bool> isKnownId)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Report(fileName, $"row {number} is {Describe(element.ValueKind)}, not a row; it is skipped");
            return null;
        }
        if (!element.TryGetProperty("id", out var idElement) || idElement.ValueKind != JsonValueKind.String)
        {
            Report(fileName, $"row {number} has no text id; it is skipped");
            return null;
        }
        var row = new Traduction { id = idElement.GetString() ?? "" };
        // Rows naming no identifier (the sheet's header row) are not used, so their cells need no checking.
        if (!isKnownId(row.id)) return row;
        foreach (var column in Columns)
        {
            var where = $"row {Cut(row.id)}";
            if (!element.TryGetProperty(column, out var cell))
            {
                Report(fileName, $"{where} has no '{column}' column; that text shows empty");
                // Skipping Set leaves the empty string that Traduction gives each text at the
                // start.
                continue;
            }
            if (cell.ValueKind != JsonValueKind.String)
            {
                Report(fileName, $"{where} has {Describe(cell.ValueKind)} in the '{column}' column, not a text; that text shows empty");
                continue;
            }
            var value = cell.GetString() ?? "";
            if (value.Length > MaxTextLength)
            {
                Report(fileName, $"{where} has a '{column}' text of {value.Length} characters, more than the {MaxTextLength} allowed; it was cut");
                // A cut must not split a surrogate pair: if the character at index 499 is a high
                // surrogate, its partner would be lost, so 499 characters are kept instead of 500.
                var cut = char.IsHighSurrogate(value[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength;
                value = value[..cut];
            }
            Set(row, column, value);
        }
        return row;
    }

    private static void Set(Traduction row, string column, string value)
    {
        switch (column)
        {
            case "en": row.en = value; break;
            case "es": row.es = value; break;
            case "de": row.de = value; break;
            case "fr": row.fr = value; break;
            case "it": row.it = value; break;
            case "pt": row.pt = value; break;
            case "ru": row.ru = value; break;
            case "ch": row.ch = value; break;
            case "ko": row.ko = value; break;
            default: row.jp = value; break;
        }
    }

    private static void Report(string fileName, string fault) =>
        LogManager.Log($"Translation file '{fileName}' {fault}", LogManager.LogType.ERROR);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// Shortens an id for log messages only; the row keeps it whole. An id of 75 characters is
    /// shown as its first 60 plus three dots.
    /// </summary>
    private static string Cut(string id) => id.Length <= 60 ? id : id[..60] + "...";
}
