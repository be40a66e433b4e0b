using MessagePack;

namespace VexaProjectDef;

/// <summary>The Window table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class WindowData
{
    [Key(0)]
    public Dictionary<int, WindowDataCell?>? StaticWindowDatas = new();
}
