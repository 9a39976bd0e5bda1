namespace Lullabun.Engine;

/// <summary>Turns a vector drawing into pixels (RGBA, straight alpha, row 0 at the bottom).</summary>
public interface IVectorRasterizer
{
    bool Rasterize(VectorDrawing drawing, Span<Color32> pixels);

    /// <summary>True when drawings may be painted on worker threads, several at once.</summary>
    bool paintsOnAnyThread => false;
}
