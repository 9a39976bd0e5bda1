using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>The garden's pictures: each seed's packet (its button), its plant (the reward screen), the seed that falls
/// into the hole, the sparkle and the water drop of the effects, the lock of a plot not yet bought and the banner.</summary>
public static class GardenArt
{
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>A seed packet: a paper envelope in the plant's colour with the plant on its window.</summary>
    public static Sprite? SeedPacket(SeedID id) => PictureCache.Get("SeedPacket" + id, S, S, p =>
    {
        var (paper, rim) = PacketColours(id);
        p.RoundRect(34, 24, 188, 220, 26, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(34, 14, 188, 220, 26, Fill(rim));
        p.RoundRect(44, 24, 168, 200, 20, Fill(paper));
        p.Path(new VectorPath().MoveTo(44, 48).LineTo(80, 24).LineTo(176, 24).LineTo(212, 48).Close(), Fill(rim));
        p.Circle(128, 132, 78, VectorPaint.Fill(Color.white.WithAlpha(0.9f)));
        p.Save(new Vector2(128 - 128 * 0.62f, 132 - 128 * 0.62f), 0f, 0.62f);
        PlantPictures.Draw(p, id);
        p.Restore();
    });

    /// <summary>The ripe plant on its own, for the reward screen.</summary>
    public static Sprite? Plant(SeedID id) => PictureCache.Get("PlantPicture" + id, S, S, p => PlantPictures.Draw(p, id));

    /// <summary>The seed itself: a small brown drop, a flat cream seed for the pumpkin.</summary>
    public static Sprite? Seed(SeedID id) => PictureCache.Get(id == SeedID.PUMPKIN ? "SeedPale" : "SeedBrown", 64, 64, p =>
    {
        var body = id == SeedID.PUMPKIN ? "#F4E3B5" : "#8B5A2B";
        p.Ellipse(32, 36, 18, 24, VectorPaint.Fill(Palette.Shadow));
        p.Path(new VectorPath().MoveTo(32, 6).QuadTo(54, 30, 46, 46).QuadTo(32, 62, 18, 46).QuadTo(10, 30, 32, 6).Close(), Fill(body));
        p.Ellipse(26, 34, 5, 9, VectorPaint.Fill(Color.white.WithAlpha(0.45f)));
    });

    public static Sprite? Sparkle() => PictureCache.Get("GardenSparkle", 64, 64, p =>
    {
        p.Circle(32, 32, 14, VectorPaint.Fill(Color.white.WithAlpha(0.35f)));
        p.Star(32, 32, 30, 8, VectorPaint.Fill(Color.white), 4);
    });

    public static Sprite? Drop() => PictureCache.Get("WaterDrop", 64, 64, p =>
    {
        p.Path(new VectorPath().MoveTo(32, 4).QuadTo(54, 34, 50, 44).QuadTo(44, 60, 32, 60).QuadTo(20, 60, 14, 44).QuadTo(10, 34, 32, 4).Close(), Fill("#6FB7F0"));
        p.Ellipse(26, 42, 5, 8, VectorPaint.Fill(Color.white.WithAlpha(0.6f)));
    });

    /// <summary>The banner behind the plot messages: a soft ribbon.</summary>
    public static Sprite? Banner() => PictureCache.Get("GardenBanner", 512, 160, p =>
    {
        p.RoundRect(8, 20, 496, 132, 60, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(8, 8, 496, 132, 60, Fill("#6CC58C"));
        p.RoundRect(20, 18, 472, 104, 50, VectorPaint.Fill(Palette.Mint));
    }, new Vector4(70, 70, 70, 70));

    /// <summary>The countdown's pill: a small white pill with a clock face at its left.</summary>
    public static Sprite? TimerPill() => PictureCache.Get("GardenTimerPill", 256, 96, p =>
    {
        p.RoundRect(4, 10, 248, 82, 40, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(4, 4, 248, 82, 40, VectorPaint.Fill(Color.white));
        p.Circle(44, 45, 28, Fill("#A7D8F5"));
        p.Circle(44, 45, 22, VectorPaint.Fill(Color.white));
        p.Line(44, 45, 44, 29, Palette.Ink, 5);
        p.Line(44, 45, 56, 49, Palette.Ink, 5);
    }, new Vector4(90, 40, 40, 40));

    private static (string paper, string rim) PacketColours(SeedID id) => id switch
    {
        SeedID.ROSE => ("#FFE1E6", "#E8505B"),
        SeedID.DAISY => ("#FFF7D6", "#F2C94C"),
        SeedID.TULIP => ("#FFE3F0", "#FF7FB0"),
        SeedID.BLUE_FLOWER => ("#E3EEFF", "#5B8BE8"),
        SeedID.TURNIP => ("#F1E6FF", "#9C6BD1"),
        SeedID.CARROT => ("#FFEBD6", "#F08A24"),
        SeedID.BRUSSEL => ("#E6F6DF", "#5DAA4E"),
        SeedID.CAULFLOWER => ("#F4F4EC", "#8CBF6A"),
        _ => ("#FFEBD0", "#E8862B"),
    };
}
