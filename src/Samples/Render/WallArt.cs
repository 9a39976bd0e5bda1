/*
 * Paints two sprites in code with SpritePainter, in pixels with y growing downwards. Each method
 * clears to transparent, lays shapes from back to front, since later ones cover earlier ones, and
 * ends in ToSprite, whose null result is passed on to the caller. RenderSample hangs both on the
 * walls.
 */
using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Vector pictures for the sample's walls.</summary>
internal static class WallArt
{
    /// <summary>A round-topped window onto a pastel sky with a cloud and a sun.</summary>
    public static Sprite? Window()
    {
        const int W = 256, H = 320;
        var p = new SpritePainter(W, H).Clear(Color.clear);
        var frame = new VectorPath().MoveTo(18, 300).LineTo(18, 128).CubicTo(18, 40, 80, 14, 128, 14)
            .CubicTo(176, 14, 238, 40, 238, 128).LineTo(238, 300).Close();
        p.Path(frame, VectorPaint.Fill(RoomPalette.Trim));
        var glass = new VectorPath().MoveTo(36, 284).LineTo(36, 130).CubicTo(36, 60, 86, 32, 128, 32)
            .CubicTo(170, 32, 220, 60, 220, 130).LineTo(220, 284).Close();
        p.Path(glass, VectorPaint.Linear(new Vector2(0, 32), new Vector2(0, 284), Color.FromHex("#BFE3FF"), Color.FromHex("#FFE6F0")));
        p.Circle(170, 100, 24, VectorPaint.Fill(Color.FromHex("#FFE89A")));
        p.Ellipse(92, 170, 44, 20, VectorPaint.Fill(Color.white));
        p.Circle(76, 156, 20, VectorPaint.Fill(Color.white));
        p.Circle(104, 150, 24, VectorPaint.Fill(Color.white));
        // The bars come after sun and cloud, so they cross in front of them.
        p.Line(128, 32, 128, 284, RoomPalette.Trim, 10);
        p.Line(36, 170, 220, 170, RoomPalette.Trim, 10);
        p.RoundRect(6, 288, 244, 26, 13, VectorPaint.Fill(Color.FromHex("#F6B3C6")));
        return p.ToSprite("Window", 100f);
    }

    /// <summary>A soft rounded picture frame for the photo.</summary>
    public static Sprite? Frame()
    {
        const int S = 256;
        var p = new SpritePainter(S, S).Clear(Color.clear);
        p.RoundRect(4, 4, S - 8, S - 8, 36, VectorPaint.Fill(Color.FromHex("#FFD6E4")));
        p.RoundRect(22, 22, S - 44, S - 44, 22, VectorPaint.Fill(Color.white));
        // One heart per corner: i = 0 gives (24, 8), 1 gives (232, 8), 2 gives (24, 216) and 3
        // gives (232, 216).
        for (var i = 0; i < 4; i++)
            p.Heart(i % 2 == 0 ? 24 : S - 24, i < 2 ? 8 : S - 40, 30, VectorPaint.Fill(Color.FromHex("#FF9DBA")));
        // 256 pixels at 256 / 1.1 pixels per unit make a frame 1.1 units wide.
        return p.ToSprite("Frame", 256f / 1.1f);
    }
}
