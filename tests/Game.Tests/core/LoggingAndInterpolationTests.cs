/*
 * Checks two core helpers on a headless run: LogManager.Log, through the captured log lines, and
 * CustomTween.Play, through the values it hands to its callback.
 */
using System.Collections;
using Lullabun.Game.Core;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core;

public sealed class LoggingAndInterpolationTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void LogWritesNothingBeforeTheServiceExistsOrWhileSwitchedOff()
    {
        // Dropped rather than queued: the exact list below has no "early" line, even though the
        // service starts right afterwards.
        LogManager.Log("early", LogManager.LogType.ERROR);
        var logger = GameHost.Service<LogManager>();
        logger.allowLogs = false;
        LogManager.Log("muted", LogManager.LogType.ERROR);
        logger.allowLogs = true;
        LogManager.Log("hello", LogManager.LogType.DEBUG);
        LogManager.Log("careful", LogManager.LogType.WARNING);
        LogManager.Log("broken", LogManager.LogType.ERROR);

        Assert.Equal(
            [(LogLevel.Information, "Debug: hello"), (LogLevel.Warning, "Warning: careful"), (LogLevel.Error, "Error: broken")],
            game.Log.Lines);
    }

    [Fact]
    public void InterpolationStartsAtTheStartRisesAndEndsExactlyOnceAtTheEnd()
    {
        var values = new List<(int frame, float value)>();
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.StartCoroutine(CustomTween.Play(1f, 0f, 10f, v => values.Add((Time.frameCount, v))));
        // Runs half a second past the tween's end, so a repeated final value would be caught
        // below.
        game.host.Run(1.5);

        Assert.Equal(0f, values[0].value);
        Assert.Equal(10f, values[^1].value);
        Assert.Single(values, v => v.value == 10f);
        for (var i = 1; i < values.Count; i++) Assert.True(values[i].value > values[i - 1].value);
        // One second at 60 frames a second gives about 60 values, with room for the start and end
        // ones.
        Assert.InRange(values.Count, 60, 62);
    }

    [Fact]
    public void TheZeroToOneFormIsKeptAsTheCurrentTween()
    {
        // The routine is never run, so Play itself must record it.
        var routine = CustomTween.Play(0.5f, _ => { });
        Assert.Same(routine, CustomTween.CurrentTween);
    }

    /// <summary>
    /// Gives the coroutine a component to run on.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }
}
