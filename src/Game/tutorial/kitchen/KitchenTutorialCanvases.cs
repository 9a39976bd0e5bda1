using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The two canvases of the first visit's kitchen. The general one holds only what this step needs: the status bar
/// showing the sleep icon (a moon; its touch leads to the bedroom) with the hand under it, and the thought balloon over
/// Lullabun with the bed picture. The feeding one is the kitchen's feeding screen without its back button and coins:
/// her small hunger bar at the top and the tray of cards, the hands last.
/// </summary>
public static class KitchenTutorialCanvases
{
    public static readonly Vector2 StatusAt = new(-185, -90), FeedingStatusAt = new(60, -150);
    /// <summary>The balloon's place, up to the right of her head so that its puffs trail down past her ear, and its size.</summary>
    public static readonly Vector2 BalloonAt = new(334, 346);
    public const float BalloonScale = 0.8f;

    /// <summary>The level circle's place on the status bar, which the hand points at.</summary>
    private static readonly Vector2 Circle = new(-262, 0);

    public sealed record General(Canvas canvas, Animator animator, KitchenControllerTutorial controller, PlayerStatusKitchenTutorial status,
        Button sleepIcon, RectTransform hand, Animator balloon);

    public sealed record Feeding(Canvas canvas, Animator animator, FeedingControllerTutorial feeding, PlayerStatusFeedingTutorial status,
        RectTransform cards);

    public static General BuildGeneral(Transform parent)
    {
        var canvas = UiFactory.Canvas("General canvas", 0, parent);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RoomCanvasAnimations.General();
        var controller = canvas.gameObject.AddComponent<KitchenControllerTutorial>();
        var status = canvas.gameObject.AddComponent<PlayerStatusKitchenTutorial>();
        var content = RoomCanvasAnimations.AddContent(canvas.transform);

        // The balloon's animator sizes the balloon itself, so a holder makes it smaller.
        var holder = UiFactory.Rect(content, "Thinking balloon holder", BalloonAt, Vector2.Zero);
        holder.localScale = Vector3.One * BalloonScale;
        var balloon = ThoughtBubble.Bubble(holder, "Thinking balloon", Vector2.Zero, ActivityPictures.Sleep());
        status.thinkingBalloonAnimator = balloon.GetComponent<Animator>();

        var safe = UiFactory.Fill(content, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var top = new Vector2(0.5f, 1f);
        var (_, _, icon) = KitchenTutorialBars.Need(safe, "Sleep bar", StatusAt, top, StatusArt.SleepBlock(), StatusArt.SleepFill, 0.25f);
        var sleepIcon = icon.gameObject.AddComponent<Button>();
        sleepIcon.targetGraphic = icon;
        sleepIcon.onClick.AddListener(controller.LoadBedroomTutorial);

        var hand = (RectTransform)EngineObject.Instantiate(HandTemplate.Prefab, safe).transform;
        hand.anchorMin = top;
        hand.anchorMax = top;
        hand.anchoredPosition = StatusAt + Circle + new Vector2(0, -40);
        controller.hand = hand;
        return new General(canvas, animator, controller, status, sleepIcon, hand, status.thinkingBalloonAnimator!);
    }

    public static Feeding BuildFeeding(Transform parent, int cardCount)
    {
        var (canvas, animator, safe) = FeedingCanvas.Screen(parent);
        var feeding = canvas.gameObject.AddComponent<FeedingControllerTutorial>();
        var status = canvas.gameObject.AddComponent<PlayerStatusFeedingTutorial>();
        var (_, fill, _) = KitchenTutorialBars.Need(safe, "Hunger bar", FeedingStatusAt, new Vector2(0.5f, 1f), StatusArt.FoodBlock(), StatusArt.HungerFill, 0f);
        status.slider = fill;
        feeding.playerStatusFeeding = status;

        var cards = FeedingCanvas.Tray(safe, cardCount);
        feeding.trSeedContent = cards;
        // The two hands close the tray's children, over the last card; the second is never needed on this visit.
        var last = FeedingCanvas.CardPosition(Math.Max(cardCount - 1, 0)) + new Vector2(20, 30);
        feeding.firstHand = Hand(cards, "First hand", last);
        feeding.secondHand = Hand(cards, "Second hand", last);
        feeding.firstHand.gameObject.SetActive(false);
        feeding.secondHand.gameObject.SetActive(false);
        return new Feeding(canvas, animator, feeding, status, cards);
    }

    private static RectTransform Hand(Transform cards, string name, Vector2 position)
    {
        var hand = (RectTransform)EngineObject.Instantiate(HandTemplate.Prefab, cards).transform;
        hand.name = name;
        hand.anchoredPosition = position;
        return hand;
    }
}
