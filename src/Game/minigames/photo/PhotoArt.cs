/*
 * Paints the booth's patterns as vector pictures and hands them out as sprites through
 * PictureCache, either as a frame with an open middle or as a full background. Frame and
 * Background look up the same row of Patterns by index, which gives a ground colour and a motif,
 * then call the motif over and over with a position, a size and a running number. Painters that
 * have variants pick one from the remainder of that number. They measure shapes as fractions of
 * the size, while line widths are fixed. A row without a motif stands for the rainbow, and both
 * callers must deal with it before using the motif.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>
/// The booth's pictures: the ten frames (a decorated border round a clear square) and, from the same patterns, the
/// booth's backgrounds; the ten stickers; the buttons (shutter, camera switch, save, background picker, Lullabun's
/// poses); the pictures of Lullabun shown when there is no camera and moved about on the photo; the save badges.
/// </summary>
public static class PhotoArt
{
    /// <summary>
    /// The opening left by the border runs from 64 to 448, so it is 384 wide. The loop in Frame
    /// uses plain numbers tied to these: 32 is half the border and 64 one step, so a new Border or
    /// FrameSize means changing them too.
    /// </summary>
    public const int FrameSize = 512, Border = 64, StickerSize = 256;
    private const int S = 256;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));
    private static VectorPaint Fill(Color colour) => VectorPaint.Fill(colour);

    /// <summary>The pattern of each frame: its ground colour and the motifs strewn over it.</summary>
    private static readonly (string ground, Action<SpritePainter, float, float, float, int> motif)[] Patterns =
    [
        ("#FFD6E4", (p, x, y, s, i) => p.Heart(x, y - s * 0.45f, s, Fill(i % 3 == 0 ? "#F0424E" : i % 3 == 1 ? "#FF8CC8" : "#FFFFFF"))),
        ("#23336E", (p, x, y, s, i) => p.Star(x, y, s * 0.55f, s * 0.24f, Fill("#FFD84A"))),
        ("#D9F5DE", (p, x, y, s, i) => Flower(p, x, y, s, i)),
        ("#FFFFFF", null!),
        ("#8FD0F5", (p, x, y, s, i) => Cloud(p, x, y, s)),
        ("#FFF4E6", (p, x, y, s, i) => Balloon(p, x, y, s, i)),
        ("#FFD1E3", (p, x, y, s, i) => Candy(p, x, y, s, i)),
        ("#4FD1C5", (p, x, y, s, i) => Sea(p, x, y, s, i)),
        ("#CFEAFB", (p, x, y, s, i) => Snowflake(p, x, y, s)),
        ("#3A2266", (p, x, y, s, i) => Space(p, x, y, s, i)),
    ];

    /// <summary>
    /// Valid indexes for Frame and Background run from 0 to one less than this; both read Patterns
    /// unchecked, so anything else throws when the picture is painted.
    /// </summary>
    public static int FrameCount => Patterns.Length;

    /// <summary>Frame <paramref name="i"/>: its pattern on a border round a clear square, with a white inner edge.</summary>
    public static Sprite? Frame(int i) => PictureCache.Get("PhotoFrame" + i, FrameSize, FrameSize, p =>
    {
        var (ground, motif) = Patterns[i];
        if (motif is null)
        {
            // The rainbow row has a null motif, hidden from the compiler by null!, so calling it
            // would crash. Returning here also skips the white inner edge, and the row's ground
            // colour goes unused.
            RainbowBorder(p);
            return;
        }
        // Top and bottom strips take the full width and the side strips fill only the 384 between
        // them, so nothing is painted over the opening and the photo can show through.
        p.Rect(0, 0, FrameSize, Border, Fill(ground));
        p.Rect(0, FrameSize - Border, FrameSize, Border, Fill(ground));
        p.Rect(0, Border, Border, FrameSize - 2 * Border, Fill(ground));
        p.Rect(FrameSize - Border, Border, Border, FrameSize - 2 * Border, Fill(ground));
        // Each motif's number mixes its place along the side with the side, so colours and kinds alternate all round.
        var step = 0;
        // t takes eight values, 32, 96 and so on to 480, which puts motifs of size 50 in the
        // middle of the 64 wide border.
        for (var t = 32f; t < FrameSize; t += 64f, step++)
        {
            motif(p, t, 32, 50, step);
            motif(p, t, FrameSize - 32, 50, step + 1);
            // The first and last values of t are the corners, which the top and bottom rows have
            // already filled. Skipping them leaves six motifs on each side, 28 in all.
            if (t > 40 && t < FrameSize - 40)
            {
                motif(p, 32, t, 50, step + 2);
                motif(p, FrameSize - 32, t, 50, step + 3);
            }
        }
        // The path runs from 58 to 454, 6 units outside the opening, so the white line lies on the
        // border. It comes last to cover motifs that reach the inner rim.
        p.Path(new VectorPath().AddRect(Border - 6, Border - 6, FrameSize - 2 * Border + 12, FrameSize - 2 * Border + 12), VectorPaint.Stroke(Color.white, 10));
    });

    /// <summary>The booth's background from frame <paramref name="i"/>'s pattern, filling the screen.</summary>
    public static Sprite? Background(int i) => PictureCache.Get("PhotoBackground" + i, 540, 960, p =>
    {
        var (ground, motif) = Patterns[i];
        if (motif is null)
        {
            string[] bands = ["#FF6F6F", "#FFB14D", "#FFE15A", "#7AD394", "#6FB7F5", "#B48AF0"];
            // Six bands of 160 fill the height of 960 exactly; a different number of colours needs
            // a different band height.
            for (var b = 0; b < bands.Length; b++) p.Rect(0, b * 160, 540, 160, Fill(bands[b]));
            return;
        }
        p.Clear(Color.FromHex(ground));
        var k = 0;
        for (var y = 40f; y < 960; y += 110f)
            for (var x = (k % 2 == 0 ? 50f : 100f); x < 540; x += 110f)
                motif(p, x, y, 54, k++);
        // A thin white veil over ground and motifs alike softens the pattern behind the controls.
        // The rainbow has returned by now and keeps its full colours.
        p.Rect(0, 0, 540, 960, Fill(Color.white.WithAlpha(0.18f)));
    });

    /// <summary>
    /// Draws six nested square outlines, from red at the outer edge to violet at the opening.
    /// </summary>
    private static void RainbowBorder(SpritePainter p)
    {
        string[] bands = ["#FF6F6F", "#FFB14D", "#FFE15A", "#7AD394", "#6FB7F5", "#B48AF0"];
        // The cast matters: 64 / 6 gives 10.67, while whole-number division would give 10 and
        // leave 4 units of the border bare.
        var w = Border / (float)bands.Length;
        for (var b = 0; b < bands.Length; b++)
        {
            var o = b * w;
            // Each outline runs along the middle of its band, hence the w / 2: the first starts at
            // 5.33 with a side of 501.33, the last at 58.67 with a side of 394.67. The extra 0.5
            // of width makes neighbouring bands overlap, so no thin gap shows between them.
            p.Path(new VectorPath().AddRect(o + w / 2, o + w / 2, FrameSize - 2 * o - w, FrameSize - 2 * o - w), VectorPaint.Stroke(Color.FromHex(bands[b]), w + 0.5f));
        }
    }

    /// <summary>
    /// Even numbers give a daisy, odd ones a tulip, which is red when the remainder by 4 is 1 and
    /// violet when it is 3.
    /// </summary>
    private static void Flower(SpritePainter p, float x, float y, float s, int i)
    {
        if (i % 2 == 0)
        {
            for (var k = 0; k < 6; k++)
            {
                var a = k * MathF.Tau / 6;
                p.Circle(x + MathF.Cos(a) * s * 0.3f, y + MathF.Sin(a) * s * 0.3f, s * 0.2f, Fill("#FFFFFF"));
            }
            // The petals reach in only to 0.1 of the size from the middle, so this disc of 0.17
            // closes the hole and must come after them.
            p.Circle(x, y, s * 0.17f, Fill("#FFD23F"));
        }
        else
        {
            p.Line(x, y, x, y + s * 0.45f, Color.FromHex("#3F9E4C"), 5);
            p.Path(new VectorPath().MoveTo(x - s * 0.28f, y - s * 0.3f).LineTo(x - s * 0.1f, y - s * 0.1f).LineTo(x, y - s * 0.34f)
                .LineTo(x + s * 0.1f, y - s * 0.1f).LineTo(x + s * 0.28f, y - s * 0.3f).QuadTo(x + s * 0.3f, y + s * 0.15f, x, y + s * 0.12f)
                .QuadTo(x - s * 0.3f, y + s * 0.15f, x - s * 0.28f, y - s * 0.3f).Close(), Fill(i % 4 == 1 ? "#F0424E" : "#9A5CE8"));
        }
    }

    private static void Cloud(SpritePainter p, float x, float y, float s)
    {
        p.Circle(x - s * 0.22f, y + s * 0.05f, s * 0.22f, Fill("#FFFFFF"));
        p.Circle(x + s * 0.05f, y - s * 0.08f, s * 0.28f, Fill("#FFFFFF"));
        p.Circle(x + s * 0.3f, y + s * 0.07f, s * 0.2f, Fill("#FFFFFF"));
        // The flat base ends at 0.27 of the size below the centre, level with the bottoms of the
        // left and right puffs, so the three circles read as one cloud.
        p.RoundRect(x - s * 0.42f, y + s * 0.02f, s * 0.9f, s * 0.25f, s * 0.12f, Fill("#FFFFFF"));
    }

    /// <summary>
    /// Patterns is initialised before this array, but its balloon entry reads the array only when
    /// it paints, so the order of the two fields does no harm.
    /// </summary>
    private static readonly string[] BalloonColours = ["#F0424E", "#FFD23F", "#4C8DF0", "#52C46B"];

    private static void Balloon(SpritePainter p, float x, float y, float s, int i)
    {
        // The string starts at 0.2 of the size and the balloon, painted next, reaches down to
        // 0.22, which hides the join.
        p.Line(x, y + s * 0.2f, x + s * 0.05f, y + s * 0.5f, Color.FromHex("#7A6A8F"), 2.5f);
        p.Ellipse(x, y - s * 0.08f, s * 0.25f, s * 0.3f, Fill(BalloonColours[i % BalloonColours.Length]));
        p.Ellipse(x - s * 0.08f, y - s * 0.18f, s * 0.06f, s * 0.09f, Fill(Color.white.WithAlpha(0.6f)));
    }

    /// <summary>
    /// Even numbers give a lollipop, whose discs go from large to small so that the rings stay
    /// visible; odd ones give a wrapped sweet.
    /// </summary>
    private static void Candy(SpritePainter p, float x, float y, float s, int i)
    {
        if (i % 2 == 0)
        {
            p.Line(x, y, x, y + s * 0.5f, Color.white, 5);
            p.Circle(x, y - s * 0.05f, s * 0.27f, Fill("#FF6FA8"));
            p.Circle(x, y - s * 0.05f, s * 0.17f, Fill("#FFFFFF"));
            p.Circle(x, y - s * 0.05f, s * 0.08f, Fill("#7AD3E0"));
        }
        else
        {
            p.Path(new VectorPath().MoveTo(x - s * 0.45f, y - s * 0.18f).LineTo(x - s * 0.2f, y).LineTo(x - s * 0.45f, y + s * 0.18f).Close(), Fill("#FFD23F"));
            p.Path(new VectorPath().MoveTo(x + s * 0.45f, y - s * 0.18f).LineTo(x + s * 0.2f, y).LineTo(x + s * 0.45f, y + s * 0.18f).Close(), Fill("#FFD23F"));
            // Painted after the wrapper ends, whose points lie at 0.2 of the size, so the body,
            // 0.24 wide each way, covers them.
            p.Ellipse(x, y, s * 0.24f, s * 0.18f, Fill("#9A5CE8"));
        }
    }

    /// <summary>
    /// The remainder by 3 picks a fish facing left, a starfish, or two bubbles over a wave.
    /// </summary>
    private static void Sea(SpritePainter p, float x, float y, float s, int i)
    {
        switch (i % 3)
        {
            case 0:
                p.Ellipse(x, y, s * 0.26f, s * 0.15f, Fill("#FF9B3D"));
                p.Path(new VectorPath().MoveTo(x + s * 0.2f, y).LineTo(x + s * 0.42f, y - s * 0.15f).LineTo(x + s * 0.42f, y + s * 0.15f).Close(), Fill("#FF9B3D"));
                p.Circle(x - s * 0.12f, y - s * 0.03f, s * 0.04f, Fill("#23336E"));
                break;
            case 1:
                p.Star(x, y, s * 0.35f, s * 0.17f, Fill("#FF7F6F"));
                break;
            default:
                p.Circle(x, y, s * 0.12f, VectorPaint.Stroke(Color.white, 3));
                p.Circle(x + s * 0.2f, y - s * 0.2f, s * 0.07f, VectorPaint.Stroke(Color.white, 3));
                p.Path(new VectorPath().MoveTo(x - s * 0.4f, y + s * 0.35f).QuadTo(x - s * 0.2f, y + s * 0.2f, x, y + s * 0.35f)
                    .QuadTo(x + s * 0.2f, y + s * 0.5f, x + s * 0.4f, y + s * 0.35f), VectorPaint.Stroke(Color.FromHex("#E8FFFC"), 4));
                break;
        }
    }

    private static void Snowflake(SpritePainter p, float x, float y, float s)
    {
        // Three lines through the centre, 60 degrees apart, make the six arms.
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.PI / 3;
            float dx = MathF.Cos(a) * s * 0.36f, dy = MathF.Sin(a) * s * 0.36f;
            p.Line(x - dx, y - dy, x + dx, y + dy, Color.white, 4);
        }
        // A little V on each of the six arms makes it a snowflake rather than a star.
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3;
            float bx = x + MathF.Cos(a) * s * 0.22f, by = y + MathF.Sin(a) * s * 0.22f;
            // The twigs leave the arm at 0.7 radians, about 40 degrees, to either side. At size 50
            // an arm is 18 long, the twigs start at 11 and are 6.5 long, so they end short of the
            // arm's tip.
            foreach (var side in new[] { -0.7f, 0.7f })
                p.Line(bx, by, bx + MathF.Cos(a + side) * s * 0.13f, by + MathF.Sin(a + side) * s * 0.13f, Color.white, 3);
        }
        p.Circle(x, y, s * 0.07f, Fill("#FFFFFF"));
    }

    /// <summary>
    /// The remainder by 3 picks a ringed planet, a star or a rocket.
    /// </summary>
    private static void Space(SpritePainter p, float x, float y, float s, int i)
    {
        switch (i % 3)
        {
            case 0:
                p.Circle(x, y, s * 0.2f, Fill("#FFB14D"));
                p.Ellipse(x, y, s * 0.38f, s * 0.08f, VectorPaint.Stroke(Color.FromHex("#FFE15A"), 3));
                break;
            case 1:
                p.Star(x, y, s * 0.22f, s * 0.09f, Fill("#FFF6B0"));
                break;
            default:
                // The corner radius is half the body's width, which rounds the rocket's nose and
                // tail fully.
                p.RoundRect(x - s * 0.09f, y - s * 0.3f, s * 0.18f, s * 0.5f, s * 0.09f, Fill("#FFFFFF"));
                p.Circle(x, y - s * 0.1f, s * 0.05f, Fill("#6FB7F5"));
                p.Path(new VectorPath().MoveTo(x - s * 0.09f, y + s * 0.05f).LineTo(x - s * 0.2f, y + s * 0.22f).LineTo(x - s * 0.09f, y + s * 0.2f).Close(), Fill("#F0424E"));
                p.Path(new VectorPath().MoveTo(x + s * 0.09f, y + s * 0.05f).LineTo(x + s * 0.2f, y + s * 0.22f).LineTo(x + s * 0.09f, y + s * 0.2f).Close(), Fill("#F0424E"));
                p.Path(new VectorPath().MoveTo(x - s * 0.06f, y + s * 0.2f).LineTo(x, y + s * 0.36f).LineTo(x + s * 0.06f, y + s * 0.2f).Close(), Fill("#FFB14D"));
                break;
        }
    }
}
