using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Builds the recycled list of its object from an item template, owns the callback that fills a cell, re-lists with
/// new counts, tweens the content to a row or column and asks its owner for more data when a drag ends near an edge.
/// </summary>
[TemplateComponent]
public sealed class SuperScrollViewController : Component
{
    public delegate void OnFreshGrid(Transform item, int index);

    public delegate void OnQueryData(bool isEnd);

    private const float QueryInterval = 0.33f;
    private const float NavigateSeconds = 0.8f;

    public UIVertical? mList;
    public UIHorizontal? mList2;
    public OnFreshGrid? _refesh;
    public OnQueryData? _query;
    public RectTransform? rect_grid;
    public Tween? dotweener;
    public Vector2 tempV2;
    public bool NeedQuery;
    public float delayTime;

    public int PageCount => (mList as UIRecycleList ?? mList2) is { } list ? Math.Max(list.rowCount, 1) * Math.Max(list.columnCount, 1) : 0;

    public int TotalCount => (mList as UIRecycleList ?? mList2)?.m_listCount ?? 0;

    public void NewScroll(SceneObject template, int count, OnFreshGrid? fill)
    {
        rect_grid = Transform.Find("Mask/List")?.SceneObject.GetComponent<RectTransform>();
        _refesh = fill;
        if (SceneObject.GetComponent<UIVertical>() is { } vertical)
        {
            mList = vertical;
            vertical.InitData(template);
            vertical.InitList(count, FillCell, BoundCheck);
        }
        if (SceneObject.GetComponent<UIHorizontal>() is { } horizontal)
        {
            mList2 = horizontal;
            horizontal.InitData(template);
            horizontal.InitList(count, FillCell, BoundCheck);
        }
    }

    /// <summary>Re-lists with <paramref name="count"/> items; <paramref name="startIdx"/> counts rows or columns, not items.</summary>
    public void ContinueScroll(int count, bool needScrollToTop, int startIdx)
    {
        dotweener?.Kill();
        if (SceneObject.GetComponent<UIVertical>() is { } vertical)
        {
            mList = vertical;
            if (rect_grid is { } grid)
            {
                if (needScrollToTop)
                {
                    grid.AnchoredPosition = new Vector2(grid.AnchoredPosition.X, 0f);
                }
                else if (startIdx > 0)
                {
                    grid.AnchoredPosition = new Vector2(grid.AnchoredPosition.X, startIdx * (vertical.itemHeight + vertical.offsetY));
                }
                tempV2 = grid.AnchoredPosition;
            }
            vertical.Refresh(count, FillCell);
        }
        if (SceneObject.GetComponent<UIHorizontal>() is { } horizontal)
        {
            mList2 = horizontal;
            if (rect_grid is { } grid)
            {
                if (needScrollToTop)
                {
                    grid.AnchoredPosition = new Vector2(0f, grid.AnchoredPosition.Y);
                }
                else if (startIdx > 0)
                {
                    grid.AnchoredPosition = new Vector2(-startIdx * (horizontal.itemWidth + horizontal.offsetX), grid.AnchoredPosition.Y);
                }
            }
            horizontal.Refresh(count, FillCell);
        }
    }

    /// <summary>Tweens the content so that row or column <paramref name="startIdx"/> comes to the start of the list.</summary>
    public void NevigateByIdx(int startIdx)
    {
        dotweener?.Kill();
        if (rect_grid is not { } grid)
        {
            return;
        }
        Vector2 current = grid.AnchoredPosition;
        Vector2 target;
        if (mList2 is { } horizontal && SceneObject.GetComponent<UIHorizontal>() is not null)
        {
            target = new Vector2(-startIdx * (horizontal.offsetX + horizontal.itemWidth), current.Y);
        }
        else if (mList is { } vertical && SceneObject.GetComponent<UIVertical>() is not null)
        {
            target = new Vector2(current.X, startIdx * (vertical.itemHeight + vertical.offsetY));
        }
        else
        {
            return;
        }
        tempV2 = target;
        dotweener = Tween.To(() => grid.AnchoredPosition, position => grid.AnchoredPosition = position, target, NavigateSeconds);
    }

    public void SetRefeshDelegate(OnFreshGrid? fill) => _refesh = fill;

    public void BinderQueryDataDelegate(OnQueryData? query)
    {
        _query = query;
        NeedQuery = true;
    }

    public void SetVector2(float x, float y) => tempV2 = new Vector2(x, y);

    /// <summary>Asks for more data when a drag ends near the start (≤ 0.2) or the end (≥ 0.8), at most every 0.33 s.</summary>
    public void BoundCheck(float value)
    {
        if (!NeedQuery || GameTime.Time - delayTime < QueryInterval)
        {
            return;
        }
        if (value <= 0.2f)
        {
            _query?.Invoke(true);
        }
        else if (value >= 0.8f)
        {
            _query?.Invoke(false);
        }
        else
        {
            return;
        }
        delayTime = GameTime.Time;
    }

    private void FillCell(Transform item, int index) => _refesh?.Invoke(item, index);
}
