namespace Lullabun.Tools.FontSubset;

/// <summary>One subset face the game ships: the file it writes in data/fonts, the Noto Sans CJK face it is cut from, and
/// the language column whose characters it must hold.</summary>
public sealed record CjkFace(string file, string family, bool bold, string column)
{
    /// <summary>The game's Chinese, Korean and Japanese faces, regular and bold.</summary>
    public static readonly CjkFace[] All =
    [
        new("NotoSansCJKsc-Regular-subset.otf", "Noto Sans CJK SC", false, "ch"),
        new("NotoSansCJKsc-Bold-subset.otf", "Noto Sans CJK SC", true, "ch"),
        new("NotoSansCJKkr-Regular-subset.otf", "Noto Sans CJK KR", false, "ko"),
        new("NotoSansCJKkr-Bold-subset.otf", "Noto Sans CJK KR", true, "ko"),
        new("NotoSansCJKjp-Regular-subset.otf", "Noto Sans CJK JP", false, "jp"),
        new("NotoSansCJKjp-Bold-subset.otf", "Noto Sans CJK JP", true, "jp"),
    ];

    /// <summary>The collection inside a source folder (fonts-noto-cjk's layout) that holds this face's weight.</summary>
    public string SourceCollection(string sourceFolder) => Path.Combine(sourceFolder, bold ? "NotoSansCJK-Bold.ttc" : "NotoSansCJK-Regular.ttc");
}
