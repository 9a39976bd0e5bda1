/*
 * Assembles the shop's object tree in one pass and wires its parts into Shop and ShopMotion, which
 * run it afterwards. The root carries both components and holds two children: the panel, which
 * Shop switches on and off, and a bare closing card, which ShopMotion shrinks once the panel is
 * gone. Build keeps the root inactive until every field is set, then activates it with both
 * children hidden, so the shop exists but starts closed.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>Builds the shop of "Core": a cream card over the dimmed room with its ribbon title, live balance, close button and offers.</summary>
public static class ShopPanelBuilder
{
    /// <summary>Under the reward panels: a level reached by a purchase celebrates over the open shop.</summary>
    public const int SortingOrder = 890;
    private static readonly Vector2 CardSize = new(940, 1160);

    public static Shop Build()
    {
        // The root is off while it is filled, so Shop and ShopMotion wake only at the end, with
        // their references in place.
        var canvas = UiFactory.Canvas("Shop", SortingOrder);
        var root = canvas.gameObject;
        root.SetActive(false);
        var shop = root.AddComponent<Shop>();
        var motion = root.AddComponent<ShopMotion>();
        shop.motion = motion;

        // Must stay the root's first child: Shop opens, closes and tests the panel through
        // GetChild(0).
        var panel = UiFactory.Fill(root.transform, "Panel");
        motion.dim = UiFactory.Picture(UiFactory.Fill(panel, "Dim"), null, Palette.Ink.WithAlpha(motion.dimAlpha));
        var safe = UiFactory.Fill(panel, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var card = Card(safe, "Card");
        motion.card = card;

        var ribbon = UiFactory.Picture(card, "Ribbon", RewardArt.Ribbon(), Color.white, new Vector2(0, 530), new Vector2(760, 238));
        ribbon.raycastTarget = false;
        shop.storeText = UiFactory.Label(ribbon.transform, "Title", "Shop", 86, new Vector2(0, 26), new Vector2(560, 130));
        // Start replaces this text with the translation, so auto-sizing lets a longer word shrink
        // from 86 down to 44.
        shop.storeText.outlineColor = Color.FromHex("#C0568A");
        shop.storeText.autoSize = true;
        shop.storeText.fontSizeMin = 44;
        UiFactory.Picture(card, "Coin pile", RewardArt.CoinPile(), Color.white, new Vector2(0, 300), new Vector2(480, 300)).raycastTarget = false;
        var (_, balance, _) = CoinCounterArt.Build(card, "Balance", new Vector2(0, 90));
        shop.starsText = balance;
        shop.closeButton = UiFactory.Button(card, "Close", RewardArt.CloseButton(), Color.white, new Vector2(410, 540), new Vector2(170, 170));

        // Two 300 cells and the 40 gap take 640 of the 840 width; a third would need 980.
        var offers = UiFactory.Rect(card, "Offers", new Vector2(0, -250), new Vector2(840, 480));
        var grid = offers.gameObject.AddComponent<GridLayoutGroup>();
        grid.spacing = new Vector2(40, 40);
        grid.childAlignment = TextAnchor.MiddleCenter;
        // Only a starting size: ShopContentSizeFitter sets 270, 300 or 330 from the screen's
        // shape.
        grid.cellSize = new Vector2(300, 300);
        offers.gameObject.AddComponent<ShopContentSizeFitter>();
        shop.videoForStarsButton = VideoOffer(offers);

        panel.gameObject.SetActive(false);
        // Sits beside the panel, not inside it, because closing deactivates the panel at once and
        // would hide the shrinking copy too. The CanvasGroup lets ShopMotion fade it as a whole.
        var closing = Card(root.transform, "Closing card");
        closing.gameObject.AddComponent<CanvasGroup>();
        closing.gameObject.SetActive(false);
        motion.closingCard = closing;
        root.SetActive(true);
        return shop;
    }

    /// <summary>
    /// Shared by the real and the closing card so both have the same size and offset. The inner
    /// picture is 36 smaller each way, leaving an 18-wide lilac rim.
    /// </summary>
    private static RectTransform Card(Transform parent, string name)
    {
        var card = UiFactory.Rect(parent, name, new Vector2(0, -40), CardSize);
        var back = UiFactory.Picture(card, Shapes.RoundedPanel(), Palette.Cream, sliced: true);
        back.raycastTarget = true;
        var rim = UiFactory.Picture(UiFactory.Fill(card, "Rim"), Shapes.RoundedPanel(), Palette.Lilac.WithAlpha(0.45f), sliced: true);
        rim.raycastTarget = false;
        var inner = UiFactory.Rect(card, "Inner", Vector2.Zero, CardSize - new Vector2(36, 36));
        UiFactory.Picture(inner, Shapes.RoundedPanel(), Palette.Cream, sliced: true).raycastTarget = false;
        return card;
    }

    /// <summary>The video offer: a play screen with "+20" and a coin, so a child sees a video gives coins.</summary>
    private static Button VideoOffer(RectTransform offers)
    {
        var cell = UiFactory.Rect(offers, "Video offer", Vector2.Zero, new Vector2(300, 300));
        var button = UiFactory.Button(cell, "Video button", RewardArt.VideoOffer(), Color.white, Vector2.Zero, new Vector2(300, 300));
        // The grid resizes the cell, so the button stretches with it instead of keeping its 300.
        var stretch = (RectTransform)button.transform;
        stretch.StretchToParent();
        var coin = UiFactory.Picture(button.transform, "Coin", RewardArt.Coin(), Color.white, new Vector2(-70, -86), new Vector2(110, 110));
        coin.raycastTarget = false;
        var amount = UiFactory.Label(button.transform, "Amount", "+" + Shop.VideoCoins, 72, new Vector2(40, -86), new Vector2(160, 100));
        amount.outlineColor = Color.FromHex("#4C63B8");
        return button;
    }
}
