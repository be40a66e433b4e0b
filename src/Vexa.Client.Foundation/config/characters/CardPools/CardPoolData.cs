using MessagePack;

namespace VexaProjectDef;

/// <summary>The CardPool table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class CardPoolData
{
    [Key(0)]
    public Dictionary<int, CardPoolDataCell?>? StaticCardPoolDatas = new();
}
