using MessagePack;

namespace VexaProjectDef;

/// <summary>The InitSpace table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class InitSpaceData
{
    [Key(0)]
    public Dictionary<int, InitSpaceDataCell?>? StaticInitSpaceDatas = new();
}
