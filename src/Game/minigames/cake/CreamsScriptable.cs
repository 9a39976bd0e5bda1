namespace Lullabun.Game.Minigames.Cake;

/// <summary>The cream table: row i is shown on button i of the bottom bar.</summary>
public sealed class CreamsScriptable
{
    public List<Cream?>? creams = [];
}
