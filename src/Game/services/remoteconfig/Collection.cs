namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>One of the maker's other games, as the remote list names it: its title, its picture's address and its store page.</summary>
public sealed class Collection
{
    public string? gameName { get; set; }
    public string? imageUrl { get; set; }
    public string? gameUrl { get; set; }
}
