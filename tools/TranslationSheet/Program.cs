/*
 * Resolves the two paths, reads the sheet as UTF-8, lets the game's own converter turn it into
 * JSON and writes that out, replacing any existing file. Exit code 2 means a usage message or no
 * repository root, 1 a missing sheet, 0 a written file.
 */
using System.Text;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Tools.TranslationSheet;

/// <summary>Converts the translation sheet into the JSON resource the game loads: translation-sheet [sheet.csv [out.json]].</summary>
public static class Program
{
    private const string DefaultSheet = "data/Texts/Traducciones.csv";
    private const string DefaultJson = "data/Texts/Json/Traducciones.json";

    public static int Main(string[] args)
    {
        if (args.Length > 2 || (args.Length > 0 && (args[0] == "-h" || args[0] == "--help")))
        {
            Console.Error.WriteLine("usage: translation-sheet [sheet.csv [out.json]]");
            Console.Error.WriteLine($"defaults, from the repository root: {DefaultSheet} and {DefaultJson}");
            return 2;
        }

        string sheetPath, jsonPath;
        if (args.Length == 2)
        {
            sheetPath = Path.GetFullPath(args[0]);
            jsonPath = Path.GetFullPath(args[1]);
        }
        else
        {
            var root = FindRepositoryRoot();
            if (root == null)
            {
                Console.Error.WriteLine("translation-sheet: no repository root (a folder with Lullabun.slnx) above here; give both paths");
                return 2;
            }
            // A sheet given alone is resolved against the working folder, while the JSON still
            // goes to the repository's default place. That is why a root is needed here even when
            // the sheet is named.
            sheetPath = args.Length == 1 ? Path.GetFullPath(args[0]) : Path.Combine(root, DefaultSheet);
            jsonPath = Path.Combine(root, DefaultJson);
        }

        if (!File.Exists(sheetPath))
        {
            Console.Error.WriteLine($"translation-sheet: {sheetPath} not found");
            return 1;
        }

        var warnings = new List<string>();
        var json = TranslatorCsvToJson.ConvertCsvToJson(File.ReadAllText(sheetPath, Encoding.UTF8), warnings);
        // Warnings only go to the error stream; the JSON is still written and the exit code stays
        // 0.
        foreach (var warning in warnings) Console.Error.WriteLine($"{sheetPath}: {warning}");

        // The path is absolute by now, so it has a folder part even when given as a bare name.
        Directory.CreateDirectory(Path.GetDirectoryName(jsonPath)!);
        // No byte order mark: the file must be byte for byte what the converter returns.
        File.WriteAllText(jsonPath, json, new UTF8Encoding(false));
        Console.WriteLine($"wrote {jsonPath}");
        return 0;
    }

    private static string? FindRepositoryRoot()
    {
        // The working folder first, so that a run from inside a checkout converts that checkout's sheet.
        return FindUp(Directory.GetCurrentDirectory()) ?? FindUp(AppContext.BaseDirectory);
    }

    /// <summary>
    /// Checks the start folder itself first, then each parent, and returns null once the topmost
    /// folder is passed.
    /// </summary>
    private static string? FindUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return dir.FullName;
        }
        return null;
    }
}
