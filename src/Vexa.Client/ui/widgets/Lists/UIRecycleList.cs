using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A list of any number of data items shown through <see cref="columnCount"/> × <see cref="rowCount"/> recycled item
/// objects under the content "Mask/List". The two lists differ only in their scroll axis: the axis-specific steps
/// are left to them. Positions are the anchored positions of the rectangles (items and content are anchored at the
/// top-left corner), or the local positions of objects without one.
/// </summary>
public abstract class UIRecycleList : Component, IEndDragHandler
{
    public delegate void UpdateListItemEvent(Transform item, int index);

    /// <summary>The content is this much longer than its items along the scroll axis.</summary>
    protected const int ContentMargin = 50;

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
    public int m_showCount;
    public int lastStartIndex;
    public readonly Dictionary<int, Transform> dic_itemIndex = [];
    public Vector3 curItemParentPos;
    public Transform? m_item;
    public UpdateListItemEvent? m_updateItem;
    public Action<float>? OnStartPosition;
    public readonly List<int> newIndexList = [];
    public readonly List<int> changeIndexList = [];

    private ScrollRect? _listenedTo;

    public int m_startIndex { get; protected set; }

    public int m_endIndex { get; protected set; }

    public int TotalCount => m_listCount;

    /// <summary>Data items per line across the scroll axis: a row of the vertical list, a column of the horizontal one.</summary>
    protected abstract int LineSize { get; }

    /// <summary>An item's length along the scroll axis.</summary>
    protected abstract int ItemLength { get; }

    /// <summary>From one line to the next along the scroll axis.</summary>
    protected abstract int Step { get; }

    /// <summary>How far the content may scroll: its length less the list's own length along the axis.</summary>
    protected abstract float ScrollRange { get; }

    public void Init(int width, int height, int column, int row, SceneObject template)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, height, column, row);
        InitData(template);
    }

    public abstract void SetOffset(int x, int y);

    public void InitData(SceneObject template)
    {
        m_createCount = columnCount * rowCount;
        if (m_createCount < 1)
        {
            Debuger.LogError("横纵不能为0！");
            return;
        }
        if (SceneObject.GetComponent<ScrollRect>() is { } scroll)
        {
            scrollRect = scroll;
            // Listened to once per scroll view: a list set up again (each new listing of a panel) would otherwise
            // pile up listeners, and a scroll view the layout already gave the list would never be listened to.
            if (!ReferenceEquals(scroll, _listenedTo))
            {
                scroll.OnValueChanged.AddListener(OnValueChange);
                _listenedTo = scroll;
            }
        }
        SizeCrossAxis();
        itemParent = Transform.Find("Mask/List")?.SceneObject.GetComponent<RectTransform>();
        if (itemParent is null)
        {
            Debuger.LogError(GetType().Name + " InitData itemParent==null");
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
            Debuger.LogError(GetType().Name + " InitList itemParent==null");
            return;
        }
        itemParent.AnchoredPosition = new Vector2(Paddind_x, Paddind_y);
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

    /// <summary>Lists <paramref name="count"/> items again; the content keeps its position.</summary>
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
                start = GetStartIndex(ContentOffset(new Vector3(itemParent.AnchoredPosition, 0f)));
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
        if (offset <= ItemLength)
        {
            return 0;
        }
        if (offset >= ScrollRange)
        {
            return Math.Max(m_listCount - m_createCount, 0);
        }
        int step = Step;
        if (step <= 0)
        {
            return 0;
        }
        int line = (int)MathF.Floor(offset / step);
        if (offset % step <= 0f)
        {
            line--;
        }
        return Math.Max(line, 0) * LineSize;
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

    public virtual void SetItem(Transform item, int index)
    {
        dic_itemIndex[index] = item;
        Place(item, GetPos(index));
        m_updateItem?.Invoke(item, index);
    }

    protected static void Place(Transform item, Vector3 position)
    {
        if (item.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            item.LocalPosition = position;
        }
    }

    public abstract Vector3 GetPos(int index);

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

    /// <summary>Moves and refills only the items whose data left the window after a scroll.</summary>
    public void OnValueChange(Vector2 position)
    {
        if (itemParent is null)
        {
            return;
        }
        curItemParentPos = new Vector3(itemParent.AnchoredPosition, 0f);
        if (m_createCount >= m_listCount)
        {
            return;
        }
        int start = GetStartIndex(ContentOffset(curItemParentPos));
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
            if (newIndexList[k] < 0 || newIndexList[k] >= m_listCount)
            {
                continue;
            }
            m_item = dic_itemIndex[changeIndexList[k]];
            dic_itemIndex.Remove(changeIndexList[k]);
            SetItem(m_item, newIndexList[k]);
        }
    }

    /// <summary>Tells the position callback where the drag left the list, along its scroll axis.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrollRect is { } scroll)
        {
            OnStartPosition?.Invoke(NormalizedPosition(scroll));
        }
    }

    /// <summary>How far the content has scrolled from its start, along the scroll axis.</summary>
    protected abstract float ContentOffset(Vector3 contentPosition);

    protected abstract float NormalizedPosition(ScrollRect scroll);

    /// <summary>The content's length across the scroll axis, set once at set-up.</summary>
    protected abstract void SizeCrossAxis();

    /// <summary>Sizes the content along the scroll axis for <paramref name="count"/> items.</summary>
    protected abstract void SizeContent(int count);

    /// <summary>Lines needed for <paramref name="count"/> items.</summary>
    protected int LinesFor(int count)
    {
        int size = Math.Max(LineSize, 1);
        return count / size + (count % size > 0 ? 1 : 0);
    }
}
