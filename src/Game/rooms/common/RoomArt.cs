/*
 * Draws the rooms' pictures in code: a method passes PictureCache a name, a size and a drawing
 * callback, and hands back the sprite, which may be null. The names must stay distinct, since they
 * tell the pictures apart. Within a callback order matters, because later shapes cover earlier
 * ones; the room and category pictures therefore start with their badge. Several cut-outs are
 * really patches painted in the badge's face colour. InstallPriceMarks is the one method that
 * writes to shared state, the inline sprite sheet used by price labels.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The rooms' button pictures: round pictogram badges a child who cannot read understands (a pot for the
/// kitchen, a bed, a flower, a camera, a gear, a paint roller, a play button, a star box), the decoration categories,
/// the purchase buttons, the pointing hand and the inline coin and video marks.</summary>
public static class RoomArt
{
    /// <summary>
    /// Side of the badge pictures. The coordinates below are plain numbers chosen for 256, with y
    /// growing downwards, so changing this alone would not rescale the drawings.
    /// </summary>
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    private static VectorPaint Stroke(string hex, float width) => VectorPaint.Stroke(Color.FromHex(hex), width);

    private static void Badge(SpritePainter p, string rim, string face) => Shapes.PictogramBadge(p, rim, face);

    public static Sprite? Kitchen() => PictureCache.Get("RoomKitchen", S, S, p =>
    {
        Badge(p, "#E9B949", "#FFE79A");
        p.RoundRect(62, 110, 132, 84, 26, Fill("#FF8A7A"));
        p.RoundRect(52, 100, 152, 22, 11, Fill("#E86A5C"));
        p.RoundRect(106, 80, 44, 22, 10, Fill("#E86A5C"));
        p.Line(40, 130, 62, 130, Color.FromHex("#E86A5C"), 14);
        p.Line(194, 130, 216, 130, Color.FromHex("#E86A5C"), 14);
        // Three wisps of steam rise from y 70 to y 40. The control point lies 12 to the left, so
        // the curve bends by half of that: the wisp at x 100 reaches 94 halfway up.
        foreach (var x in new[] { 100f, 128f, 156f }) p.Path(new VectorPath().MoveTo(x, 70).QuadTo(x - 12, 55, x, 40), Stroke("#FFFFFF", 7));
    });

    public static Sprite? Bedroom() => PictureCache.Get("RoomBedroom", S, S, p =>
    {
        Badge(p, "#9C7BD1", "#D5C2FF");
        p.RoundRect(48, 92, 24, 110, 10, Fill("#8B5A2B"));
        p.RoundRect(52, 140, 156, 44, 14, Fill("#6FA8E8"));
        p.RoundRect(70, 118, 56, 30, 14, Fill("#FFFFFF"));
        p.RoundRect(120, 128, 92, 30, 12, Fill("#8CC8FF"));
        p.RoundRect(190, 128, 20, 74, 8, Fill("#8B5A2B"));
        p.Circle(176, 72, 22, Fill("#FFE98A"));
        // Turns the yellow disc into a crescent moon by covering its upper right part. The colour
        // must equal the badge's face, or the covering disc becomes visible.
        p.Circle(186, 64, 20, Fill("#D5C2FF"));
    });

    public static Sprite? Garden() => PictureCache.Get("RoomGarden", S, S, p =>
    {
        Badge(p, "#5DBB73", "#BDEBC8");
        p.Line(128, 120, 128, 200, Color.FromHex("#3F9E4C"), 12);
        p.Ellipse(100, 170, 28, 14, Fill("#5DBB63"));
        p.Ellipse(156, 158, 28, 14, Fill("#5DBB63"));
        // Six petals stand 60 degrees apart on a circle of radius 34, the first at (162, 92).
        // Neighbouring centres are also 34 apart, less than two petal radii (52), so the petals
        // overlap into a closed ring.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            p.Circle(128 + MathF.Cos(a) * 34, 92 + MathF.Sin(a) * 34, 26, Fill("#FF9EC0"));
        }
        // Drawn after the petals to cover the gap in their middle: they reach inwards only to 8
        // from the centre, and this disc has radius 24.
        p.Circle(128, 92, 24, Fill("#FFD24D"));
    });

    /// <summary>The way back to the hall: a little house with a heart on its door.</summary>
    public static Sprite? Entrance() => PictureCache.Get("RoomEntrance", S, S, p =>
    {
        Badge(p, "#F08A8A", "#FFD6D6");
        p.Path(new VectorPath().MoveTo(128, 52).LineTo(206, 118).LineTo(50, 118).Close(), Fill("#E8505B"));
        p.RoundRect(68, 112, 120, 90, 10, Fill("#FFF6EC"));
        p.RoundRect(108, 140, 40, 62, 10, Fill("#A86B3C"));
        p.Heart(128, 150, 18, Fill("#FF9EC0"));
        // The chimney stands in front of the roof. The slope passes its left side at about y 79
        // and its right side at about y 94, so its top at 72 shows above the roof and its foot at
        // 106 rests on it.
        p.RoundRect(160, 72, 18, 34, 4, Fill("#8B5A2B"));
    });

    public static Sprite? Photo() => PictureCache.Get("RoomPhoto", S, S, p =>
    {
        Badge(p, "#4C9BE0", "#A7D8F5");
        p.RoundRect(50, 86, 156, 110, 24, Fill("#5B3F7A"));
        p.RoundRect(92, 68, 60, 30, 10, Fill("#5B3F7A"));
        p.Circle(128, 140, 40, Fill("#FFFFFF"));
        p.Circle(128, 140, 28, Fill("#7FB8F0"));
        p.Circle(118, 130, 8, Fill("#FFFFFF"));
        p.Circle(182, 106, 9, Fill("#FFD24D"));
    });

    public static Sprite? Gear() => PictureCache.Get("RoomGear", S, S, p =>
    {
        Badge(p, "#8A8FA8", "#DDE1EE");
        p.Star(128, 122, 78, 58, Fill("#6B7088"), 8);
        // Fills the star's valleys, which go in to 58, up to a round body of 62. The tips at 78
        // stay out by 16 and read as teeth.
        p.Circle(128, 122, 62, Fill("#6B7088"));
        // The hole is a disc in the badge's face colour, so the two colours have to change
        // together.
        p.Circle(128, 122, 26, Fill("#DDE1EE"));
    });

    public static Sprite? Paint() => PictureCache.Get("RoomPaint", S, S, p =>
    {
        Badge(p, "#E77FA8", "#FFD6E4");
        p.RoundRect(52, 62, 130, 50, 20, Fill("#FF6F9E"));
        p.RoundRect(62, 70, 110, 14, 7, VectorPaint.Fill(Color.white.WithAlpha(0.5f)));
        // The wire leaves the roller's right end at x 182, turns back under it and ends at y 166,
        // 6 inside the grip drawn next, so no gap shows at the joint.
        p.Path(new VectorPath().MoveTo(182, 88).LineTo(204, 88).LineTo(204, 134).LineTo(128, 146).LineTo(128, 166), Stroke("#5B3F7A", 12));
        p.RoundRect(116, 160, 24, 58, 10, Fill("#FFD24D"));
        p.Circle(70, 196, 14, Fill("#7FB8F0"));
        p.Circle(190, 200, 10, Fill("#8EE08E"));
    });

    public static Sprite? Games() => PictureCache.Get("RoomGames", S, S, p =>
    {
        Badge(p, "#F08A5D", "#FFD2B3");
        p.Path(new VectorPath().MoveTo(100, 70).LineTo(186, 122).LineTo(100, 174).Close(), Fill("#FFFFFF"));
        // Strokes the same triangle after filling it; in the other order the fill would hide the
        // inner half of the outline.
        p.Path(new VectorPath().MoveTo(100, 70).LineTo(186, 122).LineTo(100, 174).Close(), Stroke("#E86A4C", 10));
        p.Star(62, 70, 20, 9, Fill("#FFD24D"));
        p.Star(196, 182, 16, 7, Fill("#FFD24D"));
    });

    public static Sprite? Collections() => PictureCache.Get("RoomCollections", S, S, p =>
    {
        Badge(p, "#5FC7C0", "#B8F0EA");
        string[] tiles = ["#FF9EC0", "#FFD24D", "#7FB8F0", "#8EE08E"];
        // i % 2 gives the column and the whole-number i / 2 the row, so tile 3 lands at (132,
        // 126). A step of 70 with tiles of 60 leaves gaps of 10.
        for (var i = 0; i < 4; i++) p.RoundRect(62 + (i % 2) * 70, 56 + (i / 2) * 70, 60, 60, 16, Fill(tiles[i]));
        p.Star(128, 120, 26, 12, Fill("#FFFFFF"));
    });

    public static Sprite? Back() => PictureCache.Get("RoomBack", S, S, p =>
    {
        Badge(p, "#9C7BD1", "#C9B3F2");
        p.Path(new VectorPath().MoveTo(70, 120).LineTo(134, 62).LineTo(134, 96).LineTo(186, 96).LineTo(186, 146).LineTo(134, 146).LineTo(134, 180).Close(), Fill("#FFFFFF"));
    });

    // --- decoration categories ---

    public static Sprite? WallCategory() => PictureCache.Get("CategoryWall", S, S, p =>
    {
        Badge(p, "#E9B949", "#FFF4E6");
        p.RoundRect(56, 56, 144, 128, 14, Fill("#A8E6CF"));
        // White stripes start at 56, 92, 128 and 164; the next would start at 200, the wall's
        // right edge, and is left out. Each is half a step wide, so the green shows equally
        // between them.
        for (var x = 56; x < 200; x += 36) p.Rect(x, 56, 18, 128, Fill("#FFFFFF"));
        // The frame comes last so that it runs over the stripes' ends.
        p.RoundRect(56, 56, 144, 128, 14, Stroke("#5B3F7A", 6));
    });

    public static Sprite? FloorCategory() => PictureCache.Get("CategoryFloor", S, S, p =>
    {
        Badge(p, "#C98B55", "#FFE3C4");
        p.Path(new VectorPath().MoveTo(40, 170).LineTo(86, 80).LineTo(170, 80).LineTo(216, 170).Close(), Fill("#E0A869"));
        // The plank lines end on the floor's slanted sides, which move in by 46 over a height of
        // 90. At y 126 the inset is 44 / 90 * 46, about 22.5, so the line runs from 62.5 to 193.5.
        // Changing the floor's corners means changing these numbers too.
        foreach (var y in new[] { 102f, 126f, 150f }) p.Line(40 + (170 - y) / 90 * 46, y, 216 - (170 - y) / 90 * 46, y, Color.FromHex("#B97D45"), 5);
    });

    public static Sprite? DoorCategory() => PictureCache.Get("CategoryDoor", S, S, p =>
    {
        Badge(p, "#E8505B", "#FFD6D6");
        p.RoundRect(80, 46, 96, 156, 20, Fill("#A86B3C"));
        p.RoundRect(94, 62, 68, 54, 10, Fill("#93592F"));
        p.RoundRect(94, 126, 68, 60, 10, Fill("#93592F"));
        p.Circle(154, 124, 9, Fill("#FFD24D"));
    });

    public static Sprite? RugCategory() => PictureCache.Get("CategoryRug", S, S, p =>
    {
        Badge(p, "#5B9BE8", "#D6EBFF");
        p.Ellipse(128, 130, 88, 50, Fill("#E8505B"));
        p.Ellipse(128, 130, 64, 34, Fill("#FFD23F"));
        p.Ellipse(128, 130, 38, 18, Fill("#5B9BE8"));
    });

    public static Sprite? WreathCategory() => PictureCache.Get("CategoryWreath", S, S, p =>
    {
        Badge(p, "#4FA65A", "#D8F5DA");
        // A stroke of 30 on radius 62 makes a ring from 47 to 77, leaving the badge visible
        // inside. The berries below use the same 62 to sit on the middle of the ring.
        p.Circle(128, 118, 62, Stroke("#4FA65A", 30));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            p.Circle(128 + MathF.Cos(a) * 62, 118 + MathF.Sin(a) * 62, 9, Fill("#E02B3A"));
        }
        p.Ellipse(112, 184, 18, 12, Fill("#E8394D"));
        p.Ellipse(144, 184, 18, 12, Fill("#E8394D"));
    });

    public static Sprite? CurtainsCategory() => PictureCache.Get("CategoryCurtains", S, S, p =>
    {
        Badge(p, "#E9B949", "#FFF4E6");
        p.RoundRect(64, 60, 128, 112, 10, Fill("#BFE3FF"));
        p.Line(50, 56, 206, 56, Color.FromHex("#8B5A2B"), 10);
        p.Path(new VectorPath().MoveTo(56, 56).LineTo(112, 56).QuadTo(84, 120, 104, 190).LineTo(56, 190).Close(), Fill("#FFD95A"));
        // Mirror image of the left curtain about x 128: each x is 256 minus its counterpart, as 56
        // becomes 200 and 104 becomes 152. Edit both together to keep them symmetrical.
        p.Path(new VectorPath().MoveTo(200, 56).LineTo(144, 56).QuadTo(172, 120, 152, 190).LineTo(200, 190).Close(), Fill("#FFD95A"));
    });

    public static Sprite? TableclothCategory() => PictureCache.Get("CategoryTablecloth", S, S, p =>
    {
        Badge(p, "#E8505B", "#FFE3E3");
        p.Path(new VectorPath().MoveTo(60, 100).LineTo(196, 100).LineTo(214, 170).LineTo(42, 170).Close(), Fill("#FFFFFF"));
        // Paints the cells whose column and row add up to an even number: columns 0 and 2 above, 1
        // and 3 below. Cells are 2 smaller than the step in both directions.
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 2; j++)
                if ((i + j) % 2 == 0) p.Rect(58 + i * 36, 104 + j * 32, 34, 30, Fill("#E8505B"));
        p.Line(64, 170, 64, 200, Color.FromHex("#C98B55"), 10);
        p.Line(192, 170, 192, 200, Color.FromHex("#C98B55"), 10);
    });

    public static Sprite? HangerCategory() => PictureCache.Get("CategoryHanger", S, S, p =>
    {
        Badge(p, "#C98B55", "#FFE3C4");
        p.Line(48, 70, 208, 70, Color.FromHex("#8A8FA8"), 10);
        foreach (var x in new[] { 84f, 128f, 172f })
        {
            p.Line(x, 70, x, 150, Color.FromHex("#C98B55"), 10);
            p.Ellipse(x, 168, 16, 26, Fill("#C98B55"));
        }
    });

    public static Sprite? PictureCategory() => PictureCache.Get("CategoryPicture", S, S, p =>
    {
        Badge(p, "#9C7BD1", "#E6DCFA");
        p.RoundRect(56, 62, 144, 116, 10, Fill("#E7B98A"));
        p.Rect(70, 76, 116, 88, Fill("#BFE3FF"));
        p.Circle(150, 104, 16, Fill("#FFD93B"));
        // The hill's base at y 164 matches the sky's lower edge (76 + 88), so it stands exactly on
        // the frame.
        p.Path(new VectorPath().MoveTo(70, 164).LineTo(110, 116).LineTo(150, 164).Close(), Fill("#6CC46F"));
    });

    public static Sprite? QuiltCategory() => PictureCache.Get("CategoryQuilt", S, S, p =>
    {
        Badge(p, "#5B9BE8", "#D6EBFF");
        string[] patches = ["#FF9EC0", "#FFD95A", "#8EE08E", "#C3A2F5", "#7FB8F0", "#FFB27F"];
        // Three columns and two rows, filled row by row: patch 4 is column 1, row 1, at (106,
        // 122). The steps exceed the patch size by 4 both ways, which gives even seams.
        for (var i = 0; i < 6; i++) p.RoundRect(58 + (i % 3) * 48, 70 + (i / 3) * 52, 44, 48, 8, Fill(patches[i]));
    });

    public static Sprite? FenceCategory() => PictureCache.Get("CategoryFence", S, S, p =>
    {
        Badge(p, "#5DBB73", "#D8F5DA");
        p.Rect(44, 110, 168, 16, Fill("#E8E4DA"));
        p.Rect(44, 158, 168, 16, Fill("#E8E4DA"));
        // Pickets 24 wide at a step of 34 leave gaps of 10 through which the rails, drawn before
        // them, show. The last one starts at 188 and ends at 212, level with the rails' right end.
        for (var i = 0; i < 5; i++)
        {
            var x = 52 + i * 34;
            p.Path(new VectorPath().MoveTo(x, 196).LineTo(x, 88).LineTo(x + 12, 70).LineTo(x + 24, 88).LineTo(x + 24, 196).Close(), Fill("#FFFFFF"));
        }
    });

    public static Sprite? TileCategory() => PictureCache.Get("CategoryTile", S, S, p =>
    {
        Badge(p, "#8A8FA8", "#E6E8EE");
        p.RoundRect(54, 60, 70, 56, 12, Fill("#B8BCC4"));
        p.RoundRect(132, 60, 70, 56, 12, Fill("#D9774A"));
        p.Circle(92, 160, 34, Fill("#A9ADB5"));
        p.Star(166, 160, 38, 18, Fill("#E3D3B0"));
    });

    public static Sprite? WateringCanCategory() => PictureCache.Get("CategoryWateringCan", S, S, p =>
    {
        Badge(p, "#5DBB73", "#D8F5DA");
        p.RoundRect(66, 104, 100, 86, 18, Fill("#5DBB63"));
        p.Path(new VectorPath().MoveTo(160, 124).LineTo(208, 84).LineTo(216, 96).LineTo(166, 150).Close(), Fill("#5DBB63"));
        // The handle's control point is at y 50, but the curve rises only halfway to it, to y 80.
        // Its ends at 110 lie inside the can's body, which starts at 104, so it looks attached.
        p.Path(new VectorPath().MoveTo(78, 110).QuadTo(116, 50, 154, 110), Stroke("#3F9E4C", 12));
        p.Circle(214, 90, 10, Fill("#3F9E4C"));
    });

    // --- purchase buttons, hand, price marks ---

    public static Sprite? PurchaseButton() => PictureCache.Get("PurchaseButton", 384, 160, p =>
    {
        // The shadow is the button's outer shape moved down by 12; it ends at y 154, still inside
        // the height of 160. The borders of 70 given at the end serve sliced drawing, which
        // stretches the middle and keeps the ends' shape.
        p.RoundRect(6, 18, 372, 136, 66, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(6, 6, 372, 136, 66, Fill("#E9A23B"));
        p.RoundRect(16, 12, 352, 112, 56, Fill("#FFC94D"));
    }, new Vector4(70, 70, 70, 70));

    /// <summary>
    /// Shares its size, shapes and borders with PurchaseButton and differs only in colours, so
    /// either can sit on the same button without the layout moving. Keep the two in step.
    /// </summary>
    public static Sprite? GreenButton() => PictureCache.Get("PurchaseButtonGreen", 384, 160, p =>
    {
        p.RoundRect(6, 18, 372, 136, 66, VectorPaint.Fill(Palette.Shadow));
        p.RoundRect(6, 6, 372, 136, 66, Fill("#4FAE6E"));
        p.RoundRect(16, 12, 352, 112, 56, Fill("#7AD394"));
    }, new Vector4(70, 70, 70, 70));

    /// <summary>A white pointing hand, the finger up, outlined so it reads on any colour.</summary>
    public static Sprite? Hand() => PictureCache.Get("PointingHand", S, S, p =>
    {
        var outline = Stroke("#5B3F7A", 12);
        var white = Fill("#FFFFFF");
        // Both outlines go down before either white shape. The white then hides the lines where
        // finger and palm overlap, leaving one contour around the whole hand, the outer half of
        // the 12 wide stroke.
        p.RoundRect(104, 24, 44, 120, 22, outline);
        p.RoundRect(72, 110, 124, 112, 44, outline);
        p.RoundRect(104, 24, 44, 120, 22, white);
        p.RoundRect(72, 110, 124, 112, 44, white);
        p.RoundRect(150, 100, 40, 70, 20, white);
        p.Line(150, 118, 150, 160, Color.FromHex("#C9B3F2"), 5);
        p.Line(172, 122, 172, 162, Color.FromHex("#C9B3F2"), 5);
    });

    public static Sprite? Coin() => PictureCache.Get("InlineCoin", 128, 128, p =>
    {
        p.Circle(64, 68, 58, Fill("#E89B2E"));
        // Sits 6 higher than the darker disc of the same radius, which leaves a dark edge along
        // the bottom as the coin's thickness.
        p.Circle(64, 62, 58, Fill("#FFC94D"));
        p.Star(64, 64, 34, 15, Fill("#FFF1B0"));
    });

    public static Sprite? Video() => PictureCache.Get("InlineVideo", 128, 128, p =>
    {
        p.RoundRect(6, 20, 116, 88, 22, Fill("#FF6F6F"));
        p.Path(new VectorPath().MoveTo(50, 42).LineTo(88, 64).LineTo(50, 86).Close(), Fill("#FFFFFF"));
    });

    /// <summary>Gives the price labels their coin and video marks, unless another screen already did.</summary>
    public static void InstallPriceMarks()
    {
        var sheet = InlineSpriteSheet.shared;
        // The two marks are checked separately, so one already set is kept while the other is
        // added. The picture is requested only for an empty slot; if it comes back null, the slot
        // stays empty and a later call tries again.
        if (sheet.Get(InlineSpriteSheet.Coin) is null && Coin() is { } coin) sheet.Set(InlineSpriteSheet.Coin, coin);
        if (sheet.Get(InlineSpriteSheet.Video) is null && Video() is { } video) sheet.Set(InlineSpriteSheet.Video, video);
    }
}
