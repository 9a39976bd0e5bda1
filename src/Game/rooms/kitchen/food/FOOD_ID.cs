using System.Diagnostics.CodeAnalysis;

namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>The ten foods of the kitchen, in card order.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "Identifiers of the game's data are upper case with underscores.")]
public enum FOOD_ID
{
    FOOD_1 = 0,
    FOOD_2 = 1,
    FOOD_3 = 2,
    FOOD_4 = 3,
    FOOD_5 = 4,
    FOOD_6 = 5,
    FOOD_7 = 6,
    FOOD_8 = 7,
    FOOD_9 = 8,
    FOOD_10 = 9,
}
