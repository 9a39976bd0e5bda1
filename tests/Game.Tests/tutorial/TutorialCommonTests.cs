/*
 * Checks two timed pieces of the tutorials by feeding them time directly, without opening a scene:
 * the pulsing size of the hand and the schedule of the thinking balloon.
 */
using Lullabun.Game.Tutorial.Common;

namespace Lullabun.Game.Tests.Tutorial;

public sealed class TutorialCommonTests
{
    /// <summary>
    /// A full pulse lasts one second, so 1.5 gives the same 1.2 as 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1.1f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(0.75f, 1.1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.2f)]
    public void TheHandBreathesBetweenItsTwoSizes(float time, float expected)
    {
        // At a pace of 0.4 the 0.2 swing takes half a second up and half a second down.
        Assert.Equal(expected, TutorialHand.PulseScale(time, 1f, 1.2f, 0.4f), 3);
    }

    [Fact]
    public void TheBalloonStaysHiddenTwentySecondsThenShowsTwelveOverAndOver()
    {
        var hint = new ThinkingHint();
        var changes = new List<(double at, ThinkingHint.Change change)>();
        const float frame = 1f / 60f;
        // 4200 frames make 70 seconds, past the fourth change at 64 but short of the next at 84.
        for (var i = 1; i <= 60 * 70; i++)
        {
            var change = hint.Tick(frame);
            if (change != ThinkingHint.Change.None) changes.Add((i * frame, change));
        }
        Assert.Equal([ThinkingHint.Change.Opened, ThinkingHint.Change.Closed, ThinkingHint.Change.Opened, ThinkingHint.Change.Closed], changes.Select(c => c.change));
        double[] expected = [20, 32, 52, 64];
        // The tolerance of three frames absorbs rounding in the summed frame times.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(changes[i].at, expected[i] - 0.05, expected[i] + 0.05);
    }
}
