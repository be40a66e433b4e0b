using MessagePack;

namespace VexaProjectDef;

/// <summary>The DonateItemSet table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DonateItemSetData
{
    [Key(0)]
    public Dictionary<int, DonateItemSetDataCell?>? StaticDonateItemSetDatas = new();
}
