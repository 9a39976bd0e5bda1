namespace Lullabun.Game.Minigames.Cake;

/// <summary>The decoration table: row i is shown on button i of the bottom bar.</summary>
public sealed class DecorationsScriptable
{
    public List<Decoration?>? decorations = [];
}
