namespace Lullabun.Engine.Desktop;

/// <summary>The layers the window draws, bottom first.</summary>
internal static class WindowLayers
{
    public static List<IWindowLayer> Create(TextureCache textures, RoleFonts fonts)
    {
        return new List<IWindowLayer>
        {
            new SceneLayer(textures),
            new CanvasLayer(textures, fonts),
        };
    }
}
