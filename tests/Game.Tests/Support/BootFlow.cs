using Lullabun.Game.Core.Boot;

namespace Lullabun.Game.Tests.Support;

/// <summary>Registers the game's scenes on a headless run and walks the boot like a child would.</summary>
public static class BootFlow
{
    public static void RegisterGame(this HeadlessHost host)
    {
        foreach (var (name, build) in GameScenes.All()) host.Register(name, build);
    }

    /// <summary>Starts the game and runs until the splash art has finished (5 s) plus a little.</summary>
    public static Splash LaunchToSplashEnd(this HeadlessHost host)
    {
        host.RegisterGame();
        host.runtime.Start(GameScenes.First);
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Splash, 5), "the splash did not load");
        var splash = EngineObject.FindObjectOfType<Splash>()!;
        host.Run(5.1);
        return splash;
    }

    /// <summary>The screen point (pixels, origin bottom left) at the centre of a UI object.</summary>
    public static Vector2 CentreOf(Component ui)
    {
        var rect = ((RectTransform)ui.transform).GetWorldRect();
        return rect.center;
    }
}
