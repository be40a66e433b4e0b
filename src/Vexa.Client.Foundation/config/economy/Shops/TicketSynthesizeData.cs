using MessagePack;

namespace VexaProjectDef;

/// <summary>The TicketSynthesize table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class TicketSynthesizeData
{
    [Key(0)]
    public Dictionary<long, TicketSynthesizeDataCell?>? StaticTicketSynthesizeDatas = new();
}
