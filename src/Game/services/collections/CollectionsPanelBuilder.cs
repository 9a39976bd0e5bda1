using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Services.Collections;

/// <summary>
/// Builds the cross-promotion panel under a parent rectangle (the room's collection canvas, or a preview): a rounded
/// pastel board with its sign, a container that lays the cards out in rows of three, the empty state and the
/// <see cref="Collections"/> component that fills it.
/// </summary>
public static class CollectionsPanelBuilder
{
    /// <summary>The board's size in reference pixels (1080 × 1920).</summary>
    public static readonly Vector2 BoardSize = new(980, 1060);

    /// <summary>The content container's size; cards stand in it in rows of three.</summary>
    public static readonly Vector2 ContentSize = new(920, 840);

    /// <summary>Where the content container's centre sits on the board.</summary>
    public static readonly Vector2 ContentCentre = new(0, -80);

    public const float CardSpacing = 20f;

    public static Collections Build(Transform parent)
    {
        CollectionPanelTemplate.Register();
        var root = UiFactory.Rect(parent, "CollectionsPanel", Vector2.Zero, BoardSize);
        UiFactory.Picture(root, Shapes.RoundedPanel(), Palette.Shadow, sliced: true).raycastTarget = false;
        var board = UiFactory.Picture(root, "Board", Shapes.RoundedPanel(), Palette.Cream, new Vector2(0, 12), BoardSize - new Vector2(16, 16));
        board.type = ImageType.Sliced;
        var rim = UiFactory.Picture(board.transform, "Rim", Shapes.RoundedPanel(), Palette.Pink.WithAlpha(0.4f), Vector2.Zero, BoardSize - new Vector2(56, 56));
        rim.type = ImageType.Sliced;
        rim.raycastTarget = false;
        UiFactory.Picture(root, "Sign", CollectionsArt.Sign(), Color.white, new Vector2(0, 432), new Vector2(288, 180)).raycastTarget = false;

        var content = UiFactory.Rect(root, "Content", ContentCentre, ContentSize);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CollectionPanelTemplate.Size;
        grid.spacing = new Vector2(CardSpacing, CardSpacing);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.MiddleCenter;

        var empty = UiFactory.Picture(root, "Empty", CollectionsArt.EmptyState(), Color.white, ContentCentre + new Vector2(0, 60), new Vector2(640, 480));
        empty.raycastTarget = false;
        // It breathes gently, so the calm picture still looks alive.
        empty.transform.TweenScale(1.04f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var collections = root.gameObject.AddComponent<Collections>();
        collections.trContent = content;
        collections.emptyState = empty.gameObject;
        return collections;
    }
}
