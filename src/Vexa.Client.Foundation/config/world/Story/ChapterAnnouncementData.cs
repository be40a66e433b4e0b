using MessagePack;

namespace VexaProjectDef;

/// <summary>The ChapterAnnouncement table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ChapterAnnouncementData
{
    [Key(0)]
    public Dictionary<int, ChapterAnnouncementDataCell?>? StaticChapterAnnouncementDatas = new();
}
