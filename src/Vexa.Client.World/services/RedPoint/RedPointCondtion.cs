namespace VexaProject.Service.RedPoint;

/// <summary>One condition of a red-point type: the condition type it follows, and a value where the table gives one.</summary>
public sealed class RedPointCondtion(RedPointConditionType conditionType, object? value = null)
{
    public RedPointConditionType ConditionType = conditionType;

    public object? value = value;
}
