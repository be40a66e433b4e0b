using MessagePack;

namespace VexaProjectDef;

/// <summary>The FixAward table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class FixAwardData
{
    [Key(0)]
    public Dictionary<long, FixAwardDataCell?>? StaticFixAwardDatas = new();
}
