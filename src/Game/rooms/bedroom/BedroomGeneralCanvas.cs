using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom's general canvas. Its room screen: the experience bar and the coin counter (which opens the shop) at the
/// top, the decoration button at the right and the buttons to the hall, the kitchen and the garden along the bottom.
/// Its in-bed screen: the back button, the bar (showing sleep) and the coin counter; and under them the dark screen of
/// the light switched off, with the moon and the stars. The anchors of the first-run hand follow the wardrobe and the bed.
/// </summary>
public static class BedroomGeneralCanvas
{
    public const float RoomButtonSize = 200f, BottomRowY = 150f;

    public sealed record Pieces(Canvas canvas, Animator animator, BedroomController controller, Text coins, Text coinsInBed);

    /// <summary>What every bedroom's general canvas has: the canvas with its open and close animations, and the dark
    /// screen of the light switched off (hidden), with the moon and the stars.</summary>
    public static (Canvas canvas, Animator animator, GameObject dark) Frame(Transform parent)
    {
        var canvas = UiFactory.Canvas("General canvas", 0, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.Controller("Bedroom canvas", BedroomCanvasController.BedroomOpen, BedroomCanvasController.BedroomClose);
        var dark = UiFactory.Fill(canvas.transform, "Lights off");
        UiFactory.Picture(dark, null, new Color(0.07f, 0.06f, 0.2f, 0.62f)).raycastTarget = false;
        UiFactory.Picture(dark, "Moon and stars", BedroomArt.NightSky(), Color.white, new Vector2(0, 230), new Vector2(900, 420), new Vector2(0.5f, 0f)).raycastTarget = false;
        dark.gameObject.SetActive(false);
        return (canvas, animator, dark.gameObject);
    }

    public static Pieces Build(Transform parent, BedroomRoom room, BedroomCanvasController canvasController)
    {
        var (canvas, animator, dark) = Frame(parent);
        var controller = canvas.gameObject.AddComponent<BedroomController>();
        controller.handTemplate = HandTemplate.Prefab;
        controller.bedRoomCanvasController = canvasController;
        controller.uiTurnOffLights = dark;

        controller.wardrobePosition = KitchenGeneralCanvas.Anchor(canvas.transform, "Wardrobe hand", room.wardrobe?.transform, new Vector3(0f, 0f, -0.7f));
        controller.bedPosition = KitchenGeneralCanvas.Anchor(canvas.transform, "Bed hand", room.quilt?.transform, new Vector3(0.3f, 0.2f, -1.1f));

        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        controller.generalUI = content.gameObject;
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        controller.experienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(safe, new Vector2(-185, -90), new Vector2(0.5f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        RoomUi.Pictogram(safe, "Decoration", RoomArt.Paint(), new Vector2(-120, 560), 190, canvasController.GoToDecorationMode, new Vector2(1f, 0f));
        var bottom = new Vector2(0.5f, 0f);
        RoomUi.Pictogram(safe, "Entrance", RoomArt.Entrance(), new Vector2(-300, BottomRowY), RoomButtonSize, controller.LoadEntrance, bottom);
        RoomUi.Pictogram(safe, "Kitchen", RoomArt.Kitchen(), new Vector2(0, BottomRowY), RoomButtonSize, controller.LoadKitchen, bottom);
        RoomUi.Pictogram(safe, "Garden", RoomArt.Garden(), new Vector2(300, BottomRowY), RoomButtonSize, controller.LoadGarden, bottom);

        var inBed = UiFactory.Fill(canvas.transform, "In bed");
        var inBedSafe = UiFactory.Fill(inBed, "Safe area");
        inBedSafe.gameObject.AddComponent<SafeAreaSetter>();
        RoomUi.InTopBar(RoomUi.Pictogram(inBedSafe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.BackToGeneralMode, new Vector2(0f, 1f)));
        controller.inBedExperienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(inBedSafe, new Vector2(150, -255), new Vector2(0.5f, 1f)));
        var (_, coinsInBed) = RoomUi.CoinPill(inBedSafe, "Coins", controller.OpenShop);
        inBed.gameObject.SetActive(false);
        controller.inBedUI = inBed.gameObject;
        return new Pieces(canvas, animator, controller, coins, coinsInBed);
    }
}
