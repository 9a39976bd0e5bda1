using Lullabun.Engine;

namespace Lullabun.Game.Services.Localisation;

/// <summary>Which column of the translation table and which font group each device language uses.</summary>
public static class LanguageTable
{
    public static (string column, FontGroup fontGroup) For(SystemLanguage language) => language switch
    {
        // Simplified Chinese is what the "ch" column holds, so a simplified-Chinese device reads it too.
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ("ch", FontGroup.Chinese),
        SystemLanguage.Japanese => ("jp", FontGroup.Japanese),
        SystemLanguage.Korean => ("ko", FontGroup.Korean),
        SystemLanguage.Russian => ("ru", FontGroup.Russian),
        SystemLanguage.English => ("en", FontGroup.Latin),
        SystemLanguage.French => ("fr", FontGroup.Latin),
        SystemLanguage.German => ("de", FontGroup.Latin),
        SystemLanguage.Italian => ("it", FontGroup.Latin),
        SystemLanguage.Portuguese => ("pt", FontGroup.Latin),
        SystemLanguage.Spanish => ("es", FontGroup.Latin),
        _ => ("en", FontGroup.Other),
    };

    public static string Column(Traduction row, string column) => column switch
    {
        "es" => row.es,
        "de" => row.de,
        "fr" => row.fr,
        "it" => row.it,
        "pt" => row.pt,
        "ru" => row.ru,
        "ch" => row.ch,
        "ko" => row.ko,
        "jp" => row.jp,
        _ => row.en,
    };
}

/// <summary>The font a language's texts are drawn in: one per script, and the Latin languages by label colour.</summary>
public enum FontGroup
{
    Latin,
    Russian,
    Chinese,
    Korean,
    Japanese,
    Other,
}
