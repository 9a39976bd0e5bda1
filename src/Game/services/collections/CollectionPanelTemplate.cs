using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Services.Collections;

/// <summary>
/// The card of one promoted game, registered as "Prefabs/UI/Collections/CollectionPanel". Children in order: 0 the game's
/// picture, 1 its name, 2 the round button that opens its page.
/// </summary>
public static class CollectionPanelTemplate
{
    public const string Key = "Prefabs/UI/Collections/CollectionPanel";

    /// <summary>A card's size in reference pixels (1080 × 1920).</summary>
    public static readonly Vector2 Size = new(290, 400);

    public static readonly Prefab Prefab = new("CollectionPanel", Build);

    /// <summary>Makes the card known under its key in this run, once.</summary>
    public static void Register()
    {
        if (!Assets.Contains<Prefab>(Key)) Assets.Register(Key, Prefab);
    }

    private static GameObject Build()
    {
        var card = new GameObject("CollectionPanel", typeof(RectTransform));
        var rect = (RectTransform)card.transform;
        rect.sizeDelta = Size;
        var back = UiFactory.Picture(rect, CollectionsArt.Card(), Color.white, sliced: true);
        back.raycastTarget = false;

        var picture = UiFactory.Picture(rect, "Picture", CollectionsArt.PictureFrame(), Palette.Cream, new Vector2(0, 62), new Vector2(232, 232));
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        // On the white card the name reads best in the house's deep ink, without an outline.
        var label = UiFactory.Label(rect, "Name", "", 40, new Vector2(0, -88), new Vector2(262, 66), Palette.Ink, FontRole.NormalPlain);
        label.autoSize = true;
        label.fontSizeMin = 24;
        label.wordWrap = false;
        UiFactory.Button(rect, "Open", CollectionsArt.GoButton(), Color.white, new Vector2(0, -168), new Vector2(132, 132));
        return card;
    }
}
