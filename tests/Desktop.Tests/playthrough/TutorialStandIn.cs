namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>
/// STAND-IN FOR THE FIRST VISIT'S TUTORIAL ROOMS, to be replaced by playing them once they are built. With the game
/// closed after the age gate, it leaves the save as the end of the tutorial leaves it, and nothing more: the tutorial
/// marked completed and the 250 starting coins credited (both saved before the hall opens). The needs it fills are not
/// saved, and the first 10 experience points it gives come only once the hall has opened, so they are not written here.
/// </summary>
public static class TutorialStandIn
{
    public const int StartingCoins = 250;

    public static void LeaveTheTutorialAsTheGameWould(PlayFolder play)
    {
        var saved = SavedGame.Read(play);
        saved.Write(play, "TUTORIAL_COMPLETED", 1);
        saved.Write(play, "PLAYER_COINS", saved.Int("PLAYER_COINS") + StartingCoins);
    }
}
