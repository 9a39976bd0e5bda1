using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>Common UI pictures: rounded panels, pills, discs and arrow buttons, all white so images can tint them.</summary>
public static class Shapes
{
    public static Sprite? RoundedPanel() => PictureCache.Get("RoundedPanel", 192, 192,
        p => p.RoundRect(4, 4, 184, 184, 64, VectorPaint.Fill(Color.white)), new Vector4(72, 72, 72, 72));

    public static Sprite? Disc() => PictureCache.Get("Disc", 256, 256, p => p.Circle(128, 128, 124, VectorPaint.Fill(Color.white)));

    public static Sprite? Pill() => PictureCache.Get("Pill", 256, 128,
        p => p.RoundRect(2, 2, 252, 124, 62, VectorPaint.Fill(Color.white)), new Vector4(64, 60, 64, 60));

    /// <summary>A round button with a fat arrow pointing left or right.</summary>
    public static Sprite? ArrowButton(bool right) => PictureCache.Get(right ? "ArrowRight" : "ArrowLeft", 256, 256, p =>
    {
        p.Circle(128, 136, 118, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 124, 118, VectorPaint.Fill(Palette.DeepLilac));
        p.Circle(128, 118, 104, VectorPaint.Fill(Palette.Lilac));
        var s = right ? 1f : -1f;
        var arrow = new VectorPath().MoveTo(128 - 34 * s, 70).LineTo(128 + 52 * s, 118).LineTo(128 - 34 * s, 166).Close();
        p.Path(arrow, VectorPaint.Fill(Color.white));
    });

    /// <summary>The continue button: a green pill with a big tick.</summary>
    public static Sprite? TickButton() => PictureCache.Get("TickButton", 384, 192, p =>
    {
        p.RoundRect(8, 20, 368, 164, 80, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(8, 8, 368, 164, 80, VectorPaint.Fill(Color.FromHex("#6CC58C")));
        p.RoundRect(20, 16, 344, 132, 66, VectorPaint.Fill(Palette.Mint));
        var tick = new VectorPath().MoveTo(52, 92).LineTo(80, 120).LineTo(130, 62);
        p.Path(tick, VectorPaint.Stroke(Color.white, 22));
    });

    /// <summary>The round coloured badge every pictogram button stands on, painted on a 256-pixel picture: a soft shadow,
    /// the rim, the face and a shine.</summary>
    public static void PictogramBadge(SpritePainter p, string rim, string face)
    {
        p.Circle(128, 138, 120, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 126, 120, VectorPaint.Fill(Color.FromHex(rim)));
        p.Circle(128, 120, 106, VectorPaint.Fill(Color.FromHex(face)));
        p.Ellipse(128, 62, 64, 24, VectorPaint.Fill(Color.white.WithAlpha(0.35f)));
    }
}
