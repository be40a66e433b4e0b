using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerAssistSlot table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartnerAssistSlotData
{
    [Key(0)]
    public Dictionary<int, PartnerAssistSlotDataCell?>? StaticPartnerAssistSlotDatas = new();
}
