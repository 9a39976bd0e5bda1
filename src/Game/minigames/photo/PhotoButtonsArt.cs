/*
 * Paints the booth's button faces, the card behind the photo and the two result badges, each by
 * handing PictureCache a name, a size and a painter. Coordinates are fixed numbers on that
 * picture's own canvas, with y growing downwards, so changing a size means redrawing the picture
 * to match. Shapes cover those painted before them, which is why shadows and badges come first and
 * details last. The methods share no state and can be called in any order; PhotoScene places the
 * results on its controls.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The booth's pictogram buttons and badges: the big shutter, the camera switch, save (a picture going into
/// an album), the background picker, Lullabun's pose change, the saved badge and the could-not-save badge.</summary>
public static class PhotoButtonsArt
{
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    public static Sprite? Shutter() => PictureCache.Get("PhotoShutter", S, S, p =>
    {
        p.Circle(128, 138, 122, VectorPaint.Fill(Palette.Shadow));
        p.Circle(128, 126, 122, Fill("#FFFFFF"));
        p.Circle(128, 126, 100, Fill("#FF6F8F"));
        p.Circle(128, 126, 86, Fill("#FF9EB5"));
        // The body starts at 96 and the hump below ends at 104, so the two white shapes overlap
        // and look like one camera.
        p.RoundRect(78, 96, 100, 70, 14, Fill("#FFFFFF"));
        p.RoundRect(104, 84, 48, 20, 6, Fill("#FFFFFF"));
        p.Circle(128, 131, 24, Fill("#FF6F8F"));
        p.Circle(128, 131, 14, Fill("#FFFFFF"));
    });

    public static Sprite? Switch() => PictureCache.Get("PhotoSwitch", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#3F7FE0", "#A7D8F5");
        p.RoundRect(64, 92, 128, 90, 16, Fill("#FFFFFF"));
        p.RoundRect(102, 76, 52, 22, 6, Fill("#FFFFFF"));
        // The lens uses the badge's own first colour to look like a hole through the camera;
        // change the two together.
        p.Circle(128, 137, 26, Fill("#3F7FE0"));
        p.Path(new VectorPath().MoveTo(60, 74).QuadTo(90, 40, 130, 46), VectorPaint.Stroke(Color.white, 10));
        p.Path(new VectorPath().MoveTo(130, 30).LineTo(152, 48).LineTo(128, 62).Close(), Fill("#FFFFFF"));
        // This arrow is the first one turned half round about the lens, so the pair runs
        // clockwise: right over the top, left under the bottom.
        p.Path(new VectorPath().MoveTo(196, 200).QuadTo(166, 234, 126, 228), VectorPaint.Stroke(Color.white, 10));
        p.Path(new VectorPath().MoveTo(126, 212).LineTo(104, 228).LineTo(128, 244).Close(), Fill("#FFFFFF"));
    });

    public static Sprite? Save() => PictureCache.Get("PhotoSave", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#3F9E4C", "#8EE08E");
        p.RoundRect(66, 56, 124, 110, 12, Fill("#FFFFFF"));
        p.RoundRect(78, 68, 100, 70, 6, Fill("#A7D8F5"));
        p.Circle(150, 88, 12, Fill("#FFE79A"));
        // The hill stands on 138, the bottom edge of the sky rectangle.
        p.Path(new VectorPath().MoveTo(78, 138).LineTo(112, 100).LineTo(140, 138).Close(), Fill("#52C46B"));
        // The arrow's shaft starts at 150, inside the white card that ends at 166, so the two join
        // and the picture seems to slide down out of it.
        p.Path(new VectorPath().MoveTo(128, 226).LineTo(84, 178).LineTo(112, 178).LineTo(112, 150).LineTo(144, 150).LineTo(144, 178).LineTo(172, 178).Close(), Fill("#FFFFFF"));
    });

    public static Sprite? Backgrounds() => PictureCache.Get("PhotoBackgroundsButton", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#E9A23B", "#FFE79A");
        p.Ellipse(128, 124, 84, 70, Fill("#FFFFFF"));
        p.Circle(96, 100, 14, Fill("#F0424E"));
        p.Circle(132, 86, 14, Fill("#4C8DF0"));
        p.Circle(166, 106, 14, Fill("#52C46B"));
        p.Circle(104, 146, 14, Fill("#9A5CE8"));
        // The badge's second colour makes this larger dot look like the palette's thumb hole.
        p.Circle(150, 150, 18, Fill("#FFE79A"));
    });

    public static Sprite? Poses() => PictureCache.Get("PhotoPosesButton", S, S, p =>
    {
        Shapes.PictogramBadge(p, "#9C7BD1", "#E4D7FB");
        // The same face painter draws the poses in LullabunPhotoArt, so a change to it shows here
        // too.
        LullabunPortrait.Paint(p, 128, 140, 60);
    });

    /// <summary>The white card the framed photo sits on, with a soft shadow.</summary>
    public static Sprite? Plate() => PictureCache.Get("PhotoPlate", 192, 192, p =>
    {
        // The 60 unit slice borders must hold the whole rounded corners. The card's end 44 from
        // the left and top, and the shadow's, 8 lower, end 52 from the top, so only straight edges
        // stretch when PhotoScene draws the plate sliced.
        p.RoundRect(4, 12, 184, 176, 40, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(4, 4, 184, 176, 40, Fill("#FFFFFF"));
    }, new Vector4(60, 60, 60, 60));

    /// <summary>The saved badge: a photo with a green tick and little stars.</summary>
    public static Sprite? Saved() => PictureCache.Get("PhotoSaved", 384, 384, p =>
    {
        p.Circle(192, 200, 170, VectorPaint.Fill(Palette.Shadow));
        p.Circle(192, 190, 170, Fill("#7AD394"));
        p.Circle(192, 190, 148, Fill("#A8E6CF"));
        p.Path(new VectorPath().MoveTo(112, 196).LineTo(170, 254).LineTo(278, 134), VectorPaint.Stroke(Color.white, 36));
        // The stars sit near the rim of the disc and are painted last so that they lie over it.
        p.Star(70, 60, 30, 12, Fill("#FFD23F"));
        p.Star(320, 80, 24, 10, Fill("#FFD23F"));
        p.Star(330, 320, 20, 8, Fill("#FF8CC8"));
    });

    /// <summary>Could not save: the photo with a soft red cross (the photo stays on screen to try again).</summary>
    public static Sprite? NotSaved() => PictureCache.Get("PhotoNotSaved", 384, 384, p =>
    {
        // Same canvas, discs and shadow offset as Saved, so one badge can replace the other
        // without a jump in size or place.
        p.Circle(192, 200, 170, VectorPaint.Fill(Palette.Shadow));
        p.Circle(192, 190, 170, Fill("#FF8F8F"));
        p.Circle(192, 190, 148, Fill("#FFC2C2"));
        p.Line(130, 128, 254, 252, Color.white, 36);
        p.Line(254, 128, 130, 252, Color.white, 36);
    });
}
