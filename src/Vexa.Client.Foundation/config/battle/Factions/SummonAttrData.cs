using MessagePack;

namespace VexaProjectDef;

/// <summary>The SummonAttr table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SummonAttrData
{
    [Key(0)]
    public Dictionary<int, SummonAttrDataCell?>? StaticSummonAttrDatas = new();
}
