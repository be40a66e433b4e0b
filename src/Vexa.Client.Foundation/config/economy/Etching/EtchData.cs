using MessagePack;

namespace VexaProjectDef;

/// <summary>The Etch table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EtchData
{
    [Key(0)]
    public Dictionary<int, EtchDataCell?>? StaticEtchDatas = new();
}
