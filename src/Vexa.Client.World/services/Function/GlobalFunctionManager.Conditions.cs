using System.Globalization;
using SGF;
using Vexa.Client.Config;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

// Condition groups: a group is met when one of its sub-groups, in the order they were added, has every condition met.
public sealed partial class GlobalFunctionManager
{
    /// <summary>The first group id handed out at run time.</summary>
    public const int RuntimeGroupBase = 1_000_000;

    /// <summary>The condition kinds of the tasks; plugged in before <see cref="Init"/>.</summary>
    public static IConditionKinds? ConditionKinds { get; set; }

    private readonly Dictionary<int, Dictionary<int, List<ConditionData>>> _conditionCfs = [];
    private IReadOnlyDictionary<int, InterActionConditionDelegate> _conditions = new Dictionary<int, InterActionConditionDelegate>();
    private int _conditionGroupId = RuntimeGroupBase;

    /// <summary>A fresh run-time group id; each call gives the next one.</summary>
    public int GetConditionGroupID() => _conditionGroupId++;

    /// <summary>
    /// Adds conditions to a group's sub-group. A sub-group that is new is the given list itself, so conditions its
    /// owner adds to that list later count too. A missing or empty list registers nothing.
    /// </summary>
    public void RegisterConditions(int groupId, List<ConditionData>? conditions, int subGroupId)
    {
        if (conditions is not { Count: > 0 })
        {
            return;
        }

        if (!_conditionCfs.TryGetValue(groupId, out var group))
        {
            _conditionCfs[groupId] = group = [];
        }

        if (group.TryGetValue(subGroupId, out var list))
        {
            list.AddRange(conditions);
        }
        else
        {
            group[subGroupId] = conditions;
        }
    }

    /// <summary>Forgets a group its owner no longer asks about; an unknown group changes nothing.</summary>
    public void ReleaseConditionGroup(int groupId)
    {
        _conditionCfs.Remove(groupId);
    }

    /// <summary>The checker of the condition's kind; a kind without checker is met.</summary>
    public bool ConditionMete(ulong playerId, ConditionData condition, object?[]? args) =>
        !_conditions.TryGetValue(condition.ConditionType, out var checker) || checker(playerId, condition, args);

    /// <summary>Whether the group is met; a group never registered is, one whose sub-groups are all empty is not.</summary>
    public bool ConditionGroupMete(ulong playerId, int groupId, object?[]? args)
    {
        // Plain loops: services and task markers ask this for every NPC on each task notice, which must not allocate.
        if (!_conditionCfs.TryGetValue(groupId, out var group))
        {
            return true;
        }

        foreach (var list in group.Values)
        {
            if (AllMet(list, playerId, args))
            {
                return true;
            }
        }

        return false;
    }

    private bool AllMet(List<ConditionData> conditions, ulong playerId, object?[]? args)
    {
        foreach (var condition in conditions)
        {
            if (!ConditionMete(playerId, condition, args))
            {
                return false;
            }
        }

        return conditions.Count > 0;
    }

    /// <summary>Every condition of the group by its kind, a later result of a kind replacing an earlier one.</summary>
    public Dictionary<int, bool> ConditionGroupMeteDic(ulong playerId, int groupId, object?[]? args)
    {
        var results = new Dictionary<int, bool>();
        foreach (var list in _conditionCfs.GetValueOrDefault(groupId)?.Values ?? Enumerable.Empty<List<ConditionData>>())
        {
            foreach (var condition in list)
            {
                results[condition.ConditionType] = ConditionMete(playerId, condition, args);
            }
        }

        return results;
    }

    /// <summary>A condition of a CMcondition row.</summary>
    public static ConditionData BuildCondition(CMconditionDataCell row) =>
        BuildCondition(row.GroupID, row.SubGroupID, row.ConditionType, row.Flag, row.IsShow,
            [row.Args1, row.Args2, row.Args3, row.Args4, row.Args5, row.Args6, row.Args7, row.Args8, row.Args9, row.Args10]);

    /// <summary>
    /// A condition of a kind with its argument texts: the kind's configuration filled from them, with the sub-group,
    /// flag and show flag; kind 0 has no configuration, and a kind without configuration class is logged.
    /// </summary>
    public static ConditionData BuildCondition(int groupId, int subGroupId, int conditionType, bool flag, bool isShow, IReadOnlyList<string?> args)
    {
        var data = new ConditionData(groupId, subGroupId, conditionType, null);
        if (conditionType == 0)
        {
            return data;
        }

        if (ConditionKinds?.Create(conditionType, args) is not { } config)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "GlobalFunctionManager ConditionData() ConditionType={0} 客户端没定义 err!!!", conditionType));
            return data;
        }

        config.SubID = subGroupId;
        config.Flag = flag;
        config.IsShow = isShow;
        data.ConditionCfg = config;
        return data;
    }

    /// <summary>A condition of a ready configuration; its sub-group id becomes the configuration's.</summary>
    public static ConditionData BuildCondition(int groupId, int conditionType, Tasks.Task.CMCondition config, int subGroupId)
    {
        config.SubID = subGroupId;
        return new ConditionData(groupId, subGroupId, conditionType, config);
    }

    private void InitCondition()
    {
        _conditionGroupId = RuntimeGroupBase;
        _conditions = ConditionKinds?.Checkers ?? new Dictionary<int, InterActionConditionDelegate>();
        _conditionCfs.Clear();
        foreach (var row in LocalDataManager.Instance.M_CommonConditionData?.StaticCMconditionDatas?.Values ?? Enumerable.Empty<CMconditionDataCell?>())
        {
            if (row is not null)
            {
                RegisterConditions(row.GroupID, [BuildCondition(row)], row.SubGroupID);
            }
        }
    }

    private void ReleaseConditions()
    {
        _conditions = new Dictionary<int, InterActionConditionDelegate>();
        _conditionCfs.Clear();
    }
}
