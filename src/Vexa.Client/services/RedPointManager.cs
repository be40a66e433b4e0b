using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// Red-point badges: the condition flags that badges depend on and the counts shown per badge type. Badges read the
/// flags when they are re-evaluated; a condition set here marks them for re-evaluation.
/// </summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    private readonly Dictionary<RedPointConditionType, bool> recordBool = [];
    private readonly Dictionary<int, int> RedPointCount = [];
    private readonly HashSet<RedPointConditionType> _dirty = [];

    /// <summary>Conditions whose badges wait for re-evaluation.</summary>
    public IReadOnlyCollection<RedPointConditionType> DirtyConditions => _dirty;

    /// <summary>Marks the badges of the condition for re-evaluation.</summary>
    public void TriggerConditionType(RedPointConditionType type) => _dirty.Add(type);

    /// <summary>Records the condition's flag, then marks its badges for re-evaluation.</summary>
    public void TriggerConditionTypeBoolValue(RedPointConditionType type, bool value)
    {
        recordBool[type] = value;
        TriggerConditionType(type);
    }

    /// <summary>The condition's flag is recorded and true.</summary>
    public bool HasRecordBool(RedPointConditionType type) => recordBool.GetValueOrDefault(type);

    /// <summary>The count shown for a badge type; 0 when none was set.</summary>
    public int GetRedPointCount(int redPointType) => RedPointCount.GetValueOrDefault(redPointType);

    public void RefreshRedPointCount(int redPointType, int count) => RedPointCount[redPointType] = count;

    /// <summary>Empties the counts; the flags stay and nothing is marked.</summary>
    public void Clear() => RedPointCount.Clear();

    /// <summary>The badges were re-evaluated.</summary>
    public void ClearDirty() => _dirty.Clear();
}
