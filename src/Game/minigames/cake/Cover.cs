using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One cover poured over the whole cake: its material (revealed along "_Range"), picture and price.</summary>
public sealed class Cover
{
    public CoverID id;
    public Material? mat;
    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
