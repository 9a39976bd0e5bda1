using Lullabun.Engine;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The rooms' way to the coin counter animation and the shop, which live with the reward panels.</summary>
public static class RoomCoins
{
    public const float SpendSeconds = 0.9f;

    /// <summary>Counts <paramref name="label"/> from <paramref name="previous"/> down to <paramref name="current"/>, as every coin label counts.</summary>
    public static void CountDown(int previous, int current, Text? label) =>
        FinalRewardCoinsScreen.CoinsAddSpendProccess(previous, current, label, SpendSeconds);

    /// <summary>Opens the shop, which gives the coin listeners back to <paramref name="label"/>'s room when it closes.</summary>
    public static void OpenShop(Text? label)
    {
        Shop.nextCoinsText = label;
        Shop.OpenShop();
    }

    /// <summary>What the shop calls when it closes, with the label the room gave it.</summary>
    public static void ListenForShopClose(Action<Text?> onClosed) => Shop.onClosedShop = onClosed;

    public static string Number(int value) => CoinText.Of(value);
}
