/*
 * Measures and places the children of a layout group as equal cells. The base class calls
 * Calculate whenever one of its size properties is read, and Arrange once it has anchored the
 * children top-left. Both turn the number of children and the constraint into whole counts of
 * columns and rows, which Extent then turns into lengths. In flexible mode the height follows from
 * the width the rectangle has at that moment, so the width has to be settled before the height is
 * read.
 */
using System.Numerics;
using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Ui;

/// <summary>
/// Children as cells of <see cref="cellSize"/> in a grid. From the default corner and axis the cells run
/// row by row from the top-left: cell k sits in row k / columns and column k % columns. Every cell is
/// sized to <see cref="cellSize"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        /// <summary>Fill a row, then the next.</summary>
        Horizontal,

        /// <summary>Fill a column, then the next.</summary>
        Vertical,
    }

    public enum Constraint
    {
        /// <summary>As many columns as fit the width (and rows the height).</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private int count = 2;

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public Corner startCorner { get; set; } = Corner.UpperLeft;

    public Axis startAxis { get; set; } = Axis.Horizontal;

    public Constraint constraint { get; set; } = Constraint.Flexible;

    public int constraintCount
    {
        get => count;
        // Kept at 1 or more, since Arrange uses the count as a line length and takes remainders by
        // it.
        set => count = Math.Max(1, value);
    }

    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var n = rectChildren.Count;
        int cells;
        if (axis == 0)
        {
            // Flexible mode prefers a roughly square grid: 10 children give a root of 3.16, so 4
            // columns.
            cells = constraint switch
            {
                Constraint.FixedColumnCount => count,
                Constraint.FixedRowCount => CeilDiv(n, count),
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
            // A flexible grid can wrap down to a single column, so only one cell counts towards
            // its minimum width; fixed constraints cannot shrink.
            var min = constraint == Constraint.Flexible ? 1 : cells;
            return (Extent(0, min), Extent(0, cells), -1f);
        }

        // Flexible rows come from the columns that fit the current width, not from the square
        // guess used for the preferred width.
        cells = constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(n, count),
            Constraint.FixedRowCount => count,
            _ => CeilDiv(n, Fitting(0)),
        };
        return (Extent(1, cells), Extent(1, cells), -1f);
    }

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        int columns, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                columns = count;
                rows = CeilDiv(n, columns);
                break;
            case Constraint.FixedRowCount:
                rows = count;
                columns = CeilDiv(n, rows);
                break;
            default:
                columns = Fitting(0);
                rows = Fitting(1);
                break;
        }

        int perLine, usedX, usedY;
        if (startAxis == Axis.Horizontal)
        {
            perLine = columns;
            // Only occupied cells count for alignment: with room for 5 columns but 3 children, the
            // block is 3 wide and is centred as such.
            usedX = Math.Clamp(columns, 1, n);
            usedY = Math.Max(1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = rows;
            usedY = Math.Clamp(rows, 1, n);
            usedX = Math.Max(1, CeilDiv(n, perLine));
        }

        // StartOffset adds the padding itself, so it is taken off the extent here to avoid
        // counting it twice.
        var startX = StartOffset(0, Extent(0, usedX) - padding.horizontal);
        var startY = StartOffset(1, Extent(1, usedY) - padding.vertical);
        var flipX = startCorner is Corner.UpperRight or Corner.LowerRight;
        var flipY = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }

            // Mirroring happens within the used cells, so the block stays put and only the order
            // turns. With 5 children in 3 columns from the upper right, the last row fills columns
            // 2 and 1 and leaves column 0 empty.
            if (flipX)
            {
                x = usedX - 1 - x;
            }

            if (flipY)
            {
                y = usedY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + ((cellSize.X + spacing.X) * x), cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((cellSize.Y + spacing.Y) * y), cellSize.Y);
        }
    }

    /// <summary>How many cells fit along the axis; a cell that fits exactly still counts despite rounding.</summary>
    private int Fitting(int axis)
    {
        var inner = Size(axis) - (axis == 0 ? padding.horizontal : padding.vertical);
        var cell = axis == 0 ? cellSize.X : cellSize.Y;
        var gap = axis == 0 ? spacing.X : spacing.Y;
        // A step of zero or less cannot be divided into the space, so one cell per line is
        // assumed.
        if (cell + gap <= 0f)
        {
            return 1;
        }

        // N cells need only N - 1 gaps, hence the extra gap on top: an inner size of 320 with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. One cell is reported even when none
        // fits.
        return Math.Max(1, (int)MathF.Floor((inner + gap + 1e-3f + (MathF.Abs(inner) * 1e-5f)) / (cell + gap)));
    }

    /// <summary>The size of <paramref name="cells"/> cells with their gaps and the padding.</summary>
    private float Extent(int axis, int cells)
    {
        var cell = axis == 0 ? cellSize.X : cellSize.Y;
        var gap = axis == 0 ? spacing.X : spacing.Y;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        return pad + (cells * cell) + (Math.Max(0, cells - 1) * gap);
    }

    /// <summary>
    /// Division rounded up: 7 children in lines of 3 give 9 / 3 = 3 lines, and 0 children give 0.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
