/*
 * Paints the splash title, its three small pictures and the backdrop that BootScenes uses for both
 * the permissions scene and the age gate. Every picture goes through PictureCache, so both scenes
 * get the same backdrop sprite. Shadows are painted first and slightly lower, so that only their
 * edge shows.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>The splash and age-gate pictures.</summary>
public static class BootArt
{
    /// <summary>Lullabun's face over the game's name.</summary>
    public static Sprite? SplashTitle() => PictureCache.Get("SplashTitle", 900, 900, p =>
    {
        LullabunPortrait.Paint(p, 450, 500, 200);
        p.Text("Lullabun's House", 453, 838, 96, VectorPaint.Fill(Palette.Shadow), bold: true, centred: true);
        p.Text("Lullabun's House", 450, 830, 96, VectorPaint.Fill(Palette.DeepLilac), bold: true, centred: true);
    });

    public static Sprite? Heart() => PictureCache.Get("SplashHeart", 256, 256, p =>
    {
        p.Heart(128, 40, 190, VectorPaint.Fill(Palette.Shadow));
        p.Heart(128, 30, 190, VectorPaint.Fill(Palette.Blush));
        p.Circle(88, 80, 18, VectorPaint.Fill(Color.white.WithAlpha(0.7f)));
    });

    public static Sprite? Star() => PictureCache.Get("SplashStar", 256, 256, p =>
    {
        p.Star(128, 140, 116, 52, VectorPaint.Fill(Palette.Shadow));
        p.Star(128, 128, 116, 52, VectorPaint.Fill(Palette.Lemon));
        p.Circle(100, 100, 14, VectorPaint.Fill(Color.white.WithAlpha(0.7f)));
    });

    public static Sprite? Carrot() => PictureCache.Get("SplashCarrot", 256, 256, p =>
    {
        foreach (var (dx, rot) in new[] { (-22f, -25f), (0f, 0f), (22f, 25f) })
        {
            // Moves the origin to the leaf's base and turns it, so one ellipse serves all three
            // leaves. Restore must follow each Save, or the next leaf and the body would be
            // shifted as well.
            p.Save(new Vector2(128 + dx, 70), rot);
            p.Ellipse(0, -20, 16, 40, VectorPaint.Fill(Color.FromHex("#7BD389")));
            p.Restore();
        }
        // Painted after the leaves, so the body covers them where they meet.
        var body = new VectorPath().MoveTo(78, 82).QuadTo(128, 60, 178, 82).LineTo(136, 232).QuadTo(128, 244, 120, 232).Close();
        p.Path(body, VectorPaint.Fill(Color.FromHex("#FFA45C")));
        p.Line(104, 120, 124, 124, Color.FromHex("#E8843D"), 6);
        p.Line(138, 160, 156, 156, Color.FromHex("#E8843D"), 6);
    });

    /// <summary>Width over height of <see cref="GateBackground"/>.</summary>
    public const float GateBackgroundAspect = 540f / 960f;

    /// <summary>The soft card behind the birth-year picker.</summary>
    public static Sprite? GateBackground() => PictureCache.Get("GateBackground", 540, 960, p =>
    {
        // The canvas size must keep the proportions in GateBackgroundAspect, which BootScenes
        // gives to the fitter.
        p.Rect(0, 0, 540, 960, VectorPaint.Linear(new Vector2(0, 0), new Vector2(0, 960), Color.FromHex("#FFE3EF"), Color.FromHex("#E6DDFF")));
        for (var i = 0; i < 14; i++)
        {
            // The remainders scatter the bubbles without randomness, so each run paints the same
            // picture. For i = 5 the centre is (145, 395) and the radius 38.
            var x = (i * 137) % 540;
            var y = (i * 271) % 960;
            p.Circle(x, y, 18 + (i % 3) * 10, VectorPaint.Fill(Color.white.WithAlpha(0.35f)));
        }
    });
}
