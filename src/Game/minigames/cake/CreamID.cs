namespace Lullabun.Game.Minigames.Cake;

/// <summary>The creams spread between the biscuit layers, by row of the cream table.</summary>
public enum CreamID
{
    CREAM = 0,
    VANILLA = 1,
    CHOCOLATE_CREAM = 2,
    STRAWBERRY = 3,
    RAINBOW = 4,
    CHOCOLATE = 5,
    BERRY = 6,
    BLUEBERRY = 7,
    AGUAMARINE = 8,
    CREAM_AND_RASPBERRY = 9,
}
