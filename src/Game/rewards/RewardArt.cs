using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Rewards;

/// <summary>The pictures of the reward, level-up and shop panels: the star coin, the light burst, the ring, buttons and confetti.</summary>
public static class RewardArt
{
    public static readonly Color Gold = Color.FromHex("#FFC94D");
    public static readonly Color DeepGold = Color.FromHex("#E89B2E");
    public static readonly Color Backdrop = Color.FromHex("#FFE9F1");
    public static readonly Color LevelBackdrop = Color.FromHex("#E6DCFA");

    private static VectorPaint Fill(Color c) => VectorPaint.Fill(c);
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>The coin: a round gold coin with a raised star, the game's money everywhere.</summary>
    public static Sprite? Coin() => PictureCache.Get("RewardCoin", 256, 256, p =>
    {
        p.Circle(128, 138, 116, Fill(Palette.Shadow));
        p.Circle(128, 128, 116, Fill(DeepGold));
        p.Circle(128, 122, 106, Fill(Gold));
        p.Circle(128, 122, 84, Fill("#FFDB7A"));
        p.Star(128, 126, 62, 28, Fill(DeepGold));
        p.Star(128, 120, 58, 26, Fill(Color.white));
        p.Ellipse(86, 70, 26, 14, Fill(Color.white.WithAlpha(0.6f)));
    });

    /// <summary>A flying star, gold with a white heart of light.</summary>
    public static Sprite? FlightStar() => PictureCache.Get("RewardFlightStar", 128, 128, p =>
    {
        p.Star(64, 66, 60, 27, Fill(DeepGold));
        p.Star(64, 62, 56, 25, Fill(Gold));
        p.Star(58, 56, 22, 10, Fill(Color.white.WithAlpha(0.8f)));
    });

