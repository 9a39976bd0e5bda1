using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Pet.Status;

/// <summary>The pictures of the experience bar and the thought bubble: track, fill, level circle, the carrot and moon of the needs, the video button, the cloud.</summary>
public static class StatusArt
{
    public static readonly Color ExperienceFill = Color.FromHex("#FFC94D");
    public static readonly Color HungerFill = Color.FromHex("#FF9B85");
    public static readonly Color SleepFill = Color.FromHex("#8FA8F0");

    /// <summary>The tint the level circle takes while progress is blocked.</summary>
    public static readonly Color BlockedCircle = Color.FromHex("#C8C0D6");

    private static VectorPaint Fill(Color c) => VectorPaint.Fill(c);
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>The bar's rounded track: a cream inside with a thick lilac rim and a soft shadow, sliced so any length keeps its ends round.</summary>
    public static Sprite? Track() => PictureCache.Get("StatusTrack", 256, 128, p =>
    {
        p.RoundRect(4, 12, 248, 112, 56, Fill(Palette.Shadow));
        p.RoundRect(4, 4, 248, 112, 56, Fill(Palette.DeepLilac));
        p.RoundRect(14, 14, 228, 92, 46, Fill(Palette.Cream));
    }, new Vector4(60, 60, 60, 60));

    /// <summary>The fill: a white pill (tinted by the colour of what it shows) at the fill's own proportions, with a shine along the top.</summary>
    public static Sprite? FillBar() => PictureCache.Get("StatusFill", 512, 72, p =>
    {
        p.RoundRect(0, 0, 512, 72, 36, Fill(Color.white));
        p.RoundRect(20, 10, 472, 16, 8, Fill(Color.white.WithAlpha(0.55f)));
        p.RoundRect(0, 50, 512, 22, 11, Fill(new Color(0f, 0f, 0f, 0.08f)));
    });

    /// <summary>The pink level circle with a white rim and a shine.</summary>
    public static Sprite? LevelCircle() => PictureCache.Get("StatusLevelCircle", 256, 256, p =>
    {
        p.Circle(128, 136, 120, Fill(Palette.Shadow));
        p.Circle(128, 128, 120, Fill(Color.white));
        p.Circle(128, 128, 104, VectorPaint.Radial(new Vector2(96, 90), 150, Color.FromHex("#FFC7DB"), Color.FromHex("#FF8FB5")));
        p.Ellipse(92, 74, 30, 16, Fill(Color.white.WithAlpha(0.6f)));
        p.Star(128, 226, 20, 9, Fill(Palette.Lemon));
    });

    private static void Badge(SpritePainter p, string rim, string inside)
    {
        p.Circle(128, 136, 122, Fill(Palette.Shadow));
        p.Circle(128, 128, 122, Fill(Color.white));
        p.Circle(128, 128, 108, Fill(rim));
        p.Circle(128, 122, 94, Fill(inside));
    }

    /// <summary>Hungry: a big carrot on a peach badge.</summary>
    public static Sprite? FoodBlock() => PictureCache.Get("StatusFoodBlock", 256, 256, p =>
    {
        Badge(p, "#FF9B85", "#FFE3D6");
        Carrot(p, 128, 132, 1f);
    });

    /// <summary>Tired: a sleepy moon with its z's on a night-blue badge.</summary>
    public static Sprite? SleepBlock() => PictureCache.Get("StatusSleepBlock", 256, 256, p =>
    {
        Badge(p, "#8FA8F0", "#2F3A74");
        Moon(p, 118, 136, 62, "#2F3A74");
        p.Text("z", 176, 96, 46, Fill(Color.white), bold: true, centred: true);
        p.Text("z", 200, 66, 32, Fill(Color.white), bold: true, centred: true);
        p.Star(74, 76, 12, 5, Fill(Palette.Lemon));
    });

