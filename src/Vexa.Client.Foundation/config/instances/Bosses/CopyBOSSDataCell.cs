using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CopyBOSS table, a boss of a copy boss group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CopyBOSSDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public int BOSSGroupID;

    [Key(2)]
    public int BOSS;

    public long GetID() => ID;

    public int GetBOSSGroupID() => BOSSGroupID;

    public int GetBOSS() => BOSS;
}
