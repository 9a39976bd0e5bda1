/*
 * Builds the canvas from the outside in: canvas with decorator and animator, animated content
 * group, safe area, then the top bar, category row and selection panel. Taps go straight to the
 * decorator: a category button passes its index to SetActualFurnitureID, and the panel's buttons
 * call PreviousOption, NextOption and Select. The decorator therefore has to exist before the
 * buttons do, while the panel parts it works on are handed to it only at the end. Pieces returns
 * what the room's own code still has to wire up.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// Builds a room's decoration canvas for its decorator: the back button and the coin counter at the top; at the bottom
/// a row of five category buttons (each over a highlight ring, the first child of its holder) and the selection panel,
/// hidden below the screen until a category is chosen, with the two arrows, the look's name and the purchase button.
/// </summary>
public static class DecorationCanvas
{
    /// <summary>
    /// The panel is 380 tall and placed by its bottom edge, so at -460 its top lies at -80, 80
    /// units under the safe area's lower edge. A taller panel needs a lower hidden position.
    /// </summary>
    public const float CategorySize = 176f, CategoryRowY = 430f, PanelHiddenY = -460f;
    public static readonly Vector2 PanelSize = new(1040, 380);

    public sealed record Pieces<T>(T decorator, Canvas canvas, Animator animator, Button back, Text coins, Button[] categories, Button previous, Button next);

    public static Pieces<T> Build<T>(Transform parent, string name, Sprite?[] categoryIcons, Action goBack) where T : RoomDecorator, new()
    {
        var canvas = UiFactory.Canvas(name, 1, parent);
        var decorator = canvas.gameObject.AddComponent<T>();
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.Decoration();
        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();

        var top = new Vector2(0f, 1f);
        var back = RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, goBack, top));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", null);

        var bottom = new Vector2(0.5f, 0f);
        var row = UiFactory.Rect(safe, "Categories", new Vector2(0, CategoryRowY), new Vector2(1040, 220), bottom);
        var categories = new Button[RoomDecorator.Categories];
        for (var i = 0; i < categories.Length; i++)
        {
            // The 2 is the middle index of five, so centres run from -412 to 412. The step of 206
            // equals the holder's width (176 + 30), so neighbours touch without overlapping;
            // another category count needs another middle.
            var holder = UiFactory.Rect(row, "Category " + i, new Vector2((i - 2) * 206f, 0), new Vector2(CategorySize + 30, CategorySize + 30));
            var ring = UiFactory.Picture(holder, "Highlight", Shapes.Disc(), Palette.Lemon, Vector2.Zero, new Vector2(CategorySize + 30, CategorySize + 30));
            ring.raycastTarget = false;
            ring.gameObject.SetActive(false);
            // The lambda captures the variable, not its value. With i itself, a tap after the loop
            // would pass categories.Length instead of the button's index.
            var category = i;
            // A short icon array is allowed: the remaining buttons are still made, with a null
            // picture.
            categories[i] = RoomUi.Pictogram(holder, "Button", i < categoryIcons.Length ? categoryIcons[i] : null, Vector2.Zero, CategorySize,
                () => decorator.SetActualFurnitureID(category), UiFactory.Centre);
        }

        var panel = UiFactory.Rect(safe, "Selection panel", new Vector2(0, PanelHiddenY), PanelSize, bottom, new Vector2(0.5f, 0f));
        UiFactory.Picture(panel, Shapes.RoundedPanel(), Palette.Cream, sliced: true).raycastTarget = false;
        var nameLabel = UiFactory.Label(panel, "Name", "", 64, new Vector2(0, 110), new Vector2(700, 110));
        nameLabel.outlineColor = Palette.Ink;
        nameLabel.autoSize = true;
        nameLabel.fontSizeMin = 32;
        var previous = UiFactory.Button(panel, "Previous", Shapes.ArrowButton(false), Color.white, new Vector2(-400, 20), new Vector2(170, 170), decorator.PreviousOption);
        var next = UiFactory.Button(panel, "Next", Shapes.ArrowButton(true), Color.white, new Vector2(400, 20), new Vector2(170, 170), decorator.NextOption);
        var purchase = UiFactory.Button(panel, "Purchase", RoomArt.PurchaseButton(), Color.white, new Vector2(0, -60), new Vector2(440, 170), decorator.Select);
        ((Image)purchase.targetGraphic!).type = ImageType.Sliced;
        var price = UiFactory.Label(purchase.transform, "Label", "", 64, new Vector2(0, 8), new Vector2(380, 120));
        price.outlineColor = Palette.Ink;
        price.autoSize = true;
        price.fontSizeMin = 30;

        // These fields are set after AddComponent has returned, so nothing the decorator runs
        // while being added can rely on them.
        decorator.selectionPanel = panel;
        decorator.objectName = nameLabel;
        decorator.purchaseButton = purchase;
        decorator.defaultButtonSprite = RoomArt.PurchaseButton();
        decorator.greenButtonSprite = RoomArt.GreenButton();
        return new Pieces<T>(decorator, canvas, animator, back, coins, categories, previous, next);
    }
}
