/*
 * Paints sticker pictures from vector shapes. Sticker turns an index into a cache key and hands
 * PictureCache a painting callback, whose switch draws the two simplest pictures in place and
 * sends the others to a private painter. Shapes are laid back to front, so reordering calls
 * changes what stays visible. Coordinates are literal numbers balanced around x = 128 and are not
 * derived from S, so a different sticker size would not rescale them.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The ten stickers, each a bright picture of its name: heart, star, crown, sunglasses, bunny ears, sun,
/// flower, moustache, party hat and butterfly.</summary>
public static class PhotoStickerArt
{
    private const int S = PhotoArt.StickerSize;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    /// <summary>
    /// PhotoTables.Stickers loops up to this count and reads a price for each index, so its price
    /// table needs at least as many entries.
    /// </summary>
    public static int Count => 10;

    /// <summary>
    /// The index is part of the key, so each picture has its own cache entry. An index outside 0 to
    /// 8 falls to the default and paints a butterfly under that index's key.
    /// </summary>
    public static Sprite? Sticker(int i) => PictureCache.Get("PhotoSticker" + i, S, S, p =>
    {
        switch (i)
        {
            case 0: p.Heart(128, 40, 190, Fill("#E8344A")); p.Ellipse(88, 86, 22, 14, Fill("#FF8F9C")); break;
            case 1: p.Star(128, 132, 118, 50, Fill("#FFD23F")); p.Star(128, 132, 80, 34, Fill("#FFE98A")); break;
            case 2: Crown(p); break;
            case 3: Sunglasses(p); break;
            case 4: Ears(p); break;
            case 5: Sun(p); break;
            case 6: Flower(p); break;
            case 7: Moustache(p); break;
            case 8: PartyHat(p); break;
            default: Butterfly(p); break;
        }
    });

    private static void Crown(SpritePainter p)
    {
        p.Path(new VectorPath().MoveTo(28, 196).LineTo(20, 70).LineTo(76, 124).LineTo(128, 48).LineTo(180, 124).LineTo(236, 70).LineTo(228, 196).Close(), Fill("#F5B82E"));
        p.Rect(28, 176, 200, 30, Fill("#E39A1E"));
        p.Circle(128, 150, 18, Fill("#E8344A"));
        p.Circle(74, 160, 13, Fill("#4C8DF0"));
        p.Circle(182, 160, 13, Fill("#52C46B"));
        // The pearls sit on the outline's three points: y is 48 at the middle tip and 70 at the
        // outer two, so they must move with the path.
        foreach (var x in new[] { 20f, 128f, 236f }) p.Circle(x, x == 128f ? 48 : 70, 12, Fill("#FFF1B0"));
    }

    private static void Sunglasses(SpritePainter p)
    {
        p.Rect(40, 96, 176, 14, Fill("#222222"));
        p.Heart(78, 92, 92, Fill("#222222"));
        p.Heart(178, 92, 92, Fill("#222222"));
        p.Ellipse(62, 120, 12, 8, Fill("#FFFFFF"));
        p.Ellipse(162, 120, 12, 8, Fill("#FFFFFF"));
        p.Line(24, 100, 8, 84, Color.FromHex("#222222"), 10);
        p.Line(232, 100, 248, 84, Color.FromHex("#222222"), 10);
    }

    private static void Ears(SpritePainter p)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Moves the origin to the ear's centre and tilts it outward, so both ears share the
            // same local ellipses. Without the matching Restore, the second ear would inherit the
            // first one's shift and tilt.
            p.Save(new Vector2(128 + side * 50, 130), side * 14f);
            p.Ellipse(0, 0, 40, 110, Fill("#FFFFFF"));
            p.Ellipse(0, 6, 20, 80, Fill("#FFB8D2"));
            p.Restore();
        }
        p.RoundRect(40, 206, 176, 30, 15, Fill("#FF8CC8"));
    }

    private static void Sun(SpritePainter p)
    {
        // Twelve rays 30 degrees apart run from radius 76 to 118; k = 3 goes from (128, 204) to
        // (128, 246). The disc, also of radius 76, comes afterwards to cover their inner ends.
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.Tau / 12;
            p.Line(128 + MathF.Cos(a) * 76, 128 + MathF.Sin(a) * 76, 128 + MathF.Cos(a) * 118, 128 + MathF.Sin(a) * 118, Color.FromHex("#FFB62E"), 14);
        }
        p.Circle(128, 128, 76, Fill("#FFD23F"));
        p.Circle(102, 116, 9, Fill("#5B3F7A"));
        p.Circle(154, 116, 9, Fill("#5B3F7A"));
        p.Path(new VectorPath().MoveTo(96, 146).QuadTo(128, 176, 160, 146), VectorPaint.Stroke(Color.FromHex("#5B3F7A"), 8));
        p.Circle(86, 146, 10, Fill("#FF9B85"));
        p.Circle(170, 146, 10, Fill("#FF9B85"));
    }

    private static void Flower(SpritePainter p)
    {
        for (var k = 0; k < 5; k++)
        {
            // The quarter turn back puts the first petal straight up, at (128, 68); the rest
            // follow at 72 degree steps.
            var a = k * MathF.Tau / 5 - MathF.PI / 2;
            p.Circle(128 + MathF.Cos(a) * 60, 128 + MathF.Sin(a) * 60, 52, Fill("#FF8CC8"));
        }
        p.Circle(128, 128, 40, Fill("#FFD23F"));
        p.Circle(116, 116, 10, Fill("#FFF1B0"));
    }

    private static void Moustache(SpritePainter p)
    {
        var brown = Fill("#7A4E2E");
        p.Path(new VectorPath().MoveTo(128, 110).CubicTo(100, 80, 50, 90, 40, 130).CubicTo(20, 130, 14, 108, 26, 96)
            .CubicTo(6, 110, 14, 168, 60, 160).CubicTo(96, 156, 118, 140, 128, 132).Close(), brown);
        // Mirrors the first half by replacing each x with 256 - x, for example 40 with 216. Both
        // halves share the edge at x = 128, so change them together.
        p.Path(new VectorPath().MoveTo(128, 110).CubicTo(156, 80, 206, 90, 216, 130).CubicTo(236, 130, 242, 108, 230, 96)
            .CubicTo(250, 110, 242, 168, 196, 160).CubicTo(160, 156, 138, 140, 128, 132).Close(), brown);
    }

    private static void PartyHat(SpritePainter p)
    {
        p.Path(new VectorPath().MoveTo(128, 36).LineTo(208, 216).LineTo(48, 216).Close(), Fill("#4C8DF0"));
        // The stripe's corners follow the cone's sides: at y = 88 the half width is (88 - 36) * 80
        // / 180, about 23, giving x = 105 and 151.
        p.Path(new VectorPath().MoveTo(105, 88).LineTo(151, 88).LineTo(164, 118).LineTo(92, 118).Close(), Fill("#FFD23F"));
        p.Path(new VectorPath().MoveTo(79, 148).LineTo(177, 148).LineTo(190, 178).LineTo(66, 178).Close(), Fill("#F0424E"));
        p.Circle(128, 34, 24, Fill("#FF8CC8"));
        p.RoundRect(40, 206, 176, 22, 11, Fill("#FFFFFF"));
    }

    private static void Butterfly(SpritePainter p)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            p.Ellipse(128 + side * 56, 92, 54, 60, Fill("#FF9B3D"));
            p.Ellipse(128 + side * 46, 170, 40, 44, Fill("#9A5CE8"));
            p.Circle(128 + side * 62, 90, 16, Fill("#FFE15A"));
        }
        // Drawn after the wings to bridge the gap between them: the upper pair stops at x = 126
        // and 130, the lower at 122 and 134.
        p.RoundRect(118, 60, 20, 150, 10, Fill("#5B3F7A"));
        p.Line(124, 64, 100, 28, Color.FromHex("#5B3F7A"), 5);
        p.Line(132, 64, 156, 28, Color.FromHex("#5B3F7A"), 5);
    }
}
