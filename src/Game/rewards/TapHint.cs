/*
 * Builds a hand picture under a hint object and gives that object a one-state looping animator, so
 * the tapping needs no further calls.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>The "tap to go on" hint a pre-reader understands: a hand that keeps tapping on a ripple.</summary>
public static class TapHint
{
    public static RectTransform Build(Transform parent, Vector2 position)
    {
        var hint = UiFactory.Rect(parent, "Tap to continue", position, new Vector2(230, 230));
        var hand = UiFactory.Picture(hint, "Hand", RewardArt.TapHand(), Color.white, Vector2.Zero, new Vector2(230, 230));
        hand.raycastTarget = false;
        // The clip finds the picture by its name "Hand", so the two must match. The hand drops 24
        // by 0.35 s, squashed to 1.08 by 0.92, rests until 0.55 s and rises by 1.1 s to its first
        // pose, so the loop has no jump.
        var controller = new AnimatorController("Tap hint");
        controller.AddLayer("Base").State("Tap_Loop", new AnimationClip("Tap", 1.1f, loop: true)
            .Position("Hand", (0f, new Vector3(0, 24, 0)), (0.35f, Vector3.Zero), (0.55f, Vector3.Zero), (1.1f, new Vector3(0, 24, 0)))
            .Scale("Hand", (0f, Vector3.One), (0.35f, new Vector3(1.08f, 0.92f, 1f)), (0.55f, Vector3.One), (1.1f, Vector3.One)));
        hint.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        return hint;
    }
}
