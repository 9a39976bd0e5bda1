using Lullabun.Engine;
using Lullabun.Game.Rewards;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The pieces every room canvas is built of: round pictogram buttons and the coin counter pill.</summary>
public static class RoomUi
{
    /// <summary>Makes <paramref name="piece"/> part of the room's top bar, which stands under the ad banner.</summary>
    public static T InTopBar<T>(T piece) where T : Component
    {
        piece.gameObject.AddComponent<Topbar>();
        return piece;
    }

    public static Button Pictogram(Transform parent, string name, Sprite? picture, Vector2 position, float size, Action? onClick, Vector2 anchor) =>
        UiFactory.Button(parent, name, picture, Color.white, position, new Vector2(size, size), onClick, anchor);

    /// <summary>The coin counter every screen shows at its top right corner (where the reward panel's stars land); a
    /// button over the whole pill when given a click.</summary>
    public static (Button? button, Text label) CoinPill(Transform parent, string name, Action? onClick)
    {
        var (pill, label, _) = CoinCounterArt.Build(parent, name, CoinCounterArt.RoomCorner, new Vector2(1f, 1f));
        InTopBar(pill);
        if (onClick is null) return (null, label);
        var press = UiFactory.Picture(UiFactory.Fill(pill, "Press"), null, Color.white.WithAlpha(0f));
        var button = press.gameObject.AddComponent<Button>();
        button.targetGraphic = pill.GetComponent<Image>();
        button.onClick.AddListener(onClick);
        return (button, label);
    }
}
