namespace VexaProjectDef;

/// <summary>The SystemOpen table: its rows by int key; no document of it is read.</summary>
public class SystemOpenData
{
    public Dictionary<int, SystemOpenDataCell?> StaticSystemOpenDatas = new();
}
