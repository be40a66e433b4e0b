using MessagePack;

namespace VexaProjectDef;

/// <summary>The Common table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class CommonData
{
    [Key(0)]
    public Dictionary<int, CommonDataCell?>? StaticCommonDatas = new();
}
