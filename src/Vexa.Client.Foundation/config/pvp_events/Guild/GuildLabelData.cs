using MessagePack;

namespace VexaProjectDef;

/// <summary>The GuildLabel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GuildLabelData
{
    [Key(0)]
    public Dictionary<int, GuildLabelDataCell?>? StaticGuildLabelDatas = new();
}
