using Vexa.Client.Framework;
using Vexa.Engine;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// A red-point badge of one type on a UI object. It never polls: marked dirty, it re-evaluates itself once at the
/// next tick of the delayed calls, however often it was marked.
/// </summary>
[TemplateComponent]
public class RedPoint : Component
{
    public RedPointType redPointType;

    /// <summary>Lit.</summary>
    public bool redPointState;

    /// <summary>The number shown.</summary>
    public int RedCount;

    /// <summary>Raised when the lit state changes.</summary>
    public Action<bool>? OnStateChange;

    /// <summary>Raised after the count was recomputed while lit.</summary>
    public Action? OnRefreshRedCount;

    protected static RedPointManager Manager => RedPointManager.Instance;

    /// <summary>Asks for one refresh at the next tick; a pending one is not doubled, and destruction cancels it.</summary>
    public virtual void MarkDirty()
    {
        if (DelayInvoker.ContainInvoke(this))
        {
            return;
        }

        DelayInvoker.DelayInvoke(this, 0f, _ => Refresh());
    }

    public void SetState(bool state)
    {
        if (state != redPointState)
        {
            redPointState = state;
            OnStateChange?.Invoke(state);
        }
    }

    public virtual void Refresh()
    {
        SetState(CheckConditions());
        RefreshRedCount();
    }

    /// <summary>While lit, the type's count (1 when it has none); while unlit, 0.</summary>
    public virtual void RefreshRedCount()
    {
        if (!redPointState)
        {
            RedCount = 0;
            return;
        }

        int count = Manager.GetRedPointTypeCount(redPointType);
        RedCount = count == 0 ? 1 : count;
        OnRefreshRedCount?.Invoke();
    }

    public virtual bool CheckConditions() => Manager.CheckRedPointTypeCfgConditions(redPointType);

    protected override void OnCreate() => Manager.RegisterRedPoint(this);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDestroy()
    {
        Manager.UnRegisterRedPoint(this);
        DelayInvoker.CancelInvoke(this);
    }
}
