/*
 * Paints the food cards' pictures as vector shapes, one method per food. Of picks the method for
 * an id, and that method asks PictureCache for a sprite under its own key, passing the callback
 * that paints it. Coordinates are pixels on a square canvas with y growing downwards, and later
 * shapes cover earlier ones, so the order of the calls in a callback is part of the picture. The
 * main colours repeat the hex values in FoodModels, so recolouring a food means changing both
 * places.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>The food cards' pictures: each food big and round, in its own colours, with a soft outline so it reads on
/// the cream card.</summary>
public static class FoodPictures
{
    /// <summary>
    /// The shapes are written in pixels for a 256 square with its middle at 128; changing this
    /// alone would resize the canvas and not the drawings.
    /// </summary>
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>
    /// Partly see-through, so the colour beneath tints it, and 7 wide, about half of it falling
    /// outside the path. Shapes need that much room from the canvas edge.
    /// </summary>
    private static VectorPaint Outline() => VectorPaint.Stroke(Color.FromHex("#5B3F7A").WithAlpha(0.55f), 7);

    /// <summary>
    /// An id outside the ten gives null rather than a default picture, unlike FoodModels, which
    /// falls back to a ball.
    /// </summary>
    public static Sprite? Of(FOOD_ID id) => id switch
    {
        FOOD_ID.FOOD_1 => Apple(),
        FOOD_ID.FOOD_2 => Banana(),
        FOOD_ID.FOOD_3 => Carrot(),
        FOOD_ID.FOOD_4 => Cheese(),
        FOOD_ID.FOOD_5 => Sandwich(),
        FOOD_ID.FOOD_6 => Pizza(),
        FOOD_ID.FOOD_7 => Pancakes(),
        FOOD_ID.FOOD_8 => Watermelon(),
        FOOD_ID.FOOD_9 => Cupcake(),
        FOOD_ID.FOOD_10 => IceCream(),
        _ => null,
    };

    public static Sprite? Apple() => PictureCache.Get("FoodApple", S, S, p =>
    {
        // Starts and ends at the dip under the stalk. The two halves mirror each other about x =
        // 128 (214 and 42 are both 86 away), so move points in pairs.
        var body = new VectorPath().MoveTo(128, 78).CubicTo(170, 50, 224, 78, 214, 140).CubicTo(206, 196, 164, 226, 128, 206)
            .CubicTo(92, 226, 50, 196, 42, 140).CubicTo(32, 78, 86, 50, 128, 78).Close();
        p.Path(body, Fill("#E8394D"));
        p.Path(body, Outline());
        p.Ellipse(92, 118, 18, 30, VectorPaint.Fill(Color.white.WithAlpha(0.45f)));
        // Drawn after the outline, so the stalk covers the line where it enters the dip at y = 80.
        p.Line(128, 80, 136, 40, Color.FromHex("#8B5A2B"), 12);
        p.Path(new VectorPath().MoveTo(138, 52).QuadTo(170, 20, 196, 44).QuadTo(166, 70, 138, 52).Close(), Fill("#5DBB63"));
    });

    public static Sprite? Banana() => PictureCache.Get("FoodBanana", S, S, p =>
    {
        var body = new VectorPath().MoveTo(52, 70).QuadTo(60, 190, 196, 196).QuadTo(222, 190, 214, 176).QuadTo(110, 168, 84, 62).Close();
        p.Path(body, Fill("#FFD93B"));
        p.Path(body, Outline());
        p.Path(new VectorPath().MoveTo(72, 80).QuadTo(90, 160, 190, 184), VectorPaint.Stroke(Color.FromHex("#F0B429"), 8));
        // The stalk and the dark tip below go on last, to cap the two ends of the outlined body.
        p.RoundRect(46, 54, 30, 24, 8, Fill("#8B5A2B"));
        p.Circle(208, 184, 9, Fill("#6B4A2B"));
    });

    public static Sprite? Carrot() => PictureCache.Get("FoodCarrot", S, S, p =>
    {
        var body = new VectorPath().MoveTo(70, 96).LineTo(150, 64).QuadTo(180, 80, 176, 110).LineTo(70, 220).QuadTo(50, 214, 58, 190).Close();
        p.Path(body, Fill("#FF8C2E"));
        p.Path(body, Outline());
        foreach (var (x0, y0, x1, y1) in new[] { (96f, 112f, 120f, 126f), (84f, 150f, 104f, 162f), (120f, 92f, 140f, 104f) })
            p.Line(x0, y0, x1, y1, Color.FromHex("#D9641A"), 6);
        // Both leaves start just inside the carrot's top corner and are painted over its outline,
        // so they seem to grow out of it.
        p.Path(new VectorPath().MoveTo(160, 76).QuadTo(170, 20, 196, 30).QuadTo(180, 60, 168, 84).Close(), Fill("#4FA65A"));
        p.Path(new VectorPath().MoveTo(166, 84).QuadTo(222, 50, 226, 80).QuadTo(196, 90, 170, 92).Close(), Fill("#5DBB63"));
    });

    public static Sprite? Cheese() => PictureCache.Get("FoodCheese", S, S, p =>
    {
        var top = new VectorPath().MoveTo(36, 120).LineTo(200, 66).LineTo(222, 108).LineTo(36, 120).Close();
        // Shares the edge from (36, 120) to (222, 108) with the top face; move those two points in
        // both paths or a gap opens.
        var front = new VectorPath().MoveTo(36, 120).LineTo(222, 108).LineTo(222, 196).LineTo(36, 200).Close();
        p.Path(front, Fill("#FFD23F"));
        p.Path(top, Fill("#FFE580"));
        p.Path(front, Outline());
        // The shared edge is stroked twice, so it comes out darker than the rest: two layers at
        // 0.55 cover about 0.8.
        p.Path(top, Outline());
        p.Circle(86, 156, 16, Fill("#E8B524"));
        p.Circle(150, 172, 11, Fill("#E8B524"));
        p.Circle(186, 140, 14, Fill("#E8B524"));
        // This hole lies on the top face, hence the lighter yellow; there the face runs only from
        // about y = 92 to 115, which leaves room for a radius of 8.
        p.Circle(120, 104, 8, Fill("#F2C94C"));
    });

    public static Sprite? Sandwich() => PictureCache.Get("FoodSandwich", S, S, p =>
    {
        var bread = new VectorPath().MoveTo(40, 196).LineTo(128, 52).LineTo(216, 196).Close();
        p.Path(bread, Fill("#E0A869"));
        p.Path(new VectorPath().MoveTo(58, 186).LineTo(128, 72).LineTo(198, 186).Close(), Fill("#FFF1D6"));
        p.Path(new VectorPath().MoveTo(48, 196).QuadTo(80, 176, 100, 198).QuadTo(128, 176, 156, 198).QuadTo(180, 176, 208, 196).LineTo(216, 210).LineTo(40, 210).Close(), Fill("#6CC46F"));
        // The layers overlap so that no background shows between them: this one ends at 218, the
        // cheese starts at 216 and ends at 226, and the lower bread starts at 222.
        p.Rect(44, 206, 168, 12, Fill("#E8394D"));
        p.Rect(44, 216, 168, 10, Fill("#FFD23F"));
        p.RoundRect(40, 222, 176, 16, 8, Fill("#E0A869"));
        // Follows the upper slice only, and comes last so its bottom edge at y = 196 shows across
        // the lettuce.
        p.Path(bread, Outline());
    });

    public static Sprite? Pizza() => PictureCache.Get("FoodPizza", S, S, p =>
    {
        var slice = new VectorPath().MoveTo(128, 226).LineTo(40, 62).QuadTo(128, 26, 216, 62).Close();
        p.Path(slice, Fill("#FFD23F"));
        p.Path(new VectorPath().MoveTo(128, 206).LineTo(56, 70).QuadTo(128, 42, 200, 70).Close(), VectorPaint.Fill(Color.FromHex("#E8505B").WithAlpha(0.35f)));
        p.Path(new VectorPath().MoveTo(40, 62).QuadTo(128, 26, 216, 62).QuadTo(128, 48, 40, 62).Close(), Fill("#D98A3A"));
        // Covers the slice's two upper corners at y = 62, giving the crust rounded ends that stick
        // out past them.
        p.RoundRect(34, 46, 188, 28, 14, Fill("#E0A869"));
        foreach (var (x, y) in new[] { (100f, 100f), (150f, 96f), (128f, 146f), (112f, 186f) }) p.Circle(x, y, 15, Fill("#C8323F"));
        p.Path(slice, Outline());
    });

    public static Sprite? Pancakes() => PictureCache.Get("FoodPancakes", S, S, p =>
    {
        p.Ellipse(128, 210, 100, 22, Fill("#FFFFFF"));
        for (var i = 0; i < 4; i++)
        {
            // Stacks from the bottom up, at y = 192, 162, 132 and 102. Each pancake is 36 high but
            // only 30 above the last, so it hides the top 6 pixels of the one below.
            var y = 192 - i * 30f;
            p.RoundRect(42, y - 18, 172, 36, 18, Fill("#E8A452"));
            p.RoundRect(48, y - 18, 160, 16, 8, Fill("#F6C47A"));
        }
        p.Path(new VectorPath().MoveTo(60, 92).QuadTo(128, 70, 196, 92).LineTo(196, 120).QuadTo(180, 150, 168, 118).QuadTo(140, 104, 104, 120).QuadTo(84, 148, 70, 114).Close(), Fill("#B8672B"));
        p.RoundRect(108, 66, 40, 26, 8, Fill("#FFE98A"));
        // One frame round the whole stack, not one per pancake; it crosses the butter, which rises
        // above it to y = 66.
        p.RoundRect(40, 74, 176, 140, 22, Outline());
    });

    public static Sprite? Watermelon() => PictureCache.Get("FoodWatermelon", S, S, p =>
    {
        // The control point at y = 270 is off the canvas, but the curve goes only halfway to it,
        // down to y = 180. The two inner curves reach 167 and 158, which leaves the green and pale
        // bands of the rind.
        var rind = new VectorPath().MoveTo(28, 90).QuadTo(128, 270, 228, 90).Close();
        p.Path(rind, Fill("#3F9E4C"));
        p.Path(new VectorPath().MoveTo(44, 90).QuadTo(128, 244, 212, 90).Close(), Fill("#D8F5DA"));
        p.Path(new VectorPath().MoveTo(56, 90).QuadTo(128, 226, 200, 90).Close(), Fill("#F2546A"));
        foreach (var (x, y) in new[] { (96f, 116f), (128f, 124f), (160f, 116f), (112f, 148f), (146f, 148f) }) p.Ellipse(x, y, 5, 8, Fill("#2B2B3A"));
        p.Path(rind, Outline());
    });

    public static Sprite? Cupcake() => PictureCache.Get("FoodCupcake", S, S, p =>
    {
        var cup = new VectorPath().MoveTo(62, 132).LineTo(194, 132).LineTo(176, 222).LineTo(80, 222).Close();
        p.Path(cup, Fill("#7FB8F0"));
        // Draws five ribs, from x = 84 to 172. The factor 0.72 pulls their lower ends inwards (84
        // goes to about 96) to match the cup, whose half width narrows from 66 to 48.
        for (var x = 84f; x < 190f; x += 22f) p.Line(x, 136, 128 + (x - 128) * 0.72f, 218, Color.FromHex("#5B9BE8"), 6);
        p.Path(cup, Outline());
        // Reaches down to y = 140, over the cup's rim at 132, so it hides the rim's outline and
        // the tops of the ribs.
        var icing = new VectorPath().MoveTo(52, 140).QuadTo(40, 104, 80, 96).QuadTo(84, 60, 128, 62).QuadTo(172, 60, 176, 96).QuadTo(216, 104, 204, 140).Close();
        p.Path(icing, Fill("#FF9EC0"));
        p.Path(icing, Outline());
        p.Ellipse(100, 100, 14, 8, VectorPaint.Fill(Color.white.WithAlpha(0.5f)));
        p.Circle(128, 50, 18, Fill("#E02B3A"));
        p.Line(128, 34, 142, 16, Color.FromHex("#4FA65A"), 5);
    });

    public static Sprite? IceCream() => PictureCache.Get("FoodIceCream", S, S, p =>
    {
        var cone = new VectorPath().MoveTo(78, 120).LineTo(178, 120).LineTo(128, 236).Close();
        p.Path(cone, Fill("#E8B06A"));
        p.Line(96, 140, 150, 196, Color.FromHex("#C98B55"), 5);
        p.Line(160, 140, 110, 196, Color.FromHex("#C98B55"), 5);
        p.Path(cone, Outline());
        // Painted after the cone: the scoop reaches down to y = 148 and so covers the cone's flat
        // top edge at 120.
        p.Circle(128, 92, 56, Fill("#FFF4E6"));
        p.Circle(128, 92, 56, Outline());
        p.Circle(100, 70, 10, VectorPaint.Fill(Color.white));
        // Each x and y is a sprinkle's middle; the 8 and 3 taken off are half its 16 by 6 size.
        foreach (var (x, y, c) in new[] { (110f, 96f, "#FF9EC0"), (146f, 78f, "#7FB8F0"), (150f, 112f, "#FFD23F"), (120f, 60f, "#8EE08E") })
            p.RoundRect(x - 8, y - 3, 16, 6, 3, Fill(c));
    });
}
