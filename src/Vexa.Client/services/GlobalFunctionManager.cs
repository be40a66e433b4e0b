using System.Globalization;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// Configured functions by id and condition groups: a group is met when any of its sub-groups has all its conditions
/// met; a group that was never registered counts as met.
/// </summary>
public sealed class GlobalFunctionManager : ServiceModule<GlobalFunctionManager>
{
    private readonly Dictionary<int, Action<ulong>> _functions = [];
    private readonly Dictionary<int, List<List<Func<ulong, object?[]?, bool>>>> _conditionGroups = [];

    // Groups made at run time count up from far above the configured ones.
    private int _nextGroupId = RuntimeGroupBase;

    public const int RuntimeGroupBase = 1_000_000;

    public void Init() => CheckSingleton();

    public void RegisterFunction(int functionId, Action<ulong> function) => _functions[functionId] = function;

    /// <summary>A fresh condition group id; each call gives the next one.</summary>
    public int GetConditionGroupID() => _nextGroupId++;

    /// <summary>Registers a condition group as its sub-groups, each a list of conditions on (entity id, arguments).</summary>
    public void RegisterConditionGroup(int groupId, List<List<Func<ulong, object?[]?, bool>>> subGroups) => _conditionGroups[groupId] = subGroups;

    /// <summary>Forgets a group its owner no longer asks about; an unknown group changes nothing.</summary>
    public void ReleaseConditionGroup(int groupId) => _conditionGroups.Remove(groupId);

    /// <summary>Runs the configured function for the entity; an unknown id is logged.</summary>
    public void DoFunction(int functionId, ulong entityId)
    {
        if (_functions.TryGetValue(functionId, out var function))
        {
            function(entityId);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[GlobalFunctionManager] DoFunction id={0} has no function", functionId));
        }
    }

    public bool ConditionGroupMete(ulong entityId, int groupId, object?[]? args) =>
        !_conditionGroups.TryGetValue(groupId, out var subGroups) || subGroups.Exists(all => all.TrueForAll(condition => condition(entityId, args)));
}
