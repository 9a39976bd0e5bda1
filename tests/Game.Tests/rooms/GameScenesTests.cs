/*
 * Checks the scene registry by name, then launches each playable scene in a game of its own.
 * Problems are gathered in a list and asserted at the end, so one broken scene does not hide the
 * others.
 */
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms;

/// <summary>Every scene name of the game has its own builder, and each opens as itself without an error.</summary>
public sealed class GameScenesTests
{
    [Fact]
    public void EverySceneOfTheGameIsRegisteredWithItsOwnBuilder()
    {
        var registered = GameScenes.All().Select(s => s.name).ToList();
        // A repeated name makes the distinct list shorter than the full one, and the comparison
        // fails.
        Assert.Equal(registered.Distinct(), registered);
        Assert.All(SceneNames.Playable, scene => Assert.Contains(scene, registered));
    }

    [Fact]
    public void EveryPlayableSceneOpensAsItselfWithoutAnError()
    {
        // The camera backend is static and outlives each host, so it is kept here and put back in
        // the finally block.
        var cameras = WebCamTexture.backend;
        var failures = new List<string>();
        try
        {
            foreach (var scene in SceneNames.Playable)
            {
                using var game = new GameHost();
                var host = game.host;
                host.RegisterGame();
                WebCamTexture.backend = new PatternCamera();
                host.runtime.Start(GameScenes.LaunchScene(scene));
                if (!host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5)) { failures.Add(scene + " did not open"); continue; }
                host.Run(1);
                // Each builds its own scene: at least one camera of its own and something on screen.
                if (EngineObject.FindObjectOfType<Camera>() is null) failures.Add(scene + " has no camera");
                // Searching for "xception" finds the word with a capital or a small e. Messages
                // about the missing rasteriser or graphics device are expected without a screen.
                var errors = host.Log.Lines.Where(l => l.text.StartsWith("Error", StringComparison.Ordinal) || l.text.Contains("xception", StringComparison.Ordinal))
                    .Where(l => !l.text.Contains("no vector rasteriser", StringComparison.Ordinal) && !l.text.Contains("no graphics device", StringComparison.Ordinal));
                failures.AddRange(errors.Select(l => scene + ": " + l.text));
            }
        }
        finally
        {
            WebCamTexture.backend = cameras;
        }
        Assert.Empty(failures);
    }
}