    /// <summary>Eating, as the thought bubble suggests it: a plate with a carrot and a spoon.</summary>
    public static Sprite? Eating() => PictureCache.Get("ActivityEating", 512, 512, p =>
    {
        p.Circle(256, 268, 236, Fill(Palette.Shadow));
        p.Circle(256, 256, 236, Fill("#FFD2B3"));
        p.Circle(256, 256, 208, Fill(Color.white.WithAlpha(0.45f)));
        p.Ellipse(256, 320, 170, 80, Fill("#E3D9F2"));
        p.Ellipse(256, 312, 150, 64, Fill(Color.white));
        Carrot(p, 236, 246, 1.3f);
        p.RoundRect(386, 150, 22, 170, 11, Fill("#A7D8F5"));
        p.Ellipse(397, 150, 30, 42, Fill("#A7D8F5"));
    });

    /// <summary>The video button under a tired bar: a play sign and a moon on a pill.</summary>
    public static Sprite? FillSleepButton() => PictureCache.Get("StatusFillSleepButton", 320, 144, p =>
    {
        p.RoundRect(6, 16, 308, 122, 61, Fill(Palette.Shadow));
        p.RoundRect(6, 6, 308, 122, 61, Fill("#6C84D9"));
        p.RoundRect(16, 14, 288, 100, 50, Fill("#8FA8F0"));
        p.RoundRect(44, 30, 100, 72, 18, Fill(Color.white));
        p.Path(new VectorPath().MoveTo(80, 46).LineTo(116, 66).LineTo(80, 86).Close(), Fill("#6C84D9"));
        Moon(p, 222, 66, 38, "#8FA8F0");
        p.Text("+", 270, 56, 44, Fill(Color.white), bold: true, centred: true);
    });

    /// <summary>The thought bubble's cloud, white with a lilac rim.</summary>
    public static Sprite? Cloud() => PictureCache.Get("StatusCloud", 420, 340, p =>
    {
        foreach (var (paint, grow, drop) in new[] { (Fill(Palette.Shadow), 0f, 10f), (Fill(Palette.Lilac), 0f, 0f), (Fill(Color.white), -10f, 0f) })
        {
            p.Circle(130, 150 + drop, 100 + grow, paint);
            p.Circle(230, 110 + drop, 110 + grow, paint);
            p.Circle(310, 170 + drop, 96 + grow, paint);
            p.Circle(210, 220 + drop, 104 + grow, paint);
            p.Circle(120, 230 + drop, 76 + grow, paint);
        }
    });

    /// <summary>A small round puff of the bubble's trail.</summary>
    public static Sprite? Puff() => PictureCache.Get("StatusPuff", 96, 96, p =>
    {
        p.Circle(48, 52, 42, Fill(Palette.Shadow));
        p.Circle(48, 48, 42, Fill(Palette.Lilac));
        p.Circle(48, 48, 33, Fill(Color.white));
    });

    private static void Carrot(SpritePainter p, float cx, float cy, float s)
    {
        foreach (var (dx, rot) in new[] { (-16f, -28f), (0f, 0f), (16f, 28f) })
        {
            p.Save(new Vector2(cx + dx * s, cy - 62 * s), rot);
            p.Ellipse(0, -20 * s, 13 * s, 32 * s, Fill("#6CC58C"));
            p.Restore();
        }
        var body = new VectorPath().MoveTo(cx - 40 * s, cy - 56 * s).QuadTo(cx, cy - 76 * s, cx + 40 * s, cy - 56 * s)
            .LineTo(cx + 7 * s, cy + 78 * s).QuadTo(cx, cy + 88 * s, cx - 7 * s, cy + 78 * s).Close();
        p.Path(body, Fill("#FF9A4D"));
        p.Line(cx - 22 * s, cy - 24 * s, cx - 4 * s, cy - 20 * s, Color.FromHex("#E07A30"), 6 * s);
        p.Line(cx + 6 * s, cy + 12 * s, cx + 20 * s, cy + 8 * s, Color.FromHex("#E07A30"), 6 * s);
    }

    private static void Moon(SpritePainter p, float cx, float cy, float r, string behind)
    {
        var moon = new VectorPath().AddCircle(cx, cy, r);
        p.Path(moon, Fill(Palette.Lemon));
        // The bite out of the moon is the colour behind it painted over it.
        p.Circle(cx + r * 0.45f, cy - r * 0.3f, r * 0.82f, Fill(behind));
        p.Circle(cx - r * 0.35f, cy + r * 0.1f, r * 0.09f, Fill(Palette.Ink));
    }
}
