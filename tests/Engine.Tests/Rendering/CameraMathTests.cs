/*
 * Compares the camera's conversions with positions that can be worked out by hand for a given
 * screen size. The host is created first, as it sets that size, and MakeCamera then places a
 * camera in it. The expected values fix the conventions: screen points start at the bottom left
 * with Y upwards, and their Z is the distance in front of the camera in world units. The last test
 * leaves the geometry aside and follows Camera.main as cameras are switched off.
 */
namespace Lullabun.Engine.Tests.Rendering;

/// <summary>Screen, viewport and world conversions of cameras, and which camera counts as the main one.</summary>
public sealed class CameraMathTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt, float fov = 60f, bool orthographic = false)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        camera.fieldOfView = fov;
        camera.orthographic = orthographic;
        // Set for perspective cameras too, where it has no effect on the view; an orthographic
        // camera sees 6 units from bottom to top.
        camera.orthographicSize = 3f;
        return camera;
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(540, 960, true)]
    public void RayThroughTheScreenCentreHitsWhatIsInFront(int width, int height, bool orthographic)
    {
        using var host = new HeadlessHost(width, height);
        var camera = MakeCamera(new Vector3(2f, 4f, -6f), new Vector3(0f, 0.5f, 0f), orthographic: orthographic);
        var ray = camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f));

        // Centred on the point looked at. The camera is offset from it by (2, 3.5, -6), a distance
        // of about 7.2, and the ray meets the box's near side a little earlier, hence the range of
        // 6 to 8.
        var inFront = new Bounds(new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        var aside = new Bounds(new Vector3(3f, 0.5f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        // The point looked at, mirrored through the camera: (2, 4, -6) + (2, 3.5, -6). It lies on
        // the same line, so only a ray that does not reach backwards misses it.
        var behind = new Bounds(new Vector3(4f, 7.5f, -12f), new Vector3(0.4f, 0.4f, 0.4f));
        Assert.True(inFront.IntersectRay(ray, out var distance));
        Assert.InRange(distance, 6f, 8f);
        Assert.False(aside.IntersectRay(ray, out _));
        Assert.False(behind.IntersectRay(ray, out _));
    }

    [Theory]
    [InlineData(540, 960, 60f, false)]
    [InlineData(540, 960, 30f, false)]
    [InlineData(1080, 1920, 90f, false)]
    [InlineData(1600, 900, 45f, false)]
    [InlineData(540, 960, 60f, true)]
    [InlineData(1600, 900, 60f, true)]
    public void WorldToScreenPointInvertsScreenToWorldPoint(int width, int height, float fov, bool orthographic)
    {
        using var host = new HeadlessHost(width, height);
        var camera = MakeCamera(new Vector3(-1f, 3f, -4f), new Vector3(0.5f, 0f, 1f), fov, orthographic);
        // Z is the depth to unproject at, from 0.5 to 40, and the points include a corner, the
        // centre and the top edge, so an error that grows away from the middle or with distance
        // would show.
        foreach (var screen in new[] { new Vector3(0f, 0f, 0.5f), new Vector3(width / 2f, height / 2f, 3f),
                     new Vector3(width * 0.9f, height * 0.2f, 7.5f), new Vector3(width * 0.25f, height, 40f) })
        {
            var world = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(world);
            Assert.True(Vector3.Distance(screen, back) < 0.02f, $"{screen} came back as {back}");
        }
    }

    [Fact]
    public void ScreenAxesFollowTheWorldsLeftHandedAxes()
    {
        using var host = new HeadlessHost(540, 960);
        // Looking along +Z with Y up, +X is to the right of the screen and +Y towards its top.
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 5f));
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        // Half of 540 and half of 960; the depth is the 5 units between camera and point.
        Assert.Equal(270f, centre.X, 0.01f);
        Assert.Equal(480f, centre.Y, 0.01f);
        Assert.Equal(5f, centre.Z, 0.001f);
        // At depth 5 the upper half of the view is tan(30) * 5, about 2.89 units, over 480 pixels,
        // so one unit moves the point by about 166. The 10 only settles the direction.
        Assert.True(right.X > centre.X + 10f && MathF.Abs(right.Y - centre.Y) < 0.01f);
        Assert.True(up.Y > centre.Y + 10f && MathF.Abs(up.X - centre.X) < 0.01f);
        // A vertical field of view of 60 degrees puts a point at tan(30) * distance on the top edge.
        var top = camera.WorldToScreenPoint(new Vector3(0f, MathF.Tan(MathF.PI / 6f) * 5f, 5f));
        Assert.Equal(960f, top.Y, 0.05f);
    }

    [Fact]
    public void ViewportRectPlacesTheCameraInItsCornerOfTheScreen()
    {
        using var host = new HeadlessHost(400, 800);
        var camera = MakeCamera(Vector3.Zero, new Vector3(0f, 0f, 5f));
        // Fractions of the 400 by 800 screen: left 0.5 * 400 = 200, bottom 0.75 * 800 = 600, width
        // 200 and height 0.25 * 800 = 200. The area is square, so the aspect is 1 although the
        // screen's is 0.5.
        camera.rect = new Rect(0.5f, 0.75f, 0.5f, 0.25f);
        Assert.Equal(new Rect(200f, 600f, 200f, 200f), camera.pixelRect);
        Assert.Equal(1f, camera.aspect, 0.0001f);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(300f, centre.X, 0.01f);
        Assert.Equal(700f, centre.Y, 0.01f);
        // The point is given in whole-screen pixels, not relative to the camera's own area: (300,
        // 700) is the middle of that area and looks straight ahead.
        var ray = camera.ScreenPointToRay(new Vector2(300f, 700f));
        Assert.True(Vector3.Distance(ray.direction, Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeight()
    {
        using var host = new HeadlessHost(500, 1000);
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, orthographic: true);
        // Half the height is 4 units, and at an aspect of 0.5 half the width is 2, so (0, 4, 0)
        // lands on the top edge at 1000 and (2, 0, 0) on the right edge at 500.
        camera.orthographicSize = 4f;
        Assert.Equal(1000f, camera.WorldToScreenPoint(new Vector3(0f, 4f, 0f)).Y, 0.05f);
        Assert.Equal(500f, camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f)).X, 0.05f);
        // Opposite corners of the screen, where the rays of a perspective camera would spread the
        // furthest apart.
        var near = camera.ScreenPointToRay(new Vector2(0f, 0f));
        var far = camera.ScreenPointToRay(new Vector2(500f, 1000f));
        Assert.True(Vector3.Distance(near.direction, far.direction) < 1e-5f, "orthographic rays run parallel");
    }

    [Fact]
    public void MainCameraIsTheFirstEnabledCameraTaggedMain()
    {
        using var host = new HeadlessHost();
        // Made before the tagged cameras, so picking the first camera regardless of its tag would
        // return this one.
        var untagged = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var first = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        first.tag = Camera.MainCameraTag;
        var second = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        second.tag = Camera.MainCameraTag;
        host.Step();
        Assert.Same(first, Camera.main);
        Assert.Equal(3, Camera.allCamerasCount);

        // Camera.main has to follow at once, with no host step in between, both when the component
        // is disabled and when its whole object is switched off.
        first.enabled = false;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // Switched-off cameras leave this list too. The untagged one is still enabled, yet it did
        // not stand in as the main camera above.
        Assert.Equal([untagged], Camera.allCameras);
    }
}
