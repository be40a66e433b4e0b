/*
 * Places a group's children in a grid of equal cells and reports the size that grid would like.
 * PreferredSize and Arrange both count the children that LayoutSizes takes and hand the number to
 * Grid, which turns it into columns and rows. A flexible grid is fitted to the group's current
 * size, so its preferred size depends on OwnSize as well as on the children. Nothing is kept
 * between calls.
 */
using System.Diagnostics;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Puts the children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filling rows left to right (or
/// columns top to bottom with <see cref="Axis.Vertical"/>). The number of columns (rows) is fixed by the constraint or,
/// when flexible, as many as fit the group's width (height).
/// </summary>
[TemplateComponent]
public sealed class GridLayoutGroup : LayoutGroup
{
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

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Which way the cells fill first.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public Constraint ConstraintKind { get; set; } = Constraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            (int columns, int rows) = Grid(CountChildren());
            return new Vector2(Span(columns, CellSize.X, Spacing.X) + Padding.Horizontal, Span(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
        }
    }

    /// <inheritdoc />
    public override void Arrange()
    {
        int count = CountChildren();
        if (count == 0)
        {
            return;
        }

        (int columns, int rows) = Grid(count);
        Vector2 inner = OwnSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        float spareX = inner.X - Span(columns, CellSize.X, Spacing.X);
        float spareY = inner.Y - Span(rows, CellSize.Y, Spacing.Y);
        // Negative spare room counts as zero, so a grid too big for the group starts at the left
        // and top padding whatever the alignment.
        float startX = Padding.Left + MathF.Max(0f, spareX) * TextAnchors.Horizontal(ChildAlignment);
        float startY = Padding.Top + MathF.Max(0f, spareY) * TextAnchors.FromTop(ChildAlignment);
        // Counts placed children only, so a skipped child leaves no empty cell.
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (!LayoutSizes.Takes(child))
            {
                continue;
            }
            // The line length comes from Grid, even when the constraint fixes the other axis: four
            // children filling downwards with three fixed columns get two rows, so they take
            // columns 0, 0, 1, 1 and the third stays empty.
            int column = StartAxis == Axis.Horizontal ? index % columns : index / rows;
            int row = StartAxis == Axis.Horizontal ? index / columns : index % rows;
            Place(child.GetComponent<RectTransform>()!, startX + column * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize);
            index++;
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var grid = (GridLayoutGroup)copy;
        grid.CellSize = CellSize;
        grid.Spacing = Spacing;
        grid.StartAxis = StartAxis;
        grid.ConstraintKind = ConstraintKind;
        grid.ConstraintCount = ConstraintCount;
    }

    private (int Columns, int Rows) Grid(int count)
    {
        // At least one child and one fixed line are assumed, which keeps the divisions below from
        // dividing by zero and Fit's clamp range valid; an empty group therefore still prefers the
        // size of a grid.
        count = Math.Max(1, count);
        int fixedCount = Math.Max(1, ConstraintCount);
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                // Rounds up, so a part-filled row counts: seven children in three columns give (7
                // + 2) / 3 = 3 rows.
                return (fixedCount, (count + fixedCount - 1) / fixedCount);
            case Constraint.FixedRowCount:
                return ((count + fixedCount - 1) / fixedCount, fixedCount);
        }

        Vector2 inner = OwnSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        if (StartAxis == Axis.Horizontal)
        {
            int columns = Fit(inner.X, CellSize.X, Spacing.X, count);
            return (columns, (count + columns - 1) / columns);
        }
        int rows = Fit(inner.Y, CellSize.Y, Spacing.Y, count);
        return ((count + rows - 1) / rows, rows);
    }

    // How many cells fit the room; at least one.
    private static int Fit(float room, float cell, float spacing, int count)
    {
        Debug.Assert(count >= 1, "a grid lays out at least one cell");
        float step = cell + spacing;
        // The last cell needs no spacing after it, so one spacing is added to the room: 320 wide
        // with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact fit from
        // being lost to rounding.
        int fit = step > 0f ? (int)MathF.Floor((room + spacing + 0.001f) / step) : count;
        return Math.Clamp(fit, 1, count);
    }

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;

    private int CountChildren()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (LayoutSizes.Takes(Transform.GetChild(i).SceneObject))
            {
                count++;
            }
        }
        return count;
    }
}
