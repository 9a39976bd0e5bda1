using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>The wardrobe's pictogram tabs: a bow for the ribbons, a T-shirt for the upper parts, a pair of trousers
/// for the lower parts, on the round badges every button of the game stands on.</summary>
public static class DressingArt
{
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    public static Sprite? RibbonTab() => PictureCache.Get("DressingRibbonTab", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#E0527A", "#FFD6E4");
        p.Path(new VectorPath().MoveTo(128, 122).LineTo(58, 76).QuadTo(40, 122, 58, 168).Close(), Fill("#F0424E"));
        p.Path(new VectorPath().MoveTo(128, 122).LineTo(198, 76).QuadTo(216, 122, 198, 168).Close(), Fill("#F0424E"));
        p.Path(new VectorPath().MoveTo(116, 130).LineTo(92, 196).LineTo(112, 190).LineTo(124, 134).Close(), Fill("#C8303C"));
        p.Path(new VectorPath().MoveTo(140, 130).LineTo(164, 196).LineTo(144, 190).LineTo(132, 134).Close(), Fill("#C8303C"));
        p.Circle(128, 122, 20, Fill("#FF7A85"));
    });

    public static Sprite? UpperTab() => PictureCache.Get("DressingUpperTab", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#3F7FE0", "#D4E6FF");
        var shirt = new VectorPath().MoveTo(100, 58).LineTo(52, 88).LineTo(72, 128).LineTo(92, 118).LineTo(92, 194).LineTo(164, 194)
            .LineTo(164, 118).LineTo(184, 128).LineTo(204, 88).LineTo(156, 58).QuadTo(128, 84, 100, 58).Close();
        p.Path(shirt, Fill("#4C8DF0"));
        p.Star(128, 140, 26, 12, Fill("#FFD23F"));
    });

    public static Sprite? LowerTab() => PictureCache.Get("DressingLowerTab", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#3F9E4C", "#D9F5DE");
        var trousers = new VectorPath().MoveTo(80, 60).LineTo(176, 60).LineTo(192, 196).LineTo(142, 196).LineTo(128, 110)
            .LineTo(114, 196).LineTo(64, 196).Close();
        p.Path(trousers, Fill("#47B565"));
        p.Rect(80, 60, 96, 18, Fill("#2F8A48"));
        p.Circle(128, 69, 6, Fill("#FFD23F"));
    });

    /// <summary>The soft glow that sits behind the chosen tab.</summary>
    public static Sprite? TabGlow() => PictureCache.Get("DressingTabGlow", S, S, p =>
    {
        p.Circle(128, 128, 126, VectorPaint.Radial(new Vector2(128, 128), 126, Color.FromHex("#FFF6B0"), Color.FromHex("#FFE79A").WithAlpha(0f))); 
        p.Circle(128, 128, 104, Fill("#FFE79A"));
    });

    /// <summary>A four-pointed twinkle for the sparkles that burst round her as she dresses.</summary>
    public static Sprite? Sparkle() => PictureCache.Get("DressingSparkle", 64, 64, p =>
        p.Star(32, 32, 30, 7, VectorPaint.Fill(Color.white), 4));
}
