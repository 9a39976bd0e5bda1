using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>
/// A screen's coin label: it follows the balance while its screen is shown (gains at once, spending counted down),
/// opens the shop when tapped, and takes the balance back from the shop when the shop closes.
/// </summary>
public sealed class CoinCounter : Behaviour
{
    public const float SpendSeconds = 0.9f;

    public Text? label;

    private Action<int, int>? gained;
    private Action<int, int>? spent;
    private Action<Text?>? shopClosed;

    protected override void Awake()
    {
        gained = Gained;
        spent = Spent;
        shopClosed = ShopClosed;
        // Right from the room's first frame, before it starts.
        if (label != null) label.text = CoinText.Of(SaveManager.CurrentCoins);
    }

    protected override void Start()
    {
        Attach();
        Shop.onClosedShop = shopClosed;
    }

    protected override void OnDestroy()
    {
        if (Shop.onClosedShop == shopClosed) Shop.onClosedShop = null;
    }

    /// <summary>Shows the balance and takes the data store's coin listeners for this label.</summary>
    public void Attach()
    {
        if (label != null) label.text = CoinText.Of(SaveManager.CurrentCoins);
        var store = SaveManager.GetInstance();
        store?.SetListener_OnMoneyGained(gained);
        store?.SetListener_OnMoneySpent(spent);
    }

    /// <summary>The label's tap: opens the shop over this screen, unless a panel or a scene change holds the game.</summary>
    public void OpenShop()
    {
        if (!CustomInputManager.inputAllowed) return;
        Shop.nextCoinsText = label;
        Shop.OpenShop();
    }

    private void Gained(int previous, int current)
    {
        if (label != null) label.text = CoinText.Of(current);
    }

    private void Spent(int previous, int current)
    {
        if (label != null) FinalRewardCoinsScreen.CoinsAddSpendProccess(previous, current, label, SpendSeconds);
    }

    private void ShopClosed(Text? opener)
    {
        if (opener != null && opener != label)
            LogManager.Log("The shop was opened from another coin label; this screen's label takes the balance back", LogManager.LogType.WARNING);
        Attach();
    }
}
