using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Game.Services.Localisation;
using Lullabun.Tools.FontSubset;
using SkiaSharp;

namespace Lullabun.Desktop.Tests.UI;

/// <summary>Every character of every text the game draws has a glyph in a face shipped in data/fonts, so no machine shows
/// boxes; when this fails, add the character's face or run tools/FontSubset again (data/fonts/README.md).</summary>
public sealed class ShippedFontCoverageTests
{
    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no repository root above " + AppContext.BaseDirectory);
    }

    /// <summary>The shipped faces of one weight, as the game falls back among them.</summary>
    private static List<SKTypeface> Faces(bool bold)
    {
        var faces = new List<SKTypeface>();
        foreach (var role in Enum.GetValues<FontRole>())
        {
            var file = Path.Combine(Root, "data", "fonts", FontRoleFaces.ShippedFile(role, bold));
            var face = SKTypeface.FromFile(file);
            Assert.True(face is not null, $"{file} is missing or unreadable");
            faces.Add(face);
        }
        return faces;
    }

    /// <summary>"where: 'c' U+XXXX" for each character of the texts that no face holds, in either weight.</summary>
    private static List<string> Uncovered(IEnumerable<(string where, string text)> texts)
    {
        var weights = new[] { Faces(bold: false), Faces(bold: true) };
        var missing = new List<string>();
        foreach (var (where, text) in texts)
        foreach (var rune in text.EnumerateRunes())
        {
            if (!GameTexts.IsDrawn(rune.Value)) continue;
            foreach (var faces in weights)
            {
                if (faces.Exists(f => f.GetGlyph(rune.Value) != 0)) continue;
                missing.Add($"{where}: '{rune}' U+{rune.Value:X4}{(faces == weights[1] ? " (bold)" : "")}");
            }
        }
        return missing;
    }

    private static IEnumerable<(string, string)> TableTexts(IEnumerable<Traduction> rows)
    {
        foreach (var row in rows)
        foreach (var column in GameTexts.Columns)
            yield return ($"{row.id} ({column})", LanguageTable.Column(row, column));
    }

    [Fact]
    public void EveryTextOfTheTableAndOfTheCodeHasAShippedGlyph()
    {
        var texts = GameTexts.Load(Root);
        Assert.NotEmpty(texts.rows);
        var missing = Uncovered(TableTexts(texts.rows));
        missing.AddRange(Uncovered(texts.literals));
        Assert.True(missing.Count == 0, $"{missing.Count} characters have no shipped glyph:\n{string.Join("\n", missing.Take(40))}");
    }

    [Theory]
    [InlineData("ch", FontRole.Chinese)]
    [InlineData("ko", FontRole.Korean)]
    [InlineData("jp", FontRole.Japanese)]
    public void EachChineseJapaneseAndKoreanTextIsHeldByItsOwnLanguagesSubset(string column, FontRole role)
    {
        // A character borrowed from another language's face would show that language's glyph shapes: a stale subset.
        var texts = GameTexts.Load(Root);
        var missing = new List<string>();
        foreach (var bold in new[] { false, true })
        {
            var file = FontRoleFaces.ShippedFile(role, bold);
            var face = SKTypeface.FromFile(Path.Combine(Root, "data", "fonts", file));
            Assert.NotNull(face);
            foreach (var row in texts.rows)
            foreach (var rune in LanguageTable.Column(row, column).EnumerateRunes())
                if (GameTexts.IsDrawn(rune.Value) && face.GetGlyph(rune.Value) == 0) missing.Add($"{row.id} ({column}): '{rune}' U+{rune.Value:X4} not in {file}");
        }
        Assert.True(missing.Count == 0, $"run tools/FontSubset (data/fonts/README.md):\n{string.Join("\n", missing.Take(40))}");
    }

    [Fact]
    public void AnUncoveredCharacterIsNamedWithItsTextAndLanguage()
    {
        var rows = new[] { new Traduction { id = "BUNNY_NAME", en = "Bun", jp = "うさぎ🐰" } };
        var missing = Uncovered(TableTexts(rows));
        Assert.Equal(["BUNNY_NAME (jp): '🐰' U+1F430", "BUNNY_NAME (jp): '🐰' U+1F430 (bold)"], missing);
    }
}
