/*
 * Builds the factory's screen controls once, under a given parent, and hands back the handles that
 * the controller fills in later. Build lays out the top bar, ribbon and bottom bar, then calls
 * Item for each button slot. Labels and icons start empty, and the item buttons get no click
 * action here. BuildPage in the controller supplies both for the current step, reaching into each
 * slot by child index, so the order in which children are created is a contract.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The factory's canvas: the back button and the coin counter (which opens the shop) in the top bar, the step's title
/// on a ribbon, and the bottom bar with two rows of item buttons. Each button holds the clickable badge (its picture
/// first, then its name) and, second, the price tag with its label.
/// </summary>
public static class CakeFactoryCanvas
{
    /// <summary>
    /// The controller shows no table row past the number of slots, so a table longer than 12 loses
    /// its tail from the bar.
    /// </summary>
    public const int Buttons = 12, PerRow = 6;
    public const float ButtonSize = 158f, Pitch = 172f, RowPitch = 232f, BarHeight = 540f;

    public sealed record Pieces(Canvas canvas, Button back, Button? shop, Text coins, Text title, GameObject downBar, Transform buttons);

    public static Pieces Build(Transform parent, CakeFactoryController controller)
    {
        RoomArt.InstallPriceMarks();
        var canvas = UiFactory.Canvas("Cake factory canvas", 0, parent);
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();

        var top = new Vector2(0f, 1f);
        var back = RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.LoadKitchen, top));
        var (shop, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);

        var ribbon = UiFactory.Rect(safe, "Title ribbon", new Vector2(0, -300), new Vector2(640, 150), new Vector2(0.5f, 1f));
        RoomUi.InTopBar(ribbon);
        UiFactory.Picture(ribbon, CakeArt.TitleRibbon(), Color.white).raycastTarget = false;
        var title = UiFactory.Label(ribbon, "Title", "", 66, new Vector2(0, 8), new Vector2(480, 110));
        title.outlineColor = Palette.DeepLilac;
        title.autoSize = true;
        title.fontSizeMin = 36;

        var bar = UiFactory.Rect(safe, "Down bar", new Vector2(0, 14), new Vector2(1060, BarHeight), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        UiFactory.Picture(bar, Shapes.RoundedPanel(), Palette.Cream, sliced: true).raycastTarget = true;
        var buttons = UiFactory.Rect(bar, "Buttons", new Vector2(0, 0), new Vector2(1040, BarHeight - 30));
        // Slot i stands for table row i, and the controller counts the children of this node, so
        // it must hold nothing but items.
        for (var i = 0; i < Buttons; i++) Item(buttons, i);
        return new Pieces(canvas, back, shop, coins, title, bar.gameObject, buttons);
    }

    private static void Item(Transform parent, int i)
    {
        int row = i / PerRow, column = i % PerRow;
        // Columns centre on the middle: column 0 sits at (0 - 2.5) * 172 = -430 and column 5 at
        // 430. Row 0 is at 116 + 8 = 124, row 1 at -108.
        var holder = UiFactory.Rect(parent, "Item " + i, new Vector2((column - (PerRow - 1) / 2f) * Pitch, RowPitch / 2f - row * RowPitch + 8f),
            new Vector2(ButtonSize, ButtonSize + 60));
        // Must stay the holder's first child, with the icon and then the name as its own first
        // two.
        var click = UiFactory.Button(holder, "Button", CakeArt.ItemBack(), Color.white, new Vector2(0, 26), new Vector2(ButtonSize, ButtonSize));
        var icon = UiFactory.Picture(click.transform, "Icon", null, Color.white, new Vector2(0, 6), new Vector2(ButtonSize - 14, ButtonSize - 14));
        icon.raycastTarget = false;
        var name = UiFactory.Label(click.transform, "Name", "", 22, new Vector2(0, -ButtonSize / 2 + 12), new Vector2(ButtonSize + 6, 34),
            Color.white, FontRole.NormalOutlined);
        name.outlineColor = Palette.Ink;
        name.autoSize = true;
        name.fontSizeMin = 12;
        // Must stay the holder's second child, with the label first inside it, as the controller
        // looks the price up there.
        var tag = UiFactory.Picture(holder, "Price", Shapes.Pill(), Palette.DeepLilac, new Vector2(0, -ButtonSize / 2 - 14), new Vector2(ButtonSize, 56));
        tag.raycastTarget = false;
        var price = UiFactory.Label(tag.transform, "Label", "", 34, new Vector2(0, 2), new Vector2(ButtonSize - 16, 50));
        price.outlineColor = Palette.Ink;
        price.autoSize = true;
        price.fontSizeMin = 18;
    }
}
