/*
 * Feeds pointer, finger and key events to a HeadlessHost and reads them back through the static
 * Input class, as game code would. Events take effect at the next Step, which also ends the
 * one-frame Down and Up states, so each test sends events, steps and then checks. The alias is
 * needed because this namespace also ends in Input and would hide the class.
 */
namespace Lullabun.Engine.Tests.Input;

using Input = Lullabun.Engine.Input;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressShowsDownThenHeldThenUpAtItsBottomLeftPixelPosition()
    {
        var point = new Vector2(100, 50);
        host.PointerDown(point);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 50, 0), Input.mousePosition);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);

        host.PointerMove(new Vector2(110, 60));
        host.Step();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        // The move is measured from the last frame's position: (110, 60) minus (100, 50).
        Assert.Equal(new Vector2(10, 10), Input.GetTouch(0).deltaPosition);

        host.PointerUp(new Vector2(110, 60));
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);

        host.Step();
        // An ended touch stays listed for the frame that reports Ended and is gone one step later.
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void AQuickTapWithinOneFrameStillShowsDownAndUp()
    {
        host.PointerDown(new Vector2(5, 5));
        host.PointerUp(new Vector2(5, 5));
        host.Step();
        // Both events fall into one step, so Down and Up are true together while the held state is
        // already false.
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ExtraFingersCountOnlyWithMultiTouch(bool multiTouch, int expected)
    {
        Input.multiTouchEnabled = multiTouch;
        // The pointer counts as the first finger, so the extra one brings the count to 2, or is
        // ignored and leaves 1.
        host.PointerDown(new Vector2(10, 10));
        host.input.Finger(1, new Vector2(200, 200), true);
        host.Step();
        Assert.Equal(expected, Input.touchCount);
    }

    [Fact]
    public void KeysReportDownOnceThenHeldThenUp()
    {
        host.input.Key(KeyCode.Space, true);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        // No event is sent before this step: Down lasts one frame, while the key stays held until
        // its release arrives.
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        host.input.Key(KeyCode.Space, false);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
    }
}
