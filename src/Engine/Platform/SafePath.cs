namespace Lullabun.Engine;

/// <summary>Joins a relative path onto a folder only when the result stays inside that folder.</summary>
internal static class SafePath
{
    public static string? Inside(string folder, string relative)
    {
        if (string.IsNullOrEmpty(folder) || string.IsNullOrWhiteSpace(relative)) return null;
        if (relative.Contains('\0') || Path.IsPathRooted(relative) || relative.Contains('\\')) return null;
        foreach (var part in relative.Split('/'))
            if (part == "..") return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>True for a plain file or folder name: no separators, no dots-only names, nothing hidden.</summary>
    public static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 200 && name.IndexOfAny(['/', '\\', '\0']) < 0
        && name[0] != '.' && name.Trim() == name;
}
