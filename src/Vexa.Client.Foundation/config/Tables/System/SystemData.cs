using MessagePack;

namespace VexaProjectDef;

/// <summary>The System table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SystemData
{
    [Key(0)]
    public Dictionary<int, SystemDataCell?>? StaticSystemDatas = new();
}
