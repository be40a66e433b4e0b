using Vexa.Client.Framework;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// The red-point badges as far as the local records and the record caches need them: the boolean of each
/// condition type with a trigger per change, and a count per red-point type with the red points shown by it.
/// </summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    private readonly Dictionary<int, bool> _conditionValues = [];
    private readonly Dictionary<int, int> _counts = [];
    private readonly Dictionary<int, Action<int>> _byType = [];

    /// <summary>Raised with the condition type whose state was triggered.</summary>
    public event Action<int>? ConditionTriggered;

    public void Init() => CheckSingleton();

    /// <summary>Records the condition's boolean, then triggers that condition type.</summary>
    public void TriggerConditionTypeBoolValue(int conditionType, bool value)
    {
        _conditionValues[conditionType] = value;
        ConditionTriggered?.Invoke(conditionType);
    }

    public bool GetConditionTypeBoolValue(int conditionType) => _conditionValues.GetValueOrDefault(conditionType);

    /// <summary>Re-evaluates the red points of a condition type: its listeners are told.</summary>
    public void TriggerConditionType(int conditionType) => ConditionTriggered?.Invoke(conditionType);

    public int GetRedPointCount(int redPointType) => _counts.GetValueOrDefault(redPointType);

    /// <summary>Registers a red point shown by the count of a type.</summary>
    public void AddRedPoint(int redPointType, Action<int> refresh) =>
        _byType[redPointType] = _byType.TryGetValue(redPointType, out var existing) ? existing + refresh : refresh;

    /// <summary>Stores the count of a red-point type and refreshes the red points registered for it.</summary>
    public void RefreshRedPointCount(int redPointType, int count)
    {
        _counts[redPointType] = count;
        if (_byType.TryGetValue(redPointType, out var refresh))
        {
            refresh(count);
        }
    }

    /// <summary>Empties the counts (relogin); the condition values and the registered red points stay, nothing is triggered.</summary>
    public void Clear() => _counts.Clear();

    public override void Release()
    {
        _conditionValues.Clear();
        _counts.Clear();
        _byType.Clear();
        base.Release();
    }
}
