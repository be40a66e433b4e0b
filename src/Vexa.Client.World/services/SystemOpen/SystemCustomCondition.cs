using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// An extra, code-defined condition of one system: the system opens only while it is met, and closes again when it
/// stops being met. A condition asks for a re-evaluation through <see cref="MarkDirty"/>.
/// </summary>
public abstract class SystemCustomCondition
{
    private readonly string _delayGroup;

    protected SystemCustomCondition() => _delayGroup = "SystemCustomCondition_" + GetType().Name;

    /// <summary>The system the condition applies to.</summary>
    public abstract SystemOpenType systemOpenType { get; }

    /// <summary>Run with the system's type when the condition wants a re-evaluation.</summary>
    public Action<SystemOpenType>? ActionOnTriggerCheckSystemCusCondition;

    public abstract bool CheckCondion();

    /// <summary>Asks for a re-evaluation at the next step of the delayed calls; one request at a time.</summary>
    public void MarkDirty()
    {
        if (DelayInvoker.ContainInvoke(_delayGroup))
        {
            return;
        }

        DelayInvoker.DelayInvoke(_delayGroup, 0f, _ => ActionOnTriggerCheckSystemCusCondition?.Invoke(systemOpenType));
    }

    /// <summary>Stops listening to what made it dirty.</summary>
    public abstract void Release();
}
