/*
 * Walks up from the test assembly's directory to the nearest ancestor holding both Lullabun.slnx
 * and a data folder, so tests read the authored files in place.
 */
namespace Lullabun.Game.Tests.Support;

/// <summary>Finds the repository's authored data folder from wherever the test assembly was built.</summary>
public static class RepositoryData
{
    /// <summary>
    /// Searched once, at type initialisation; a failed search therefore surfaces wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Folder { get; } = FindDataFolder();

    public static string ReadText(string relativePath) => File.ReadAllText(Path.Combine(Folder, relativePath));

    private static string FindDataFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var data = Path.Combine(dir.FullName, "data");
            if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx")) && Directory.Exists(data)) return data;
        }
        throw new DirectoryNotFoundException($"no repository data folder above {AppContext.BaseDirectory}");
    }
}
