using Lullabun.Game.Rooms.Placeholders;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms.Placeholders;

/// <summary>Which scenes of the game still stand as placeholders: only those not built yet, and none that was.</summary>
public sealed class PlaceholderCountTests
{
    // The first-run tutorial rooms are the last to be built; when one is, it leaves this list.
    private static readonly string[] StillPlaceholders = [];

    [Fact]
    public void OnlyTheScenesNotYetBuiltStandAsPlaceholders()
    {
        var placeholders = new List<string>();
        var cameras = WebCamTexture.backend;
        foreach (var scene in SceneNames.Playable)
        {
            using var game = new GameHost();
            var host = game.host;
            host.RegisterGame();
            WebCamTexture.backend = new PatternCamera();
            host.runtime.Start(GameScenes.LaunchScene(scene));
            Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5), scene + " did not open");
            if (EngineObject.FindObjectOfType<PlaceholderRoom>() is not null) placeholders.Add(scene);
        }
        WebCamTexture.backend = cameras;
        Assert.Equal(StillPlaceholders, placeholders);
    }
}
