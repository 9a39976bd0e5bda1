using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// The animators of a room's canvases: the open state pops the canvas's "Content" in (fading up and settling from a
/// little small with a slight overshoot), the close state fades and shrinks it away and holds it there. The open state
/// is the entry state, so a canvas that is shown plays its opening. A closing or closed canvas takes no taps: its buttons
/// are gone for the child, so they are gone for the pointer too.
/// </summary>
public static class RoomCanvasAnimations
{
    public const string Content = "Content";
    public const float OpenSeconds = 0.35f, CloseSeconds = 0.3f;

    public static AnimatorController General() => Controller("General canvas", RoomCanvasController.GeneralOpen, RoomCanvasController.GeneralClose);

    public static AnimatorController Decoration() => Controller("Decoration canvas", RoomCanvasController.DecorationOpen, RoomCanvasController.DecorationClose);

    /// <summary>The same pair of animations under a room's own state names.</summary>
    public static AnimatorController Controller(string name, string open, string close)
    {
        var controller = new AnimatorController(name);
        controller.AddLayer("Base")
            .State(open, new AnimationClip(open, OpenSeconds)
                .Float<CanvasGroup>(Content, "alpha", (0f, 0f), (0.2f, 1f), (OpenSeconds, 1f))
                .Float<CanvasGroup>(Content, "blocksRaycasts", (0f, 1f), (OpenSeconds, 1f))
                .Scale(Content, (0f, new Vector3(0.9f)), (0.22f, new Vector3(1.03f)), (OpenSeconds, Vector3.One)))
            .State(close, new AnimationClip(close, CloseSeconds)
                .Float<CanvasGroup>(Content, "alpha", (0f, 1f), (CloseSeconds, 0f))
                .Float<CanvasGroup>(Content, "blocksRaycasts", (0f, 0f), (CloseSeconds, 0f))
                .Scale(Content, (0f, Vector3.One), (CloseSeconds, new Vector3(0.92f))));
        return controller;
    }

    /// <summary>The content group a canvas animator moves: fills the canvas and fades as one.</summary>
    public static RectTransform AddContent(Transform canvas)
    {
        var content = Core.UI.UiFactory.Fill(canvas, Content);
        content.gameObject.AddComponent<CanvasGroup>();
        return content;
    }
}
