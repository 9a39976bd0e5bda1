/*
 * Checks that pointer changes queued between frames are played out in order, so that a tap shorter
 * than a frame is still seen. Each test feeds presses, moves and releases to one headless host,
 * then calls Step and reads the static Input state for that frame. The host is shared by the
 * helpers of a single test and disposed afterwards.
 */
namespace Lullabun.Engine.Tests.Input;

using Input = Lullabun.Engine.Input;

/// <summary>Taps shorter than a frame, and several of them between two frames: every one counts, where it was made.</summary>
public sealed class QuickTapTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 1920);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EveryTapBetweenTwoFramesIsAClickAndATapOnTheScene(int taps)
    {
        var canvas = Lullabun.Engine.Tests.UI.UiKit.Canvas();
        var image = Lullabun.Engine.Tests.UI.UiKit.Add<Image>(canvas.transform, "Door", Vector2.Zero, new Vector2(300, 300));
        var clicks = 0;
        image.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step();
        var centre = new Vector2(540, 960);

        for (var i = 0; i < taps; i++)
        {
            host.PointerDown(centre);
            host.PointerUp(centre);
        }
        var sceneTaps = 0;
        // Two frames more than there are taps, so a tap reported twice would raise the count.
        for (var frame = 0; frame < taps + 2; frame++)
        {
            host.Step();
            // A whole tap fits in one frame: both edges show together, and the button no longer
            // counts as held.
            if (Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0)) sceneTaps++;
            Assert.False(Input.GetMouseButton(0));
        }

        Assert.Equal((taps, taps), (clicks, sceneTaps));
    }

    [Fact]
    public void QuickTapsAtDifferentPlacesAreEachShownWhereTheyWereMade()
    {
        Vector2[] points = [new(10, 10), new(500, 40), new(900, 1800)];
        foreach (var p in points)
        {
            host.PointerDown(p);
            host.PointerMove(p + new Vector2(1, 1));
            host.PointerUp(p + new Vector2(1, 1));
        }

        foreach (var p in points)
        {
            host.Step();
            Assert.True(Input.GetMouseButtonDown(0));
            // The position is that of the release, one unit from the press, and not that of the
            // last queued tap.
            Assert.Equal(new Vector3(p + new Vector2(1, 1), 0), Input.mousePosition);
        }
        host.Step();
        Assert.False(Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void AReleaseAndANewPressBeforeTheNextFrameEndTheOldTouchFirst()
    {
        host.PointerDown(new Vector2(5, 5));
        host.Step();
        host.PointerUp(new Vector2(5, 5));
        host.PointerDown(new Vector2(70, 70));
        // This frame shows just the release; the new press waits for the next one, so the two
        // touches never merge.
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButtonDown(0));
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(70, 70, 0), Input.mousePosition);
    }

    [Fact]
    public void AFloodOfChangesInOneFrameStillEndsWithTheFingerWhereItIs()
    {
        for (var i = 0; i < 100; i++)
        {
            host.PointerDown(new Vector2(i, i));
            host.PointerUp(new Vector2(i, i));
        }
        host.PointerDown(new Vector2(300, 300));
        // The 100 taps outnumber the 20 frames, so at one tap per frame the final press would
        // still be waiting here.
        host.Step(20);
        Assert.True(Input.GetMouseButton(0));
        host.PointerUp(new Vector2(300, 300));
        host.Step(20);
        Assert.False(Input.GetMouseButton(0));
        // The release edge has passed too, not just the held state.
        Assert.False(Input.GetMouseButtonUp(0));
    }
}
