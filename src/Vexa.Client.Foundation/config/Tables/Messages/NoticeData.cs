using MessagePack;

namespace VexaProjectDef;

/// <summary>The Notice table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class NoticeData
{
    [Key(0)]
    public Dictionary<int, NoticeDataCell?>? StaticNoticeDatas = new();
}
