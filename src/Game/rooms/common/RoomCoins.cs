using Lullabun.Engine;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The rooms' way to the coin figures and the shop, which live with the reward panels (a room's live coin
/// label is a <see cref="CoinCounter"/>).</summary>
public static class RoomCoins
{
    /// <summary>Opens the shop, which gives the coin listeners back to <paramref name="label"/>'s room when it closes.</summary>
    public static void OpenShop(Text? label)
    {
        Shop.nextCoinsText = label;
        Shop.OpenShop();
    }

    public static string Number(int value) => CoinText.Of(value);
}
