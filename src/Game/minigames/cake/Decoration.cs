using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One decoration: the template of the big piece set on top, picture and price.</summary>
public sealed class Decoration
{
    public DecorationID id;

    /// <summary>The piece, under the template's root.</summary>
    public Prefab? template;

    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
