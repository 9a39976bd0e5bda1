using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>
/// One launch of the real game in the window, from start to the close button: its log, a screenshot every second of
/// game time (the checks keep the ones they look at under a name and the rest are thrown away as the run goes), and
/// the child's presses. Every wait is on something the game says or saves, or on its own clock (the screenshots' times),
/// never on a fixed stretch of wall time, so a loaded machine only makes the run slower.
/// </summary>
public sealed class PlaySession
{
    /// <summary>The longest a launch may last, in seconds of game time; the game closes itself after it in any case.</summary>
    public const int MaxSeconds = 480;

    private const string Saved = "Screenshot saved to ";

    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;
    private readonly PlayFolder play;
    private readonly string frames, logPath;
    private readonly Task<GameProcess.Result> game;
    private int levelUpsSeen, levelUpsLeft;

    public string window { get; }
    public string name { get; }

    public PlaySession(XvfbDisplay x, ITestOutputHelper output, PlayFolder play, string name, params string[] extra)
    {
        this.x = x;
        this.output = output;
        this.play = play;
        this.name = name;
        frames = Directory.CreateDirectory(Path.Combine(play.folder, name + "-frames")).FullName;
        logPath = Path.Combine(play.folder, name + ".log");
        var args = new List<string>
        {
            "--window", "540x960", "--mute", "--microphone", "none", "--camera", "pattern", "--pictures-dir", play.pictures,
            "--exit-after", MaxSeconds.ToString(CultureInfo.InvariantCulture), "--log", logPath,
        };
        args.AddRange(extra);
        for (var s = 1; s < MaxSeconds; s++) args.AddRange(["--screenshot", $"{s}:{Frame(s)}"]);
        game = Task.Run(() => GameProcess.Run(x.display, args, timeoutSeconds: MaxSeconds * 2, dataDir: play.data));
        window = Xdotool.FindWindow(x.display, "Lullabun");
    }

    private string Frame(int second) => Path.Combine(frames, $"s{second:000}.png");

    public string Log() => GrowingFile.Read(logPath);

