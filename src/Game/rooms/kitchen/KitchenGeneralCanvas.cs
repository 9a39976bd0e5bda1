using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen's general canvas: the experience bar and the coin counter (which opens the shop) at the top, the
/// decoration button at the right, and along the bottom the buttons to the hall, the bedroom and the garden. Under them
/// lie the dark overlay shown while Lullabun sleeps and the anchors of the first-run hand over the furnace, the sink
/// and the table.
/// </summary>
public static class KitchenGeneralCanvas
{
    public const float RoomButtonSize = 200f, BottomRowY = 150f;

    public sealed record Pieces(Canvas canvas, Animator animator, KitchenController controller, Text coins);

    public static Pieces Build(Transform parent, KitchenRoom room, KitchenCanvasController canvasController)
    {
        var canvas = UiFactory.Canvas("General canvas", 0, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.General();
        var controller = canvas.gameObject.AddComponent<KitchenController>();
        controller.handTemplate = HandTemplate.Prefab;
        controller.canvasController = canvasController;
        controller.meshRenderer_furnace = room.furnace;
        controller.meshRenderer_sink = room.sink;
        controller.meshRenderer_table = room.tablecloth;
        controller.furnaceInteractableMaterial = room.furnaceInteractable;
        controller.furnaceNoInteractableMaterial = room.furnaceNoInteractable;
        controller.sinkInteractableMaterial = room.sinkInteractable;
        controller.sinkNoInteractableMaterial = room.sinkNoInteractable;

        var overlay = UiFactory.Fill(canvas.transform, "Light off overlay");
        UiFactory.Picture(overlay, null, new Color(0.13f, 0.1f, 0.25f, 0.55f)).raycastTarget = false;
        overlay.gameObject.SetActive(false);
        controller.lightOffOverlay = overlay.gameObject;

        controller.furnacePosition = Anchor(canvas.transform, "Furnace hand", room.furnace?.transform, new Vector3(0f, 1.1f, -0.7f));
        controller.sinkPosition = Anchor(canvas.transform, "Sink hand", room.sink?.transform, new Vector3(0f, 0.8f, -0.6f));
        controller.tablePosition = Anchor(canvas.transform, "Table hand", room.tablecloth?.transform, new Vector3(0.7f, 0.1f, -0.8f));

        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();

        var top = new Vector2(0.5f, 1f);
        controller.experienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(safe, new Vector2(-185, -90), top));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);

        RoomUi.Pictogram(safe, "Decoration", RoomArt.Paint(), new Vector2(-120, 560), 190, canvasController.GoToDecorationMode, new Vector2(1f, 0f));

        var bottom = new Vector2(0.5f, 0f);
        RoomUi.Pictogram(safe, "Entrance", RoomArt.Entrance(), new Vector2(-300, BottomRowY), RoomButtonSize, controller.LoadEntrance, bottom);
        RoomUi.Pictogram(safe, "Bedroom", RoomArt.Bedroom(), new Vector2(0, BottomRowY), RoomButtonSize, controller.LoadBedroom, bottom);
        RoomUi.Pictogram(safe, "Garden", RoomArt.Garden(), new Vector2(300, BottomRowY), RoomButtonSize, controller.LoadGarden, bottom);
        return new Pieces(canvas, animator, controller, coins);
    }

    /// <summary>A hand anchor that follows a point of the room wherever the window's shape puts it.</summary>
    public static Transform Anchor(Transform canvas, string name, Transform? target, Vector3 offset)
    {
        var anchor = UiFactory.Rect(canvas, name, Vector2.Zero, new Vector2(10, 10), Vector2.Zero);
        var follow = anchor.gameObject.AddComponent<ScreenAnchor>();
        follow.target = target;
        follow.offset = offset;
        return anchor;
    }
}
