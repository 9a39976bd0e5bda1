using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>
/// The sink's canvas: the back button (home to the kitchen) and the coin counter (the shop) along the top, under the ad
/// banner; and the three first-time hints, pointing hands that follow what they point at: take the sponge, rub the
/// dish (the hand sways to and fro), take the shower.
/// </summary>
public static class DishWashingCanvas
{
    public sealed record Pieces(Canvas canvas, Text coins, GameObject soapHint, GameObject rubbingHint, GameObject washingHint);

    public static Pieces Build(Transform parent, DishWashingController controller, Transform soap, Transform dish, Transform showerHead)
    {
        var canvas = UiFactory.Canvas("Dish washing canvas", 0, parent);
        var soapHint = Hint(canvas.transform, "Take the sponge hint", soap, new Vector3(0f, -0.6f, 0f), sway: false);
        var rubbingHint = Hint(canvas.transform, "Rub the dish hint", dish, new Vector3(0f, -0.4f, -3.5f), sway: true);
        var washingHint = Hint(canvas.transform, "Take the shower hint", showerHead, new Vector3(0f, -3f, 0f), sway: true);

        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, controller.Back, new Vector2(0f, 1f)));
        var (_, coins) = RoomUi.CoinPill(safe, "Coins", controller.OpenShop);
        return new Pieces(canvas, coins, soapHint, rubbingHint, washingHint);
    }

    /// <summary>A pointing hand kept just under <paramref name="target"/> (plus <paramref name="offset"/>); a swaying one
    /// also slides from side to side, the way the finger should move.</summary>
    private static GameObject Hint(Transform canvas, string name, Transform target, Vector3 offset, bool sway)
    {
        var anchor = UiFactory.Rect(canvas, name, Vector2.Zero, new Vector2(10, 10), Vector2.Zero);
        var follow = anchor.gameObject.AddComponent<ScreenAnchor>();
        follow.target = target;
        follow.offset = offset;
        var mover = UiFactory.Rect(anchor, "Sway", Vector2.Zero, new Vector2(10, 10));
        if (sway)
        {
            var controller = new AnimatorController("Hint sway");
            controller.AddLayer("Base").State("Hint_Sway", new AnimationClip("Hint_Sway", 1.6f, loop: true)
                .Position("", (0f, new Vector3(-90f, 0f, 0f)), (0.8f, new Vector3(90f, 0f, 0f)), (1.6f, new Vector3(-90f, 0f, 0f))));
            mover.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        }
        EngineObject.Instantiate(HandTemplate.Prefab, mover);
        anchor.gameObject.SetActive(false);
        return anchor.gameObject;
    }
}
