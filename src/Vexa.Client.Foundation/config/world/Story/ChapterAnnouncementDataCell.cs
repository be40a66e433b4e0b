using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ChapterAnnouncement table, a chapter announcement in plain text. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ChapterAnnouncementDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? Desc;

    [Key(2)]
    public int Time;

    public int GetId() => Id;

    public int GetTime() => Time;
}
