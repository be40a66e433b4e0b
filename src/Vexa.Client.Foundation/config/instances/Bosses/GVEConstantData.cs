using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEConstant table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEConstantData
{
    [Key(0)]
    public Dictionary<int, GVEConstantDataCell?>? StaticGVEConstantDatas = new();
}
