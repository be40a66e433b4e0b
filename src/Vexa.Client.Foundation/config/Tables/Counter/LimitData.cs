namespace VexaProjectDef;

/// <summary>The Limit table: its rows by int key; no document of it is read.</summary>
public class LimitData
{
    public Dictionary<int, LimitDataCell?> StaticLimitDatas = new();
}
