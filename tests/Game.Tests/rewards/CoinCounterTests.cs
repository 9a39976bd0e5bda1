using Lullabun.Game.Core;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Tests.Rewards;

/// <summary>The one live coin label of every room and activity: the last one attached follows the balance, and the shop
/// hands the balance back to the label of the screen that listens for its close.</summary>
public sealed class CoinCounterTests
{
    private static Text Label(string name) => new GameObject(name, typeof(RectTransform)).AddComponent<Text>();

    [Fact]
    public void TheLastAttachedLabelFollowsTheBalanceAndTheShopGivesItBackOnClosing()
    {
        using var rig = new PanelRig(coins: 200);
        Text first = Label("First"), second = Label("Second");
        var ours = new CoinCounter();
        var theirs = new CoinCounter();

        ours.Attach(first);
        Assert.Equal("200", first.text);
        SaveManager.AddCoins(10, "TEST", false);
        Assert.Equal("210", first.text);

        // Another label takes the listeners: the first one stops following.
        theirs.Attach(second);
        SaveManager.AddCoins(10, "TEST", false);
        Assert.Equal(("210", "220"), (first.text, second.text));

        // The shop, opened with no label of its own, closes back onto the label this counter had.
        ours.ListenForShopClose();
        Shop.nextCoinsText = null;
        Shop.OpenShop();
        Assert.True(Shop.IsOpen());
        Shop.CloseShop();
        Assert.Same(first, ours.label);
        Assert.Equal("220", first.text);

        // Spending is counted down on the label over the counting time, then shows the balance.
        Assert.True(SaveManager.SpendCoins(100, "TEST", false));
        rig.Run(CoinCounter.SpendSeconds / 2);
        Assert.InRange(int.Parse(first.text, System.Globalization.CultureInfo.InvariantCulture), 121, 219);
        rig.Run(CoinCounter.SpendSeconds);
        Assert.Equal(("120", "220"), (first.text, second.text));
    }
}
