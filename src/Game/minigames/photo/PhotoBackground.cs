using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>One frame of the photo booth: its name, picture and how it is paid for.</summary>
public sealed class PhotoBackground
{
    public TraductionID name;
    public Sprite? sprite;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool rewardVideo;

    /// <summary>Price in coins.</summary>
    public int price;
}
