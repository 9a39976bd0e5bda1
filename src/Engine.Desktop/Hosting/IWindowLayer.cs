namespace Lullabun.Engine.Desktop;

/// <summary>One layer of what the window draws each frame (the 3D scene, then canvases), between begin and end of drawing.</summary>
internal interface IWindowLayer
{
    void Draw();

    /// <summary>Whether the coming <see cref="Draw"/> paints every pixel of the target, hiding all that lies below it.</summary>
    bool coversTarget { get; }
}
