namespace Lullabun.Game.Minigames.Cake;

/// <summary>The cake bases, by row of the biscuit table; the names show on the buttons and in the spending reasons.</summary>
public enum BiscuitID
{
    NORMAL = 0,
    CHOCOLATE = 1,
    STRAWBERRY = 2,
    CARROT = 3,
    RAINBOW = 4,
    PISTACHIO = 5,
    BLUEBERRY = 6,
    AGUAMARINE = 7,
    WHITE_CHOCOLATE = 8,
}
