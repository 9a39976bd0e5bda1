namespace Lullabun.Engine;

/// <summary>The small pictures texts can show inline with &lt;sprite=N&gt;: 0 is the coin, 1 the video mark.</summary>
public sealed class InlineSpriteSheet
{
    public const int Coin = 0;
    public const int Video = 1;

    private readonly List<Sprite?> sprites = new();

    /// <summary>The sheet texts use unless they are given their own.</summary>
    public static InlineSpriteSheet shared { get; set; } = new();

    public int count => sprites.Count;

    /// <summary>Grows when a sprite is set, so texts showing the sheet lay out again.</summary>
    internal int version { get; private set; }

    public void Set(int index, Sprite sprite)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (sprites.Count <= index) sprites.Add(null);
        sprites[index] = sprite;
        version++;
    }

    public Sprite? Get(int index) => (uint)index < (uint)sprites.Count ? sprites[index] : null;
}
