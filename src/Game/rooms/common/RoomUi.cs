using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The pieces every room canvas is built of: round pictogram buttons and the coin counter pill.</summary>
public static class RoomUi
{
    public static readonly Vector2 CoinPillSize = new(340, 124);

    public static Button Pictogram(Transform parent, string name, Sprite? picture, Vector2 position, float size, Action? onClick, Vector2 anchor) =>
        UiFactory.Button(parent, name, picture, Color.white, position, new Vector2(size, size), onClick, anchor);

    /// <summary>A cream pill with the star coin at its left end and the balance beside it; a button when given a click.</summary>
    public static (Button button, Text label) CoinPill(Transform parent, string name, Vector2 position, Vector2 anchor, Action? onClick)
    {
        var button = UiFactory.Button(parent, name, Shapes.Pill(), Palette.Cream, position, CoinPillSize, onClick, anchor);
        ((Image)button.targetGraphic!).type = ImageType.Sliced;
        UiFactory.Picture(button.transform, "Coin", RoomArt.Coin(), Color.white, new Vector2(-CoinPillSize.X / 2 + 50, 2), new Vector2(130, 130)).raycastTarget = false;
        var label = UiFactory.Label(button.transform, "Amount", "0", 76, new Vector2(48, 2), new Vector2(230, 110));
        label.outlineColor = Palette.Ink;
        label.autoSize = true;
        label.fontSizeMin = 36;
        return (button, label);
    }
}
