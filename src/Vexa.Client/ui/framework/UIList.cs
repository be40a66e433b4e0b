using System.Collections;
using System.Numerics;
using Vexa.Engine;

namespace SGF.UI.Component;

/// <summary>
/// A grid list on the scroll view of its object: it shows any number of data elements with a fixed set of item
/// objects (one page of the grid and a buffer of lines), recycling whole lines of items as the view scrolls. A line is a
/// row of a vertical list or a column of a horizontal one. A page of no columns (or rows) in a template makes no items,
/// and the placements divide by at least 1, so such a page cannot end the frame step with a division by zero.
/// </summary>
[TemplateComponent]
public sealed class UIList : UIComponent
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private readonly List<RectTransform> m_listItemObject = [];
    private ScrollRect? m_scrollRect;
    private RectTransform? m_content;
    private IList? m_datas;
    private int m_dataCount;
    private float m_prevPos;
    private int m_currentIndex;
    private Vector2 m_pageRealRect;

    /// <summary>The item template, a child of the list; its size is the item size.</summary>
    public RectTransform? m_itemTemplate { get; set; }

    /// <summary>One page of the grid: x rows, y columns.</summary>
    public Vector2 m_pageRect { get; set; } = new(1f, 1f);

    public Direction m_direction { get; set; } = Direction.Vertical;

    /// <summary>Lines kept beyond one page along the scroll direction.</summary>
    public int m_bufferSize { get; set; }

    public IReadOnlyList<RectTransform> Items => m_listItemObject;

    public RectTransform? Content => m_content;

    public Vector2 ItemViewRect => m_itemTemplate is { } template ? template.Size : new Vector2(100f, 100f);

    public float ItemViewSize => m_direction == Direction.Vertical ? ItemViewRect.Y : ItemViewRect.X;

    public Vector2 PageRect => m_pageRect;

    /// <summary>Items in one line.</summary>
    public int PageSize => m_direction == Direction.Vertical ? Columns(m_pageRect) : Rows(m_pageRect);

    public float Position => m_content is null ? 0f : m_direction == Direction.Vertical ? m_content.AnchoredPosition.Y : m_content.AnchoredPosition.X;

    public float PrevPos => m_prevPos;

    public int CurrentIndex => m_currentIndex;

    /// <summary>The page with its buffer lines.</summary>
    public Vector2 PageRealRect
    {
        get
        {
            if (m_pageRealRect.LengthSquared() < 1e-10f)
            {
                m_pageRealRect = m_direction == Direction.Vertical
                    ? new Vector2(m_pageRect.X + m_bufferSize, m_pageRect.Y)
                    : new Vector2(m_pageRect.X, m_pageRect.Y + m_bufferSize);
            }
            return m_pageRealRect;
        }
    }

    /// <summary>The grid the data needs: (rows, columns).</summary>
    public Vector2 MaxRectWithDatas
    {
        get
        {
            int count = m_datas?.Count ?? 0;
            return m_direction == Direction.Vertical
                ? new Vector2(Ceiling(count, Columns(m_pageRect)), Columns(m_pageRect))
                : new Vector2(Rows(m_pageRect), Ceiling(count, Rows(m_pageRect)));
        }
    }

    /// <summary>How far the recycling position may go back: the lines beyond one page times the item size.</summary>
    public float MaxPrevPos => m_direction == Direction.Vertical
        ? (MaxRectWithDatas.X - m_pageRect.X) * ItemViewRect.Y
        : (MaxRectWithDatas.Y - m_pageRect.Y) * ItemViewRect.X;

    public override void OnComponentCreated()
    {
        m_scrollRect = SceneObject.GetComponent<ScrollRect>();
        if (m_scrollRect is not null)
        {
            m_scrollRect.Horizontal = m_direction == Direction.Horizontal;
            m_scrollRect.Vertical = m_direction == Direction.Vertical;
            m_content = m_scrollRect.Content;
        }
        m_itemTemplate?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the data: the content is sized, items are made or removed, and a new data list refreshes every item.</summary>
    public override void SetData(object? data)
    {
        IList? old = m_datas;
        m_datas = data as IList;
        m_dataCount = m_datas?.Count ?? 0;
        int rows = Rows(m_pageRect);
        int columns = Columns(m_pageRect);
        SetContentBound(rows * columns < m_dataCount ? MaxRectWithDatas : m_pageRect);

        int capacity = Rows(PageRealRect) * Columns(PageRealRect);
        if (capacity < m_dataCount)
        {
            while (CanCreateItems && m_listItemObject.Count < capacity)
            {
                CreateItem(m_listItemObject.Count);
            }
        }
        else
        {
            while (m_listItemObject.Count > m_dataCount)
            {
                RemoveItem(m_listItemObject.Count - 1);
            }
            while (CanCreateItems && m_listItemObject.Count < m_dataCount)
            {
                CreateItem(m_listItemObject.Count);
            }
        }
        if (!ReferenceEquals(old, m_datas))
        {
            ValidateItems();
        }
    }

    /// <summary>The content becomes (columns × item width, rows × item height).</summary>
    public void SetContentBound(Vector2 bound)
    {
        if (m_content is not null)
        {
            m_content.SizeDelta = new Vector2(bound.Y * ItemViewRect.X, bound.X * ItemViewRect.Y);
        }
    }

    /// <summary>A list without an item template (or without a scroll view's content to hold them) makes no items.</summary>
    private bool CanCreateItems => m_itemTemplate is not null && m_content is not null;

    public void CreateItem(int index)
    {
        if (m_itemTemplate is null || m_content is null)
        {
            return;
        }
        SceneObject made = SceneObject.Instantiate(m_itemTemplate.SceneObject, m_content.Transform);
        made.Name = "item" + index;
        RectTransform item = made.GetComponent<RectTransform>()!;
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = new Vector2(0f, 1f);
        item.Pivot = new Vector2(0f, 1f);
        item.AnchoredPosition = Place(index, PageRealRect);
        m_listItemObject.Add(item);
        made.SetActive(true);
        UpdateItem(index, item);
    }

    public void RemoveItem(int index)
    {
        RectTransform item = m_listItemObject[index];
        m_listItemObject.RemoveAt(index);
        SceneObject.Destroy(item.SceneObject);
    }

    public void ValidateItems()
    {
        for (int i = 0; i < m_listItemObject.Count; i++)
        {
            UpdateItem(i, m_listItemObject[i]);
        }
    }

    /// <summary>The item shows data element <paramref name="index"/>; it is active exactly when there is one.</summary>
    public void UpdateItem(int index, RectTransform item)
    {
        bool active = index < m_dataCount;
        item.SceneObject.SetActive(active);
        if (active && item.SceneObject.GetComponent<UIListItem>() is { } shown)
        {
            shown.UpdateItem(index, m_datas![index]);
        }
    }

    public void MoveItemToIndex(int index, RectTransform item)
    {
        item.AnchoredPosition = GetItemPosByIndex(index);
        UpdateItem(index, item);
    }

    public Vector2 GetItemPosByIndex(int index) => Place(index, m_pageRect);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (m_datas is not null && m_datas.Count != m_dataCount)
        {
            SetData(m_datas);
        }

        float sign = m_direction == Direction.Vertical ? -1f : 1f;
        float p = sign * Position;
        float size = ItemViewSize;
        int line = PageSize;

        while (p - m_prevPos < -2f * size)
        {
            if (m_prevPos <= -MaxPrevPos)
            {
                return;
            }
            m_prevPos -= size;
            for (int k = 0; k < line && m_listItemObject.Count > 0; k++)
            {
                RectTransform item = m_listItemObject[0];
                m_listItemObject.RemoveAt(0);
                m_listItemObject.Add(item);
                MoveItemToIndex(k + m_listItemObject.Count + m_currentIndex * line, item);
            }
            m_currentIndex++;
        }

        while (p - m_prevPos > -size)
        {
            if (MathF.Round(m_prevPos, MidpointRounding.ToEven) >= 0f)
            {
                return;
            }
            m_prevPos += size;
            m_currentIndex--;
            if (m_currentIndex < 0)
            {
                return;
            }
            for (int k = 0; k < line && m_listItemObject.Count > 0; k++)
            {
                RectTransform item = m_listItemObject[^1];
                m_listItemObject.RemoveAt(m_listItemObject.Count - 1);
                m_listItemObject.Insert(0, item);
            }
            for (int k = 0; k < line && k < m_listItemObject.Count; k++)
            {
                MoveItemToIndex(k + m_currentIndex * line, m_listItemObject[k]);
            }
        }
    }

    private Vector2 Place(int index, Vector2 grid)
    {
        Vector2 item = ItemViewRect;
        return m_direction == Direction.Vertical
            ? new Vector2(index % Divisor(Columns(grid)) * item.X, -(index / Divisor(Columns(grid))) * item.Y)
            : new Vector2(index / Divisor(Rows(grid)) * item.X, -(index % Divisor(Rows(grid))) * item.Y);
    }

    private static int Rows(Vector2 grid) => (int)grid.X;

    private static int Columns(Vector2 grid) => (int)grid.Y;

    // A page authored with no rows or columns would divide by zero in every frame step: it counts as one line.
    private static int Divisor(int lines) => Math.Max(1, lines);

    private static int Ceiling(int count, int per) => (count + Divisor(per) - 1) / Divisor(per);
}