    /// <summary>Soft rays of light that turn slowly behind the activity picture.</summary>
    public static Sprite? LightBurst() => PictureCache.Get("RewardLightBurst", 512, 512, p =>
    {
        p.Circle(256, 256, 250, VectorPaint.Radial(new Vector2(256, 256), 250, Color.FromHex("#FFF6C2"), Color.FromHex("#FFF6C2").WithAlpha(0f)));
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * MathF.PI * 2f / rays;
            var a1 = a0 + MathF.PI / rays * 0.8f;
            var ray = new VectorPath().MoveTo(256, 256).LineTo(256 + 250 * MathF.Cos(a0), 256 + 250 * MathF.Sin(a0))
                .LineTo(256 + 250 * MathF.Cos(a1), 256 + 250 * MathF.Sin(a1)).Close();
            p.Path(ray, Fill(Color.FromHex(i % 2 == 0 ? "#FFE79A" : "#FFD2E4").WithAlpha(0.75f)));
        }
        p.Circle(256, 256, 120, Fill(Color.white.WithAlpha(0.55f)));
    });

    /// <summary>The tap hint: a round white hand with its finger down on a ripple.</summary>
    public static Sprite? TapHand() => PictureCache.Get("RewardTapHand", 256, 256, p =>
    {
        p.Ellipse(118, 210, 74, 22, VectorPaint.Stroke(Palette.DeepLilac.WithAlpha(0.7f), 8));
        p.Ellipse(118, 210, 40, 11, VectorPaint.Stroke(Palette.DeepLilac.WithAlpha(0.9f), 7));
        var hand = new VectorPath().MoveTo(100, 200).LineTo(100, 70).QuadTo(118, 44, 136, 70).LineTo(136, 128)
            .QuadTo(176, 118, 196, 140).QuadTo(210, 190, 180, 236).LineTo(116, 236).QuadTo(80, 226, 100, 200).Close();
        p.Path(hand, Fill(Palette.Ink));
        var inner = new VectorPath().MoveTo(108, 196).LineTo(108, 72).QuadTo(118, 56, 128, 72).LineTo(128, 138)
            .QuadTo(170, 126, 188, 146).QuadTo(200, 188, 174, 226).LineTo(120, 226).QuadTo(94, 218, 108, 196).Close();
        p.Path(inner, Fill(Color.white));
    });

    /// <summary>The round close button: a coral disc with a white cross.</summary>
    public static Sprite? CloseButton() => PictureCache.Get("RewardCloseButton", 256, 256, p =>
    {
        p.Circle(128, 138, 112, Fill(Palette.Shadow));
        p.Circle(128, 128, 112, Fill("#F07F6C"));
        p.Circle(128, 122, 98, Fill(Palette.Coral));
        p.Line(88, 82, 168, 162, Color.white, 30);
        p.Line(168, 82, 88, 162, Color.white, 30);
    });

    /// <summary>A white ring, tinted and filled round like a clock hand for the level-up.</summary>
    public static Sprite? Ring() => PictureCache.Get("RewardRing", 512, 512, p =>
        p.Circle(256, 256, 226, VectorPaint.Stroke(Color.white, 48)));

    /// <summary>The paper bit of the confetti, white so each particle takes its own colour.</summary>
    public static Sprite? Confetti() => PictureCache.Get("RewardConfetti", 64, 64, p => p.RoundRect(12, 22, 40, 20, 6, Fill(Color.white)));

    /// <summary>A four-pointed twinkle.</summary>
    public static Sprite? Sparkle() => PictureCache.Get("RewardSparkle", 64, 64, p =>
    {
        p.Star(32, 32, 30, 7, Fill(Color.white), spikes: 4);
        p.Circle(32, 32, 7, Fill(Color.white));
    });

    /// <summary>The video offer: a little screen with a play sign and a coin beside it.</summary>
    public static Sprite? VideoOffer() => PictureCache.Get("RewardVideoOffer", 320, 320, p =>
    {
        p.RoundRect(10, 22, 300, 290, 60, Fill(Palette.Shadow));
        p.RoundRect(10, 10, 300, 290, 60, Fill("#8FA8F0"));
        p.RoundRect(22, 20, 276, 262, 50, Fill("#B7C8FA"));
        p.RoundRect(56, 50, 208, 140, 26, Fill(Color.white));
        p.Path(new VectorPath().MoveTo(136, 82).LineTo(192, 120).LineTo(136, 158).Close(), Fill("#6C84D9"));
        p.RoundRect(110, 190, 100, 16, 8, Fill(Color.white));
    });

    /// <summary>A heap of star coins for the shop's header.</summary>
    public static Sprite? CoinPile() => PictureCache.Get("RewardCoinPile", 512, 320, p =>
    {
        p.Ellipse(256, 292, 220, 26, Fill(Palette.Shadow));
        foreach (var (x, y, r) in new[] { (120f, 230f, 70f), (392f, 230f, 70f), (190f, 200f, 80f), (322f, 200f, 80f), (256f, 150f, 96f) })
        {
            p.Circle(x, y + 8, r, Fill(DeepGold));
            p.Circle(x, y, r, Fill(Gold));
            p.Circle(x, y, r * 0.78f, Fill("#FFDB7A"));
            p.Star(x, y + 2, r * 0.58f, r * 0.26f, Fill(Color.white));
        }
        p.Star(96, 80, 22, 9, Fill(Color.white));
        p.Star(430, 110, 16, 7, Fill(Color.white));
    });

    /// <summary>The title ribbon: a pink banner with folded ends.</summary>
    public static Sprite? Ribbon() => PictureCache.Get("RewardRibbon", 512, 160, p =>
    {
        p.Path(new VectorPath().MoveTo(0, 56).LineTo(70, 56).LineTo(70, 150).LineTo(0, 150).LineTo(30, 103).Close(), Fill("#E07AA6"));
        p.Path(new VectorPath().MoveTo(512, 56).LineTo(442, 56).LineTo(442, 150).LineTo(512, 150).LineTo(482, 103).Close(), Fill("#E07AA6"));
        p.RoundRect(40, 18, 432, 116, 40, Fill(Palette.Shadow));
        p.RoundRect(40, 8, 432, 116, 40, Fill(Palette.Blush));
        p.RoundRect(56, 18, 400, 30, 15, Fill(Color.white.WithAlpha(0.35f)));
    });

    /// <summary>The counter's frame in the top bar: a cream pill with a lilac rim, sliced to any width.</summary>
    public static Sprite? CounterPill() => PictureCache.Get("RewardCounterPill", 256, 128, p =>
    {
        p.RoundRect(4, 12, 248, 112, 56, Fill(Palette.Shadow));
        p.RoundRect(4, 4, 248, 112, 56, Fill(Palette.DeepLilac));
        p.RoundRect(14, 14, 228, 92, 46, Fill(Palette.Cream));
    }, new Vector4(60, 60, 60, 60));

    /// <summary>Lullabun beaming inside the level ring, with a star either side.</summary>
    public static Sprite? LullabunCheer() => PictureCache.Get("RewardLullabunCheer", 512, 512, p =>
    {
        LullabunPortrait.Paint(p, 256, 300, 150);
        p.Star(80, 150, 40, 17, Fill(Gold));
        p.Star(432, 170, 32, 14, Fill(Gold));
    });
}
