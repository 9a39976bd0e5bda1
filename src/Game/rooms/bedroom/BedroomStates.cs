using System.Diagnostics.CodeAnalysis;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>The bedroom's two screens: the room, and the view of Lullabun in her bed.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "Identifiers of the game's data are upper case with underscores.")]
public enum BedroomStates
{
    GENERAL = 0,
    IN_BED = 1,
}
