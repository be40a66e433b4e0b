using Vexa.Client.Framework;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// The red-point badges as far as the local records and the world need them: the boolean of each condition type, a
/// trigger per change, and the count shown per badge type.
/// </summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    private readonly Dictionary<int, bool> _conditionValues = [];
    private readonly Dictionary<int, int> RedPointCount = [];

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

    /// <summary>The count shown for a badge type; 0 when none was set.</summary>
    public int GetRedPointCount(int redPointType) => RedPointCount.GetValueOrDefault(redPointType);

    public void RefreshRedPointCount(int redPointType, int count) => RedPointCount[redPointType] = count;

    /// <summary>Empties the counts (relogin); the condition values stay and nothing is triggered.</summary>
    public void Clear() => RedPointCount.Clear();

    public override void Release()
    {
        _conditionValues.Clear();
        base.Release();
    }
}
