namespace Lullabun.Engine.Desktop;

/// <summary>The layers the window draws, bottom first.</summary>
internal static class WindowLayers
{
    /// <summary>Draws the layers bottom first onto the bound target, over the window's background. When a layer paints
    /// the whole target (the 3D frame is copied over all of it), the background is not laid at all: software GL clears
    /// a target in a pass of its own, and clearing one that is painted over straight after cost every 3D scene 5 to 7
    /// per cent of its processor time.</summary>
    public static void Draw(List<IWindowLayer> layers) => Draw(layers, ClearToBackground);

    /// <summary>The same with the clearing given, so the order can be checked without a window.</summary>
    public static void Draw(List<IWindowLayer> layers, Action clear)
    {
        var covered = false;
        for (var i = 0; i < layers.Count && !covered; i++) covered = layers[i].coversTarget;
        if (!covered) clear();
        for (var i = 0; i < layers.Count; i++) layers[i].Draw();
    }

    private static void ClearToBackground() => Raylib_cs.Raylib.ClearBackground(WindowPainter.Background);

    public static List<IWindowLayer> Create(TextureCache textures, RoleFonts fonts)
    {
        return new List<IWindowLayer>
        {
            new SceneLayer(textures),
            new CanvasLayer(textures, fonts),
        };
    }
}
