/*
 * Draws 256 by 256 pictures from fixed coordinates, each paired in one table with the file name it
 * is saved under. The companion art program walks that table and gives every entry a new painter.
 * Each painting method starts with the shared two-tone tile, which clears the canvas, and then
 * layers shapes back to front, so moving a call changes what covers what.
 */
using Lullabun.Engine;

namespace Lullabun.Tools.CompanionArt;

/// <summary>The three companion games' pictures: a moonlit berry patch, a duckling in a puddle and a star-topped cupcake.</summary>
internal static class Pictures
{
    public const int Side = 256;

    public static readonly (string file, Action<SpritePainter> paint)[] All =
    [
        ("moonberry-garden.png", MoonberryGarden),
        ("puddle-ducklings.png", PuddleDucklings),
        ("starlight-bakery.png", StarlightBakery),
    ];

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>
    /// Fills the whole rounded tile with the bottom colour, then lays the top colour over its upper
    /// 150 rows. The last rectangle, from 96 to 96 + 54 = 150, squares off the panel's rounded
    /// lower corners so that the two colours meet in a straight line.
    /// </summary>
    private static void Tile(SpritePainter p, string top, string bottom)
    {
        p.Clear(Color.white.WithAlpha(0f));
        p.RoundRect(0, 0, Side, Side, 56, Fill(bottom));
        p.RoundRect(0, 0, Side, 150, 56, Fill(top));
        p.Rect(0, 96, Side, 54, Fill(top));
    }

    private static void MoonberryGarden(SpritePainter p)
    {
        Tile(p, "#B9B2F0", "#A8E6CF");
        p.Circle(190, 62, 34, Fill("#FFE79A"));
        // This circle repeats the tile's top colour and bites the moon into a crescent; change the
        // two colours together.
        p.Circle(206, 52, 28, Fill("#B9B2F0"));
        p.Star(60, 50, 14, 6, Fill("#FFFFFF"));
        p.Star(110, 30, 9, 4, Fill("#FFF4E6"));
        // Two fat strawberries on a leafy mound.
        p.Ellipse(128, 212, 104, 40, Fill("#7FD3A8"));
        foreach (var (x, y) in new[] { (96f, 170f), (160f, 176f) })
        {
            // Points are offsets from (x, y): for (96, 170) the shoulders lie at (62, 152) and
            // (130, 152) and the tip at (96, 214).
            p.Path(new VectorPath().MoveTo(x - 34, y - 18).QuadTo(x, y - 34, x + 34, y - 18).QuadTo(x + 30, y + 30, x, y + 44).QuadTo(x - 30, y + 30, x - 34, y - 18).Close(),
                Fill("#FF7F9E"));
            p.Star(x, y - 26, 20, 9, Fill("#5FBF83"), 6);
            foreach (var (dx, dy) in new[] { (-12f, -2f), (10f, 0f), (-2f, 16f), (14f, 20f), (-14f, 22f) })
                p.Ellipse(x + dx, y + dy, 3, 4.5f, Fill("#FFE79A"));
        }
    }

    private static void PuddleDucklings(SpritePainter p)
    {
        Tile(p, "#A7D8F5", "#C9EEF9");
        p.Ellipse(70, 56, 40, 20, Fill("#FFFFFF"));
        p.Ellipse(100, 48, 30, 18, Fill("#FFFFFF"));
        p.Ellipse(128, 206, 108, 34, Fill("#7CC4EE"));
        p.Ellipse(128, 206, 80, 22, Fill("#9AD3F3"));
        // The duckling: round body, round head, orange beak, a dot eye and a blushing cheek.
        p.Ellipse(122, 182, 62, 40, Fill("#FFD84D"));
        p.Circle(158, 128, 38, Fill("#FFE066"));
        p.Path(new VectorPath().MoveTo(190, 126).LineTo(222, 136).LineTo(190, 146).Close(), Fill("#FF9B52"));
        p.Circle(168, 118, 7, Fill("#5B3F7A"));
        p.Circle(170, 116, 2.5f, Fill("#FFFFFF"));
        p.Ellipse(150, 142, 10, 6, Fill("#FF9EC0"));
        p.Path(new VectorPath().MoveTo(84, 176).QuadTo(110, 150, 134, 178).Close(), Fill("#FFC93C"));
    }

    private static void StarlightBakery(SpritePainter p)
    {
        Tile(p, "#FFC9DD", "#FFE3CF");
        p.Star(40, 44, 12, 5, Fill("#FFFFFF"));
        p.Star(214, 40, 10, 4, Fill("#FFF4E6"));
        // A cupcake: striped paper cup, a swirl of cream and a star on top.
        p.Path(new VectorPath().MoveTo(70, 150).LineTo(186, 150).LineTo(170, 226).LineTo(86, 226).Close(), Fill("#A7D8F5"));
        // Stripes start 26 apart at the rim but 22 apart at the base, so they lean inward with the
        // cup: the first runs from 86-98 down to 92-100, the last from 164-176 down to 158-166.
        for (var i = 0; i < 4; i++)
            p.Path(new VectorPath().MoveTo(86 + i * 26, 150).LineTo(98 + i * 26, 150).LineTo(100 + i * 22, 226).LineTo(92 + i * 22, 226).Close(), Fill("#D4ECFB"));
        p.Ellipse(128, 146, 70, 26, Fill("#FFF4E6"));
        p.Ellipse(128, 122, 54, 24, Fill("#FFFFFF"));
        p.Ellipse(128, 100, 36, 20, Fill("#FFF4E6"));
        p.Star(128, 70, 30, 13, Fill("#FFE79A"));
        p.Circle(100, 132, 5, Fill("#FF7F9E"));
        p.Circle(150, 120, 5, Fill("#9C7BD1"));
        p.Circle(124, 140, 5, Fill("#6CC58C"));
    }
}
