using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>
/// A panel's way out: the panel itself goes at once (its flags, input and callbacks with it), and this veil in the
/// panel's colour, outside the panel, fades away over the room so the child sees the panel melt rather than vanish.
/// </summary>
public static class PanelVeil
{
    public const string Name = "Closing veil";
    public const float Seconds = 0.4f;

    /// <summary>The veil: the screen's second child, hidden until the closing clip shows it.</summary>
    public static RectTransform Build(Transform screen, Color colour)
    {
        var veil = UiFactory.Fill(screen, Name);
        veil.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var image = UiFactory.Picture(veil, null, colour);
        image.raycastTarget = false;
        var sparkle = UiFactory.Picture(veil, "Sparkle", RewardArt.Sparkle(), Color.white.WithAlpha(0f), Vector2.Zero, new Vector2(420, 420));
        sparkle.raycastTarget = false;
        veil.gameObject.SetActive(false);
        return veil;
    }

    /// <summary>The closing clip for the screen's animator: the veil shows, fades and hides, a twinkle bursting as it goes.
    /// The opening clips hide it at once, so a panel shown again while it fades is never veiled.</summary>
    public static AnimationClip Clip()
    {
        var clip = new AnimationClip("Close", Seconds);
        return clip
            .Active(Name, (0f, true), (Seconds, false))
            .Float<CanvasGroup>(Name, "alpha", (0f, 1f), (Seconds, 0f))
            .Scale(Name + "/Sparkle", (0f, new Vector3(0.2f)), (Seconds, new Vector3(1.6f)))
            .Color<Image>(Name + "/Sparkle", "color", (0f, Color.white), (Seconds, Color.white.WithAlpha(0f)));
    }
}
