namespace Lullabun.Game.Core;

/// <summary>The game's name and version as the window and the splash show them.</summary>
public static class GameInfo
{
    public const string Title = "Lullabun's House";
    public const string Version = "0.1.0";
}
