/*
 * Lays out active children as a block of equal cells inside the padded rectangle. DriveLayout
 * counts the children, derives columns and then rows from the constraint, places the block by the
 * alignment, and overwrites each child's anchors, position and size. Each property setter stores
 * its value and calls Relayout.
 */
namespace Lullabun.Engine;

/// <summary>Places its active children in rows of equal cells, left to right and top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutDriver
{
    private Vector2 cellSizeValue = new(100f, 100f);
    private Vector2 spacingValue;
    private RectOffset paddingValue;
    private GridConstraint constraintValue;
    private int constraintCountValue = 2;
    private TextAnchor alignmentValue;

    public Vector2 cellSize
    {
        get => cellSizeValue;
        set { cellSizeValue = value; Relayout(); }
    }

    public Vector2 spacing
    {
        get => spacingValue;
        set { spacingValue = value; Relayout(); }
    }

    public RectOffset padding
    {
        get => paddingValue;
        set { paddingValue = value; Relayout(); }
    }

    public GridConstraint constraint
    {
        get => constraintValue;
        set { constraintValue = value; Relayout(); }
    }

    public int constraintCount
    {
        get => constraintCountValue;
        // At least 1, because DriveLayout divides by it when the row count is fixed.
        set { constraintCountValue = Math.Max(1, value); Relayout(); }
    }

    /// <summary>Where the block of cells sits when it is smaller than the padded area.</summary>
    public TextAnchor childAlignment
    {
        get => alignmentValue;
        set { alignmentValue = value; Relayout(); }
    }

    public override void DriveLayout()
    {
        var rt = rectTransform;
        var count = 0;
        for (var i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i).gameObject.activeSelf) count++;
        if (count == 0) return;

        var r = rt.rect;
        var step = cellSizeValue + spacingValue;
        // Fixed rows round up: 7 children in 2 rows need (7 + 1) / 2 = 4 columns. Otherwise as
        // many as fit; one spacing is added to the width because the last cell has no gap after
        // it, so width 320 with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 absorbs
        // rounding error.
        var columns = constraintValue switch
        {
            GridConstraint.FixedColumnCount => constraintCountValue,
            GridConstraint.FixedRowCount => (count + constraintCountValue - 1) / constraintCountValue,
            _ => Math.Max(1, (int)MathF.Floor((r.width - paddingValue.horizontal + spacingValue.X + 0.001f) / MathF.Max(1f, step.X))),
        };
        // Never more columns than children, so a short single row is aligned by the cells it
        // really has.
        columns = Math.Clamp(columns, 1, count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(columns * step.X - spacingValue.X, rows * step.Y - spacingValue.Y);
        var free = new Vector2(r.width - paddingValue.horizontal - block.X, r.height - paddingValue.vertical - block.Y);
        var column = (int)alignmentValue % 3;
        var row = (int)alignmentValue / 3;
        // The alignment's column 0, 1 or 2 puts none, half or all of the free width on the left.
        // Free space is negative when the block is too big, so a centred block then overflows both
        // sides equally.
        var startX = paddingValue.left + free.X * column * 0.5f;
        var startY = paddingValue.top + free.Y * row * 0.5f;

        var index = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var cell = Graphic.EnsureRect(child.gameObject);
            var x = startX + index % columns * step.X;
            var y = startY + index / columns * step.Y;
            var p = cell.pivot;
            // Anchored to the parent's top-left corner with y pointing up, hence the minus sign.
            // The offset goes to the pivot: a 100 by 100 cell at x 110, y 0 with a centred pivot
            // lands at (160, -50).
            cell.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), p,
                new Vector2(x + p.X * cellSizeValue.X, -(y + (1f - p.Y) * cellSizeValue.Y)), cellSizeValue);
            // Counts active children only, so hidden ones leave no gap in the grid.
            index++;
        }
    }
}
