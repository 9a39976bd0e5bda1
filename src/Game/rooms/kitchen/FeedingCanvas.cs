using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen.Food;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The feeding canvas: the back button, her status bar (showing hunger) and the coin counter (which opens the shop) at
/// the top; at the bottom a tray of food cards in two rows of five. Card i is child i of the tray; on each card child 0
/// is the picture, child 1 the price pill with its label, child 2 the coin, and "Weight" the hunger bar.
/// </summary>
public static class FeedingCanvas
{
    public static readonly Vector2 CardSize = new(190, 256);
    public const float CardStep = 204f, TopRowY = 390f, RowStep = 276f;

    public sealed record Pieces(Canvas canvas, Animator animator, FeedingController feeding, Text coins, Transform cards);

    public static Pieces Build(Transform parent, KitchenCanvasController canvasController, int cardCount)
    {
        var (canvas, animator, safe) = Screen(parent);
        var feeding = canvas.gameObject.AddComponent<FeedingController>();
        feeding.kitchenCanvasController = canvasController;

        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, canvasController.GoToGeneralModeFromFeeding, new Vector2(0f, 1f)));
        feeding.experienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(safe, new Vector2(150, -255), new Vector2(0.5f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", feeding.OpenShop);

        var cards = Tray(safe, cardCount);
        feeding.trSeedContent = cards;
        return new Pieces(canvas, animator, feeding, coins, cards);
    }

    /// <summary>The feeding canvas itself: its open and close animations over its content, and the safe area inside.</summary>
    public static (Canvas canvas, Animator animator, RectTransform safe) Screen(Transform parent)
    {
        var canvas = UiFactory.Canvas("Feeding canvas", 1, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.Controller("Feeding canvas", KitchenCanvasController.FeedingOpen, KitchenCanvasController.FeedingClose);
        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        return (canvas, animator, safe);
    }

    /// <summary>The tray at the bottom with its hidden cards, two rows of five; returns the cards' parent.</summary>
    public static RectTransform Tray(RectTransform safe, int cardCount)
    {
        var bottom = new Vector2(0.5f, 0f);
        var tray = UiFactory.Rect(safe, "Tray", new Vector2(0, 250), new Vector2(1060, 600), bottom);
        UiFactory.Picture(tray, Shapes.RoundedPanel(), Palette.Lilac.WithAlpha(0.85f), sliced: true).raycastTarget = false;
        var cards = UiFactory.Rect(tray, "Cards", Vector2.Zero, new Vector2(1040, 580));
        for (var i = 0; i < cardCount; i++) Card(cards, i, CardPosition(i));
        return cards;
    }

    /// <summary>Where card <paramref name="index"/> stands in the tray.</summary>
    public static Vector2 CardPosition(int index) => new((index % 5 - 2) * CardStep, index < 5 ? RowStep / 2f : -RowStep / 2f);

    private static void Card(Transform cards, int index, Vector2 position)
    {
        var button = UiFactory.Button(cards, "Food " + (index + 1), KitchenArt.Card(), Color.white, position, CardSize);
        ((Image)button.targetGraphic!).type = ImageType.Sliced;
        var card = button.transform;
        UiFactory.Picture(card, "Icon", null, Color.white, new Vector2(0, 38), new Vector2(140, 140)).raycastTarget = false;

        var pill = UiFactory.Picture(card, "Price", Shapes.Pill(), Palette.DeepLilac, new Vector2(-8, -72), new Vector2(150, 62));
        pill.type = ImageType.Sliced;
        pill.raycastTarget = false;
        var label = UiFactory.Label(pill.transform, "Label", "", 40, new Vector2(-14, 2), new Vector2(110, 56));
        label.outlineColor = Palette.Ink;
        label.autoSize = true;
        label.fontSizeMin = 22;
        UiFactory.Picture(card, "Coin", RoomArt.Coin(), Color.white, new Vector2(58, -72), new Vector2(52, 52)).raycastTarget = false;

        var weight = UiFactory.Rect(card, "Weight", new Vector2(12, -112), new Vector2(130, 20));
        UiFactory.Picture(weight, Shapes.Pill(), Palette.White.WithAlpha(0.9f), sliced: true).raycastTarget = false;
        var area = UiFactory.Fill(weight, "Fill area");
        var fill = UiFactory.Fill(area, "Fill");
        UiFactory.Picture(fill, Shapes.Pill(), Palette.Blush, sliced: true).raycastTarget = false;
        var slider = weight.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        UiFactory.Picture(card, "Hunger mark", KitchenArt.Hunger(), Color.white, new Vector2(-66, -112), new Vector2(40, 40)).raycastTarget = false;
        card.gameObject.SetActive(false);
    }
}
