using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>What the play-through recognises on a screenshot at 540 x 960, each by a few flat interface colours (see
/// <see cref="ColourTolerance"/> for the tolerances).</summary>
public static class Looks
{
    /// <summary>The ad page's close button, once its countdown has run.</summary>
    public static readonly (int x, int y) InterstitialClose = (437, 100);

    private static readonly (int r, int g, int b) Sun = (255, 226, 123), Sky = (180, 221, 248), CloseLilac = (156, 123, 209);
    private static readonly (int r, int g, int b) LevelUpFoot = (217, 201, 251), LevelUpTop = (238, 207, 237);

    public static bool Near(Screenshot s, int x, int y, (int r, int g, int b) colour, int tolerance)
    {
        var seen = s.Average(x, y, 2);
        return Math.Abs(seen.r - colour.r) <= tolerance && Math.Abs(seen.g - colour.g) <= tolerance && Math.Abs(seen.b - colour.b) <= tolerance;
    }

    /// <summary>The full-screen ad page: its sun and sky in the picture card, its round close button.</summary>
    public static bool Interstitial(Screenshot s) =>
        Near(s, 405, 292, Sun, ColourTolerance.Interface) && Near(s, 100, 380, Sky, ColourTolerance.Interface) &&
        Near(s, InterstitialClose.x, InterstitialClose.y, CloseLilac, ColourTolerance.Interface);

    /// <summary>The level-up screen's lilac backdrop, top and bottom (a painted gradient).</summary>
    public static bool LevelUp(Screenshot s) =>
        Near(s, 30, 880, LevelUpFoot, ColourTolerance.Gradient) && Near(s, 500, 50, LevelUpTop, ColourTolerance.Gradient);
}
