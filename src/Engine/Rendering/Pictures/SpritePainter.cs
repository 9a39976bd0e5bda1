namespace Lullabun.Engine;

/// <summary>Paints icons, panels and pictures as vector art (coordinates in pixels, origin top left, y down) and turns them
/// into pictures and sprites through the installed rasteriser.</summary>
public sealed class SpritePainter
{
    private readonly VectorDrawing drawing;

    public SpritePainter(int width, int height) => drawing = new VectorDrawing(width, height);

    public int width => drawing.width;
    public int height => drawing.height;
    public VectorDrawing recorded => drawing;

    public SpritePainter Clear(Color background)
    {
        drawing.commands.Clear();
        drawing.background = background;
        return this;
    }

    public SpritePainter Path(VectorPath path, VectorPaint paint)
    {
        drawing.commands.Add(new DrawPathCommand(path, paint));
        return this;
    }

    public SpritePainter Circle(float cx, float cy, float radius, VectorPaint paint) => Path(new VectorPath().AddCircle(cx, cy, radius), paint);
    public SpritePainter Ellipse(float cx, float cy, float rx, float ry, VectorPaint paint) => Path(new VectorPath().AddEllipse(cx, cy, rx, ry), paint);
    public SpritePainter Rect(float x, float y, float w, float h, VectorPaint paint) => Path(new VectorPath().AddRect(x, y, w, h), paint);

    public SpritePainter RoundRect(float x, float y, float w, float h, float radius, VectorPaint paint) =>
        Path(new VectorPath().AddRoundRect(x, y, w, h, radius), paint);

    public SpritePainter Line(float x0, float y0, float x1, float y1, Color color, float width) =>
        Path(new VectorPath().MoveTo(x0, y0).LineTo(x1, y1), VectorPaint.Stroke(color, width));

    public SpritePainter Star(float cx, float cy, float outer, float inner, VectorPaint paint, int spikes = 5) =>
        Path(new VectorPath().AddStar(cx, cy, outer, inner, spikes), paint);

    public SpritePainter Heart(float cx, float top, float size, VectorPaint paint) => Path(new VectorPath().AddHeart(cx, top, size), paint);

    public SpritePainter Text(string text, float x, float baseline, float size, VectorPaint paint, bool bold = false, bool centred = false)
    {
        drawing.commands.Add(new DrawTextCommand(text, x, baseline, size, paint, bold, centred));
        return this;
    }

    /// <summary>Saves the current transform and moves, turns (degrees) and scales what follows until <see cref="Restore"/>.</summary>
    public SpritePainter Save(Vector2 translate, float degrees = 0f, float scale = 1f)
    {
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(translate);
        drawing.commands.Add(new TransformCommand(m, push: true, pop: false));
        return this;
    }

    public SpritePainter Restore()
    {
        drawing.commands.Add(new TransformCommand(Matrix3x2.Identity, push: false, pop: true));
        return this;
    }

    /// <summary>Paints into <paramref name="target"/>, which must have the painter's size, and applies it.</summary>
    public bool PaintInto(Texture2D target)
    {
        if (target.width != width || target.height != height)
        {
            PlatformLog.Error($"Sprite painter is {width}x{height} but the picture '{target.name}' is {target.width}x{target.height}.");
            return false;
        }
        var rasterizer = GraphicsBackends.vectors;
        if (rasterizer is null)
        {
            PlatformLog.Error("Cannot paint vector pictures: no vector rasteriser is installed.");
            return false;
        }
        if (!rasterizer.Rasterize(drawing, target.pixelSpan)) return false;
        target.Apply();
        return true;
    }

    /// <summary>The drawing as a new picture, or null when it cannot be painted. A rasteriser that paints on any thread
    /// paints it on a worker: the picture is handed out at once and whatever reads its pixels first waits for them.</summary>
    public Texture2D? ToTexture(string name = "Painted")
    {
        var texture = new Texture2D(width, height) { name = name };
        if (GraphicsBackends.vectors is not { paintsOnAnyThread: true } rasterizer) return PaintInto(texture) ? texture : null;
        texture.PaintLater(rasterizer, drawing.Snapshot());
        return texture;
    }

    public Sprite? ToSprite(string name = "Painted", float pixelsPerUnit = 100f, Vector4 border = default)
    {
        var texture = ToTexture(name);
        return texture is null ? null : Sprite.Create(texture, pixelsPerUnit, border);
    }
}
