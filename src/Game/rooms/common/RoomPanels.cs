using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Activities;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// The rooms' way to the options panel and the activities menu of the room on screen; where a room has none the calls
/// say so in the log ("OptionsCanvas is null", "GamesCanvas is null") and the panels count as closed.
/// </summary>
public static class RoomPanels
{
    public static void OpenOptions()
    {
        if (OptionsCanvas.current is { } options) options.OpenOptions();
        else LogManager.Log("OptionsCanvas is null", LogManager.LogType.ERROR);
    }

    public static void OpenGames()
    {
        if (GamesCanvas.current is { } games) games.OpenGames();
        else LogManager.Log("GamesCanvas is null", LogManager.LogType.ERROR);
    }

    public static bool IsOptionsOpen() => OptionsCanvas.current?.IsOpen() ?? false;

    public static bool IsGamesOpen() => GamesCanvas.current is { } games && games.IsOpen();
}
