/*
 * Gives the recycling in UIRecycleList its horizontal axis through overrides that the base calls
 * during set-up, listing and scrolling. Set-up stores the content's height, and each listing then
 * sets its width. Scrolling reads that width through ScrollRange to pick the first index shown.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A horizontally scrolled list in columns of <see cref="UIRecycleList.rowCount"/> cells; the content moves left as
/// the list scrolls, and each item is named after the data index it shows.
/// </summary>
[TemplateComponent]
public sealed class UIHorizontal : UIRecycleList
{
    public int columnSum;

    protected override int LineSize => rowCount;

    protected override int ItemLength => itemWidth;

    protected override int Step => itemWidth + offsetX;

    protected override float ScrollRange => m_rectWidth + ContentMargin - m_maskSize.X;

    public override void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        m_rectHeigh = (rowCount - 1) * (itemHeight + y);
    }

    public override void SetItem(Transform item, int index)
    {
        dic_itemIndex[index] = item;
        Place(item, GetPos(index));
        item.SceneObject.Name = index.ToString(CultureInfo.InvariantCulture);
        m_updateItem?.Invoke(item, index);
    }

    public override Vector3 GetPos(int index)
    {
        int rows = Math.Max(rowCount, 1);
        // Indices run down a column before moving right: with 3 rows, index 7 gives column 2, row
        // 1. Lower rows have a more negative y.
        return new Vector3(index / rows * (itemWidth + offsetX), -(index % rows) * (itemHeight + offsetY), 0f);
    }

    /// <summary>
    /// Scrolling drives the content's x below zero, while GetStartIndex expects an offset that
    /// grows.
    /// </summary>
    protected override float ContentOffset(Vector3 contentPosition) => -contentPosition.X;

    protected override float NormalizedPosition(ScrollRect scroll) => scroll.HorizontalNormalizedPosition;

    protected override void SizeCrossAxis() => m_rectHeigh = rowCount * itemHeight;

    protected override void SizeContent(int count)
    {
        columnSum = LinesFor(count);
        // Gaps lie only between columns; zero items would give -offsetX, hence the floor of 0.
        m_rectWidth = Math.Max(0, itemWidth * columnSum + offsetX * (columnSum - 1));
        if (itemParent is not null)
        {
            itemParent.SizeDelta = new Vector2(m_rectWidth + ContentMargin, m_rectHeigh);
        }
    }
}
