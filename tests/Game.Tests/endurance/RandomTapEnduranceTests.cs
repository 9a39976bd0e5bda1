using System.Globalization;
using Lullabun.Game.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Game.Tests.Endurance;

/// <summary>
/// A child let loose: starting in each scene, taps, double taps and drags land anywhere on the screen for minutes of
/// game time, wherever they lead. Nothing may throw or log an error, and the house must not grow: back in the starting
/// scene after a warm-up and again at the end, the objects and the managed memory stay where they were.
/// LULLABUN_ENDURANCE_MINUTES sets the minutes per scene (2 in the suite; 30 for the long run in scripts/endurance.sh).
/// </summary>
public sealed class RandomTapEnduranceTests(ITestOutputHelper output) : IDisposable
{
    private readonly ICameraBackend cameras = WebCamTexture.backend;

    public void Dispose() => WebCamTexture.backend = cameras;

    private static double Minutes =>
        double.TryParse(Environment.GetEnvironmentVariable("LULLABUN_ENDURANCE_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 2;

    public static TheoryData<string> Scenes => [.. SceneNames.Playable];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomTapsForMinutesLeaveNoErrorAndNoGrowth(string scene)
    {
        using var game = new GameHost();
        var host = game.host;
        host.RegisterGame();
        // A computer with a camera, as the booth expects (without one it says so, once, as an error).
        WebCamTexture.backend = new PatternCamera();
        host.runtime.Start(GameScenes.LaunchScene(scene));
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5), scene + " did not open");

        var random = new Random(7919 + SceneNames.Playable.ToList().IndexOf(scene));
        var total = Minutes * 60;
        var warmUp = Math.Min(60, total / 4);
        var taps = 0;
        var visited = new HashSet<string>(StringComparer.Ordinal) { scene };

        // The warm-up ends with a visit to every scene and every sound of theirs rendered (the background render would
        // otherwise fill them in as real time passes), so what the house keeps for later is made before the first count;
        // from then on nothing should be added for good.
        taps += Play(host, random, warmUp, visited);
        foreach (var other in SceneNames.Playable) Visit(host, other);
        SoundLibrary.CompleteAll();
        var before = Measure(host, scene);
        var counts = new List<(int objects, long bytes)>();
        for (var part = 1; part <= 4; part++)
        {
            taps += Play(host, random, (total - warmUp) / 4, visited);
            counts.Add(Measure(host, scene));
        }
        // What is held for a while comes and goes: a music clip while its activity plays, the pictures of a panel while
        // it shows; in the furnished rooms the heap moves by up to 3 MB from one count to the next. What leaks raises the
        // floor, so the smaller of the last two counts is set against the smaller of the first two.
        var first = (objects: Math.Min(before.objects, counts[0].objects), bytes: Math.Min(before.bytes, counts[0].bytes));
        var after = (objects: Math.Min(counts[2].objects, counts[3].objects), bytes: Math.Min(counts[2].bytes, counts[3].bytes));
        var figures = counts.Select(c => $"{c.objects} objects, {c.bytes / 1024} KB");

        output.WriteLine($"{scene}: {total / 60:0.#} min of game time, {taps} touches, visited {string.Join(", ", visited.Order(StringComparer.Ordinal))}");
        output.WriteLine($"  after the warm-up {before.objects} objects, {before.bytes / 1024} KB; then {string.Join("; ", figures)}");
        Assert.True(after.objects <= first.objects * 1.05 + 20, $"{scene}: the objects grew from {first.objects} to {after.objects}");
        Assert.True(after.bytes - first.bytes < 6 * 1024 * 1024, $"{scene}: managed memory grew by {(after.bytes - first.bytes) / 1024} KB");
    }

    /// <summary>Random touches for <paramref name="seconds"/> of game time; fails on the first error line.</summary>
    private static int Play(HeadlessHost host, Random random, double seconds, HashSet<string> visited)
    {
        var end = Time.timeAsDouble + seconds;
        var touches = 0;
        while (Time.timeAsDouble < end)
        {
            var point = new Vector2(random.Next(0, Screen.width), random.Next(0, Screen.height));
            var kind = random.Next(10);
            if (kind == 0)
            {
                // Two taps at once, in one frame.
                host.PointerDown(point);
                host.PointerUp(point);
                host.Step();
            }
            else if (kind == 1)
            {
                // A drag across the screen over a third of a second.
                var to = new Vector2(random.Next(0, Screen.width), random.Next(0, Screen.height));
                host.PointerDown(point);
                for (var i = 1; i <= 20; i++)
                {
                    host.Step();
                    host.PointerMove(Vector2.Lerp(point, to, i / 20f));
                }
                host.PointerUp(to);
                host.Step();
            }
            else host.Tap(point);
            touches++;
            host.Run(0.2 + random.NextDouble() * 0.6);
            visited.Add(SceneLoader.ActiveScene.name);
            CheckNoError(host, SceneLoader.ActiveScene.name);
        }
        return touches;
    }

    // The headless host paints no vector pictures and has no graphics device to read a render back from; those lines
    // are the host's, not the game's.
    private static readonly string[] HostLines = ["no vector rasteriser is installed", "no graphics device is installed"];

    private static bool IsHostLine(string text)
    {
        foreach (var line in HostLines)
            if (text.Contains(line, StringComparison.Ordinal)) return true;
        return false;
    }

    private static void CheckNoError(HeadlessHost host, string scene)
    {
        foreach (var (level, text) in host.Log.Lines)
            if (level == LogLevel.Error && !IsHostLine(text))
                Assert.Fail($"an error was logged in {scene}: {text}");
        host.Log.Clear();
    }

    private static void Visit(HeadlessHost host, string scene)
    {
        host.RunUntil(() => !SceneManager.IsTransitionRunning(), 10);
        SceneManager.LoadScene(scene, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 10), "could not go to " + scene);
        host.Run(1);
        CheckNoError(host, scene);
    }

    /// <summary>Goes back to <paramref name="scene"/>, lets it settle, and counts its objects and the managed memory.</summary>
    private static (int objects, long bytes) Measure(HeadlessHost host, string scene)
    {
        Visit(host, scene);
        host.Run(2);
        host.Log.Clear();
        var objects = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Count;
        return (objects, GC.GetTotalMemory(forceFullCollection: true));
    }
}
