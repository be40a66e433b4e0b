using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartnerGroup table, a partner of a partner group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartnerGroupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public long IncludePartner;

    [Key(2)]
    public int PartnerGroup;

    [Key(3)]
    public bool IsProbUP;

    public int GetID() => ID;

    public long GetIncludePartner() => IncludePartner;

    public int GetPartnerGroup() => PartnerGroup;

    public bool GetIsProbUP() => IsProbUP;
}
