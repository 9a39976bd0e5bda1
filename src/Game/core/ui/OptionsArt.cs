/*
 * Draws the options panel's icons from vector shapes, asking PictureCache for each under its own
 * key and size. Painters work from back to front, so the order of calls decides what covers what.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Core.UI;

/// <summary>The options panel's pictures: the speaker switch and its tick, the shop's coin and the privacy shield.</summary>
public static class OptionsArt
{
    /// <summary>
    /// The coordinates below are absolute on this 256 square, so changing the size alone would
    /// leave the drawings off-centre.
    /// </summary>
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    private static VectorPaint Stroke(string hex, float width) => VectorPaint.Stroke(Color.FromHex(hex), width);

    private static void Badge(SpritePainter p, string rim, string face) => Shapes.PictogramBadge(p, rim, face);

    public static Sprite? Speaker() => PictureCache.Get("OptionsSpeaker", S, S, p =>
    {
        Badge(p, "#7FB8F0", "#CFE8FF");
        // The horn and both sound waves mirror about y = 120, such as 56 and 184 or 92 and 148;
        // move points in pairs.
        p.Path(new VectorPath().MoveTo(56, 96).LineTo(92, 96).LineTo(140, 56).LineTo(140, 184).LineTo(92, 144).LineTo(56, 144).Close(), Fill("#4C7FC0"));
        p.Path(new VectorPath().MoveTo(160, 92).LineTo(172, 120).LineTo(160, 148), Stroke("#4C7FC0", 12));
        p.Path(new VectorPath().MoveTo(182, 74).LineTo(202, 120).LineTo(182, 166), Stroke("#4C7FC0", 12));
    });

    public static Sprite? Tick() => PictureCache.Get("OptionsTick", 128, 128, p =>
    {
        // The shadow disc lies 6 lower than the green one and shows only as a rim beneath it.
        p.Circle(64, 68, 58, VectorPaint.Fill(Palette.Shadow));
        p.Circle(64, 62, 58, Fill("#6CC58C"));
        p.Path(new VectorPath().MoveTo(34, 64).LineTo(56, 86).LineTo(96, 42), VectorPaint.Stroke(Color.white, 16));
    });

    public static Sprite? Shop() => PictureCache.Get("OptionsShop", S, S, p =>
    {
        Badge(p, "#E9B949", "#FFE79A");
        // The darker disc, 8 lower, gives the coin its thick edge.
        p.Circle(128, 128, 66, Fill("#E89B2E"));
        p.Circle(128, 120, 66, Fill("#FFC94D"));
        p.Star(128, 120, 38, 17, Fill("#FFF1B0"));
    });

    public static Sprite? Privacy() => PictureCache.Get("OptionsPrivacy", S, S, p =>
    {
        Badge(p, "#6CC58C", "#C8F0D8");
        // The shield mirrors about x = 128, with 186 against 70 and 180 against 76.
        var shield = new VectorPath().MoveTo(128, 52).LineTo(186, 74).LineTo(180, 140).LineTo(128, 190).LineTo(76, 140).LineTo(70, 74).Close();
        p.Path(shield, Fill("#3E9E63"));
        p.Path(new VectorPath().MoveTo(100, 118).LineTo(122, 140).LineTo(158, 98), VectorPaint.Stroke(Color.white, 14));
    });
}
