using MessagePack;

namespace VexaProjectDef;

/// <summary>The CopyEntryArea table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CopyEntryAreaData
{
    [Key(0)]
    public Dictionary<int, CopyEntryAreaDataCell?>? StaticCopyEntryAreaDatas = new();
}
