using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Pet.Status;

/// <summary>
/// Lullabun's thought bubble on the pet status object: the bubble (with its animator "Thinking_Open", "Thinking_Idle",
/// "Thinking_Close") holds the cloud button first, whose first child is the activity picture, then the puffs of its trail.
/// </summary>
public static class ThoughtBubble
{
    public const int SortingOrder = 50;

    public static void Build(Transform serviceObject)
    {
        var canvas = UiFactory.Canvas("Thought bubble canvas", SortingOrder, serviceObject);
        Bubble(canvas.transform, "Thought bubble", new Vector2(200, 300), null);
    }

    /// <summary>
    /// A closed, hidden bubble under <paramref name="parent"/>: its cloud (a button) shows <paramref name="picture"/> and
    /// its animator opens, idles and closes it. The first-visit hints use the same bubble over Lullabun.
    /// </summary>
    public static RectTransform Bubble(Transform parent, string name, Vector2 position, Sprite? picture, Vector2? anchor = null)
    {
        var bubble = UiFactory.Rect(parent, name, position, new Vector2(420, 340), anchor);
        var cloud = UiFactory.Button(bubble, "Cloud", StatusArt.Cloud(), Color.white, Vector2.Zero, new Vector2(420, 340));
        var activity = UiFactory.Picture(cloud.transform, "Activity", picture, Color.white, new Vector2(10, 6), new Vector2(230, 230));
        activity.raycastTarget = false;
        Puff(bubble, "Puff 1", new Vector2(-150, -190), 70);
        Puff(bubble, "Puff 2", new Vector2(-205, -245), 44);
        bubble.localScale = Vector3.Zero;
        bubble.gameObject.AddComponent<Animator>().runtimeAnimatorController = Controller();
        bubble.gameObject.SetActive(false);
        return bubble;
    }

    private static void Puff(Transform bubble, string name, Vector2 position, float size)
    {
        var puff = UiFactory.Picture(bubble, name, StatusArt.Puff(), Color.white, position, new Vector2(size, size));
        puff.raycastTarget = false;
    }

    private static AnimatorController Controller()
    {
        var zero = Vector3.Zero;
        var one = Vector3.One;
        var controller = new AnimatorController("Thought bubble");
        var layer = controller.AddLayer("Base")
            .State("Thinking_Hidden", null)
            .State("Thinking_Open", new AnimationClip("Open", 0.6f)
                .Scale("", (0f, zero), (0.35f, new Vector3(1.1f)), (0.5f, one))
                .Scale("Puff 2", (0f, zero), (0.12f, new Vector3(1.2f)), (0.2f, one))
                .Scale("Puff 1", (0f, zero), (0.1f, zero), (0.24f, new Vector3(1.2f)), (0.32f, one))
                .Scale("Cloud", (0f, zero), (0.2f, zero), (0.45f, new Vector3(1.08f)), (0.6f, one)))
            .State("Thinking_Idle", new AnimationClip("Idle", 2.4f, loop: true)
                .Scale("", (0f, one), (2.4f, one))
                .Scale("Cloud", (0f, one), (1.2f, new Vector3(1.04f, 0.97f, 1f)), (2.4f, one))
                .Rotation("Cloud/Activity", (0f, zero), (0.6f, new Vector3(0, 0, 5)), (1.8f, new Vector3(0, 0, -5)), (2.4f, zero)))
            .State("Thinking_Close", new AnimationClip("Close", 0.35f)
                .Scale("", (0f, one), (0.1f, new Vector3(1.08f)), (0.35f, zero)));
        layer.AddTransition("Thinking_Open", "Thinking_Idle").AtExitTime(1f);
        return controller;
    }
}
