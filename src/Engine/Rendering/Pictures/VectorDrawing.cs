namespace Lullabun.Engine;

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

    /// <summary>A drawing with the same size, background and commands, which later commands to this one do not change.</summary>
    public VectorDrawing Snapshot()
    {
        var copy = new VectorDrawing(width, height) { background = background };
        copy.commands.AddRange(commands);
        return copy;
    }
}
