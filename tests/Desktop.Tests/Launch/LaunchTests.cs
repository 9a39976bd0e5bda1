/*
 * Starts the built game as a separate process and judges it by exit status, output and the files
 * it leaves. Most runs get no display, because they should stop early or are the bench, which
 * needs none; the run on an unwritable data folder opens the real window on the fixture's virtual
 * display. Status 1 goes with the missing display, 2 with an unusable data folder and 0 with a
 * normal end.
 */
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Launch;

/// <summary>The built game started the ways a parent or a developer starts it: with no display, with a data folder it
/// cannot use, and as the headless bench.</summary>
public sealed class LaunchTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public LaunchTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithOne()
    {
        var result = GameProcess.Run(null, ["--mute"], timeoutSeconds: 30);

        Assert.Equal(1, result.exitCode);
        var lines = result.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Single fails on a second line and returns the only one, so anything else printed
        // to stderr breaks this test too.
        var line = Assert.Single(lines);
        Assert.StartsWith("lullabun: the game window needs a display", line);
        Assert.Contains("xvfb-run -a", line);
        Assert.Equal("", result.stdout);
    }

    [Theory]
    [InlineData("--data-dir", "", "is a file, not a folder")]
    [InlineData("--data-dir", "inside", "cannot be created")]
    [InlineData("LULLABUN_DATA_DIR", "", "is a file, not a folder")]
    public void ADataFolderThatCannotBeUsedStopsTheStartWithStatusTwo(string how, string below, string message)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lullabun-data-").FullName, "saves");
        File.WriteAllText(file, "not a folder");
        // An empty 'below' points at the file itself; 'inside' points at a folder beneath a file,
        // which cannot be made, hence the other message.
        var folder = below.Length == 0 ? file : Path.Combine(file, below);

        // The folder reaches the game by option or by environment variable, and the message must
        // name the route that was used. Status 2 without a display shows that the folder is
        // checked before the display.
        var result = how == "--data-dir"
            ? GameProcess.Run(null, ["--data-dir", folder], timeoutSeconds: 30)
            : GameProcess.Run(null, [], timeoutSeconds: 30, dataDir: folder);

        Assert.Equal(2, result.exitCode);
        Assert.Contains($"lullabun: {how} '{folder}' {message}", result.stderr);
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsToldOnceAndTheGameStillRuns()
    {
        // Not even the superuser may make files in /proc, so this holds however the tests are run.
        var result = GameProcess.Run(x.display, ["--mute", "--exit-after", "3"], dataDir: "/proc");

        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var output = result.stdout + result.stderr;
        // Both streams are joined first, so the warning is counted wherever it is printed, and a
        // repeat on the other stream would make it two.
        var told = output.Split('\n').Count(l => l.Contains("The game cannot save in '/proc'", StringComparison.Ordinal));
        Assert.Equal(1, told);
        Assert.Contains("will be forgotten when it closes", output);
    }

    [Fact]
    public void TheBenchBootsWithItsTextsAndSoundsAndTheChosenDataFolder()
    {
        var data = Directory.CreateTempSubdirectory("lullabun-bench-").FullName;
        // A family that has answered the age gate: the boot goes on to the first room, which it only can if it read this.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"AGE_SELECTED": 1, "ANALYTICS_ALLOWED": 0}""");

        var result = GameProcess.Run(null, ["--bench", "600", "--data-dir", data], timeoutSeconds: 60);

        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var output = result.stdout + result.stderr;
        Assert.DoesNotContain("[error]", output);
        Assert.Contains("Loading Scene: EntranceTutorial", output);
        // The run must have moved on past EntranceTutorial by the time the bench reports; the time
        // varies, so only its form is checked.
        Assert.Matches(@"scene RequestPermissions: 600 frames in [0-9.]+ ms", result.stdout);
    }

    [Fact]
    public void TheBenchWithoutADataFolderLeavesTheRealSaveAlone()
    {
        var home = Directory.CreateTempSubdirectory("lullabun-home-").FullName;

        // XDG_DATA_HOME points at a fresh empty folder, so a save written to the user's data
        // location would show up there instead of touching the real one.
        var result = GameProcess.Run(null, ["--bench", "120"], timeoutSeconds: 60,
            environment: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home, ["LULLABUN_DATA_DIR"] = null });

        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        // Even an empty subfolder counts as an entry and fails the test.
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }
}
