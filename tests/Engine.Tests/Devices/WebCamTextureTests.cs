/*
 * Checks camera playback against backends that need no real device: a moving pattern and a single
 * still picture. A test sets the static WebCamTexture.backend, calls Play and steps a
 * HeadlessHost, after which pixels and the update flag can be read. Backend and permissions
 * outlive a test, so Dispose puts them back.
 */
namespace Lullabun.Engine.Tests.Devices;

public sealed class WebCamTextureTests : IDisposable
{
    private readonly ICameraBackend previous = WebCamTexture.backend;

    public void Dispose()
    {
        WebCamTexture.backend = previous;
        Permission.ResetAll();
    }

    [Fact]
    public void PatternCameraPlaysMovingFramesAndPauseHoldsTheLastOne()
    {
        using var host = new HeadlessHost();
        WebCamTexture.backend = new PatternCamera();
        Assert.True(WebCamTexture.devices[0].isFrontFacing);

        var camera = new WebCamTexture(PatternCamera.DeviceName, 64, 48, 30);
        camera.Play();
        host.Step();
        Assert.True(camera.isPlaying);
        Assert.Equal((64, 48), (camera.width, camera.height));
        var first = camera.GetPixels32();
        host.Run(0.5);
        var later = camera.GetPixels32();
        // Arrays are compared element by element, so this would also fail if both calls returned
        // one shared buffer.
        Assert.NotEqual(first, later);

        camera.Pause();
        host.Run(0.2);
        Assert.False(camera.didUpdateThisFrame);
        // Game time ran on for 0.2 s, yet the picture taken before the pause is still the one
        // shown.
        Assert.Equal(later, camera.GetPixels32());

        camera.Stop();
        Assert.False(camera.isPlaying);
    }

    [Fact]
    public void StillCameraShowsItsPictureEachFrameItHandsOut()
    {
        using var host = new HeadlessHost();
        var picture = new Color32[4 * 2];
        Array.Fill(picture, new Color32(10, 20, 30, 255));
        WebCamTexture.backend = new StillCamera("file:picture.png", picture, 4, 2);

        var camera = new WebCamTexture();
        camera.Play();
        var updates = 0;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            if (camera.didUpdateThisFrame) updates++;
        }

        // Sixty steps bring about thirty new pictures, one for every second frame or so; the range
        // allows for where the first one falls.
        Assert.InRange(updates, 28, 31);
        Assert.Equal(picture, camera.GetPixels32());
    }

    [Fact]
    public void DeniedCameraDoesNotPlay()
    {
        using var host = new HeadlessHost();
        WebCamTexture.backend = new PatternCamera();
        Permission.Deny(Permission.Camera);

        var camera = new WebCamTexture();
        camera.Play();

        Assert.False(camera.isPlaying);
        Assert.False(Permission.HasUserAuthorizedPermission(Permission.Camera));
        // Denying the camera must leave the microphone's permission alone.
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.Microphone));
        var denied = "";
        var callbacks = new PermissionCallbacks();
        callbacks.PermissionDenied += p => denied = p;
        Permission.RequestUserPermission(Permission.Camera, callbacks);
        // Read straight after the request, so the callback has to run before RequestUserPermission
        // returns.
        Assert.Equal(Permission.Camera, denied);
    }
}
