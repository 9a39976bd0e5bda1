using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>
/// A screen's live coin label, the one way every room and activity follows the balance: once attached, the data store's
/// two coin listeners (replaced, not added to) write into it, a gain at once and a spending counted down; when it
/// listens for the shop's close, the shop gives the listeners back to it (or to the label the shop was opened from).
/// </summary>
public sealed class CoinCounter
{
    public const float SpendSeconds = 0.9f;

    private readonly Action<int, int> gained;
    private readonly Action<int, int> spent;
    private readonly Action<Text?> shopClosed;

    public CoinCounter(Text? label = null)
    {
        this.label = label;
        gained = Gained;
        spent = Spent;
        shopClosed = Attach;
    }

    /// <summary>The label the balance is written into.</summary>
    public Text? label { get; private set; }

    /// <summary>Writes the balance into the label without taking the listeners, for a screen's first frame.</summary>
    public void Show()
    {
        if (label is not null) label.text = CoinText.Of(SaveManager.CurrentCoins);
    }

    /// <summary>Makes <paramref name="label"/> (or, given none, the label it had) the live coin label: it takes the
    /// store's listeners and shows the balance at once.</summary>
    public void Attach(Text? label)
    {
        var store = SaveManager.GetInstance();
        if (store is null)
        {
            LogManager.Log("SaveManager is null", LogManager.LogType.ERROR);
            return;
        }
        this.label = label ?? this.label;
        store.SetListener_OnMoneySpent(spent);
        store.SetListener_OnMoneyGained(gained);
        Show();
    }

    /// <summary>Has the shop give the listeners back to this counter when it closes.</summary>
    public void ListenForShopClose() => Shop.onClosedShop = shopClosed;

    private void Gained(int previous, int current)
    {
        if (label is not null) label.text = CoinText.Of(current);
    }

    private void Spent(int previous, int current) => FinalRewardCoinsScreen.CoinsAddSpendProccess(previous, current, label, SpendSeconds);
}
