using Vexa.Client.Framework;

namespace VexaProject.Service.RedPoint;

/// <summary>The red-point badges as far as the local records need them: the boolean of each condition type, and a trigger per change.</summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    private readonly Dictionary<int, bool> _conditionValues = [];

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

    public override void Release()
    {
        _conditionValues.Clear();
        base.Release();
    }
}
