/*
 * Paints the pictures of the local ad screens from vector shapes, so no image files are loaded
 * here. A property-like method hands PictureCache a key, a pixel size and a paint callback; the
 * key names the picture, so two pictures must not share one. Inside a callback y grows downwards
 * and later shapes cover earlier ones, which is why shadows come first and highlights last.
 * AdPages places the results and repeats some of their proportions, so a changed picture size has
 * to be followed there.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>The pictures of our own ad pages: the banner ribbon, the garden-party card, the bouncing bunny and their buttons.</summary>
public static class AdArt
{
    /// <summary>
    /// For opaque colours only; a translucent one is built with WithAlpha where it is used.
    /// </summary>
    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>The banner's ribbon: a soft lemon-to-peach band with a scalloped lilac hem, stretched across the screen.</summary>
    public static Sprite? BannerRibbon() => PictureCache.Get("AdBannerRibbon", 256, 128, p =>
    {
        p.Rect(0, 0, 256, 128, VectorPaint.Linear(new Vector2(0, 0), new Vector2(0, 128), Color.FromHex("#FFF6C8"), Color.FromHex("#FFD9C2")));
        p.Rect(0, 116, 256, 12, VectorPaint.Fill(Palette.Lilac));
        // Eight circles, centred at 16, 48 and so on to 240. Their tops rise to y 102, above the
        // hem strip that starts at 116, and their lower halves melt into it because both have the
        // same colour.
        for (var x = 0; x < 256; x += 32) p.Circle(x + 16, 116, 14, VectorPaint.Fill(Palette.Lilac));
        p.Rect(0, 0, 256, 6, VectorPaint.Fill(Color.white.WithAlpha(0.7f)));
    });

    /// <summary>Lullabun's face on a small white medallion, for the banner.</summary>
    public static Sprite? BunnyMedallion() => PictureCache.Get("AdBunnyMedallion", 256, 256, p =>
    {
        // The shadow is the same disc 8 pixels lower, so only a thin crescent shows; its lowest
        // point, 252, still fits the 256-pixel picture.
        p.Circle(128, 136, 116, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 128, 116, VectorPaint.Fill(Color.white));
        LullabunPortrait.Paint(p, 128, 150, 62);
    });

    /// <summary>A pink balloon on a curly string.</summary>
    public static Sprite? Balloon() => PictureCache.Get("AdBalloon", 256, 256, p =>
    {
        // The string starts at y 178, inside the balloon's body, which reaches down to 182 and is
        // painted later, so no gap shows where they join.
        p.Path(new VectorPath().MoveTo(128, 178).QuadTo(110, 210, 132, 228).QuadTo(150, 244, 126, 256), VectorPaint.Stroke(Palette.DeepLilac, 5));
        p.Ellipse(128, 100, 76, 90, VectorPaint.Fill(Palette.Shadow));
        p.Ellipse(128, 92, 76, 90, VectorPaint.Fill(Palette.Blush));
        // The knot's tip lies inside the body in the same colour; only its base, at 184, peeks out
        // below.
        p.Path(new VectorPath().MoveTo(116, 184).LineTo(140, 184).LineTo(128, 170).Close(), VectorPaint.Fill(Palette.Blush));
        p.Ellipse(100, 62, 16, 26, VectorPaint.Fill(Color.white.WithAlpha(0.6f)));
    });

    /// <summary>A round close button with a fat cross.</summary>
    public static Sprite? CloseButton() => PictureCache.Get("AdCloseButton", 256, 256, p =>
    {
        p.Circle(128, 138, 116, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 126, 116, VectorPaint.Fill(Palette.DeepLilac));
        // The white disc is smaller and sits 6 pixels higher than the lilac one, leaving a rim 8
        // wide at the top and 20 at the bottom, which makes the button look raised. The cross is
        // centred on this disc, at (128, 120).
        p.Circle(128, 120, 102, VectorPaint.Fill(Color.white));
        p.Line(88, 80, 168, 160, Palette.DeepLilac, 30);
        p.Line(168, 80, 88, 160, Palette.DeepLilac, 30);
    });

    /// <summary>A round play sign: what a video is.</summary>
    public static Sprite? PlaySign() => PictureCache.Get("AdPlaySign", 256, 256, p =>
    {
        p.Circle(128, 136, 116, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 128, 116, VectorPaint.Fill(Palette.Coral));
        // The corners average to (128, 128), so the triangle looks centred on the disc although
        // its box lies to the right.
        p.Path(new VectorPath().MoveTo(100, 76).LineTo(184, 128).LineTo(100, 180).Close(), VectorPaint.Fill(Color.white));
    });

    /// <summary>The interstitial's picture: Lullabun at a garden party under a sunny sky, with balloons and flowers.</summary>
    public static Sprite? GardenPartyCard() => PictureCache.Get("AdGardenParty", 600, 800, p =>
    {
        // Drawn on a 900 x 1200 plan; the picture is kept at two thirds of that, which is all a screen shows of it.
        p.Save(Vector2.Zero, 0f, 2f / 3f);
        p.RoundRect(10, 24, 880, 1170, 90, VectorPaint.Fill(Palette.Shadow));
        // The sky reaches its palest colour at y 760, around the height where the hills take over.
        p.RoundRect(10, 10, 880, 1170, 90, VectorPaint.Linear(new Vector2(0, 10), new Vector2(0, 760), Color.FromHex("#8FCBF2"), Color.FromHex("#DDF1FF")));
        p.Circle(720, 190, 92, Fill("#FFE27A"));
        // The halo has the sun's own colour, so over the disc it changes nothing and only the ring
        // from 92 to 120 shows.
        p.Circle(720, 190, 120, VectorPaint.Fill(Color.FromHex("#FFE27A").WithAlpha(0.35f)));
        // The third number scales a cloud's radii and puff offsets together: at 0.75 the left puff
        // sits 30 left of the centre with a radius of 39, instead of 40 and 52.
        foreach (var (x, y, s) in new[] { (210f, 170f, 1f), (470f, 260f, 0.75f) })
        {
            p.Ellipse(x, y, 110 * s, 46 * s, VectorPaint.Fill(Color.white));
            p.Circle(x - 40 * s, y - 30 * s, 52 * s, VectorPaint.Fill(Color.white));
            p.Circle(x + 36 * s, y - 38 * s, 60 * s, VectorPaint.Fill(Color.white));
        }
        // The hill runs to the card's side edges and rounds its lower corners by 90, like the card
        // itself. Change the card's box or radius and both hill outlines must follow, or grass
        // will stick out or sky show through.
        p.Path(new VectorPath().MoveTo(10, 820).QuadTo(260, 660, 520, 790).QuadTo(720, 880, 890, 760).LineTo(890, 1090)
            .QuadTo(890, 1180, 800, 1180).LineTo(100, 1180).QuadTo(10, 1180, 10, 1090).Close(), Fill("#9EDB9A"));
        p.Path(new VectorPath().MoveTo(10, 930).QuadTo(330, 820, 600, 930).QuadTo(760, 990, 890, 930).LineTo(890, 1090)
            .QuadTo(890, 1180, 800, 1180).LineTo(100, 1180).QuadTo(10, 1180, 10, 1090).Close(), Fill("#7CCB84"));
        foreach (var (x, y, hex) in new[] { (120f, 1010f, "#FF9EC0"), (240f, 1080f, "#FFE79A"), (680f, 1040f, "#C9B3F2"), (790f, 1100f, "#FF9B85") })
        {
            p.Line(x, y, x, y + 60, Color.FromHex("#4FA46E"), 8);
            for (var i = 0; i < 5; i++)
            {
                // Five petals, 72 degrees apart on a ring of radius 20. Neighbouring centres are
                // about 23.5 apart, less than two petal radii of 16, so the petals overlap into
                // one bloom.
                var a = i * MathF.PI * 2f / 5f;
                p.Circle(x + MathF.Cos(a) * 20, y + MathF.Sin(a) * 20, 16, Fill(hex));
            }
            p.Circle(x, y, 12, Fill("#FFFFFF"));
        }
        foreach (var (x, y, hex) in new[] { (200f, 420f, "#FF9EC0"), (300f, 330f, "#FFE79A"), (660f, 400f, "#A8E6CF") })
        {
            // The three strings end at the same point, (450, 650), near the face painted later at
            // (450, 700), so they look gathered in one bunch.
            p.Path(new VectorPath().MoveTo(x, y + 80).QuadTo(x + 30, y + 180, 450, 650), VectorPaint.Stroke(Palette.DeepLilac, 5));
            p.Ellipse(x, y, 62, 76, Fill(hex));
            p.Ellipse(x - 22, y - 26, 12, 20, VectorPaint.Fill(Color.white.WithAlpha(0.6f)));
        }
        // Back to front: ground shadow, body, pale belly, then the face over the top of the body.
        p.Ellipse(450, 1010, 200, 40, VectorPaint.Fill(Palette.Shadow));
        p.Ellipse(450, 880, 170, 150, VectorPaint.Fill(Palette.Lilac));
        p.Ellipse(450, 910, 100, 90, VectorPaint.Fill(Color.FromHex("#E4D7FB")));
        LullabunPortrait.Paint(p, 450, 700, 150);
        // Ends the two-thirds scale set by the Save at the top; until here x 450 on the plan lands
        // on pixel 300.
        p.Restore();
    });

    /// <summary>The rewarded video's backdrop: a sky fading into cream with soft bubbles.</summary>
    public static Sprite? VideoSky() => PictureCache.Get("AdVideoSky", 540, 960, p =>
    {
        p.Rect(0, 0, 540, 960, VectorPaint.Linear(new Vector2(0, 0), new Vector2(0, 960), Color.FromHex("#BFE3FA"), Color.FromHex("#FFF1E0")));
        for (var i = 0; i < 16; i++)
        {
            // Multiples taken modulo the area scatter the bubbles without a random source, so the
            // picture comes out the same each time. Bubble 5 lands at (205, 405) with radius 23.
            // Centres stay above y 760, while the ground's crest is at 790.
            var x = (i * 149) % 540;
            var y = (i * 233) % 760;
            p.Circle(x, y, 14 + (i % 4) * 9, VectorPaint.Fill(Color.white.WithAlpha(0.4f)));
        }
        // The centre lies below the picture's edge at 960, so only the top of the ellipse shows,
        // as a low hill across the full width.
        p.Ellipse(270, 1010, 420, 220, Fill("#B8E6B0"));
    });

    /// <summary>Lullabun standing, arms up, with a ribbon on one ear: the star of the video.</summary>
    public static Sprite? BunnyStanding() => PictureCache.Get("AdBunnyStanding", 700, 900, p =>
    {
        var fur = VectorPaint.Fill(Palette.Lilac);
        var light = VectorPaint.Fill(Color.FromHex("#E4D7FB"));
        // One pass for each side, mirrored about x 350. Feet and arms come before the body so that
        // it covers their joints.
        foreach (var side in new[] { -1f, 1f })
        {
            p.Ellipse(350 + side * 90, 850, 84, 42, fur);
            p.Ellipse(350 + side * 90, 856, 50, 22, VectorPaint.Fill(Palette.Pink));
            // Moves the origin to the shoulder and tilts it, so the arm is drawn as an upright
            // ellipse. The Restore in the same pass keeps the second arm from adding its turn to
            // the first.
            p.Save(new Vector2(350 + side * 160, 620), side * 40f);
            p.Ellipse(0, -36, 42, 86, fur);
            p.Restore();
        }
        p.Ellipse(350, 700, 175, 170, fur);
        p.Ellipse(350, 725, 110, 115, light);
        LullabunPortrait.Paint(p, 350, 440, 190);
        // The bow is drawn around its own origin: two triangles meet at (0, 0), and the knot comes
        // last to hide the point where they touch.
        p.Save(new Vector2(455, 175), 20f);
        p.Path(new VectorPath().MoveTo(0, 0).LineTo(-62, -36).LineTo(-62, 36).Close(), VectorPaint.Fill(Palette.Coral));
        p.Path(new VectorPath().MoveTo(0, 0).LineTo(62, -36).LineTo(62, 36).Close(), VectorPaint.Fill(Palette.Coral));
        p.Circle(0, 0, 20, VectorPaint.Fill(Color.FromHex("#FF7A66")));
        p.Restore();
    });
}
