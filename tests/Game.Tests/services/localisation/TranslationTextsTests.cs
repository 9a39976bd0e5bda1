using System.Text.Json;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Localisation;

/// <summary>
/// Guards the wording of the committed sheet: its writing rules, and texts that once read wrongly to a child or a parent
/// and would come back if an old copy of the sheet were pasted over it.
/// </summary>
public class TranslationTextsTests
{
    private const int LongestHiraganaRun = 7;
    private const int LongestHangulRun = 6;

    private static readonly Lazy<Dictionary<string, Traduction>> Rows = new(() =>
        JsonSerializer.Deserialize<AllTraductions>(RepositoryData.ReadText("Texts/Json/Traducciones.json"))!
            .allTraductions.ToDictionary(r => r.id));

    private static string Cell(Traduction row, string column) => column switch
    {
        "es" => row.es, "en" => row.en, "de" => row.de, "fr" => row.fr, "it" => row.it,
        "pt" => row.pt, "ru" => row.ru, "ch" => row.ch, "ko" => row.ko, "jp" => row.jp,
        _ => throw new ArgumentOutOfRangeException(nameof(column), column, null),
    };

    private static readonly string[] Columns = ["es", "en", "de", "fr", "it", "pt", "ru", "ch", "ko", "jp"];

    [Fact]
    public void EveryCellFollowsTheWritingRules()
    {
        var faults = new List<string>();
        foreach (var row in Rows.Value.Values)
        {
            foreach (var column in Columns)
            {
                var text = Cell(row, column);
                // The converter copies a typed backslash as it is, so the child would see "\n" on the label.
                if (text.Contains("\\n", StringComparison.Ordinal)) faults.Add($"{row.id} {column}: typed \\n instead of a line break");
            }

            for (var i = 0; i < row.fr.Length; i++)
            {
                if (row.fr[i] is '!' or '?' && (i == 0 || row.fr[i - 1] != '\u00A0'))
                    faults.Add($"{row.id} fr: '{row.fr[i]}' without the no-break space before it");
            }

            var hiragana = LongestRun(row.jp, c => c is >= '\u3041' and <= '\u309F');
            if (hiragana > LongestHiraganaRun) faults.Add($"{row.id} jp: {hiragana} hiragana without a word space");
            var hangul = LongestRun(row.ko, c => c is >= '\uAC00' and <= '\uD7AF');
            if (hangul > LongestHangulRun) faults.Add($"{row.id} ko: {hangul} Hangul syllables without a word space");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("SELECTED", "jp", "せんたく")]              // "doing the laundry"
    [InlineData("TOPPING_10_NAME", "jp", "かけら")]          // shards, not halves
    [InlineData("TOPPING_10_NAME", "ru", "Клубничк")]        // adult slang
    [InlineData("FOOD_9_NAME", "ru", "Кекс")]
    [InlineData("PLANT", "de", "Pflanzen")]                  // capitalised, read as the noun
    [InlineData("PLANT", "it", "Pianta")]
    [InlineData("EAT", "de", "Essen")]
    [InlineData("OPTION_SHOP", "de", "Laden")]               // also "load"
    [InlineData("ENTRANCE_RUG_1_NAME", "ko", "발매트")]      // a bath mat
    [InlineData("SEED_5_NAME", "ch", "萝卜")]                // a radish
    [InlineData("SEED_8_NAME", "ch", "菜花")]
    [InlineData("DECORATION_1_NAME", "pt", "Rosquinha")]     // slang in Brazil
    public void AFixedTextDoesNotComeBack(string id, string column, string fault)
    {
        var text = Cell(Rows.Value[id], column);

        Assert.False(text.Contains(fault, StringComparison.Ordinal), $"{id} {column} reads \"{text}\" again");
    }

    private static int LongestRun(string text, Func<char, bool> inRun)
    {
        int longest = 0, run = 0;
        foreach (var c in text)
        {
            run = inRun(c) ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
