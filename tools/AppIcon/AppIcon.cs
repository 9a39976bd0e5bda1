/*
 * Paints a square picture onto a painter that the caller creates and sizes to the shared side
 * constant. The shapes go on back to front, so each call may cover what earlier ones drew.
 */
using System.Numerics;
using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Tools.AppIcon;

/// <summary>The launcher's icon: Lullabun's face on a rounded peach-and-lilac tile with a little heart.</summary>
internal static class AppIcon
{
    public const int Side = 256;

    public static void Paint(SpritePainter p)
    {
        p.Clear(Color.white.WithAlpha(0f));
        p.RoundRect(8, 8, Side - 16, Side - 16, 60, VectorPaint.Fill(Palette.DeepLilac));
        // The inset grows from 8 to 16 while the corner radius shrinks from 60 to 52, so the lilac
        // rim stays 8 wide round the corners too.
        p.RoundRect(16, 16, Side - 32, Side - 32, 52,
            VectorPaint.Radial(new Vector2(Side * 0.4f, Side * 0.3f), Side * 0.8f, Palette.Cream, Palette.Peach));
        p.Star(52, 58, 14, 6, VectorPaint.Fill(Palette.Lemon));
        p.Star(206, 196, 10, 4, VectorPaint.Fill(Color.white));
        LullabunPortrait.Paint(p, Side * 0.5f, Side * 0.62f, Side * 0.25f);
        var heart = new VectorPath().MoveTo(204, 70).CubicTo(204, 52, 232, 52, 230, 72).CubicTo(228, 86, 212, 94, 204, 102)
            .CubicTo(196, 94, 180, 86, 178, 72).CubicTo(176, 52, 204, 52, 204, 70).Close();
        p.Path(heart, VectorPaint.Fill(Palette.Blush));
    }
}
