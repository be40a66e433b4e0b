namespace VexaProjectDef;

/// <summary>The DailyCopyConst table: its rows by int key; no document of it is read.</summary>
public class DailyCopyConstData
{
    public Dictionary<int, DailyCopyConstDataCell?> StaticDailyCopyConstDatas = new();
}
