using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Notice table: notice servers. Column i is element i of the row array.</summary>
[MessagePackObject]
public class NoticeDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? SeverAddress;

    [Key(2)]
    public int NoticeSign;

    public int GetId() => Id;

    public int GetNoticeSign() => NoticeSign;
}
