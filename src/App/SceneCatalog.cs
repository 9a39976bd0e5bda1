using Lullabun.App.Samples;
using Lullabun.Engine;

namespace Lullabun.App;

/// <summary>Registers every scene the executable can start, by name.</summary>
internal static class SceneCatalog
{
    /// <summary>The scene a plain start opens; the engine sample until the boot scenes exist.</summary>
    public const string DefaultScene = EngineSample.Name;

    public static void RegisterAll()
    {
        SceneLoader.Register(EngineSample.Name, EngineSample.Build);
        SceneLoader.Register(RenderSample.Name, RenderSample.Build);
    }
}
