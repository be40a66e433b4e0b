namespace VexaProjectDef;

/// <summary>The FuncOpenConditions table: its rows by int key; no document of it is read.</summary>
public class FuncOpenConditionsData
{
    public Dictionary<int, FuncOpenConditionsDataCell?> StaticFuncOpenConditionsDatas = new();
}
