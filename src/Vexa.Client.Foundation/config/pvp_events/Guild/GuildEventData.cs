using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildEvent table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildEventData
{
    [Key(0)]
    public Dictionary<int, GuildEventDataCell?>? StaticGuildEventDatas = new();
}
