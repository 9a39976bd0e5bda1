using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>The bedroom's own pictures: the moon and stars over the dark screen in bed, and the big "z" of the sleeping sign.</summary>
public static class BedroomArt
{
    public static Sprite? NightSky() => PictureCache.Get("BedroomNightSky", 512, 256, p =>
    {
        p.Circle(400, 96, 64, VectorPaint.Fill(Color.FromHex("#FFE98A")));
        p.Circle(430, 80, 58, VectorPaint.Fill(Color.FromHex("#1E2350")));
        foreach (var (x, y, r) in new[] { (60f, 60f, 14f), (150f, 140f, 10f), (250f, 50f, 16f), (300f, 180f, 9f), (110f, 210f, 8f), (480f, 210f, 11f) })
            p.Star(x, y, r, r * 0.45f, VectorPaint.Fill(Color.FromHex("#FFF6C8")));
    });

    public static Sprite? Zed() => PictureCache.Get("BedroomZed", 128, 128, p =>
    {
        var z = new VectorPath().MoveTo(22, 20).LineTo(106, 20).LineTo(106, 40).LineTo(52, 92).LineTo(108, 92).LineTo(108, 112).LineTo(20, 112).LineTo(20, 92)
            .LineTo(74, 40).LineTo(22, 40).Close();
        p.Path(z, VectorPaint.Fill(Color.FromHex("#C9B3F2")));
        p.Path(z, VectorPaint.Stroke(Color.FromHex("#5B3F7A"), 8));
    });
}
