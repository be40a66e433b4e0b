using MessagePack;

namespace VexaProjectDef;

/// <summary>The GM table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GMData
{
    [Key(0)]
    public Dictionary<int, GMDataCell?>? StaticGMDatas = new();
}
