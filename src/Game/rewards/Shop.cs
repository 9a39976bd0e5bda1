using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>The coin panel that opens over any room or mini-game; it is open while its first child is active.</summary>
public sealed partial class Shop : PersistentService<Shop>
{
    protected override void Awake() => ClaimInstance();

    /// <summary>Whether the shop exists and its panel is showing.</summary>
    public static bool IsOpen()
    {
        var shop = instance;
        return shop != null && shop.transform.childCount > 0 && shop.transform.GetChild(0).gameObject.activeSelf;
    }
}
