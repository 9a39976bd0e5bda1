using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// The first visit's bedroom canvas: the bedroom's general canvas with its dark screen. In bed: the sleep bar at the top
/// (a moon on its badge) and a hand under the lamp. In the room: one big door button to the hall with a hand over it.
/// </summary>
public static class BedroomTutorialCanvas
{
    public const float ExitSize = 240f, ExitY = 190f;
    private static readonly Vector3 UnderTheLamp = new(0.1f, 0.15f, -0.35f);

    public sealed record Pieces(Canvas canvas, Animator animator, BedroomControllerTutorial controller, Button exit);

    public static Pieces Build(Transform parent, BedroomRoom room, Camera inBedCamera)
    {
        var (canvas, animator, dark) = BedroomGeneralCanvas.Frame(parent);
        var controller = canvas.gameObject.AddComponent<BedroomControllerTutorial>();
        controller.uiTurnOffLights = dark;

        var content = RoomCanvasAnimations.AddContent(canvas.transform);
        controller.generalUI = content.gameObject;
        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var exit = RoomUi.Pictogram(safe, "Entrance", RoomArt.Entrance(), new Vector2(0, ExitY), ExitSize, controller.LoadEntrance, new Vector2(0.5f, 0f));
        // Over the door, pointing down at it.
        var overExit = UiFactory.Rect(safe, "Exit hand", new Vector2(0, ExitY + ExitSize * 0.5f + 40f), new Vector2(10, 10), new Vector2(0.5f, 0f));
        overExit.localEulerAngles = new Vector3(0f, 0f, 180f);
        controller.standUpHand = Hand(overExit, "Stand-up hand");

        var inBed = UiFactory.Fill(canvas.transform, "In bed");
        var inBedSafe = UiFactory.Fill(inBed, "Safe area");
        inBedSafe.gameObject.AddComponent<SafeAreaSetter>();
        controller.playerStatus = SleepBar(inBedSafe);
        var underLamp = KitchenGeneralCanvas.Anchor(inBed, "Lamp anchor", room.lamp?.transform, UnderTheLamp);
        underLamp.GetComponent<ScreenAnchor>()!.seenBy = inBedCamera;
        controller.inBedHand_TurnLight = Hand(underLamp, "Lamp hand");
        inBed.gameObject.SetActive(false);
        controller.inBedUI = inBed.gameObject;
        return new Pieces(canvas, animator, controller, exit);
    }

    /// <summary>A pointing hand in a holder of its own, which the first visit's pulse grows and shrinks.</summary>
    private static Transform Hand(Transform anchor, string name)
    {
        var holder = UiFactory.Rect(anchor, name, Vector2.Zero, new Vector2(10, 10));
        EngineObject.Instantiate(HandTemplate.Prefab, holder);
        return holder;
    }

    /// <summary>The bar that fills as she sleeps: the room's bar with the sleep colour and a moon for the level.</summary>
    private static BedroomInBedPlayerStatus SleepBar(Transform parent)
    {
        var bar = RoomUi.InTopBar(ExperienceBarTemplate.Place(parent, new Vector2(60, -150), new Vector2(0.5f, 1f)));
        // The bar keeps its moon badge: the level's swap animation has no part here.
        bar.GetComponent<Animator>()!.enabled = false;
        var fill = bar.Find("Fill")!.GetComponent<Image>()!;
        fill.color = StatusArt.SleepFill;
        fill.fillAmount = 0f;
        bar.Find("Pink circle")?.Find("Level")?.gameObject.SetActive(false);
        var moon = bar.Find("Blocked icon")!.GetComponent<Image>()!;
        moon.sprite = StatusArt.SleepBlock();
        moon.transform.localScale = Vector3.One;
        var status = bar.gameObject.AddComponent<BedroomInBedPlayerStatus>();
        status.slider = fill;
        return status;
    }
}
