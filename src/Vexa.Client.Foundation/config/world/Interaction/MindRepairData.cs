using MessagePack;

namespace VexaProjectDef;

/// <summary>The MindRepair table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MindRepairData
{
    [Key(0)]
    public Dictionary<int, MindRepairDataCell?>? StaticMindRepairDatas = new();
}
