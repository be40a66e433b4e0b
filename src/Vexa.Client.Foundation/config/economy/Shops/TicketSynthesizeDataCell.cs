using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TicketSynthesize table, the making of a ticket from a material. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TicketSynthesizeDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public long MaterialID;

    [Key(2)]
    public long Num;

    public long GetID() => ID;

    public long GetMaterialID() => MaterialID;

    public long GetNum() => Num;
}
