/*
 * Measures and places children in a grid of equal cells. Calculate reports the grid's size for one
 * axis at a time, and the two SetLayout methods then write the children's rectangles. The child
 * list is refilled only when the horizontal axis is measured, so that pass has to come first.
 * SetLayoutHorizontal only fixes widths; SetLayoutVertical works out columns and rows together and
 * sets the final positions on both axes.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// The numbers matter: the remainder by 2 selects the right side and the quotient by 2 the lower
/// one, so LowerLeft = 2 gives 0 and 1.
/// </summary>
public enum GridCorner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filled row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100), spacing;
    GridCorner startCorner;
    Axis startAxis;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => startCorner; set { startCorner = value; SetDirty(); } }

    /// <summary>Horizontal fills a row before the next one.</summary>
    public Axis StartAxis { get => startAxis; set { startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override void Calculate(int axis)
    {
        int n = rectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
                // Integer division rounded up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
                case GridConstraint.FixedRowCount: minColumns = preferredColumns = (n + constraintCount - 1) / constraintCount; break;
                // Can shrink to one column but prefers a near-square grid: 7 children give 3
                // columns.
                default: minColumns = 1; preferredColumns = (int)Math.Ceiling(Math.Sqrt(n)); break;
            }
            // Each column brings one spacing, and the last has none after it, so one is taken off:
            // 3 columns of 100 with spacing 10 take 320 plus padding.
            SetTotals(0, Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
                Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1);
            return;
        }
        int rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: rows = (n + constraintCount - 1) / constraintCount; break;
            case GridConstraint.FixedRowCount: rows = constraintCount; break;
            default:
                // Reads the rectangle's present width, so the width must be settled before heights
                // are measured.
                int across = ColumnsThatFit(RectTransform.Size.X);
                rows = (n + across - 1) / across;
                break;
        }
        float h = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetTotals(1, h, h, -1);
    }

    /// <summary>
    /// The added spacing makes up for the last cell having none, and 0.001 keeps an exact fit from
    /// rounding down: width 320 without padding, cell 100 and spacing 10 give 330.001 / 110, so 3.
    /// </summary>
    int ColumnsThatFit(float width) =>
        cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));

    int RowsThatFit(float height) =>
        cellSize.Y + spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((height - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));

    public override void SetLayoutHorizontal()
    {
        foreach (var c in rectChildren) SetChildAlongAxis(c, 0, 0, cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        var size = RectTransform.Size;
        int countX, countY;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                countX = constraintCount;
                countY = (n + countX - 1) / countX;
                break;
            case GridConstraint.FixedRowCount:
                countY = constraintCount;
                countX = (n + countY - 1) / countY;
                break;
            default:
                countX = ColumnsThatFit(size.X);
                countY = RowsThatFit(size.Y);
                break;
        }
        int perLine, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perLine = countX;
            // Counts only the occupied columns and rows, so alignment moves the used block: 5
            // children with room for 4 by 3 occupy 4 by 2.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (n + perLine - 1) / perLine);
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (n + perLine - 1) / perLine);
        }
        float startX = GetStartOffset(0, actualX * cellSize.X + (actualX - 1) * spacing.X);
        float startY = GetStartOffset(1, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        for (int i = 0; i < n; i++)
        {
            // With 4 per line, child 5 lands at column 1, row 1; a right or lower start corner
            // then mirrors that index within the occupied block, turning column 1 of 4 into 2.
            int x = startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(rectChildren[i], 0, startX + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, startY + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
