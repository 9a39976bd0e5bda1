using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>How the scene's resolution follows the frame time: smaller while frames run late, back to full size when
/// there is room, never below the floor, steady in between, and untouched by single hitches.</summary>
public sealed class ResolutionGovernorTests
{
    private const double Budget = 1.0 / 60;

    /// <summary>A frame whose work is all drawing, so it costs in proportion to the area drawn.</summary>
    private static double Frame(double fullSizeCost, float scale) => fullSizeCost * scale * scale;

    private static void Run(ResolutionGovernor governor, double fullSizeCost, int frames)
    {
        for (var i = 0; i < frames; i++) governor.Observe(Frame(fullSizeCost, governor.scale), Budget);
    }

    [Theory]
    // Full-size cost as a share of the budget, and the scale it must settle at: on time stays full size; late shrinks
    // until the frame fits (a frame 1.6 times the budget fits from 0.75 of each side); far too late stops at the floor.
    [InlineData(0.5, 1.0, 1.0)]
    [InlineData(0.85, 1.0, 1.0)]
    [InlineData(1.6, 0.7, 0.75)]
    [InlineData(6.0, 0.5, 0.5)]
    public void SettlesWhereTheFrameFits(double shareOfBudget, double lowest, double highest)
    {
        var governor = new ResolutionGovernor();
        Run(governor, shareOfBudget * Budget, 600);
        Assert.InRange(governor.scale, lowest - 1e-4, highest + 1e-4);

        // Settled means settled: another ten seconds change nothing.
        var settled = governor.scale;
        Run(governor, shareOfBudget * Budget, 600);
        Assert.Equal(settled, governor.scale);
    }

    [Fact]
    public void GrowsBackToFullSizeWhenTheLoadGoes()
    {
        var governor = new ResolutionGovernor();
        Run(governor, 3 * Budget, 240);
        Assert.True(governor.scale < 0.8f, $"still at {governor.scale} after four late seconds");

        Run(governor, 0.4 * Budget, 24);
        Assert.True(governor.scale < 0.8f, "it grew before the room had lasted");
        Run(governor, 0.4 * Budget, 600);
        Assert.Equal(1f, governor.scale);
    }

    [Fact]
    public void SingleHitchesDoNotShrinkTheSceneButFrequentLateFramesDo()
    {
        var governor = new ResolutionGovernor();
        for (var i = 0; i < 1200; i++) governor.Observe(i % 7 == 0 ? 0.25 : 0.5 * Budget, Budget);
        Assert.Equal(1f, governor.scale);

        // One frame in three late is twenty missed frames a second at the cap, though most frames are quick.
        for (var i = 0; i < 120; i++) governor.Observe(i % 3 == 0 ? Frame(1.5 * Budget, governor.scale) : 0.5 * Budget, Budget);
        Assert.True(governor.scale < 1f, "a third of the frames ran late and the scene kept its size");
    }

    [Fact]
    public void UncappedDrawsAtFullSize()
    {
        var governor = new ResolutionGovernor();
        Run(governor, 3 * Budget, 240);
        Assert.True(governor.scale < 1f);

        governor.Observe(3 * Budget, 0);
        Assert.Equal(1f, governor.scale);
    }

    [Fact]
    public void TheScaleMovesInWholeStepsWithinTheFloorAndFullSize()
    {
        var governor = new ResolutionGovernor(floor: 0.5f);
        var seen = new HashSet<float>();
        var cost = 0.3;
        for (var i = 0; i < 4000; i++)
        {
            // Load that comes and goes, from light to several times the budget.
            if (i % 150 == 0) cost = cost > 2 ? 0.3 : cost * 2.2;
            governor.Observe(Frame(cost * Budget, governor.scale), Budget);
            seen.Add(governor.scale);
        }
        Assert.True(seen.Count > 3, "the load never moved the scale");
        foreach (var s in seen)
        {
            Assert.InRange(s, 0.5f, 1f);
            var steps = s / ResolutionGovernor.Step;
            Assert.True(Math.Abs(steps - MathF.Round(steps)) < 1e-3, $"{s} is not a whole number of steps");
        }
    }
}
