/*
 * Launches the game through its splash once for each window size and compares the world rectangles
 * of the age gate's parts. The clock is fixed before a launch, so the year on show does not depend
 * on the day of the run. Dispose puts the clock and the permissions back, because both are reached
 * through static calls rather than through the host.
 */
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core.Boot;

/// <summary>The age gate holds together in portrait and landscape windows: the year on one line between its arrows,
/// the arrows inside the card, and the bubbly backdrop covering the screen at its own proportions.</summary>
public sealed class AgeGateLayoutTests : IDisposable
{
    private readonly GameHost game = new();

    public AgeGateLayoutTests() => DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0));

    public void Dispose()
    {
        DeviceInfo.SetClock(null);
        Permission.ResetAll();
        game.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void TheYearArrowsAndBackdropFitTheWindow(int width, int height)
    {
        // The size is set before the launch, so the gate is laid out for this window from its
        // first frame.
        Screen.SetSize(width, height);
        var splash = game.host.LaunchToSplashEnd();
        game.host.Run(2.5);

        var card = World(splash.ageFrame!);
        var year = World(splash.yearText!);
        foreach (var arrow in new Component[] { splash.buttonLeftImg!, splash.buttonRightImg! })
        {
            var r = World(arrow);
            Assert.True(r.xMin > card.xMin && r.xMax < card.xMax && r.yMin > card.yMin && r.yMax < card.yMax,
                $"{arrow.name} {r} stands outside the card {card}");
            Assert.False(r.Overlaps(year), $"{arrow.name} {r} covers the year {year}");
        }
        Assert.Equal(1, splash.yearText!.lineCount);

        var backdrop = World(splash.ageGateBackground!);
        // The picture keeps the ratio 0.5625 even in a wide window: to span 960 across it must be
        // about 1707 high, far beyond the 540 on show.
        Assert.Equal(540f / 960f, backdrop.width / backdrop.height, 0.001f);
        Assert.True(backdrop.xMin <= 0.5f && backdrop.yMin <= 0.5f && backdrop.xMax >= width - 0.5f && backdrop.yMax >= height - 0.5f,
            $"the backdrop {backdrop} leaves part of the {width}x{height} screen bare");
    }

    private static Rect World(Component ui) => ((RectTransform)ui.transform).GetWorldRect();
}
