using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One cake base: its colours (one, two or three materials for the layers), picture and price.</summary>
public sealed class Biscuit
{
    public BiscuitID id;

    /// <summary>One material for every layer, two (bottom layer, the rest) or three (one a layer).</summary>
    public List<Material> mat = [];

    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
