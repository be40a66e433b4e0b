using MessagePack;

namespace VexaProjectDef;

/// <summary>The EtchUP table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EtchUPData
{
    [Key(0)]
    public Dictionary<int, EtchUPDataCell?>? StaticEtchUPDatas = new();
}
