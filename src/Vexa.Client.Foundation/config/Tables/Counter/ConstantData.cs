namespace VexaProjectDef;

/// <summary>The Constant table: its rows by int key; no document of it is read.</summary>
public class ConstantData
{
    public Dictionary<int, ConstantDataCell?> StaticConstantDatas = new();
}
