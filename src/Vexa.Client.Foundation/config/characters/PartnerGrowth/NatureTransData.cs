using MessagePack;

namespace VexaProjectDef;

/// <summary>The NatureTrans table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class NatureTransData
{
    [Key(0)]
    public Dictionary<int, NatureTransDataCell?>? StaticNatureTransDatas = new();
}
