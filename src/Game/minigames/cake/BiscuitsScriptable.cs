namespace Lullabun.Game.Minigames.Cake;

/// <summary>The biscuit table: row i is shown on button i of the bottom bar.</summary>
public sealed class BiscuitsScriptable
{
    public List<Biscuit?>? biscuits = [];
}
