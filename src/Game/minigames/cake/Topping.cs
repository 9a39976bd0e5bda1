using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One topping: the template of its small pieces scattered on the cover, picture and price.</summary>
public sealed class Topping
{
    public ToppingID id;

    /// <summary>The pieces, each a child of the template's root.</summary>
    public Prefab? template;

    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
