namespace Lullabun.Game.Minigames.Cake;

/// <summary>The topping table: row i is shown on button i of the bottom bar.</summary>
public sealed class ToppingsScriptable
{
    public List<Topping?>? toppings = [];
}
