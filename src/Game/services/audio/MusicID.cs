namespace Lullabun.Game.Services.Audio;

/// <summary>The music loops: one per room, one for sleeping and one for every activity.</summary>
public enum MusicID
{
    ENTRANCE = 0,
    KITCHEN = 1,
    GARDEN = 2,
    BEDROOM = 3,
    SLEEPING = 4,
    ACTIVITY = 5,
}
