namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>The computer of the child who plays: one data folder and one pictures folder that every launch shares, and
/// the place where the pictures the checks looked at are kept.</summary>
public sealed class PlayFolder
{
    public string folder { get; } = Directory.CreateTempSubdirectory("lullabun-playthrough-").FullName;
    public string data => Path.Combine(folder, "data");
    public string pictures => Path.Combine(folder, "Pictures");
    public string prefs => Path.Combine(data, "prefs.json");
}
