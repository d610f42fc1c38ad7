/*
 * Lays out children in equal cells, wrapping into rows or columns. The two calculate methods
 * report the space the grid wants, horizontal first, and the two set methods then apply it. The
 * horizontal set step only sizes the children; the vertical one places them on both axes, because
 * a cell's position depends on the column and row counts together. Flexible grids derive those
 * counts from the current rect, so the width must be settled before the vertical steps run.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Children in fixed-size cells, filling rows (or columns) from a start corner, optionally with a fixed count.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numbers matter: the remainder by 2 selects right and the quotient by 2 selects lower, so
    /// keep them when editing.
    /// </summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing = Vector2.zero;
    public Constraint constraint = Constraint.Flexible;
    /// <summary>
    /// Columns or rows to hold fixed, depending on the constraint; ignored when Flexible.
    /// </summary>
    public int constraintCount = 2;

    internal override bool ControlsChildSize(int axis) => true;

    /// <summary>
    /// Hashes every setting declared here that shapes the grid. Add any new one too, or grids that
    /// differ only in it would hash alike.
    /// </summary>
    internal override void AddToSignature(ref HashCode hash)
    {
        base.AddToSignature(ref hash);
        hash.Add(startCorner);
        hash.Add(startAxis);
        hash.Add(cellSize.x);
        hash.Add(cellSize.y);
        hash.Add(spacing.x);
        hash.Add(spacing.y);
        hash.Add(constraint);
        hash.Add(constraintCount);
    }

    /// <summary>
    /// At least 1, since the counts are divided by it.
    /// </summary>
    int SafeCount => Math.Max(1, constraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var count = RectChildren.Count;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = SafeCount;
                break;
            case Constraint.FixedRowCount:
                // The small subtraction keeps float error from adding a column to an exact
                // division; 7 children in 3 rows still give 3 columns.
                minColumns = preferredColumns = (int)Math.Ceiling(count / (float)SafeCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children have a root of about 3.16, so 4
                // columns.
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(count));
                break;
        }
        // A run of n cells has n - 1 gaps, so one spacing comes off: 3 cells of 100 with spacing
        // 10 need 320 plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        var count = RectChildren.Count;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)Math.Ceiling(count / (float)SafeCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = SafeCount;
                break;
            default:
                var width = rectTransform.rect.width;
                // One spacing is added because the last cell has no gap after it: an inner width
                // of 320 fits 3 cells of 100 with spacing 10.
                var cellCountX = Math.Max(1, (int)Math.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                minRows = (int)Math.Ceiling(count / (float)cellCountX);
                break;
        }
        var minSpace = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        var count = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions need both axes and come in the vertical step.
            foreach (var child in children)
            {
                var anchorMin = child.anchorMin;
                var anchorMax = child.anchorMax;
                // Both anchors sit on the parent's upper-left corner, so sizeDelta below is the
                // child's actual size, not an offset from a stretched one.
                anchorMin = new Vector2(0f, 1f);
                anchorMax = new Vector2(0f, 1f);
                child.anchorMin = anchorMin;
                child.anchorMax = anchorMax;
                child.sizeDelta = cellSize;
            }
            return;
        }
        var size = rectTransform.rect.size;
        int cellCountX, cellCountY;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cellCountX = SafeCount;
                // Integer division rounded up: 7 children in 3 columns take 3 rows.
                cellCountY = count > cellCountX ? count / cellCountX + (count % cellCountX > 0 ? 1 : 0) : 1;
                break;
            case Constraint.FixedRowCount:
                cellCountY = SafeCount;
                cellCountX = count > cellCountY ? count / cellCountY + (count % cellCountY > 0 ? 1 : 0) : 1;
                break;
            default:
                // A cell step of zero or less cannot be divided by, so the count becomes unbounded
                // and is cut to the number of children below.
                cellCountX = cellSize.x + spacing.x <= 0f ? int.MaxValue
                    : Math.Max(1, (int)Math.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                cellCountY = cellSize.y + spacing.y <= 0f ? int.MaxValue
                    : Math.Max(1, (int)Math.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
                break;
        }
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int cellsPerMainAxis, actualCellCountX, actualCellCountY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Counts only the cells in use, so that alignment moves the occupied block: 2 children
            // with room for 5 columns use 2.
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)Math.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)Math.Ceiling(count / (float)cellsPerMainAxis)));
        }
        var required = new Vector2(
            actualCellCountX * cellSize.x + (actualCellCountX - 1) * spacing.x,
            actualCellCountY * cellSize.y + (actualCellCountY - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (var i = 0; i < count; i++)
        {
            int posX, posY;
            if (startAxis == Axis.Horizontal)
            {
                // With 3 cells per row, child 4 lands in column 1 of row 1, counting from 0.
                posX = i % cellsPerMainAxis;
                posY = i / cellsPerMainAxis;
            }
            else
            {
                posX = i / cellsPerMainAxis;
                posY = i % cellsPerMainAxis;
            }
            // Right and lower corners mirror the index within the used cells: of 3 columns, 0
            // becomes 2.
            if (cornerX == 1) posX = actualCellCountX - 1 - posX;
            if (cornerY == 1) posY = actualCellCountY - 1 - posY;
            SetChildAlongAxis(children[i], 0, start.x + (cellSize.x + spacing.x) * posX, cellSize.x);
            SetChildAlongAxis(children[i], 1, start.y + (cellSize.y + spacing.y) * posY, cellSize.y);
        }
    }
}
