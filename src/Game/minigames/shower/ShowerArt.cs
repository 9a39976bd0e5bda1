using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>The painted pictures of running water: a drop, a soap bubble and a twinkle, shared by the sink and the shower.</summary>
public static class ShowerArt
{
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>A round-bottomed water drop, white so that particles tint it, with a bright spot.</summary>
    public static Sprite? Drop() => PictureCache.Get("WaterDrop", 64, 64, p =>
    {
        p.Path(new VectorPath().MoveTo(32, 4).QuadTo(54, 34, 52, 42).QuadTo(48, 60, 32, 60).QuadTo(16, 60, 12, 42).QuadTo(10, 34, 32, 4).Close(), Fill("#FFFFFF"));
        p.Ellipse(24, 42, 5, 8, VectorPaint.Fill(Color.white.WithAlpha(0.55f)));
    });

    /// <summary>A see-through soap bubble: a pale film, a blue rim and a shine.</summary>
    public static Sprite? Bubble() => PictureCache.Get("SoapBubble", 96, 96, p =>
    {
        p.Circle(48, 48, 42, VectorPaint.Fill(Color.FromHex("#E8F6FF").WithAlpha(0.45f)));
        p.Circle(48, 48, 42, VectorPaint.Stroke(Color.FromHex("#9ED8F0"), 5));
        p.Ellipse(34, 32, 12, 8, VectorPaint.Fill(Color.white.WithAlpha(0.9f)));
        p.Circle(62, 66, 4, VectorPaint.Fill(Color.white.WithAlpha(0.7f)));
    });

    /// <summary>A four-pointed twinkle, white so that particles tint it.</summary>
    public static Sprite? Twinkle() => PictureCache.Get("CleanTwinkle", 96, 96, p =>
    {
        p.Star(48, 48, 46, 10, Fill("#FFFFFF"), 4);
        p.Circle(48, 48, 10, Fill("#FFFFFF"));
    });
}
