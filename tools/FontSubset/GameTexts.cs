using System.Text;
using System.Text.Json;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Tools.FontSubset;

/// <summary>Every text the game draws: the translation table, by language column, and the literals written in the game's code.</summary>
public sealed class GameTexts
{
    public const string TableFile = "data/Texts/Json/Traducciones.json";

    /// <summary>The folders whose code draws texts of its own (digits, the age gate's stars, sample screens).</summary>
    public static readonly string[] CodeFolders = ["src/Game", "src/App"];

    /// <summary>The language columns of the table, as the game's language table names them.</summary>
    public static readonly string[] Columns = ["en", "es", "de", "fr", "it", "pt", "ru", "ch", "ko", "jp"];

    public required Traduction[] rows { get; init; }

    /// <summary>Every literal in the game's code, with the file it stands in.</summary>
    public required List<(string file, string text)> literals { get; init; }

    public static GameTexts Load(string root)
    {
        var json = File.ReadAllText(Path.Combine(root, TableFile), Encoding.UTF8);
        var table = JsonSerializer.Deserialize<AllTraductions>(json) ?? throw new InvalidDataException($"{TableFile} holds no table");
        var literals = new List<(string, string)>();
        foreach (var folder in CodeFolders)
        {
            var full = Path.Combine(root, folder);
            foreach (var file in Directory.EnumerateFiles(full, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal)) continue;
                foreach (var text in CSharpLiterals.Read(File.ReadAllText(file, Encoding.UTF8))) literals.Add((relative, text));
            }
        }
        literals.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return new GameTexts { rows = table.allTraductions, literals = literals };
    }

    /// <summary>The characters of one language column.</summary>
    public SortedSet<int> ColumnCharacters(string column)
    {
        var set = new SortedSet<int>();
        foreach (var row in rows) AddDrawn(set, LanguageTable.Column(row, column));
        return set;
    }

    /// <summary>What every face must hold whatever the language: printable ASCII (digits, prices, the version line) and every
    /// character written in the game's code.</summary>
    public SortedSet<int> CommonCharacters()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++) set.Add(c);
        foreach (var (_, text) in literals) AddDrawn(set, text);
        return set;
    }

    /// <summary>Adds the characters of a text that draw something: not line breaks, tabs or other controls.</summary>
    public static void AddDrawn(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsDrawn(rune.Value)) set.Add(rune.Value);
    }

    public static bool IsDrawn(int codePoint) => codePoint >= 0x20 && codePoint is not (>= 0x7F and < 0xA0) and not 0xFEFF;
}
