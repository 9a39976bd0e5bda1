/*
 * Replays a drawing's commands in order on a Skia canvas, then reads the result back into the
 * caller's pixels and flips the rows. The ToSk helpers turn engine paths, paints and colours into
 * Skia objects; the paths and paints they return belong to the caller, which disposes them after
 * drawing. Painting happens in premultiplied alpha, and the readback converts to the
 * unpremultiplied form the engine takes.
 */
using SkiaSharp;

namespace Lullabun.Engine.Desktop;

/// <summary>Paints the engine's vector drawings with SkiaSharp, anti-aliased; needs no window.</summary>
public sealed class SkiaVectorRasterizer : IVectorRasterizer
{
    // Every call paints on a surface of its own; the shipped faces it shares are opened under a lock.
    public bool paintsOnAnyThread => true;

    /// <summary>
    /// False means the span did not hold exactly width times height pixels, or Skia could not make
    /// the surface or read it back.
    /// </summary>
    public unsafe bool Rasterize(VectorDrawing drawing, Span<Color32> pixels)
    {
        int w = drawing.width, h = drawing.height;
        if (pixels.Length != w * h) return false;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return false;
        var canvas = surface.Canvas;
        canvas.Clear(ToSk(drawing.background));
        foreach (var command in drawing.commands)
        {
            switch (command)
            {
                case DrawPathCommand p:
                    using (var path = ToSk(p.path))
                    using (var paint = ToSk(p.paint))
                        canvas.DrawPath(path, paint);
                    break;
                case DrawTextCommand t:
                    DrawText(canvas, t);
                    break;
                // Must stand before the general transform case, which would otherwise take pops
                // too; a pop's matrix is ignored.
                case TransformCommand { pop: true }:
                    canvas.Restore();
                    break;
                case TransformCommand m:
                    // Saving comes before the matrix is applied, so the matching pop undoes it.
                    // Without a push, the matrix multiplies into the current state and lasts until
                    // an enclosing pop.
                    if (m.push) canvas.Save();
                    // Skia takes the values row by row with the translation third, while the
                    // source keeps it in M31 and M32: a shift by (5, 7) puts 5 in the third place
                    // and 7 in the sixth.
                    var matrix = new SKMatrix(m.matrix.M11, m.matrix.M21, m.matrix.M31, m.matrix.M12, m.matrix.M22, m.matrix.M32, 0f, 0f, 1f);
                    canvas.Concat(in matrix);
                    break;
            }
        }
        canvas.Flush();
        using var image = surface.Snapshot();
        // The span is pinned because Skia writes through a raw pointer, at four bytes a pixel and
        // w * 4 bytes a row.
        fixed (Color32* data = pixels)
        {
            if (!image.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)data, w * 4, 0, 0)) return false;
        }
        FlipRows(pixels, w, h);
        return true;
    }

    /// <summary>Turns Skia's top-first rows into the engine's bottom-first order in place, one row's worth of room at a
    /// time, so a painting makes no second picture's worth of garbage.</summary>
    private static void FlipRows(Span<Color32> pixels, int w, int h)
    {
        // A row of up to 4096 pixels takes at most 16 KiB of stack; wider rows use a heap array
        // instead.
        const int StackRow = 4096;
        var row = w <= StackRow ? stackalloc Color32[w] : new Color32[w];
        // Swaps from the outside in and stops at the middle: with h = 5, rows 0 and 4 then 1 and 3
        // change places, and row 2 stays.
        for (int top = 0, bottom = h - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * w, w);
            var b = pixels.Slice(bottom * w, w);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }

    private static void DrawText(SKCanvas canvas, DrawTextCommand t)
    {
        // Pictures write in the labels' shipped face (kept open for the run, so not disposed here), installed fonts only without it.
        var shipped = ShippedFonts.Latin(t.bold);
        using var installed = shipped is null ? SKTypeface.FromFamilyName(null, t.bold ? SKFontStyle.Bold : SKFontStyle.Normal) : null;
        using var font = new SKFont(shipped ?? installed ?? SKTypeface.Default, t.size) { Edging = SKFontEdging.Antialias };
        using var paint = ToSk(t.paint);
        canvas.DrawText(t.text, t.x, t.y, t.centred ? SKTextAlign.Center : SKTextAlign.Left, font, paint);
    }

    private static SKPath ToSk(VectorPath source)
    {
        var path = new SKPath();
        var points = source.pointList;
        // Index of the next unread point. Verbs take 1, 1, 2, 3 or 0 points, so Move, Quad, Close
        // reads point 0, then 1 and 2, then none.
        var at = 0;
        for (var i = 0; i < source.verbCount; i++)
        {
            switch (source.verbList[i])
            {
                case PathVerb.Move:
                    path.MoveTo(points[at].X, points[at].Y);
                    at++;
                    break;
                case PathVerb.Line:
                    path.LineTo(points[at].X, points[at].Y);
                    at++;
                    break;
                case PathVerb.Quad:
                    path.QuadTo(points[at].X, points[at].Y, points[at + 1].X, points[at + 1].Y);
                    at += 2;
                    break;
                case PathVerb.Cubic:
                    path.CubicTo(points[at].X, points[at].Y, points[at + 1].X, points[at + 1].Y, points[at + 2].X, points[at + 2].Y);
                    at += 3;
                    break;
                case PathVerb.Close:
                    path.Close();
                    break;
            }
        }
        return path;
    }

    private static SKPaint ToSk(VectorPaint source)
    {
        var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ToSk(source.color),
            Style = source.isStroke ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = source.strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // With fewer than two colours the paint stays flat. With a gradient, the shader replaces
        // the paint's colour, though the colour's alpha still scales the result.
        if (source.gradient != GradientKind.None && source.gradientColors is { Length: >= 2 } colours)
        {
            var sk = new SKColor[colours.Length];
            for (var i = 0; i < colours.Length; i++) sk[i] = ToSk(colours[i]);
            var start = new SKPoint(source.gradientStart.X, source.gradientStart.Y);
            // A radial gradient is centred on the start point and uses the distance to the end
            // point as its radius: (0, 0) to (3, 4) gives 5. Clamping carries the outer colours on
            // past the ends.
            paint.Shader = source.gradient == GradientKind.Linear
                ? SKShader.CreateLinearGradient(start, new SKPoint(source.gradientEnd.X, source.gradientEnd.Y), sk, source.gradientStops, SKShaderTileMode.Clamp)
                : SKShader.CreateRadialGradient(start, Vector2.Distance(source.gradientStart, source.gradientEnd), sk, source.gradientStops, SKShaderTileMode.Clamp);
        }
        // Skia expects a sigma, taken here as half the blur: 8 becomes 4.
        if (source.blur > 0f) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, source.blur * 0.5f);
        return paint;
    }

    private static SKColor ToSk(Lullabun.Engine.Color c)
    {
        Color32 b = c;
        return new SKColor(b.r, b.g, b.b, b.a);
    }
}
