namespace Lullabun.Engine.Tests.Rendering;

/// <summary>A rasteriser that paints on any thread gets its pictures painted on a worker: the picture is handed out at once
/// and whatever touches its pixels waits for them, so nobody sees a half-painted picture.</summary>
public sealed class BackgroundPaintingTests : IDisposable
{
    private readonly IVectorRasterizer? previous = GraphicsBackends.vectors;

    public void Dispose() => GraphicsBackends.vectors = previous;

    /// <summary>Fills every pixel with one colour once it is let go; fails instead of painting when told to.</summary>
    private sealed class GatedRasterizer(bool succeeds) : IVectorRasterizer
    {
        public readonly ManualResetEventSlim started = new(), letGo = new();
        public int calls;

        public bool paintsOnAnyThread => true;

        public bool Rasterize(VectorDrawing drawing, Span<Color32> pixels)
        {
            Interlocked.Increment(ref calls);
            started.Set();
            // A painter that never lets go would hang the test; a test that forgets to let go fails instead.
            if (!letGo.Wait(TimeSpan.FromSeconds(10))) return false;
            if (succeeds) pixels.Fill(new Color32(10, 20, 30, 255));
            return succeeds;
        }
    }

    [Fact]
    public void ThePictureIsHandedOutBeforeItIsPaintedAndReadsWaitForThePaint()
    {
        using var host = new HeadlessHost();
        var rasterizer = new GatedRasterizer(succeeds: true);
        GraphicsBackends.vectors = rasterizer;
        var painter = new SpritePainter(4, 4).Circle(2, 2, 2, VectorPaint.Fill(Color.red));

        var texture = painter.ToTexture("Ahead");
        Assert.NotNull(texture);
        Assert.True(rasterizer.started.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(texture!.isPainting);
        // Drawing more into the painter afterwards does not change the picture being painted.
        painter.Circle(1, 1, 1, VectorPaint.Fill(Color.blue));

        rasterizer.letGo.Set();
        Assert.Equal(new Color32(10, 20, 30, 255), texture.GetPixel(3, 3));
        Assert.False(texture.isPainting);
        Assert.Equal(1, texture.version);
        texture.Apply();
        Assert.Equal(2, texture.version);
        Assert.Equal(1, rasterizer.calls);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void APaintThatFailsIsReportedByNameAndLeavesThePictureClear()
    {
        using var host = new HeadlessHost();
        var rasterizer = new GatedRasterizer(succeeds: false);
        GraphicsBackends.vectors = rasterizer;
        rasterizer.letGo.Set();

        var sprite = new SpritePainter(4, 4).Rect(0, 0, 4, 4, VectorPaint.Fill(Color.red)).ToSprite("Broken");

        Assert.NotNull(sprite);
        // The version stays where it was, so the renderer never uploads a picture that was not painted.
        Assert.Equal(0, sprite!.texture.version);
        Assert.Equal(default, sprite.texture.GetPixel(1, 1));
        Assert.True(host.Log.Contains(LogLevel.Error, "'Broken' could not be painted"));
        Assert.Equal(1, host.Log.Count(LogLevel.Error));
    }
}
