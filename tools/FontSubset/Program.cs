/*
 * Gathers the characters the game draws, cuts each listed face down to them and reads the written
 * file back. The texts are loaded once; each face then gets its own language column plus the
 * characters common to all. Exit code 2 means bad arguments or no repository root, 1 a missing
 * collection or face or an unreadable result. A missing source stops the run at once, leaving the
 * faces already written in place.
 */
using SkiaSharp;

namespace Lullabun.Tools.FontSubset;

/// <summary>Regenerates the Chinese, Korean and Japanese font subsets in data/fonts from every text the game draws:
/// font-subset [--source DIR] (DIR holds NotoSansCJK-Regular.ttc and NotoSansCJK-Bold.ttc; default fonts-noto-cjk's folder).</summary>
public static class Program
{
    private const string DefaultSource = "/usr/share/fonts/opentype/noto";
    private const string FontsFolder = "data/fonts";

    public static int Main(string[] args)
    {
        var source = DefaultSource;
        if (args.Length == 2 && args[0] == "--source") source = Path.GetFullPath(args[1]);
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: font-subset [--source DIR]");
            Console.Error.WriteLine($"DIR holds NotoSansCJK-Regular.ttc and NotoSansCJK-Bold.ttc (default {DefaultSource}, Debian's fonts-noto-cjk)");
            return 2;
        }
        // The working folder wins over the tool's own, so a run inside a checkout rewrites that
        // checkout's fonts.
        var root = FindUp(Directory.GetCurrentDirectory()) ?? FindUp(AppContext.BaseDirectory);
        if (root is null)
        {
            Console.Error.WriteLine("font-subset: no repository root (a folder with Lullabun.slnx) above here");
            return 2;
        }

        var texts = GameTexts.Load(root);
        var common = texts.CommonCharacters();
        var status = 0;
        foreach (var face in CjkFace.All)
        {
            var collection = face.SourceCollection(source);
            if (!File.Exists(collection))
            {
                Console.Error.WriteLine($"font-subset: {collection} not found (install fonts-noto-cjk or give --source)");
                return 1;
            }
            var index = FaceIndex(collection, face.family);
            if (index < 0)
            {
                Console.Error.WriteLine($"font-subset: {collection} holds no '{face.family}' face");
                return 1;
            }
            var wanted = texts.ColumnCharacters(face.column);
            wanted.UnionWith(common);
            var output = Path.Combine(root, FontsFolder, face.file);
            Subsetter.Cut(collection, index, wanted, output);
            // Or-ing keeps an earlier failure while the remaining faces are still cut. Report gets
            // a fresh column set, since wanted now holds the common characters as well.
            status |= Report(face, output, texts.ColumnCharacters(face.column));
        }
        return status;
    }

    /// <summary>Prints what a subset holds and names the column's characters the source face lacks (those come from another face or the system).</summary>
    private static int Report(CjkFace face, string output, SortedSet<int> column)
    {
        using var typeface = SKTypeface.FromFile(output);
        if (typeface is null)
        {
            Console.Error.WriteLine($"font-subset: {output} cannot be read back");
            return 1;
        }
        var lacking = new List<string>();
        // Glyph 0 is the font's missing-glyph slot, so the character has no shape here. It is only
        // printed and doesn't change the exit code.
        foreach (var c in column)
            if (typeface.GetGlyph(c) == 0) lacking.Add($"U+{c:X4}");
        var size = new FileInfo(output).Length / 1024;
        Console.WriteLine($"wrote {output} ({typeface.GlyphCount} glyphs, {size} KB)");
        if (lacking.Count > 0) Console.WriteLine($"  {face.family} lacks {string.Join(" ", lacking)} of the '{face.column}' texts");
        return 0;
    }

    /// <summary>
    /// Tries the collection's faces in order and returns the first whose family name matches
    /// exactly. A null typeface is taken as the end of the collection; -1 also follows when 64
    /// indices bring no match.
    /// </summary>
    private static int FaceIndex(string collection, string family)
    {
        for (var i = 0; i < 64; i++)
        {
            using var typeface = SKTypeface.FromFile(collection, i);
            if (typeface is null) return -1;
            if (typeface.FamilyName == family) return i;
        }
        return -1;
    }

    private static string? FindUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return dir.FullName;
        return null;
    }
}
