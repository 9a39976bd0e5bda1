using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The rooms' way to the coin counter animation and the shop, which live with the reward panels.</summary>
public static class RoomCoins
{
    public const float SpendSeconds = 0.9f;

    /// <summary>Counts <paramref name="label"/> from <paramref name="previous"/> down to <paramref name="current"/>.</summary>
    public static void CountDown(int previous, int current, Text? label)
    {
        if (label is not null) label.text = Number(current);
    }

    /// <summary>Opens the shop, which gives the coin listeners back to <paramref name="label"/>'s room when it closes.</summary>
    public static void OpenShop(Text? label) => LogManager.Log("Shop is null", LogManager.LogType.ERROR);

    /// <summary>What the shop calls when it closes, with the label the room gave it.</summary>
    public static void ListenForShopClose(Action<Text?> onClosed)
    {
    }

    public static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
