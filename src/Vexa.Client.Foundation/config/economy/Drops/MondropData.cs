using MessagePack;

namespace VexaProjectDef;

/// <summary>The Mondrop table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MondropData
{
    [Key(0)]
    public Dictionary<int, MondropDataCell?>? StaticMondropDatas = new();
}
