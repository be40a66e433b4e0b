using MessagePack;

namespace VexaProjectDef;

/// <summary>The DonateOrderGen table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DonateOrderGenData
{
    [Key(0)]
    public Dictionary<int, DonateOrderGenDataCell?>? StaticDonateOrderGenDatas = new();
}
