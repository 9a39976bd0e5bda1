/*
 * Calls LaunchOptionsParser.Parse in-process, without starting the game, and looks at the pair it
 * returns: options with a null error when the line is good, or null options with a message when it
 * is not. The last test goes the other way, gathering names from the parser's settings, the sample
 * scenes and the scene catalogue and looking for each in the help text and in README.md, which it
 * finds by walking up from the test output folder.
 */
using Lullabun.App;
using Lullabun.App.Launch;
using Lullabun.Samples;

namespace Lullabun.Desktop.Tests.Launch;

/// <summary>The command line: what the settings set, the message each mistake gets, and that --help and the README
/// name every setting, scene and language there is.</summary>
public sealed class LaunchOptionsTests
{
    [Fact]
    public void SettingsAreRead()
    {
        // One line mixes the accepted forms: a value after a space or after '=', a negative number
        // that is not mistaken for an option, a capital X in the window size, and a repeated
        // --screenshot whose entries are kept in order.
        var (options, error) = LaunchOptionsParser.Parse(["--seed", "-7", "--data-dir=/tmp/saves", "--window", "300X500", "--scene",
            "Sample.UI", "--exit-after", "2.5", "--screenshot", "1:/tmp/a.png", "--screenshot=2:/tmp/b.png", "--bench", "10",
            "--safe-area-top", "40", "--log", "/tmp/game.log", "-h"]);

        Assert.Null(error);
        Assert.Equal((-7, "/tmp/saves", 300, 500, "Sample.UI"), (options!.seed, options.dataDir, options.windowWidth, options.windowHeight, options.scene));
        Assert.Equal((2.5, 10, 40, "/tmp/game.log", true), (options.exitAfterSeconds, options.benchFrames, options.safeAreaTop, options.logFile, options.help));
        Assert.Equal([(1.0, "/tmp/a.png"), (2.0, "/tmp/b.png")], options.screenshots);
        // Without --seed the seed stays null, so it can be told from a seed of 0.
        Assert.Null(LaunchOptionsParser.Parse([]).options!.seed);
    }

    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--mute --frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--frobnicate=3", "unknown option '--frobnicate'")]
    [InlineData("--frobnicate 3", "unknown option '--frobnicate'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--window", "--window needs a value")]
    [InlineData("--help=yes", "--help takes no value")]
    [InlineData("--exit-after NaN", "--exit-after needs a positive number")]
    [InlineData("--screenshot NaN:/tmp/a.png", "--screenshot needs a time in seconds")]
    [InlineData("--lang zh-TW", "--lang needs one of the game's languages (en, es, de, fr, it, pt, ru, zh-CN, ko, ja)")]
    [InlineData("--lang nl", "--lang needs one of the game's languages")]
    [InlineData("--ads remote", "--ads needs local or off, not 'remote'")]
    [InlineData("--ad-video maybe", "--ad-video needs ready or none")]
    [InlineData("--ad-banner flaky", "--ad-banner needs loads or fails")]
    [InlineData("--ad-page banner", "--ad-page needs interstitial or video")]
    [InlineData("--ad-app-key a;rm", "--ad-app-key needs letters and digits only")]
    public void EachMistakeGetsItsOwnMessage(string line, string message)
    {
        // Splitting on spaces turns '--seed 1.5' into two arguments, so no argument in these cases
        // can itself hold a space.
        var (options, error) = LaunchOptionsParser.Parse(line.Split(' '));
        Assert.Null(options);
        // Only the start is compared, so a case may leave out the tail: '--lang nl' stops before
        // the list of languages that the zh-TW case spells out.
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void AdSettingsDefaultToLocalAdsWithTheShippedKeyAndAreRead()
    {
        var plain = LaunchOptionsParser.Parse([]).options!;
        Assert.Equal((Game.Services.Ads.AdsProvider.Local, "8f3c2a61", true, false, Game.Services.Ads.AdPreview.None),
            (plain.adsProvider, plain.adAppKey, plain.adVideoReady, plain.adBannerFails, plain.adPage));
        // The two words flip their flags in opposite directions: 'none' makes adVideoReady false,
        // while 'fails' makes adBannerFails true.
        var set = LaunchOptionsParser.Parse(["--ads", "off", "--ad-video", "none", "--ad-banner=fails", "--ad-page", "video", "--ad-app-key", "1234abcd"]).options!;
        Assert.Equal((Game.Services.Ads.AdsProvider.Off, "1234abcd", false, true, Game.Services.Ads.AdPreview.Video),
            (set.adsProvider, set.adAppKey, set.adVideoReady, set.adBannerFails, set.adPage));
    }

    /// <summary>
    /// Regional and locale spellings are accepted and kept as typed, so 'zh_CN.UTF-8' comes back
    /// unchanged rather than as 'zh-CN'.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt-BR")]
    [InlineData("zh_CN.UTF-8")]
    [InlineData("ja")]
    public void EveryLanguageWithTextsIsTaken(string code) => Assert.Equal(code, LaunchOptionsParser.Parse(["--lang", code]).options?.language);

    [Fact]
    public void HelpAndReadmeNameEverySettingSceneAndLanguage()
    {
        var help = LaunchHelp.Text();
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var names = new List<string>();
        // The names come from the program's own tables, so adding a setting or a scene makes this
        // test fail until both the help and the README mention it.
        foreach (var setting in LaunchOptionsParser.Settings) names.Add(setting.name);
        foreach (var (name, _, _) in SampleScenes.All()) names.Add(name);
        names.AddRange(SceneCatalog.GameSceneNames());
        // This is one string, so the list of languages must appear in both texts with the same
        // wording and order.
        names.Add(LaunchOptionsParser.Languages);
        names.Add("xvfb-run -a");
        foreach (var name in names)
        {
            Assert.True(help.Contains(name, StringComparison.Ordinal), $"--help does not mention {name}");
            Assert.True(readme.Contains(name, StringComparison.Ordinal), $"README.md does not mention {name}");
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the root until a folder holds the solution file;
        // Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
