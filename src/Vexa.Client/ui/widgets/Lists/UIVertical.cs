/*
 * Supplies the vertical geometry of a recycled list, in which cells fill a row from left to right
 * and rows run downwards. Cell positions, the line step and the content height all build on
 * itemHeight and offsetY, so a change to the row spacing has to reach all three.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A vertically scrolled list in rows of <see cref="UIRecycleList.columnCount"/> cells.</summary>
[TemplateComponent]
public sealed class UIVertical : UIRecycleList
{
    public int rowSum;

    protected override int LineSize => columnCount;

    protected override int ItemLength => itemHeight;

    protected override int Step => itemHeight + offsetY;

    protected override float ScrollRange => m_rectHeigh + ContentMargin - m_maskSize.Y;

    public override void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        m_rectWidth = (columnCount - 1) * (x + itemWidth);
    }

    public override Vector3 GetPos(int index)
    {
        // A columnCount of 0 would otherwise divide by zero below.
        int columns = Math.Max(columnCount, 1);
        // With 3 columns, index 7 lands in column 1 of row 2: one cell step right, two row steps
        // down.
        return new Vector3(index % columns * (itemWidth + offsetX), -(index / columns) * (itemHeight + offsetY), 0f);
    }

    protected override float ContentOffset(Vector3 contentPosition) => contentPosition.Y;

    protected override float NormalizedPosition(ScrollRect scroll) => scroll.VerticalNormalizedPosition;

    protected override void SizeCrossAxis() => m_rectWidth = columnCount * itemWidth;

    protected override void SizeContent(int count)
    {
        rowSum = LinesFor(count);
        // There is one gap fewer than rows: 3 rows of 100 with offsetY 10 give 320. With no rows
        // the sum is -10, which Max raises to 0.
        m_rectHeigh = Math.Max(0, itemHeight * rowSum + offsetY * (rowSum - 1));
        if (itemParent is not null)
        {
            itemParent.SizeDelta = new Vector2(m_rectWidth, m_rectHeigh + ContentMargin);
        }
    }
}
