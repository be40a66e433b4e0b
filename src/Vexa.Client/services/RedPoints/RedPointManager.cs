using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// The red-point badges as far as the player-record caches drive them: a count per red-point type, and the
/// red points registered for a type or for a condition type, refreshed when those change.
/// </summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    private readonly Dictionary<int, int> _counts = [];
    private readonly Dictionary<int, Action<int>> _byType = [];
    private readonly Dictionary<int, Action> _byCondition = [];

    public void Init() => CheckSingleton();

    public int GetRedPointCount(int redPointType) => _counts.GetValueOrDefault(redPointType);

    /// <summary>Registers a red point shown by the count of a type.</summary>
    public void AddRedPoint(int redPointType, Action<int> refresh) =>
        _byType[redPointType] = _byType.TryGetValue(redPointType, out var existing) ? existing + refresh : refresh;

    /// <summary>Registers a red point that re-evaluates itself when a condition type is triggered.</summary>
    public void AddConditionRedPoint(int conditionType, Action evaluate) =>
        _byCondition[conditionType] = _byCondition.TryGetValue(conditionType, out var existing) ? existing + evaluate : evaluate;

    /// <summary>Stores the count of a red-point type and refreshes the red points registered for it.</summary>
    public void RefreshRedPointCount(int redPointType, int count)
    {
        _counts[redPointType] = count;
        if (_byType.TryGetValue(redPointType, out var refresh))
        {
            refresh(count);
        }
    }

    /// <summary>Re-evaluates the red points registered for a condition type; nothing when none is.</summary>
    public void TriggerConditionType(int conditionType)
    {
        if (_byCondition.TryGetValue(conditionType, out var evaluate))
        {
            evaluate();
        }
    }

    public override void Release()
    {
        _counts.Clear();
        _byType.Clear();
        _byCondition.Clear();
        base.Release();
    }
}
