namespace Lullabun.Game.Minigames.Cake;

/// <summary>The toppings scattered over the cover, by row of the topping table.</summary>
public enum ToppingID
{
    BLUEBERRY = 0,
    CREAM = 1,
    COOKIE = 2,
    M_AND_MS = 3,
    RASPBERRY_AND_CREAM = 4,
    ORANGE = 5,
    LOLLIPOP = 6,
    STAR_FRUIT = 7,
    STARS = 8,
    STRAWBERRY = 9,
    RAINBOW_CHIPS = 10,
}
