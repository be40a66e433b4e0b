using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildLevelData
{
    [Key(0)]
    public Dictionary<int, GuildLevelDataCell?>? StaticGuildLevelDatas = new();
}
