using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildJump table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildJumpData
{
    [Key(0)]
    public Dictionary<int, GuildJumpDataCell?>? StaticGuildJumpDatas = new();
}
