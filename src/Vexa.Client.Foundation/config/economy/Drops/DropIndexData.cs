using MessagePack;

namespace VexaProjectDef;

/// <summary>The DropIndex table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DropIndexData
{
    [Key(0)]
    public Dictionary<int, DropIndexDataCell?>? StaticDropIndexDatas = new();
}
