using MessagePack;

namespace VexaProjectDef;

/// <summary>The DropShow table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DropShowData
{
    [Key(0)]
    public Dictionary<int, DropShowDataCell?>? StaticDropShowDatas = new();
}
