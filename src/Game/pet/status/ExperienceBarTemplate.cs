/*
 * Assembles the experience bar as a reusable prefab together with the animator that blocks and
 * unblocks it. Place instantiates that prefab under a parent, while Build makes the object tree
 * and takes its state machine from Controller. The clips find their targets by object name and
 * nesting, so the names and parents set in Build must match the paths in Controller. The fill and
 * the level both start at zero.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Pet.Status;

/// <summary>
/// The experience bar a room places on its canvas: fill (child 0), pink level circle with its number (child 1) and the
/// blocked icon (child 2), with an animator that swaps the number for the icon ("Level_Activity_Open") and back ("Level_Activity_Close").
/// </summary>
public static class ExperienceBarTemplate
{
    public static readonly Vector2 Size = new(620, 120);
    private static readonly Vector2 CirclePosition = new(-262, 0);

    public static readonly Prefab Prefab = new("ExperienceBar", Build);

    /// <summary>Puts a bar under <paramref name="parent"/>, anchored at <paramref name="anchor"/> and placed at <paramref name="position"/>.</summary>
    public static RectTransform Place(Transform parent, Vector2 position, Vector2 anchor)
    {
        var bar = (RectTransform)EngineObject.Instantiate(Prefab, parent).transform;
        // Equal minimum and maximum anchors pin the bar to one point, so it keeps its own Size
        // instead of stretching with the parent.
        bar.anchorMin = anchor;
        bar.anchorMax = anchor;
        bar.anchoredPosition = position;
        return bar;
    }

    private static GameObject Build()
    {
        var root = new GameObject("ExperienceBar", typeof(RectTransform));
        var bar = (RectTransform)root.transform;
        bar.sizeDelta = Size;
        var track = UiFactory.Picture(bar, StatusArt.Track(), Color.white, sliced: true);
        track.raycastTarget = false;

        // The left end lies at 40 - 250 = -210 and the circle's right edge at -262 + 85 = -177, so
        // the circle, added later, covers the first 33 units of the fill.
        var fill = UiFactory.Picture(bar, "Fill", StatusArt.FillBar(), StatusArt.ExperienceFill, new Vector2(40, 0), new Vector2(500, 78));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var circle = UiFactory.Picture(bar, "Pink circle", StatusArt.LevelCircle(), Color.white, CirclePosition, new Vector2(170, 170));
        circle.raycastTarget = false;
        // Parented to the circle, hence the clip path "Pink circle/Level"; moving or renaming it
        // would leave the number unanimated.
        var number = UiFactory.Label(circle.transform, "Level", "0", 82, new Vector2(0, 6), new Vector2(150, 120));
        number.outlineColor = Palette.Ink;
        number.autoSize = true;
        number.fontSizeMin = 40;

        var icon = UiFactory.Picture(bar, "Blocked icon", StatusArt.FoodBlock(), Color.white, CirclePosition, new Vector2(190, 190));
        // Hidden by scale from the start, because Level_Idle has no clip that could hide it.
        icon.transform.localScale = Vector3.Zero;

        root.AddComponent<Animator>().runtimeAnimatorController = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var white = Color.white;
        var dim = StatusArt.BlockedCircle;
        var controller = new AnimatorController("Experience bar");
        // Each clip begins with the colours and scales the one before it settles on: Open ends
        // with a dim circle and a full-size icon, just where Blocked starts. Close also holds the
        // rotation at zero, since the bobbing can be interrupted up to 6 degrees off.
        var layer = controller.AddLayer("Base")
            .State("Level_Idle", null)
            .State("Level_Activity_Open", new AnimationClip("Open", 0.45f)
                .Color<Image>("Pink circle", "color", (0f, white), (0.25f, dim))
                .Scale("Pink circle/Level", (0f, Vector3.One), (0.15f, Vector3.Zero))
                .Scale("Blocked icon", (0f, Vector3.Zero), (0.3f, new Vector3(1.18f)), (0.45f, Vector3.One)))
            .State("Level_Activity_Blocked", new AnimationClip("Blocked", 1.6f, loop: true)
                .Color<Image>("Pink circle", "color", (0f, dim), (1.6f, dim))
                .Scale("Pink circle/Level", (0f, Vector3.Zero), (1.6f, Vector3.Zero))
                .Scale("Blocked icon", (0f, Vector3.One), (0.8f, new Vector3(1.08f)), (1.6f, Vector3.One))
                .Rotation("Blocked icon", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0, 6)), (1.2f, new Vector3(0, 0, -6)), (1.6f, Vector3.Zero)))
            .State("Level_Activity_Close", new AnimationClip("Close", 0.4f)
                .Color<Image>("Pink circle", "color", (0f, dim), (0.25f, white))
                .Scale("Blocked icon", (0f, Vector3.One), (0.2f, Vector3.Zero))
                .Rotation("Blocked icon", (0f, Vector3.Zero), (0.2f, Vector3.Zero))
                .Scale("Pink circle/Level", (0f, Vector3.Zero), (0.25f, new Vector3(1.2f)), (0.4f, Vector3.One)));
        // Once open, the icon keeps bobbing so that a child sees it can be touched.
        layer.AddTransition("Level_Activity_Open", "Level_Activity_Blocked").AtExitTime(1f);
        // The one transition added here is from Open to Blocked, and no parameters are defined, so
        // Open and Close have to be played by state name.
        return controller;
    }
}
