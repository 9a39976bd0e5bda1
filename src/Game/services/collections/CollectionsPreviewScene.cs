using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Services.Collections;

/// <summary>
/// A developer's stage for the cross-promotion panel ("Dev.Collections"): the game's services start as the boot starts
/// them (the remote configuration among them, from --remote-config) and the panel stands alone on a pastel wall.
/// </summary>
public static class CollectionsPreviewScene
{
    public const string Name = "Dev.Collections";

    public static readonly Color Wall = Color.FromHex("#F4E8FF");

    public static void Build()
    {
        GameRunState.Reset();
        BootScenes.BuildStartServices();
        var canvas = UiFactory.Canvas("Collections preview", 0);
        var room = UiFactory.Fill(canvas.transform, "Wall");
        UiFactory.Picture(room, null, Wall).raycastTarget = false;
        UiFactory.Picture(room, "Floor", null, Palette.Peach, new Vector2(0, 0), new Vector2(4000, 420), new Vector2(0.5f, 0f)).raycastTarget = false;
        var safe = UiFactory.Fill(room, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        CollectionsPanelBuilder.Build(safe);
    }
}
