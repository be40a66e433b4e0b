using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildTitle table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildTitleData
{
    [Key(0)]
    public Dictionary<int, GuildTitleDataCell?>? StaticGuildTitleDatas = new();
}
