using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A vertical list of any number of data items in rows of <see cref="columnCount"/> cells, shown through
/// <see cref="columnCount"/> × <see cref="rowCount"/> recycled item objects under the content "Mask/List".
/// </summary>
[TemplateComponent]
public sealed class UIVertical : Component, IEndDragHandler
{
    public delegate void UpdateListItemEvent(Transform item, int index);

    private const int ContentMargin = 50;

    public int itemWidth;
    public int itemHeight;
    public int columnCount;
    public int rowCount;
    public int offsetX;
    public int offsetY;
    public int Paddind_x;
    public int Paddind_y;
    public ScrollRect? scrollRect;
    public RectTransform? itemParent;
    public SceneObject? itemObj;
    public Vector2 m_maskSize;
    public int m_createCount;
    public int m_rectWidth;
    public int m_rectHeigh;
    public int m_listCount;
    public int rowSum;
    public int m_showCount;
    public int lastStartIndex;
    public readonly Dictionary<int, Transform> dic_itemIndex = [];
    public Vector3 curItemParentPos;
    public Transform? m_item;
    public UpdateListItemEvent? m_updateItem;
    public Action<float>? OnStartPosition;
    public readonly List<int> newIndexList = [];
    public readonly List<int> changeIndexList = [];

    public int m_startIndex { get; private set; }

    public int m_endIndex { get; private set; }

    public int TotalCount => m_listCount;

