namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The looks of one furniture category; a look's place in the list is its number (0 to 4).</summary>
public sealed class ScriptableFurniture
{
    /// <summary>At most five: the store keeps five ownership flags per category.</summary>
    public const int MaxLooks = 5;

    public Furniture[] furnitureInfoList = [];

    public int count => furnitureInfoList.Length;

    /// <summary>The look at <paramref name="index"/>, or none when the list has no such row.</summary>
    public Furniture? Get(int index) => (uint)index < (uint)furnitureInfoList.Length ? furnitureInfoList[index] : null;
}
