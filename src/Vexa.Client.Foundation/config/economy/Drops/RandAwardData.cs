using MessagePack;

namespace VexaProjectDef;

/// <summary>The RandAward table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RandAwardData
{
    [Key(0)]
    public Dictionary<long, RandAwardDataCell?>? StaticRandAwardDatas = new();
}
