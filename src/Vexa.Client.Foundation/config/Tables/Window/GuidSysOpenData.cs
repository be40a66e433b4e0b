using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuidSysOpen table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuidSysOpenData
{
    [Key(0)]
    public Dictionary<int, GuidSysOpenDataCell?>? StaticGuidSysOpenDatas = new();
}
