namespace Lullabun.Engine.Desktop;

/// <summary>The window layer that draws the 3D scene and world sprites of every camera, below the canvases.</summary>
internal sealed class SceneLayer : IWindowLayer
{
    public SceneLayer(TextureCache textures) => renderer = new SceneRenderer(textures);

    public SceneRenderer renderer { get; }

    /// <summary>False while a full-screen capture redraws the frame: render-texture cameras were drawn already.</summary>
    public bool drawTextureCameras { get; set; } = true;

    public void Draw() => renderer.DrawFrame(drawTextureCameras);

    public bool coversTarget => renderer.CoversScreen();
}
