using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Pet.Status;

/// <summary>The button that hangs under a tired bar: a watched video fills Lullabun's sleep.</summary>
public static class FillSleepButtonTemplate
{
    public static readonly Prefab Prefab = new("FillSleepButton", Build);

    private static GameObject Build()
    {
        var root = new GameObject("FillSleepButton", typeof(RectTransform));
        var rect = (RectTransform)root.transform;
        // Its top edge is its pivot, so placed at the bar's lower edge it hangs below the bar.
        rect.Set(UiFactory.Centre, UiFactory.Centre, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(240, 108));
        var image = UiFactory.Picture(rect, StatusArt.FillSleepButton(), Color.white);
        root.AddComponent<Button>().targetGraphic = image;
        return root;
    }
}
