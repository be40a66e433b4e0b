using MessagePack;

namespace VexaProjectDef;

/// <summary>The Monup table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MonupData
{
    [Key(0)]
    public Dictionary<int, MonupDataCell?>? StaticMonupDatas = new();
}
