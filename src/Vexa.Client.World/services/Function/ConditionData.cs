using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Services;

/// <summary>One registered condition: its group and sub-group, its kind and its typed configuration (none for kinds without one).</summary>
public sealed class ConditionData(int groupId, int subGroupId, int conditionType, CMCondition? config)
{
    public int GroupID = groupId;

    public int SubGroupID = subGroupId;

    public int ConditionType = conditionType;

    public CMCondition? ConditionCfg = config;
}
