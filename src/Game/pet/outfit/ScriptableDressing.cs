namespace Lullabun.Game.Pet;

/// <summary>A wardrobe table of one category (ribbons, upper parts or lower parts); the worn index points into it.</summary>
public sealed class ScriptableDressing
{
    public List<DressInfo> info = new();
}
