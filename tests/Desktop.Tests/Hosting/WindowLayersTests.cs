using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The window's background is laid under its layers unless one of them paints the whole target, and always
/// before any layer draws.</summary>
public sealed class WindowLayersTests
{
    private sealed class Layer(string name, bool covers, List<string> log) : IWindowLayer
    {
        public bool coversTarget => covers;

        public void Draw() => log.Add(name);
    }

    [Theory]
    // Which layers paint the whole target (bottom first), and what happens in order.
    [InlineData(false, false, "clear scene canvas")]
    [InlineData(true, false, "scene canvas")]
    // A covering layer higher up hides the background as well as what lies under it.
    [InlineData(false, true, "scene canvas")]
    public void LaysTheBackgroundOnlyWhereNothingCoversIt(bool sceneCovers, bool canvasCovers, string expected)
    {
        var log = new List<string>();
        var layers = new List<IWindowLayer> { new Layer("scene", sceneCovers, log), new Layer("canvas", canvasCovers, log) };

        WindowLayers.Draw(layers, () => log.Add("clear"));

        Assert.Equal(expected, string.Join(' ', log));
    }
}
