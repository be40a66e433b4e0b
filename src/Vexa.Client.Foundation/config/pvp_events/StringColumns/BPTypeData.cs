namespace VexaProjectDef;

/// <summary>The BPType table: its rows by int key; no document of it is read.</summary>
public class BPTypeData
{
    public Dictionary<int, BPTypeDataCell?> StaticBPTypeDatas = new();
}
