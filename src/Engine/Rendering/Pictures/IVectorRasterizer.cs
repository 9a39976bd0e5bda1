namespace Lullabun.Engine;

/// <summary>Turns a vector drawing into pixels (RGBA, straight alpha, row 0 at the bottom).</summary>
public interface IVectorRasterizer
{
    bool Rasterize(VectorDrawing drawing, Span<Color32> pixels);
}
