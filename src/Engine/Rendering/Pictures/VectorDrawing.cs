namespace Lullabun.Engine;

/// <summary>One step of a vector drawing.</summary>
public abstract record VectorCommand;

/// <summary>Fills or strokes a path.</summary>
public sealed record DrawPathCommand(VectorPath path, VectorPaint paint) : VectorCommand;

/// <summary>Writes a line of text with its baseline starting at (x, y), or centred on x when <c>centred</c>.</summary>
public sealed record DrawTextCommand(string text, float x, float y, float size, VectorPaint paint, bool bold, bool centred) : VectorCommand;

/// <summary>Multiplies the current transform (pushes it first when <c>push</c>), or pops the last saved one.</summary>
public sealed record TransformCommand(Matrix3x2 matrix, bool push, bool pop) : VectorCommand;

/// <summary>A recorded vector picture: its size, a background and the commands in order.</summary>
public sealed class VectorDrawing
{
    public VectorDrawing(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        this.width = width;
        this.height = height;
    }

    public int width { get; }
    public int height { get; }
    public Color background { get; set; } = Color.clear;
    public List<VectorCommand> commands { get; } = new();
}

/// <summary>Turns a vector drawing into pixels (RGBA, straight alpha, row 0 at the bottom).</summary>
public interface IVectorRasterizer
{
    bool Rasterize(VectorDrawing drawing, Span<Color32> pixels);
}
