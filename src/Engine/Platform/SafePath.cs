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

    /// <summary>
    /// The path with every symbolic link along it followed, like the system's realpath; null for a loop of links.
    /// The file need not exist.
    /// </summary>
    public static string? RealPath(string path)
    {
        for (var links = 0; links <= 40; links++)
        {
            path = Path.GetFullPath(path);
            var root = Path.GetPathRoot(path) ?? "";
            var parts = path[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            var current = root;
            string? followed = null;
            for (var i = 0; i < parts.Length && followed is null; i++)
            {
                var next = Path.Combine(current, parts[i]);
                FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
                if (info.LinkTarget is { } target)
                {
                    var rest = string.Join(Path.DirectorySeparatorChar, parts, i + 1, parts.Length - i - 1);
                    followed = Path.Combine(Path.IsPathRooted(target) ? target : Path.Combine(current, target), rest);
                }
                else current = next;
            }
            if (followed is null) return current;
            path = followed;
        }
        return null;
    }

    /// <summary>True when <paramref name="realPath"/> (links already followed) lies inside the real place of <paramref name="folder"/>.</summary>
    public static bool IsInsideReal(string folder, string realPath)
    {
        var root = RealPath(folder);
        if (root is null) return false;
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return realPath.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>True for a plain file or folder name: no separators, no dots-only names, nothing hidden.</summary>
    public static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 200 && name.IndexOfAny(['/', '\\', '\0']) < 0
        && name[0] != '.' && name.Trim() == name;
}
