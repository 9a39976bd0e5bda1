/*
 * Runs two play sessions one after the other on the same play folder: the first plays the visit
 * and is closed, its save is checked, and the second must then open the hall with the coins
 * unchanged.
 */
using Lullabun.Desktop.Tests.Playthrough;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Tutorial;

/// <summary>The whole first visit in the real window from an empty data folder, and a second launch that opens the hall
/// straight away.</summary>
public sealed class FirstVisitWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public FirstVisitWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    [Fact]
    public async Task AChildPlaysTheFirstVisitToTheHallAndTheNextLaunchNeverShowsItAgain()
    {
        Xdotool.RequireInstalled();
        var play = new PlayFolder();
        output.WriteLine("pictures in " + play.folder);
        var first = new PlaySession(x, output, play, "first-launch");
        FirstVisit.Play(first, play);
        await first.Close();
        FirstVisit.CheckTheSave(play);

        var next = new PlaySession(x, output, play, "next-launch");
        next.WaitFor("Loading Scene: Entrance", 1, 90);
        next.Pass(1);
        // EntranceTutorial's line begins with the very text awaited above, so the wait alone can't
        // tell the two scenes apart; this count does.
        Assert.Equal(0, next.Count("Loading Scene: EntranceTutorial"));
        Assert.Equal(FirstVisit.StartingCoins, SavedGame.Read(play).Int("PLAYER_COINS"));
        await next.Close();
    }
}
