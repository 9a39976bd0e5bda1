namespace Lullabun.Game.Minigames.Cake;

/// <summary>The cake boxes, by row of the box table.</summary>
public enum BoxID
{
    RED = 0,
    BLUE = 1,
    GREEN = 2,
}