    /// <summary>How many lines of the log so far end with <paramref name="text"/>.</summary>
    public int Count(string text)
    {
        var n = 0;
        foreach (var line in Log().Split('\n'))
            if (line.TrimEnd().EndsWith(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Waits until the log has said <paramref name="text"/> at least <paramref name="times"/> times.</summary>
    public void WaitFor(string text, int times = 1, double seconds = 60) =>
        Assert.True(GrowingFile.WaitFor(() => Count(text) >= times, seconds), $"{name}: the log never said '{text}' {times} time(s)");

    /// <summary>The game time, in whole seconds, of the newest screenshot saved.</summary>
    public int Now()
    {
        var log = Log();
        var at = log.LastIndexOf(Saved + frames, StringComparison.Ordinal);
        if (at < 0) return 0;
        var file = log[(at + Saved.Length + frames.Length + 2)..];
        return int.Parse(file[..3], CultureInfo.InvariantCulture);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public void Pass(double seconds)
    {
        var until = Now() + (int)Math.Ceiling(seconds);
        Assert.True(GrowingFile.WaitFor(() => Now() >= until, 30 + seconds * 6), $"{name}: the game's clock stopped before {until} s");
    }

    /// <summary>The next screenshot the game saves, kept as the launch's name and <paramref name="shot"/> in the play's folder; the frames
    /// before it are thrown away.</summary>
    public Screenshot Picture(string shot)
    {
        var next = Now() + 1;
        Pass(1);
        var kept = Path.Combine(play.folder, $"{name}-{shot}.png");
        File.Copy(Frame(next), kept, overwrite: true);
        for (var s = next; s > 0 && File.Exists(Frame(s)); s--) File.Delete(Frame(s));
        output.WriteLine($"{name} {next,3} s: {shot}");
        return Screenshot.Load(kept);
    }

    /// <summary>Screenshots, one a second of game time, until one shows what <paramref name="shows"/> looks for (kept as
    /// <paramref name="shot"/>); null when none has within <paramref name="seconds"/> of game time.</summary>
    public Screenshot? WaitToSee(string shot, Func<Screenshot, bool> shows, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            var seen = Picture(shot);
            if (shows(seen)) return seen;
        }
        return null;
    }

    /// <summary>A press as the child makes it, after any level-up screen that has come up has been seen and tapped away.</summary>
    public void Press((int x, int y) at)
    {
        LeaveAnyLevelUp();
        Xdotool.Press(x.display, window, at.x, at.y);
    }

    /// <summary>Presses until <paramref name="done"/> holds (a press that lands while the screen is still busy does nothing;
    /// the child presses again).</summary>
    public void PressUntil((int x, int y) at, Func<bool> done, string what, int tries = 10, double patience = 2)
    {
        for (var i = 0; i < tries && !done(); i++)
        {
            Press(at);
            GrowingFile.WaitFor(done, patience);
        }
        Assert.True(done(), $"{name}: {what}");
    }

    /// <summary>Presses <paramref name="at"/> until the log says <paramref name="text"/> once more than it had.</summary>
    public void PressFor((int x, int y) at, string text, int tries = 10)
    {
        var before = Count(text);
        PressUntil(at, () => Count(text) > before, $"pressing {at} never brought '{text}'", tries);
    }

    /// <summary>The level-up screens seen so far, each kept as a picture.</summary>
    public int levelUps => levelUpsSeen;

    /// <summary>A level-up screen that has come up is looked at once it has opened, then tapped away.</summary>
    public void LeaveAnyLevelUp()
    {
        if (Count("Sound: UI_LEVEL_UP") <= levelUpsLeft) return;
        levelUpsLeft = Count("Sound: UI_LEVEL_UP");
        Pass(2);
        var shot = Picture($"level-up-{++levelUpsSeen}");
        Assert.True(Looks.LevelUp(shot), $"{name}: the level-up screen was announced but does not show");
        var clicks = Count("Sound: UI_CLICK");
        for (var i = 0; i < 10 && Count("Sound: UI_CLICK") == clicks; i++)
        {
            Xdotool.Press(x.display, window, 270, 760);
            GrowingFile.WaitFor(() => Count("Sound: UI_CLICK") > clicks, 1.5);
        }
        Assert.True(Count("Sound: UI_CLICK") > clicks, $"{name}: a tap did not close the level-up screen");
        Pass(1.5);
    }

    /// <summary>Waits for a scene the child has asked for to open and settle; the full-screen ad page that every fifth
    /// scene change brings is closed with its button when it shows.</summary>
    public void Arrive(string scene, int loadsBefore)
    {
        WaitFor("Loading Scene: " + scene, loadsBefore + 1);
        Pass(2.5);
        var now = Picture($"arriving-{scene}-{loadsBefore + 1}");
        if (Looks.Interstitial(now))
        {
            output.WriteLine($"{name}: the ad page came with {scene}; closing it");
            PressFor(Looks.InterstitialClose, "Sound: UI_BACK");
            Pass(1.5);
        }
        LeaveAnyLevelUp();
    }

    /// <summary>Presses a button that leads to <paramref name="scene"/> until the game loads it, then waits for it to settle.</summary>
    public void GoTo((int x, int y) button, string scene)
    {
        var before = Count("Loading Scene: " + scene);
        PressUntil(button, () => Count("Loading Scene: " + scene) > before, $"pressing {button} never led to {scene}");
        Arrive(scene, before);
    }

    /// <summary>Closes the game with the window's close button and waits for it to end well.</summary>
    public async Task Close()
    {
        CloseButton.Press(x.display, window);
        var result = await game;
        Assert.True(result.exitCode == 0 && !result.timedOut, $"{name}: exit code {result.exitCode}\n{result.stderr}");
        Assert.Contains("Window closed after", result.stderr, StringComparison.Ordinal);
        var log = Log();
        foreach (var line in log.Split('\n'))
            Assert.False(line.Contains("Error: ", StringComparison.Ordinal), $"{name}: {line}");
        Directory.Delete(frames, recursive: true);
    }
}
