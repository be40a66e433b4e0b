using MessagePack;

namespace VexaProjectDef;

/// <summary>The Monbase table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MonbaseData
{
    [Key(0)]
    public Dictionary<int, MonbaseDataCell?>? StaticMonbaseDatas = new();
}
