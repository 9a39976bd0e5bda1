using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One cream: its colours (one, or two for the two cream layers), picture and price.</summary>
public sealed class Cream
{
    public CreamID id;

    /// <summary>One material for both cream layers, or one for each.</summary>
    public List<Material> mat = [];

    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
