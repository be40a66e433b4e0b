using MessagePack;

namespace VexaProjectDef;

/// <summary>The HeraldryGrow table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class HeraldryGrowData
{
    [Key(0)]
    public Dictionary<int, HeraldryGrowDataCell?>? StaticHeraldryGrowDatas = new();
}
