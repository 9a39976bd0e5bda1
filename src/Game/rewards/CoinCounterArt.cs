using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>A coin counter as every screen shows one: a cream pill with the star coin at its left end and the balance beside it.</summary>
public static class CoinCounterArt
{
    public static readonly Vector2 Size = new(360, 130);

    /// <summary>Where a screen keeps its counter: its top right corner (anchor and pivot there), clear of the edge.</summary>
    public static readonly Vector2 RoomCorner = new(-20, -25);

    /// <summary>Builds it under <paramref name="parent"/>; answers the pill, its label and the coin (where flying stars land).</summary>
    public static (RectTransform pill, Text label, RectTransform coin) Build(Transform parent, string name, Vector2 position, Vector2? anchor = null)
    {
        var pill = UiFactory.Rect(parent, name, position, Size, anchor);
        var back = UiFactory.Picture(pill, RewardArt.CounterPill(), Color.white, sliced: true);
        back.raycastTarget = false;
        var coin = UiFactory.Picture(pill, "Coin", RewardArt.Coin(), Color.white, new Vector2(-Size.X / 2 + 40, 4), new Vector2(170, 170));
        coin.raycastTarget = false;
        var label = UiFactory.Label(pill, "Amount", "0", 80, new Vector2(50, 4), new Vector2(270, 120));
        label.outlineColor = Palette.Ink;
        label.autoSize = true;
        label.fontSizeMin = 40;
        return (pill, label, coin.rectTransform);
    }
}
