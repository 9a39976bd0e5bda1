/*
 * Makes the hand as a prefab whose root only carries the size and the animator, while the looping
 * clip moves the child picture. Whoever places the root can thus position or scale it without the
 * animation overwriting that. The clip finds the child by the name "Picture", so the two must stay
 * equal.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The first-run pointing hand: a white hand just below its anchor, its finger up, tapping the air over and over.</summary>
public static class HandTemplate
{
    public static readonly Vector2 Size = new(170, 170);

    public static readonly Prefab Prefab = new("Hand", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Hand", typeof(RectTransform));
        ((RectTransform)root.transform).sizeDelta = Size;
        var picture = UiFactory.Picture(root.transform, "Picture", RoomArt.Hand(), Color.white, new Vector2(20, -110), Size);
        picture.raycastTarget = false;
        var controller = new AnimatorController("Hand");
        // The hand shrinks to 0.86 and tilts 8 degrees by 0.25 s, is back at 0.45 s, then rests
        // until 1.1 s, where the loop restarts from the same pose.
        controller.AddLayer("Base").State("Hand_Tap", new AnimationClip("Hand_Tap", 1.1f, loop: true)
            .Scale("Picture", (0f, Vector3.One), (0.25f, new Vector3(0.86f)), (0.45f, Vector3.One), (1.1f, Vector3.One))
            .Rotation("Picture", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0f, 8f)), (0.45f, Vector3.Zero), (1.1f, Vector3.Zero)));
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        return root;
    }
}
