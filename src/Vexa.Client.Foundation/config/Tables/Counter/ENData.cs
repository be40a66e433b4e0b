namespace VexaProjectDef;

/// <summary>The EN table: its rows by int key; no document of it is read.</summary>
public class ENData
{
    public Dictionary<int, ENDataCell?> StaticENDatas = new();
}
