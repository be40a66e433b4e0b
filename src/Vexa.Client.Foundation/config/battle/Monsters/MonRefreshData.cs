namespace VexaProjectDef;

/// <summary>The MonRefresh table: its rows by int key; no document of it is read.</summary>
public class MonRefreshData
{
    public Dictionary<int, MonRefreshDataCell?> StaticMonRefreshDatas = new();
}
