using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The engine is made while the window opens, yet a scene name nothing answers to is still refused before any
/// window or display is asked for, with the list of scenes there are; and a room still starts by its name.</summary>
public sealed class StartUpRefusalTests
{
    [Theory]
    [InlineData("Nope")]
    [InlineData("sample.render")]
    public void AnUnknownSceneIsRefusedWithoutADisplay(string scene)
    {
        var result = GameProcess.Run(null, ["--scene", scene, "--mute"]);

        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.Equal(2, result.exitCode);
        Assert.Contains($"there is no scene called '{scene}'", result.stderr);
        // The list names the scenes of every source: the game's, the samples and the previews.
        foreach (var known in new[] { "Splash", "Kitchen", "Sample.Render", "Dev.Lullabun", "Dev.Shop" })
            Assert.Contains(known, result.stderr);
        // Refused before the display is looked at: without one, that would be the complaint.
        Assert.DoesNotContain("needs a display", result.stderr);
    }

    [Fact]
    public void ARoomIsKnownBeforeTheEngineIsMade()
    {
        // With no display the run stops at the display check, which comes after the name check.
        var result = GameProcess.Run(null, ["--scene", "Kitchen", "--mute"]);

        Assert.Equal(1, result.exitCode);
        Assert.Contains("needs a display", result.stderr);
        Assert.DoesNotContain("no scene called", result.stderr);
    }
}
