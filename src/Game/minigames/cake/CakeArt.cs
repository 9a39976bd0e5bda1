/*
 * Draws two vector pictures in layers, back to front, and gets each through PictureCache under its
 * own key.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>The factory canvas's own pictures: the title ribbon and the soft tile behind every item button.</summary>
public static class CakeArt
{
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    public static Sprite? TitleRibbon() => PictureCache.Get("CakeTitleRibbon", 512, 128, p =>
    {
        // The tails come first so that the band, spanning 40 to 472, covers their inner ends at 70
        // and 442; the points at 26 and 486 notch the outer edges.
        p.Path(new VectorPath().MoveTo(0, 40).LineTo(70, 40).LineTo(70, 112).LineTo(0, 112).LineTo(26, 76).Close(), Fill("#E07AA5"));
        p.Path(new VectorPath().MoveTo(512, 40).LineTo(442, 40).LineTo(442, 112).LineTo(512, 112).LineTo(486, 76).Close(), Fill("#E07AA5"));
        p.RoundRect(40, 18, 432, 86, 30, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(40, 12, 432, 86, 30, Fill("#FF9EC0"));
        p.RoundRect(52, 20, 408, 30, 14, VectorPaint.Fill(Color.white.WithAlpha(0.3f)));
    });

    public static Sprite? ItemBack() => PictureCache.Get("CakeItemBack", 256, 256, p =>
    {
        // The shadow is the white tile moved 10 in y, so its edge shows.
        p.RoundRect(8, 18, 240, 232, 56, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(8, 8, 240, 232, 56, Fill("#FFFFFF"));
        p.RoundRect(20, 20, 216, 208, 46, Fill("#FFF1F7"));
    });
}
