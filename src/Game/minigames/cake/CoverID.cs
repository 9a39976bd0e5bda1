namespace Lullabun.Game.Minigames.Cake;

/// <summary>The covers poured over the whole cake, by row of the cover table.</summary>
public enum CoverID
{
    MERINGUE = 0,
    STRAWBERRY = 1,
    CHOCOLATE = 2,
    IRIS = 3,
    CARAMEL = 4,
    PISTACHIO = 5,
    SPACE = 6,
    VELVET = 7,
    GOLDEN = 8,
}
