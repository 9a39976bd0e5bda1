using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen;

namespace Lullabun.Game.Rooms.Garden;

/// <summary>
/// The garden's general canvas: the experience bar and the coin counter (which opens the shop) at the top, the
/// decoration button at the right, and along the bottom the buttons to the hall, the kitchen and the bedroom; under
/// them the dark overlay shown while Lullabun sleeps and the anchor of the hand over the watering can.
/// </summary>
public static class GardenGeneralCanvas
{
    public const float RoomButtonSize = 200f, BottomRowY = 150f;

    public sealed record Pieces(Canvas canvas, Animator animator, GardenController controller, Text coins);

    public static Pieces Build(Transform parent, GardenRoom room, GardenCanvasController canvasController)
    {
        var canvas = UiFactory.Canvas("General canvas", 0, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.General();
        var controller = canvas.gameObject.AddComponent<GardenController>();
        controller.handTemplate = HandTemplate.Prefab;
        controller.gardenCanvasController = canvasController;
        controller.meshRenderer_wateringCan = room.wateringCan;
        controller.timeForWateringCanEffect = GardenController.DefaultGlowSeconds;

        var overlay = UiFactory.Fill(canvas.transform, "Light off overlay");
        UiFactory.Picture(overlay, null, new Color(0.13f, 0.1f, 0.25f, 0.55f)).raycastTarget = false;
        overlay.gameObject.SetActive(false);
        controller.lightOffOverlay = overlay.gameObject;
        controller.wateringCanPosition = KitchenGeneralCanvas.Anchor(canvas.transform, "Watering can hand", room.wateringCan?.transform, new Vector3(0f, 0.55f, -0.5f));

        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();

        controller.experienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(safe, new Vector2(-185, -90), new Vector2(0.5f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        RoomUi.Pictogram(safe, "Decoration", RoomArt.Paint(), new Vector2(-120, 560), 190, canvasController.GoToDecorationMode, new Vector2(1f, 0f));

        var bottom = new Vector2(0.5f, 0f);
        RoomUi.Pictogram(safe, "Entrance", RoomArt.Entrance(), new Vector2(-300, BottomRowY), RoomButtonSize, controller.LoadEntrance, bottom);
        RoomUi.Pictogram(safe, "Kitchen", RoomArt.Kitchen(), new Vector2(0, BottomRowY), RoomButtonSize, controller.LoadKitchen, bottom);
        RoomUi.Pictogram(safe, "Bedroom", RoomArt.Bedroom(), new Vector2(300, BottomRowY), RoomButtonSize, controller.LoadBedroom, bottom);
        return new Pieces(canvas, animator, controller, coins);
    }
}
