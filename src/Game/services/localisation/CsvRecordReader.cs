using System.Text;

namespace Lullabun.Game.Services.Localisation;

/// <summary>Splits comma-separated text into records of cells, reading quoted cells the way spreadsheets write them.</summary>
internal static class CsvRecordReader
{
    /// <summary>The cells of one record and the sheet line it starts on.</summary>
    internal readonly record struct Record(int lineNumber, string[] cells);

    /// <summary>
    /// Reads every record that is not blank. A cell that starts with a double quote runs to the next lone quote
    /// and may hold commas and line breaks; two quotes inside it stand for one. Every other cell is copied as it is.
    /// </summary>
    internal static List<Record> Read(string csv, ICollection<string>? warnings)
    {
        var records = new List<Record>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var line = 1;
        var recordLine = 1;
        var inQuotes = false;
        var cellQuoted = false;
        var justClosed = false;
        // Spreadsheets often save a byte order mark; it is not part of the first id.
        var i = csv.StartsWith('\uFEFF') ? 1 : 0;

        for (; i < csv.Length; i++)
        {
            var c = csv[i];
            var lineBreak = c == '\n' || c == '\r';
            if (lineBreak && c == '\r' && i + 1 < csv.Length && csv[i + 1] == '\n') i++;

            if (inQuotes)
            {
                if (c == '"' && i + 1 < csv.Length && csv[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    inQuotes = false;
                    justClosed = true;
                }
                else if (lineBreak)
                {
                    // A break inside a cell reads the same whichever line endings the sheet was saved with.
                    cell.Append('\n');
                    line++;
                }
                else
                {
                    cell.Append(c);
                }
            }
            else if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
                cellQuoted = justClosed = false;
            }
            else if (lineBreak)
            {
                EndRecord(records, cells, cell, recordLine, cellQuoted);
                cellQuoted = justClosed = false;
                line++;
                recordLine = line;
            }
            else if (c == '"' && cell.Length == 0 && !cellQuoted)
            {
                inQuotes = cellQuoted = true;
            }
            else
            {
                if (justClosed)
                {
                    warnings?.Add($"line {line}: text after the closing quote of cell {cells.Count + 1} is kept in that cell");
                    justClosed = false;
                }
                cell.Append(c);
            }
        }

        if (inQuotes) warnings?.Add($"line {recordLine}: a quoted cell is never closed, so it runs to the end of the sheet");
        EndRecord(records, cells, cell, recordLine, cellQuoted);
        return records;
    }

    private static void EndRecord(List<Record> records, List<string> cells, StringBuilder cell, int lineNumber, bool lastQuoted)
    {
        var last = cell.ToString();
        cell.Clear();
        // A line of nothing but spaces is spacing in the sheet, not a row; a lone quoted empty cell still is one.
        if (cells.Count == 0 && !lastQuoted && string.IsNullOrWhiteSpace(last)) return;
        cells.Add(last);
        records.Add(new Record(lineNumber, [.. cells]));
        cells.Clear();
    }
}
