/*
 * Paints six round activity pictures on 512 by 512 canvases. Each public method hands its drawing
 * steps to PictureCache, which runs them on the first request and afterwards returns the stored
 * result, even when that is null. The cache is shared with the other art classes and keyed by name
 * alone, so a new picture needs a name of its own. Each drawing starts with Backdrop, because
 * later shapes cover earlier ones.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>The six activity pictures the mini-game cover shows: dish washing, watering, cake, sleep, camera and dressing.</summary>
public static class ActivityPictures
{
    /// <summary>
    /// The drawings use absolute coordinates centred on 256, so changing this resizes the canvas
    /// without scaling what is painted on it.
    /// </summary>
    private const int Size = 512;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>
    /// The shadow sits 12 lower than the disc and ends at 268 + 236 = 504, just inside the canvas.
    /// The translucent white disc lightens the middle and leaves a 28-wide rim in the full colour.
    /// </summary>
    private static void Backdrop(SpritePainter p, string hex)
    {
        p.Circle(256, 268, 236, VectorPaint.Fill(Palette.Shadow));
        p.Circle(256, 256, 236, Fill(hex));
        p.Circle(256, 256, 208, VectorPaint.Fill(Color.white.WithAlpha(0.45f)));
    }

    public static Sprite? DishWashing() => PictureCache.Get("ActivityDishes", Size, Size, p =>
    {
        Backdrop(p, "#A7D8F5");
        p.Ellipse(256, 300, 150, 110, Fill("#FFFFFF"));
        p.Ellipse(256, 300, 100, 70, Fill("#E3F1FB"));
        // Each entry is a bubble's centre and radius. The shine moves up and left with the radius:
        // the bubble at (170, 190) with radius 40 gets its shine at (156, 176) with radius 8.
        foreach (var (x, y, r) in new[] { (170f, 190f, 40f), (230f, 160f, 30f), (300f, 180f, 46f), (350f, 230f, 28f), (190f, 240f, 22f) })
        {
            p.Circle(x, y, r, VectorPaint.Fill(Color.white.WithAlpha(0.85f)));
            p.Circle(x, y, r, VectorPaint.Stroke(Color.FromHex("#7CC4EE"), 6));
            p.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.2f, VectorPaint.Fill(Color.white));
        }
    });

    public static Sprite? Watering() => PictureCache.Get("ActivityWatering", Size, Size, p =>
    {
        Backdrop(p, "#A8E6CF");
        p.RoundRect(150, 220, 190, 160, 40, Fill("#6FB7F0"));
        // The spout begins at x 330, inside the can's right edge at 340, and shares its colour, so
        // no gap shows at the join.
        p.Path(new VectorPath().MoveTo(330, 260).LineTo(430, 190).LineTo(445, 210).LineTo(340, 310).Close(), Fill("#6FB7F0"));
        p.Circle(438, 198, 22, Fill("#4C9BE0"));
        // The handle is painted after the can, so its ends at y 240 lie over the can's top at 220.
        p.Path(new VectorPath().MoveTo(170, 240).QuadTo(245, 130, 320, 240), VectorPaint.Stroke(Color.FromHex("#4C9BE0"), 22));
        foreach (var (x, y) in new[] { (440f, 260f), (465f, 300f), (430f, 320f) }) p.Ellipse(x, y, 10, 16, Fill("#4C9BE0"));
        p.Circle(200, 420, 26, Fill("#FF9EC0"));
        p.Circle(300, 430, 22, Fill("#FFE79A"));
    });

    public static Sprite? Cake() => PictureCache.Get("ActivityCake", Size, Size, p =>
    {
        Backdrop(p, "#FFD2B3");
        p.RoundRect(130, 300, 252, 110, 30, Fill("#E8B27A"));
        p.RoundRect(150, 210, 212, 100, 30, Fill("#FFB8D2"));
        // The icing's lower edge is three waves of 60 and a last one of 32, which ends at 362, the
        // right edge of the tier (150 + 212). Moving the tier means moving these points too.
        p.Path(new VectorPath().MoveTo(150, 240).QuadTo(180, 280, 210, 240).QuadTo(240, 280, 270, 240).QuadTo(300, 280, 330, 240)
            .QuadTo(350, 270, 362, 240).LineTo(362, 220).LineTo(150, 220).Close(), Fill("#FFFFFF"));
        p.RoundRect(246, 140, 20, 70, 8, Fill("#A7D8F5"));
        p.Ellipse(256, 128, 14, 22, Fill("#FFC94D"));
        p.Circle(200, 340, 14, Fill("#FF9B85"));
        p.Circle(256, 356, 14, Fill("#A8E6CF"));
        p.Circle(312, 340, 14, Fill("#C9B3F2"));
    });

    public static Sprite? Sleep() => PictureCache.Get("ActivitySleep", Size, Size, p =>
    {
        Backdrop(p, "#9C7BD1");
        p.Circle(230, 270, 120, Fill("#FFE79A"));
        // This disc covers the upper right of the yellow one and leaves a crescent; the distance
        // between the centres sets how thick it is.
        p.Circle(285, 225, 110, Fill("#B79BE6"));
        foreach (var (x, y, s) in new[] { (340f, 150f, 70f), (390f, 100f, 50f), (420f, 60f, 36f) })
            p.Text("z", x, y, s, VectorPaint.Fill(Color.white), bold: true, centred: true);
        p.Star(140, 150, 24, 10, VectorPaint.Fill(Color.white));
        p.Star(380, 380, 18, 8, VectorPaint.Fill(Color.white));
    });

    public static Sprite? Camera() => PictureCache.Get("ActivityCamera", Size, Size, p =>
    {
        Backdrop(p, "#FFB8D2");
        p.RoundRect(200, 150, 110, 50, 16, Fill("#7A6A8F"));
        p.RoundRect(120, 180, 272, 190, 40, Fill("#8E7BA8"));
        p.Circle(256, 275, 74, Fill("#FFFFFF"));
        p.Circle(256, 275, 56, Fill("#5B3F7A"));
        p.Circle(236, 255, 16, Fill("#FFFFFF"));
        p.Circle(350, 215, 12, Fill("#FFE79A"));
    });

    public static Sprite? Dressing() => PictureCache.Get("ActivityDressing", Size, Size, p =>
    {
        Backdrop(p, "#FFE79A");
        // The shirt is symmetrical about x 256: the x values of matching left and right points add
        // up to 512, as 196 and 316 do.
        var shirt = new VectorPath().MoveTo(196, 140).LineTo(120, 190).LineTo(160, 260).LineTo(190, 240).LineTo(190, 380).LineTo(322, 380)
            .LineTo(322, 240).LineTo(352, 260).LineTo(392, 190).LineTo(316, 140).QuadTo(256, 190, 196, 140).Close();
        p.Path(shirt, Fill("#FF9B85"));
        p.Heart(256, 250, 80, VectorPaint.Fill(Color.white));
        p.Path(new VectorPath().MoveTo(226, 120).LineTo(256, 140).LineTo(226, 160).Close(), Fill("#C9B3F2"));
        p.Path(new VectorPath().MoveTo(286, 120).LineTo(256, 140).LineTo(286, 160).Close(), Fill("#C9B3F2"));
        // Painted last, to cover the point where the two halves of the bow meet.
        p.Circle(256, 140, 12, Fill("#9C7BD1"));
    });
}
