using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>One food of the kitchen: its card picture, the 3D food she eats, how it is paid for and how much hunger it fills.</summary>
public sealed class FoodInfo
{
    public FOOD_ID id;
    public Sprite? icon;
    public Prefab? foodTemplate;

    /// <summary>Obtained by watching a rewarded video instead of paying.</summary>
    public bool videoReward;

    /// <summary>Coins; 0 is free.</summary>
    public int price;

    /// <summary>Hunger points it gives; the card's bar shows a tenth of it.</summary>
    public int weight;
}
