namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>The kitchen's food catalogue; a food's place in the list is its card's number.</summary>
public sealed class FoodScriptable
{
    public List<FoodInfo?> info = new();
}
