/*
 * Paints a face onto a painter supplied by the caller; BootArt uses it for the splash title.
 * Positions and sizes are multiples of r, so the face keeps its proportions at any size. The order
 * matters: ears first, then the head over their lower ends, then the features.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>Lullabun's face as a picture: a round lilac head, long ears, big glossy eyes, pink cheeks and a small smile.</summary>
public static class LullabunPortrait
{
    /// <summary>Paints the face centred on (cx, cy) with head radius r.</summary>
    public static void Paint(SpritePainter p, float cx, float cy, float r)
    {
        var lilac = VectorPaint.Fill(Palette.Lilac);
        var inner = VectorPaint.Fill(Palette.Pink);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side value mirrors both position and tilt. For the splash (cx 450, cy 500, r
            // 200) the ears turn about (366, 330) and (534, 330).
            p.Save(new Vector2(cx + side * r * 0.42f, cy - r * 0.85f), side * 12f);
            p.Ellipse(0, -r * 0.55f, r * 0.30f, r * 0.78f, lilac);
            p.Ellipse(0, -r * 0.5f, r * 0.15f, r * 0.58f, inner);
            p.Restore();
        }
        p.Circle(cx, cy + r * 0.06f, r * 1.02f, VectorPaint.Fill(Palette.Shadow));
        p.Circle(cx, cy, r, VectorPaint.Radial(new Vector2(cx - r * 0.3f, cy - r * 0.35f), r * 1.5f, Color.FromHex("#E4D7FB"), Palette.Lilac));
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * r * 0.36f;
            var ey = cy - r * 0.02f;
            p.Ellipse(ex, ey, r * 0.2f, r * 0.25f, VectorPaint.Fill(Palette.Ink));
            // The glints ignore side, so both eyes are lit from the same direction.
            p.Circle(ex - r * 0.06f, ey - r * 0.09f, r * 0.075f, VectorPaint.Fill(Color.white));
            p.Circle(ex + r * 0.07f, ey + r * 0.08f, r * 0.035f, VectorPaint.Fill(Color.white));
            p.Ellipse(cx + side * r * 0.62f, cy + r * 0.3f, r * 0.17f, r * 0.1f, VectorPaint.Fill(Palette.Blush.WithAlpha(0.8f)));
        }
        // The curve only goes halfway to its control point, so the smile's lowest point is 0.39 r
        // below the centre.
        var mouth = new VectorPath().MoveTo(cx - r * 0.13f, cy + r * 0.33f).QuadTo(cx, cy + r * 0.45f, cx + r * 0.13f, cy + r * 0.33f);
        p.Path(mouth, VectorPaint.Stroke(Palette.Ink, r * 0.05f));
        p.Ellipse(cx, cy + r * 0.22f, r * 0.06f, r * 0.045f, VectorPaint.Fill(Palette.Blush));
    }
}
