using Lullabun.Engine;

namespace Lullabun.Game.Rewards;

/// <summary>Sizes the shop grid's square cells from the screen's shape: 300 on 9:16, 270 on taller screens, 330 on squarer ones.</summary>
public sealed class ShopContentSizeFitter : Behaviour
{
    private const float Tall = 0.5625f;
    private const float Square = 0.75f;
    private const float VeryTall = 0.47368422f;

    private GridLayoutGroup? grid;
    private Vector2 lastSize = new(float.NaN, float.NaN);
    private int lastWidth;
    private int lastHeight;

    /// <summary>The cell side for a screen of width / height <paramref name="aspect"/>.</summary>
    public static float CellSize(float aspect)
    {
        if (MathF.Abs(aspect - Tall) < MathF.Abs(aspect - Square))
            return MathF.Abs(aspect - Tall) < MathF.Abs(aspect - VeryTall) ? 300f : 270f;
        return 330f;
    }

    protected override void Start()
    {
        grid = GetComponent<GridLayoutGroup>();
        Apply();
    }

    protected override void Update()
    {
        if (Screen.width != lastWidth || Screen.height != lastHeight || (transform is RectTransform rect && rect.rect.size != lastSize)) Apply();
    }

    private void Apply()
    {
        if (transform is RectTransform rect) lastSize = rect.rect.size;
        lastWidth = Screen.width;
        lastHeight = Screen.height;
        if (grid == null || Screen.height <= 0) return;
        var side = CellSize(Screen.width / (float)Screen.height);
        grid.cellSize = new Vector2(side, side);
    }
}