    public void Init(int width, int height, int column, int row, SceneObject template)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, height, column, row);
        InitData(template);
    }

    public void SetOffset(int x, int y)
    {
        (offsetX, offsetY) = (x, y);
        m_rectWidth = (columnCount - 1) * (x + itemWidth);
    }

    public void InitData(SceneObject template)
    {
        m_createCount = columnCount * rowCount;
        if (m_createCount < 1)
        {
            Debuger.LogError("横纵不能为0！");
            return;
        }
        if (SceneObject.GetComponent<ScrollRect>() is { } scroll && !ReferenceEquals(scroll, scrollRect))
        {
            scrollRect = scroll;
            scroll.OnValueChanged.AddListener(OnValueChange);
        }
        m_rectWidth = columnCount * itemWidth;
        itemParent = Transform.Find("Mask/List")?.SceneObject.GetComponent<RectTransform>();
        if (itemParent is null)
        {
            Debuger.LogError("UIVertical InitData itemParent==null");
            return;
        }
        itemParent.Pivot = new Vector2(0f, 1f);
        itemObj = template;
        if (template.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        }
        var own = SceneObject.GetComponent<RectTransform>()?.Rect;
        m_maskSize = own is { } r ? new Vector2(r.Width, r.Height) : Vector2.Zero;
    }

    public void InitList(int count, UpdateListItemEvent? fill, Action<float>? positionCallback)
    {
        m_listCount = count;
        m_updateItem = fill;
        OnStartPosition = positionCallback;
        if (itemParent is null)
        {
            Debuger.LogError("UIVertical InitList itemParent==null");
            return;
        }
        itemParent.Transform.LocalPosition = new Vector3(Paddind_x, Paddind_y, 0f);
        SizeContent(count);
        m_startIndex = 0;
        m_showCount = Math.Min(count, m_createCount);
        dic_itemIndex.Clear();
        for (int i = 0; i < m_showCount; i++)
        {
            SetItem(GetItem(i), i);
        }
        ShowListCount(itemParent.Transform, m_showCount);
    }

    public void Refresh(int count, UpdateListItemEvent? fill)
    {
        m_updateItem = fill;
        if (itemParent is null)
        {
            return;
        }
        SizeContent(count);
        m_listCount = count;
        m_showCount = Math.Min(count, m_createCount);
        dic_itemIndex.Clear();
        if (count > 0)
        {
            int start = 0, end = count;
            if (m_createCount < count)
            {
                start = GetStartIndex(itemParent.Transform.LocalPosition.Y);
                end = start + m_createCount;
                if (end >= count)
                {
                    start = count - m_createCount;
                    end = count;
                }
            }
            (m_startIndex, m_endIndex, lastStartIndex) = (start, end - 1, start);
            if (end - 1 < start)
            {
                Debuger.LogError("列表有问题！");
                return;
            }
            for (int k = 0; start + k < end; k++)
            {
                SetItem(GetItem(k), start + k);
            }
        }
        ShowListCount(itemParent.Transform, m_showCount);
    }

    /// <summary>The first data index for a content offset along the scroll axis.</summary>
    public int GetStartIndex(float offset)
    {
        if (offset <= itemHeight)
        {
            return 0;
        }
        float range = m_rectHeigh + ContentMargin - m_maskSize.Y;
        if (offset >= range)
        {
            return Math.Max(m_listCount - m_createCount, 0);
        }
        int step = itemHeight + offsetY;
        if (step <= 0)
        {
            return 0;
        }
        int line = (int)MathF.Floor(offset / step);
        if (offset % step <= 0f)
        {
            line--;
        }
        return Math.Max(line, 0) * columnCount;
    }

    public Transform GetItem(int i)
    {
        Transform item = i < itemParent!.Transform.ChildCount
            ? itemParent.Transform.GetChild(i)
            : SceneObject.Instantiate(itemObj!, itemParent.Transform).Transform;
        item.SceneObject.Name = i.ToString(CultureInfo.InvariantCulture);
        item.LocalScale = Vector3.One;
        return item;
    }

    public void SetItem(Transform item, int index)
    {
        dic_itemIndex[index] = item;
        item.LocalPosition = GetPos(index);
        m_updateItem?.Invoke(item, index);
    }

    public Vector3 GetPos(int index)
    {
        int columns = Math.Max(columnCount, 1);
        return new Vector3(index % columns * (itemWidth + offsetX), -(index / columns) * (itemHeight + offsetY), 0f);
    }

    public static void ShowListCount(Transform parent, int n)
    {
        if (parent.ChildCount < n)
        {
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SceneObject.SetActive(i < n);
        }
    }

    public void OnValueChange(Vector2 position)
    {
        if (itemParent is null)
        {
            return;
        }
        curItemParentPos = itemParent.Transform.LocalPosition;
        if (m_createCount >= m_listCount)
        {
            return;
        }
        int start = GetStartIndex(curItemParentPos.Y);
        int end = start + m_createCount;
        if (end >= m_listCount)
        {
            start = m_listCount - m_createCount;
            end = m_listCount;
        }
        (m_startIndex, m_endIndex) = (start, end - 1);
        if (start == lastStartIndex)
        {
            return;
        }
        lastStartIndex = start;
        newIndexList.Clear();
        changeIndexList.Clear();
        for (int i = start; i < end; i++)
        {
            newIndexList.Add(i);
        }
        foreach (var (index, _) in dic_itemIndex)
        {
            if (index < start || index > end - 1)
            {
                changeIndexList.Add(index);
            }
            else
            {
                newIndexList.Remove(index);
            }
        }
        for (int k = 0; k < newIndexList.Count && k < changeIndexList.Count; k++)
        {
            m_item = dic_itemIndex[changeIndexList[k]];
            dic_itemIndex.Remove(changeIndexList[k]);
            SetItem(m_item, newIndexList[k]);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrollRect is { } scroll)
        {
            OnStartPosition?.Invoke(scroll.VerticalNormalizedPosition);
        }
    }

    private void SizeContent(int count)
    {
        int columns = Math.Max(columnCount, 1);
        rowSum = count / columns + (count % columns > 0 ? 1 : 0);
        m_rectHeigh = Math.Max(0, itemHeight * rowSum + offsetY * (rowSum - 1));
        if (itemParent is not null)
        {
            itemParent.SizeDelta = new Vector2(m_rectWidth, m_rectHeigh + ContentMargin);
        }
    }
}
