namespace VexaProjectDef;

/// <summary>The CradPoolConst table: its rows by int key; no document of it is read.</summary>
public class CradPoolConstData
{
    public Dictionary<int, CradPoolConstDataCell?> StaticCradPoolConstDatas = new();
}
