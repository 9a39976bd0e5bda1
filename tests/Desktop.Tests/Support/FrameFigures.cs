namespace Lullabun.Desktop.Tests.Support;

/// <summary>The "name value" lines the game's --frame-stats file holds, by name (the value is the first word after it).</summary>
public static class FrameFigures
{
    public static Dictionary<string, string> Read(string path) =>
        File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => l.Split(' ')).ToDictionary(p => p[0], p => p[1]);
}
