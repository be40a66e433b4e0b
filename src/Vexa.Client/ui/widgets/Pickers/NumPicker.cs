/*
 * Lets the player choose a number by dragging over a column of rows. Creation switches the row
 * template off and measures its height; Init then builds the list of values, spawns the rows and
 * draws them. A drag creates no rows: UpdateSelectNum changes curSelNum, and Redraw writes new
 * texts and colours into the existing ones. GetCurSel turns that index into the chosen number.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// A vertical drum picker: the selected value in the middle row, its neighbours above and below, wrapping round;
/// a drag of half a row height moves the selection by one.
/// </summary>
[TemplateComponent]
public sealed class NumPicker : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Color32 SelectedColour = new(58, 57, 55, 255);
    private static readonly Color32 NeighbourColour = new(119, 119, 119, 255);
    private static readonly string[] RomanNumerals = ["Ⅰ", "Ⅱ", "Ⅲ", "Ⅳ", "Ⅴ", "Ⅵ", "Ⅶ", "Ⅷ", "Ⅸ", "Ⅹ"];

    public SceneObject? _itemObj;
    public Transform? _contentTrans;
    public int _itemNum = 5;
    public int _minNum = 2;
    public int _maxNum = 99;
    public int _interval = 5;
    public List<int> _allNums = [];
    /// <summary>
    /// An index into _allNums, not the number itself. Init does not reset it, so an index set
    /// earlier carries over to the new values.
    /// </summary>
    public int curSelNum;
    public float _itemHeight;
    public Vector3 oldDragPos;
    /// <summary>
    /// True shows each value as the class and order of the grade with that id, false as a plain
    /// number.
    /// </summary>
    public bool _change;

    public void Init(int min, int max, int interval, bool change = false)
    {
        (_minNum, _maxNum, _interval, _change) = (min, max, interval, change);
        // Cleared before the range is checked, so a refused range (min equal to max included)
        // leaves no values: GetCurSel then returns 0 and drags change nothing.
        _allNums.Clear();
        if (min >= max)
        {
            Debuger.LogError("min is bigger than max!!!");
            return;
        }
        _allNums.AddRange(Values(min, max, interval));
        for (int i = 0; i < _itemNum; i++)
        {
            SpawnItem();
        }
        Redraw();
    }

    /// <summary>min, the multiples of the interval after it up to max, and max.</summary>
    private static List<int> Values(int min, int max, int interval)
    {
        var values = new List<int>();
        // An interval of 0 would divide by zero and a negative one would step away from the end,
        // so the step is at least 1.
        int step = Math.Max(1, interval);
        int v = min;
        if (min % step != 0)
        {
            values.Add(min);
            // The first multiple after min. For 2, 99 and 5, min goes in by itself, the loop runs
            // from 5 to 95 and max closes the list: 2, 5, 10 … 95, 99. For 2, 4 and 5 the loop
            // adds nothing, leaving 2, 4.
            v = (min / step + 1) * step;
        }
        for (int last = max / step * step; v <= last; v += step)
        {
            values.Add(v);
        }
        if (max % step != 0)
        {
            values.Add(max);
        }
        return values;
    }

    public int GetCurSel() => _allNums.Count == 0 ? 0 : _allNums[SetInRange(curSelNum)];

    /// <summary>Wraps an index once round the values; with no values every index is 0.</summary>
    public int SetInRange(int index)
    {
        int count = _allNums.Count;
        if (count == 0)
        {
            return 0;
        }
        if (index < 0)
        {
            index += count;
        }
        else if (index >= count)
        {
            index -= count;
        }
        // With 20 values, -1 has become 19 and 20 has become 0. An index more than one round out
        // is clamped instead: 45 becomes 25, then 19.
        return Math.Clamp(index, 0, count - 1);
    }

    public void RefreshDateList() => Draw(value => value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A value without a grade row gives an empty text; an order outside 1 to 10 leaves the class
    /// alone.
    /// </summary>
    public void RefreshDateList2() => Draw(value =>
        LocalDataManager.Instance.GetAdvGradeExpDataCell(value) is { } grade ? grade.AdvClass + GetRomaNum(grade.AdvOrder) : string.Empty);

    public SceneObject? SpawnItem()
    {
        if (_itemObj is null || _contentTrans is null)
        {
            return null;
        }
        SceneObject row = SceneObject.Instantiate(_itemObj, _contentTrans);
        // OnCreate switched the template off, so the copy is switched on explicitly.
        row.SetActive(true);
        row.Transform.LocalScale = Vector3.One;
        row.Transform.LocalRotation = Quaternion.Identity;
        Vector3 p = row.Transform.LocalPosition;
        row.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        return row;
    }

    public static string GetRomaNum(int n) => n is >= 1 and <= 10 ? RomanNumerals[n - 1] : string.Empty;

    public void OnBeginDrag(PointerEventData eventData) => oldDragPos = new Vector3(eventData.Position, 0f);

    public void OnDrag(PointerEventData eventData) => UpdateSelectNum(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_contentTrans is not null)
        {
            _contentTrans.LocalPosition = Vector3.Zero;
        }
    }

    public void UpdateSelectNum(PointerEventData eventData)
    {
        float moved = eventData.Position.Y - oldDragPos.Y;
        if (MathF.Abs(moved) < _itemHeight * 0.5f || _allNums.Count == 0)
        {
            return;
        }
        // One event moves the selection by one, however far the pointer went. With rows 60 high
        // the threshold is 30; a jump of 100 still counts once, because the next distance is
        // measured from the new position.
        curSelNum = SetInRange(curSelNum + (moved > 0 ? 1 : -1));
        oldDragPos = new Vector3(eventData.Position, 0f);
        Redraw();
    }

    protected override void OnCreate()
    {
        _itemObj?.SetActive(false);
        _itemHeight = _itemObj?.GetComponent<RectTransform>()?.Rect.Height ?? 0f;
    }

    private void Redraw()
    {
        if (_change)
        {
            RefreshDateList2();
        }
        else
        {
            RefreshDateList();
        }
    }

    private void Draw(Func<int, string> text)
    {
        if (_contentTrans is null || _allNums.Count == 0)
        {
            return;
        }
        // The middle row. With 5 rows it is 2, and the loop fills 1 and 3, then 0 and 4. With 4
        // rows the last step asks for row 4, which SetRow skips if no such child exists.
        int h = _itemNum / 2;
        SetRow(h, text(_allNums[SetInRange(curSelNum)]), SelectedColour);
        for (int k = 1; k <= h; k++)
        {
            SetRow(h - k, text(_allNums[SetInRange(curSelNum - k)]), NeighbourColour);
            SetRow(h + k, text(_allNums[SetInRange(curSelNum + k)]), NeighbourColour);
        }
    }

    private void SetRow(int row, string value, Color32 colour)
    {
        if (_contentTrans is null || row < 0 || row >= _contentTrans.ChildCount)
        {
            return;
        }
        if (_contentTrans.GetChild(row).SceneObject.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Value = value;
            label.Color = colour;
        }
    }
}
