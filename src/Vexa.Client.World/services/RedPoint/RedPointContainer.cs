using Vexa.Engine;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// A red point lit by its children, its own type or further types it follows; of type Group it shows the sum of
/// its children's counts and the further types', otherwise its own type's count.
/// </summary>
[TemplateComponent]
public class RedPointContainer : RedPoint
{
    private readonly Action<bool> _onChildState;
    private readonly Action _onChildCount;

    public RedPointContainer()
    {
        _onChildState = OnChildStateChange;
        _onChildCount = RefreshRedCount;
    }

    /// <summary>The child red points.</summary>
    public List<RedPoint> redPointGroup { get; } = [];

    /// <summary>Further types the container also follows.</summary>
    public List<RedPointType> redPointTypeGroup { get; } = [];

    public override bool CheckConditions() =>
        redPointGroup.Exists(child => child.redPointState) || base.CheckConditions() || redPointTypeGroup.Exists(Manager.CheckRedPointTypeCfgConditions);

    public override void Refresh()
    {
        if (redPointGroup.Exists(child => child.redPointState))
        {
            SetState(true);
            RefreshRedCount();
            return;
        }

        base.Refresh();
    }

    public override void RefreshRedCount()
    {
        if (!redPointState)
        {
            RedCount = 0;
            OnRefreshRedCount?.Invoke();
            return;
        }

        if (redPointType != RedPointType.Group)
        {
            base.RefreshRedCount();
            return;
        }

        int sum = redPointGroup.Sum(child => child.RedCount);
        foreach (var type in redPointTypeGroup)
        {
            int count = Manager.GetRedPointTypeCount(type);
            sum += count > 0 ? count : Manager.CheckRedPointTypeCfgConditions(type) ? 1 : 0;
        }

        RedCount = sum;
        OnRefreshRedCount?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var child in redPointGroup)
        {
            child.OnStateChange += _onChildState;
            child.OnRefreshRedCount += _onChildCount;
        }

        foreach (var type in redPointTypeGroup)
        {
            Manager.Register(this, type);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var child in redPointGroup)
        {
            child.OnStateChange -= _onChildState;
            child.OnRefreshRedCount -= _onChildCount;
        }

        foreach (var type in redPointTypeGroup)
        {
            Manager.UnRegister(this, type);
        }
    }

    // A lit child lights the container at once; an unlit one makes it look again, since others may still be lit.
    private void OnChildStateChange(bool lit)
    {
        if (lit == redPointState)
        {
            return;
        }

        if (lit)
        {
            SetState(true);
        }
        else
        {
            MarkDirty();
        }
    }
}
