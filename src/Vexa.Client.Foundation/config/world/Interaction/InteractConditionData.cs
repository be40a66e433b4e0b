namespace VexaProjectDef;

/// <summary>The InteractCondition table: its rows by int key; no document of it is read.</summary>
public class InteractConditionData
{
    public Dictionary<int, InteractConditionDataCell?> StaticInteractConditionDatas = new();
}
