using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Tutorial.Entrance;

/// <summary>
/// The first visit's canvas: the pointing hand on the front door, the level badge with its experience bar at the top
/// (with the hand that comes to it once the badge shows her hunger), and the thought balloon over Lullabun with the
/// food picture in it.
/// </summary>
public static class EntranceTutorialCanvas
{
    public static readonly Vector2 BarAt = new(0, -110);

    /// <summary>Where the balloon floats beside her head, in canvas units from her feet.</summary>
    public static readonly Vector2 BalloonAt = new(255, 690);

    public static PlayerStatusTutorial Build(PlayerTutorial pet, Transform door, Transform spot)
    {
        var canvas = UiFactory.Canvas("Entrance tutorial canvas", 0);
        var root = canvas.transform;

        // The door's hand follows the door wherever the window's shape puts it.
        var doorHand = Follow(root, "Door hand anchor", door, new Vector3(0.25f, 1.5f, -0.3f));
        pet.handImage = EngineObject.Instantiate(HandTemplate.Prefab, doorHand).transform;

        var balloonAnchor = Follow(root, "Balloon anchor", spot, Vector3.Zero);
        var balloon = ThoughtBubble.Bubble(balloonAnchor, "Hungry balloon", BalloonAt, StatusArt.Eating());

        var safe = UiFactory.Fill(root, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        // The first visit has no banner: the bar keeps the top of the screen.
        var bar = ExperienceBarTemplate.Place(safe, BarAt, new Vector2(0.5f, 1f));
        var status = canvas.gameObject.AddComponent<PlayerStatusTutorial>();
        var circle = bar.Find("Pink circle")!;
        status.experienceBackground = circle.GetComponent<Image>();
        status.levelText = circle.Find("Level")?.GetComponent<Text>();
        var icon = bar.Find("Blocked icon")!.GetComponent<Image>()!;
        status.hungerImage = icon;
        var button = icon.gameObject.AddComponent<Button>();
        button.targetGraphic = icon;
        button.onClick.AddListener(status.LoadKitchen);
        status.levelButton = button;

        var hand = EngineObject.Instantiate(HandTemplate.Prefab, bar).transform;
        ((RectTransform)hand).anchoredPosition = circle is RectTransform c ? c.anchoredPosition + new Vector2(0, -40) : Vector2.Zero;
        status.hand = hand;
        status.handPicture = hand.Find("Picture")?.GetComponent<Image>();
        status.playerTutorial = pet;
        status.thinkingBalloonAnimator = balloon.GetComponent<Animator>();
        pet.playerStatus = status;
        return status;
    }

    private static RectTransform Follow(Transform parent, string name, Transform target, Vector3 offset)
    {
        var anchor = UiFactory.Rect(parent, name, Vector2.Zero, new Vector2(10, 10), Vector2.Zero);
        var follow = anchor.gameObject.AddComponent<ScreenAnchor>();
        follow.target = target;
        follow.offset = offset;
        return anchor;
    }
}
