namespace Lullabun.Game.Minigames.Cake;

/// <summary>The box table: row i is shown on button i of the bottom bar.</summary>
public sealed class BoxesScriptable
{
    public List<Box?>? boxes = [];
}
