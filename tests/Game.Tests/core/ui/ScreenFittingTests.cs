/*
 * Checks two components that adapt the game to the screen: one sets the camera's field of view
 * from the window's proportions, the other shrinks a rectangle to the safe area. Each test sets
 * the static screen size first and then adds the component.
 */
using Lullabun.Game.Core.UI;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core.UI;

public sealed class ScreenFittingTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The taller the window, the wider the view, up to a limit: height to width ratios of 2.3 and
    /// 2.6 both give 43.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 41.5f)]
    [InlineData(1080, 1920, 37.3f)]
    [InlineData(1000, 2300, 43f)]
    [InlineData(1536, 2048, 36.4f)]
    [InlineData(1000, 2600, 43f)]
    public void TallScreensWidenTheRoomCamera(int width, int height, float expected)
    {
        Screen.SetSize(width, height);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var fitter = camera.gameObject.AddComponent<CameraAspectRatio>();
        // No frame has been stepped, so the field of view must be set as the component is added.
        Assert.Equal(expected, camera.fieldOfView, 0.1f);
        fitter.ChangeToNormalFOV(1f);
        Assert.Equal(36.4f, camera.fieldOfView, 0.001f);
        fitter.ChangeToNewFOVFromOther(0.5f, 30f);
        // At 0.5 the view is half way from 30 to the fitted value: for 1080x2340 that is (30 +
        // 41.5) / 2 = 35.75.
        Assert.Equal((30f + expected) / 2f, camera.fieldOfView, 0.1f);
    }

    [Fact]
    public void ANotchAtTheTopInsetsOnlyTheTopEdge()
    {
        Screen.SetSize(1080, 2340);
        var canvas = UiFactory.Canvas("UI", 0);
        var safe = UiFactory.Fill(canvas.transform, "Safe");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        game.host.Step();
        var full = safe.GetWorldRect();
        Screen.SetSafeAreaInsets(top: 120);
        game.host.Step();
        var inset = safe.GetWorldRect();

        Assert.Equal(full.yMin, inset.yMin, 0.5f);
        // World y grows upwards, so a notch at the top lowers yMax by its 120 pixels and leaves
        // yMin alone.
        Assert.Equal(full.yMax - 120, inset.yMax, 0.5f);
        Assert.Equal(full.xMin, inset.xMin, 0.5f);
        Assert.Equal(full.xMax, inset.xMax, 0.5f);
    }
}
