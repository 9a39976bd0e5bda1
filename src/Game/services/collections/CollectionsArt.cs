using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Services.Collections;

/// <summary>The pictures of the cross-promotion panel: its card, the round "go and see" button and the friendly empty state.</summary>
public static class CollectionsArt
{
    /// <summary>A soft white card with a lilac rim and a shadow under it, sliced so it stretches.</summary>
    public static Sprite? Card() => PictureCache.Get("CollectionCard", 256, 256, p =>
    {
        p.RoundRect(8, 16, 240, 236, 72, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(8, 6, 240, 236, 72, VectorPaint.Fill(Palette.Lilac));
        p.RoundRect(18, 14, 220, 218, 62, VectorPaint.Fill(Color.white));
    }, new Vector4(90, 90, 90, 90));

    /// <summary>The frame the game's picture sits in: a rounded pastel square.</summary>
    public static Sprite? PictureFrame() => PictureCache.Get("CollectionPictureFrame", 256, 256,
        p => p.RoundRect(4, 4, 248, 248, 56, VectorPaint.Fill(Color.white)), new Vector4(70, 70, 70, 70));

    /// <summary>A round mint button with a fat white "play" triangle: go and see this game.</summary>
    public static Sprite? GoButton() => PictureCache.Get("CollectionGoButton", 256, 256, p =>
    {
        p.Circle(128, 138, 116, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 124, 116, VectorPaint.Fill(Color.FromHex("#6CC58C")));
        p.Circle(128, 118, 100, VectorPaint.Fill(Palette.Mint));
        var play = new VectorPath().MoveTo(104, 70).LineTo(176, 118).LineTo(104, 166).Close();
        p.Path(play, VectorPaint.Fill(Color.white));
    });

    /// <summary>The panel's sign: a little game pad with a heart, for "more games".</summary>
    public static Sprite? Sign() => PictureCache.Get("CollectionSign", 320, 200, p =>
    {
        p.RoundRect(20, 44, 280, 140, 70, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(20, 30, 280, 140, 70, VectorPaint.Fill(Palette.DeepLilac));
        p.RoundRect(32, 40, 256, 116, 58, VectorPaint.Fill(Palette.Lilac));
        p.RoundRect(70, 88, 70, 22, 10, VectorPaint.Fill(Color.white));
        p.RoundRect(94, 64, 22, 70, 10, VectorPaint.Fill(Color.white));
        p.Circle(214, 80, 16, VectorPaint.Fill(Palette.Lemon));
        p.Circle(244, 112, 16, VectorPaint.Fill(Palette.Sky));
        p.Heart(198, 104, 34, VectorPaint.Fill(Palette.Blush));
    });

    /// <summary>Nothing to show yet: a sleepy smiling cloud under a moon and stars, so the panel looks calm rather than broken.</summary>
    public static Sprite? EmptyState() => PictureCache.Get("CollectionEmpty", 512, 384, p =>
    {
        p.Path(Crescent(392, 92, 56), VectorPaint.Fill(Palette.Lemon));
        p.Star(96, 72, 30, 13, VectorPaint.Fill(Palette.Lemon));
        p.Star(160, 36, 18, 8, VectorPaint.Fill(Palette.Pink));
        p.Star(300, 48, 16, 7, VectorPaint.Fill(Palette.Sky));
        var cloud = new VectorPath().AddCircle(170, 230, 86).AddCircle(270, 190, 104).AddCircle(364, 236, 80).AddRoundRect(96, 220, 340, 110, 55);
        p.Save(new Vector2(0, 14)).Path(cloud, VectorPaint.Fill(Palette.Shadow)).Restore();
        p.Path(cloud, VectorPaint.Fill(Color.FromHex("#F3EDFF")));
        // Closed, smiling eyes and pink cheeks.
        p.Path(new VectorPath().MoveTo(206, 236).QuadTo(222, 252, 238, 236), VectorPaint.Stroke(Palette.Ink, 9));
        p.Path(new VectorPath().MoveTo(294, 236).QuadTo(310, 252, 326, 236), VectorPaint.Stroke(Palette.Ink, 9));
        p.Path(new VectorPath().MoveTo(248, 276).QuadTo(266, 292, 284, 276), VectorPaint.Stroke(Palette.Ink, 8));
        p.Ellipse(192, 274, 20, 12, VectorPaint.Fill(Palette.Blush.WithAlpha(0.7f)));
        p.Ellipse(340, 274, 20, 12, VectorPaint.Fill(Palette.Blush.WithAlpha(0.7f)));
    });

    /// <summary>A crescent moon opening to the right: the outer circle's rim, then back along an inner circle's.</summary>
    private static VectorPath Crescent(float cx, float cy, float r)
    {
        const int Steps = 24;
        Span<Vector2> corners = stackalloc Vector2[2 * Steps + 2];
        // The rim runs round the left from these angles (from +x, y down); the inner circle, moved right, closes it.
        const float From = 0.2f * MathF.PI, To = 1.8f * MathF.PI;
        for (var i = 0; i <= Steps; i++)
        {
            var a = -From - (To - From) * i / Steps;
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        var inner = new Vector2(cx + r * 0.5f, cy);
        var innerR = r * 0.82f;
        var start = corners[Steps] - inner;
        var end = corners[0] - inner;
        var a0 = MathF.Atan2(start.Y, start.X);
        var a1 = MathF.Atan2(end.Y, end.X);
        if (a1 < a0) a1 += 2 * MathF.PI;
        for (var i = 0; i <= Steps; i++)
        {
            var a = a0 + (a1 - a0) * i / Steps;
            corners[Steps + 1 + i] = inner + new Vector2(innerR * MathF.Cos(a), innerR * MathF.Sin(a));
        }
        return new VectorPath().AddPolygon(corners);
    }
}
