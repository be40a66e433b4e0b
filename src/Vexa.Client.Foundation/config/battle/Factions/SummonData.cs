using MessagePack;

namespace VexaProjectDef;

/// <summary>The Summon table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SummonData
{
    [Key(0)]
    public Dictionary<int, SummonDataCell?>? StaticSummonDatas = new();
}
