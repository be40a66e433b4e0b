using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEMain table, the main settings of the guild PvE mode. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEMainDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ControGroup;

    [Key(2)]
    public int ScanRange;

    [Key(3)]
    public int OutwarRange;

    [Key(4)]
    public List<int>? PassiveSkills = new();

    public int GetId() => Id;

    public int GetControGroup() => ControGroup;

    public int GetScanRange() => ScanRange;

    public int GetOutwarRange() => OutwarRange;
}
