using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// The entrance's general canvas: options and the coin counter (which opens the shop) at the top with the experience
/// bar between them; the collections and decoration buttons at the right; along the bottom the kitchen, bedroom,
/// activities, garden and photo buttons. Under them lies the dark overlay shown while Lullabun sleeps, and the anchors
/// of the first-run hand.
/// </summary>
public static class EntranceGeneralCanvas
{
    public const float RoomButtonSize = 190f, GamesButtonSize = 236f, BottomRowY = 150f;

    public sealed record Pieces(Canvas canvas, Animator animator, EntranceController controller, Text coins);

    public static Pieces Build(Transform parent, EntranceRoom room, EntranceCanvasController canvasController)
    {
        var canvas = UiFactory.Canvas("General canvas", 0, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.General();
        var controller = canvas.gameObject.AddComponent<EntranceController>();
        controller.misteryBoxMaterial = room.boxMaterial;
        controller.misteryBox = room.box?.transform;
        controller.handTemplate = HandTemplate.Prefab;

        var overlay = UiFactory.Fill(canvas.transform, "Light off overlay");
        UiFactory.Picture(overlay, null, new Color(0.13f, 0.1f, 0.25f, 0.55f)).raycastTarget = false;
        overlay.gameObject.SetActive(false);
        controller.lightOffOverlay = overlay.gameObject;

        // The box's hand follows the box wherever the window's shape puts it.
        var boxAnchor = UiFactory.Rect(canvas.transform, "Mystery box hand", Vector2.Zero, new Vector2(10, 10), Vector2.Zero);
        var follow = boxAnchor.gameObject.AddComponent<ScreenAnchor>();
        follow.target = room.box?.transform;
        follow.offset = new Vector3(0f, 0.4f, -0.6f);
        controller.misteryBoxPosition = boxAnchor;

        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();

        var top = new Vector2(0.5f, 1f);
        // The bar stands left of centre, leaving the top right corner to the coin counter; the gear sits under the bar's start.
        controller.experienceBar = RoomUi.InTopBar(ExperienceBarTemplate.Place(safe, new Vector2(-185, -95), top));
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Options", RoomArt.Gear(), new Vector2(40, -190), 150, controller.OpenOptions, new Vector2(0f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);

        var right = new Vector2(1f, 0f);
        RoomUi.Pictogram(safe, "Decoration", RoomArt.Paint(), new Vector2(-120, 560), 190, canvasController.GoToDecorationMode, right);
        RoomUi.Pictogram(safe, "Collections", RoomArt.Collections(), new Vector2(-120, 770), 160, canvasController.OpenCollections, right);

        var bottom = new Vector2(0.5f, 0f);
        RoomUi.Pictogram(safe, "Kitchen", RoomArt.Kitchen(), new Vector2(-420, BottomRowY), RoomButtonSize, controller.LoadKitchen, bottom);
        RoomUi.Pictogram(safe, "Bedroom", RoomArt.Bedroom(), new Vector2(-210, BottomRowY), RoomButtonSize, controller.LoadBedroom, bottom);
        var games = RoomUi.Pictogram(safe, "Activities", RoomArt.Games(), new Vector2(0, BottomRowY + 20), GamesButtonSize, controller.OpenActivityPanel, bottom);
        RoomUi.Pictogram(safe, "Garden", RoomArt.Garden(), new Vector2(210, BottomRowY), RoomButtonSize, controller.LoadGarden, bottom);
        RoomUi.Pictogram(safe, "Photo", RoomArt.Photo(), new Vector2(420, BottomRowY), RoomButtonSize, controller.LoadPhotoScene, bottom);
        controller.gamesCanvasButton = games.gameObject;
        var activityAnchor = UiFactory.Rect(games.transform, "Activities hand", new Vector2(0, 30), new Vector2(10, 10));
        controller.activityButtonPosition = activityAnchor;
        return new Pieces(canvas, animator, controller, coins);
    }
}
