using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildActiv table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildActivData
{
    [Key(0)]
    public Dictionary<int, GuildActivDataCell?>? StaticGuildActivDatas = new();
}
