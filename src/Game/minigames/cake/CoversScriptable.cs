namespace Lullabun.Game.Minigames.Cake;

/// <summary>The cover table: row i is shown on button i of the bottom bar.</summary>
public sealed class CoversScriptable
{
    public List<Cover?>? covers = [];
}
