namespace Lullabun.Game.Minigames.Cake;

/// <summary>The big pieces set on top of the cake, by row of the decoration table (LULLABUN is a figure of Lullabun).</summary>
public enum DecorationID
{
    DONUT_1 = 0,
    DRAGON_FRUIT = 1,
    ICE_CREAM_1 = 2,
    DONUT_2 = 3,
    RIBBON_2 = 4,
    STRAWBERRY = 5,
    DONUT_3 = 6,
    ICE_CREAM_2 = 7,
    LULLABUN = 8,
    RIBBON_1 = 9,
    BEAR = 10,
}
