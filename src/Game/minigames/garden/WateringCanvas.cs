using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The planting scene's canvas: the back door to the garden and the coin counter (which opens the shop) in the top bar,
/// the banner for the plot messages, a countdown and a price tag over every plot, and the tray of seed packets at the
/// bottom. Seed button i: child 0 its picture, child 1 its price tag whose second child is the label.
/// </summary>
public static class WateringCanvas
{
    public const float ButtonSize = 188f;
    public static readonly Vector2 BannerAt = new(0, -330);

    public static Canvas Build(GardeningController controller, ScriptableSeed seeds, GardenSlot[] plots)
    {
        var canvas = UiFactory.Canvas("Watering canvas", 0);
        controller.transform.SetParent(canvas.transform, false);
        controller.canvas = canvas;

        // The plots' labels follow the 3D plots in screen pixels, so they hang from the canvas's bottom left corner.
        var labels = UiFactory.Rect(canvas.transform, "Plot labels", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < plots.Length; i++) PlotLabels(labels, plots[i]);

        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.BackToGarden, new Vector2(0f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        controller.coinsText = coins;

        var banner = UiFactory.Picture(safe, "Banner", GardenArt.Banner(), Color.white, BannerAt, new Vector2(820, 150), new Vector2(0.5f, 1f));
        banner.type = ImageType.Sliced;
        banner.raycastTarget = false;
        var message = UiFactory.Label(banner.transform, "Message", "", 64, Vector2.Zero, new Vector2(780, 130));
        message.outlineColor = Color.FromHex("#3F8E5A");
        banner.gameObject.SetActive(false);
        controller.infoImage = banner;

        controller.trSeedContent = Tray(safe, seeds, controller);
        return canvas;
    }

    private static void PlotLabels(RectTransform parent, GardenSlot plot)
    {
        var timer = UiFactory.Rect(parent, "Timer " + (plot.Row + 1), Vector2.Zero, new Vector2(270, 96), Vector2.Zero, UiFactory.Centre);
        var pill = UiFactory.Picture(timer, GardenArt.TimerPill(), Color.white, sliced: true);
        pill.raycastTarget = false;
        var time = UiFactory.Label(timer, "Time", "0m 00s", 46, new Vector2(30, 0), new Vector2(190, 80), Palette.Ink, FontRole.NormalPlain);
        time.transform.SetAsFirstSibling();
        Follow(timer, plot.transform, new Vector3(0f, 0.5f, -GardenPlotBuilder.Depth / 2f - 0.1f));
        plot.timer = timer.gameObject;

        var tag = UiFactory.Rect(parent, "Price " + (plot.Row + 1), Vector2.Zero, new Vector2(250, 100), Vector2.Zero, UiFactory.Centre);
        var back = UiFactory.Picture(tag, Shapes.Pill(), Color.white, sliced: true);
        back.raycastTarget = false;
        var price = UiFactory.Label(tag, "Label", "", 58, Vector2.Zero, new Vector2(230, 90), Palette.Ink, FontRole.NormalPlain);
        Follow(tag, plot.transform, new Vector3(0f, 0.3f, -0.75f));
        plot.priceText = price;
        plot.priceTag = tag.gameObject;
    }

    private static void Follow(RectTransform rect, Transform target, Vector3 offset)
    {
        var anchor = rect.gameObject.AddComponent<ScreenAnchor>();
        anchor.target = target;
        anchor.offset = offset;
    }

    /// <summary>The tray of seed packets: five on the top row, the rest below; each starts hidden until its row is bound.</summary>
    private static Transform Tray(RectTransform safe, ScriptableSeed seeds, GardeningController controller)
    {
        var count = seeds.seeds?.Count ?? 0;
        var tray = UiFactory.Picture(safe, "Seed tray", Shapes.RoundedPanel(), Color.FromHex("#FFF4E6").WithAlpha(0.94f), new Vector2(0, 30), new Vector2(1060, 520),
            new Vector2(0.5f, 0f));
        tray.type = ImageType.Sliced;
        ((RectTransform)tray.transform).pivot = new Vector2(0.5f, 0f);
        var content = UiFactory.Fill(tray.transform, "Seeds");
        for (var i = 0; i < count; i++)
        {
            var row = i < 5 ? 0 : 1;
            var inRow = row == 0 ? Math.Min(count, 5) : count - 5;
            var column = row == 0 ? i : i - 5;
            var x = (column - (inRow - 1) / 2f) * 204f;
            var y = row == 0 ? 130f : -120f;
            var button = UiFactory.Button(content, "Seed " + (i + 1), Shapes.RoundedPanel(), Color.white, new Vector2(x, y), new Vector2(ButtonSize, ButtonSize));
            ((Image)button.targetGraphic!).type = ImageType.Sliced;
            UiFactory.Picture(button.transform, "Picture", null, Color.white, new Vector2(0, 14), new Vector2(168, 168)).raycastTarget = false;
            var tag = UiFactory.Rect(button.transform, "Price tag", new Vector2(0, -86), new Vector2(176, 70));
            UiFactory.Picture(UiFactory.Fill(tag, "Pill"), Shapes.Pill(), Color.FromHex("#FFE79A"), sliced: true).raycastTarget = false;
            var label = UiFactory.Label(tag, "Label", "", 44, Vector2.Zero, new Vector2(164, 62), Palette.Ink, FontRole.NormalPlain);
            if (i == 0) controller.plantFreeText = label;
            button.gameObject.SetActive(false);
        }
        return content;
    }
}
