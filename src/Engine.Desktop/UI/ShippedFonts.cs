using SkiaSharp;

namespace Lullabun.Engine.Desktop;

/// <summary>The font files that travel with the game in data/fonts, opened once each and kept for the whole run
/// (labels and painted pictures share them), so text looks the same on every machine, with or without installed fonts.</summary>
internal static class ShippedFonts
{
    private static readonly Dictionary<string, SKTypeface?> opened = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    /// <summary>The game's data/fonts folder: under the authored data folder, or beside the executable before that is set.</summary>
    public static string Folder => Path.Combine(string.IsNullOrEmpty(Application.dataPath)
        ? Path.Combine(AppContext.BaseDirectory, "data") : Application.dataPath, "fonts");

    /// <summary>The shipped face in <paramref name="file"/>, or null when the file is missing or unreadable.</summary>
    public static SKTypeface? Open(string file)
    {
        var path = Path.Combine(Folder, file);
        lock (gate)
        {
            if (opened.TryGetValue(path, out var face)) return face;
            face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            opened[path] = face;
            return face;
        }
    }

    /// <summary>The Latin and Cyrillic face painted pictures write their words in.</summary>
    public static SKTypeface? Latin(bool bold) => Open(FontRoleFaces.ShippedFile(FontRole.NormalPlain, bold));
}
