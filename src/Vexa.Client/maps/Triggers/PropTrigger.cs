/*
 * Listens to the global property-change event and fires when the watched entity's named property
 * arrives with a value that passes the chosen comparison. The constructor stores the settings and
 * then calls OnCreate, which subscribes; OnRelease unsubscribes, so the two must stay paired. It
 * keeps no earlier value, so each matching event fires again.
 */
using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Maps;

/// <summary>Fires when a synchronised attribute of the watched entity changes to a value that compares true.</summary>
public sealed class PropTrigger : BaseTrigger
{
    /// <summary>Watch the main player; else the trigger's own entity.</summary>
    public bool IsMainRole;
    public string PropName;
    public int CompareValue;
    public CompareEnum Compare;

    public PropTrigger(int index, long configid, string propName, int compareValue, CompareEnum compare, bool isRole, int count, bool isMainPlayer, Action<ulong>? action)
    {
        Index = index;
        ConfigID = configid;
        PropName = propName;
        CompareValue = compareValue;
        Compare = compare;
        IsMainRole = isRole;
        MaxCount = count;
        IsMainPlayer = isMainPlayer;
        TriggerAction = action;
        // Must stay last, since it subscribes the handler, which reads the fields set above.
        OnCreate();
    }

    public override TrrigerType M_TriggerType => TrrigerType.PropertyTrriger;

    public override void OnCreate()
    {
        base.OnCreate();
        GlobalEvent.OnPropChange.AddListener(OnPropChange);
    }

    public override void OnRelease()
    {
        // The event holds a reference to this trigger, so without this removal a released trigger
        // would stay reachable and keep being called.
        GlobalEvent.OnPropChange.RemoveListener(OnPropChange);
        base.OnRelease();
    }

    /// <summary>Whether a value compares true against <see cref="CompareValue"/>.</summary>
    public bool Compares(int value) => Compare switch
    {
        CompareEnum.Equal => value == CompareValue,
        CompareEnum.Greater => value > CompareValue,
        CompareEnum.Less => value < CompareValue,
        CompareEnum.GreaterEqual => value >= CompareValue,
        CompareEnum.LessEqual => value <= CompareValue,
        CompareEnum.UnEqual => value != CompareValue,
        _ => false,
    };

    // A value that is no whole number within 32 bits compares with nothing.
    private void OnPropChange(ulong entityId, string name, object? value)
    {
        // Looked up on each event, so a change of main player id is followed without subscribing
        // again.
        ulong watched = IsMainRole ? GameManager.Instance.mainPlayerId : M_EntityID;
        if (!IsValid || entityId != watched || name != PropName || !TryToInt(value, out int number) || !Compares(number))
        {
            return;
        }

        Fire();
    }

    /// <summary>
    /// Convert turns null into 0 without throwing, so null is rejected separately; otherwise it
    /// would pass a test such as Equal 0. A fractional number is rounded, halves to even, so 2.5
    /// gives 2, while the text "2.5" fails to parse and is rejected.
    /// </summary>
    private static bool TryToInt(object? value, out int number)
    {
        number = 0;
        try
        {
            number = Convert.ToInt32(value, CultureInfo.InvariantCulture);
            return value is not null;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
