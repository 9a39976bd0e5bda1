/*
 * Launches the game as its own process on a virtual X display and judges it from outside, by its
 * exit code, its stderr and its screenshots. The two video tests go through PlayVideo, which
 * starts the game on a task, takes the first screenshot as the signal that the page is up, clicks
 * once and blocks until the game exits. Only then are the pictures loaded and coloured pixels
 * counted in fixed areas, so those areas, the click points and the window size must change
 * together. The notch test needs no click and runs the game directly.
 */
using System.Diagnostics;
using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Services;

/// <summary>The local ads in the real window: the banner ribbon over a room (below a notch), and a rewarded video played
/// with real clicks: a tap on Lullabun, then either watched to its end (reward) or closed early (none).</summary>
public sealed class AdsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public AdsWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // The banner ribbon's scalloped lilac hem, the video's sky at the top and the countdown bar's mint fill.
    private static readonly (int r, int g, int b) Hem = (201, 179, 242);
    private static readonly (int r, int g, int b) Sky = (196, 228, 248);
    private static readonly (int r, int g, int b) Mint = (168, 230, 207);
    /// <summary>
    /// The same lilac as Hem, so it is the area counted, not the colour, that tells Lullabun from
    /// the ribbon.
    /// </summary>
    private static readonly (int r, int g, int b) Fur = (201, 179, 242);

    // At 540 x 960 the banner is 45 pixels high (90 of the interface's 1080-wide units) and its hem fills its lowest rows.
    private static readonly (int x0, int y0, int x1, int y1) HemRows = (0, 38, 540, 44);
    private static readonly (int x0, int y0, int x1, int y1) VideoBunny = (150, 300, 390, 720);
    /// <summary>
    /// Click points are pixels of the 540 x 960 window; this one lies inside VideoBunny, so the tap
    /// lands where the fur is counted.
    /// </summary>
    private const int BunnyX = 270, BunnyY = 560;
    private const int CloseX = 448, CloseY = 92;

    /// <summary>
    /// The invariant culture keeps 2.5 from turning into 2,5 on a machine with a decimal comma.
    /// </summary>
    private static string At(double seconds, string path) => seconds.ToString(CultureInfo.InvariantCulture) + ":" + path;

    /// <summary>Starts the kitchen with the video page opened by setting, clicks at a point once <paramref name="waitFor"/> is written, and waits for the end.</summary>
    private GameProcess.Result PlayVideo(string folder, double exitAfter, (double at, string path)[] shots, string waitFor, int clickX, int clickY)
    {
        var args = new List<string> { "--scene", "Kitchen", "--window", "540x960", "--mute", "--ad-page", "video", "--exit-after",
            exitAfter.ToString(CultureInfo.InvariantCulture) };
        foreach (var (at, path) in shots) args.AddRange(["--screenshot", At(at, path)]);
        // The result comes only when the game has ended, so the run goes on a task and leaves this
        // thread free to click meanwhile.
        var game = Task.Run(() => GameProcess.Run(x.display, args, dataDir: Path.Combine(folder, "data")));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(waitFor) && clock.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(20);
        // The wait above also ends after 40 s without a picture, so the file is checked again
        // before clicking.
        Assert.True(File.Exists(waitFor), "the video page never showed");
        // The click below carries no position of its own, so the pointer has to be moved first.
        Xdotool.Run(x.display, "mousemove", "--window", window, clickX.ToString(CultureInfo.InvariantCulture), clickY.ToString(CultureInfo.InvariantCulture));
        Xdotool.Run(x.display, "click", "--window", window, "1");
        // Blocks until the game exits, so the callers read finished pictures and a complete
        // stderr.
        var result = game.Result;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        return result;
    }

    private int HemCount(Screenshot shot) => shot.Count(HemRows, Hem, ColourTolerance.Interface);

    [Fact]
    public void AVideoWatchedToItsEndReportsItsRewardAndTheRoomComesBackUnderItsBanner()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-ads-video-").FullName;
        string playing = Path.Combine(folder, "playing.png"), after = Path.Combine(folder, "after.png");
        // The picture at 9.5 s has to fall after the video's end and before the exit at 10 s.
        var result = PlayVideo(folder, 10, [(2.5, playing), (9.5, after)], playing, BunnyX, BunnyY);

        Assert.Contains("Ads (local): app key 8f3c2a61, AdMob_TFCD=true, AdMob_TFUA=true", result.stderr);
        Assert.Contains("Debug: Sound: UI_CLICK", result.stderr);
        Assert.Contains("Ads (local): the rewarded video ran to its end; reward reported", result.stderr);
        Assert.Contains("The preview video was watched to its end", result.stderr);

        var video = Screenshot.Load(playing);
        video.AssertAverageNear(30, 30, 8, Sky, ColourTolerance.Gradient, "the video's sky");
        video.AssertAverageNear(140, 860, 4, Mint, ColourTolerance.Interface, "the countdown bar's fill");
        var fur = video.Count(VideoBunny, Fur, ColourTolerance.Interface, 2);
        output.WriteLine($"video: fur {fur}");
        // Every second pixel both ways makes 120 x 210 = 25 200 samples, so about a tenth of the
        // area must be lilac.
        Assert.True(fur > 2500, $"only {fur} lilac samples where Lullabun bounces");

        var room = Screenshot.Load(after);
        var hem = HemCount(room);
        output.WriteLine($"after: banner hem {hem} of {(HemRows.x1 - HemRows.x0) * (HemRows.y1 - HemRows.y0)}");
        // HemRows holds 540 x 6 = 3240 pixels, so more than a third of them must have the hem's
        // colour.
        Assert.True(hem > 1200, $"only {hem} hem pixels at the banner's foot");
        Assert.True(room.Count(VideoBunny, Sky, ColourTolerance.Flat, 4) < 50, "the video's sky is still up");
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndLeavesTheRoom()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-ads-close-").FullName;
        string playing = Path.Combine(folder, "playing.png"), closed = Path.Combine(folder, "closed.png");
        var result = PlayVideo(folder, 6, [(2, playing), (5, closed)], playing, CloseX, CloseY);

        Assert.Contains("Ads (local): the rewarded video was closed after", result.stderr);
        // These words end the line logged for a full watch, so their absence shows that closing
        // early gave no reward.
        Assert.DoesNotContain("reward reported", result.stderr);
        Assert.Contains("Debug: Sound: UI_BACK", result.stderr);
        var room = Screenshot.Load(closed);
        Assert.True(HemCount(room) > 1200, "no banner over the room after the video closed");
        Assert.True(room.Count(VideoBunny, Sky, ColourTolerance.Flat, 4) < 50, "the video's sky is still up");
    }

    [Fact]
    public void OnATallScreenWithANotchTheBannerHangsBelowTheNotch()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-ads-notch-").FullName;
        var shot = Path.Combine(folder, "notch.png");
        var result = GameProcess.Run(x.display, ["--scene", "Kitchen", "--window", "1080x2340", "--safe-area-top", "90", "--mute", "--exit-after", "3",
            "--screenshot", At(2.5, shot)], dataDir: Path.Combine(folder, "data"));
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var picture = Screenshot.Load(shot);
        // 90 units are 90 pixels at 1080 wide: the ribbon spans rows 90 to 180 and its hem the lowest of them.
        var hem = picture.Count((0, 170, 1080, 178), Hem, ColourTolerance.Interface, 2);
        // Stops five rows above the notch's edge at 90; of 540 x 43 = 23 220 samples fewer than
        // 100 may be lilac.
        var notch = picture.Count((0, 0, 1080, 85), Hem, ColourTolerance.Interface, 2);
        output.WriteLine($"hem {hem}, lilac under the notch {notch}");
        Assert.True(hem > 1200, $"only {hem} hem samples below the notch");
        Assert.True(notch < 100, $"{notch} lilac samples under the notch");
    }
}
