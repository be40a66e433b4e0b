using MessagePack;

namespace VexaProjectDef;

/// <summary>The DropDisplay table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DropDisplayData
{
    [Key(0)]
    public Dictionary<int, DropDisplayDataCell?>? StaticDropDisplayDatas = new();
}
