using MessagePack;

namespace VexaProjectDef;

/// <summary>The FieldBoss table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FieldBossData
{
    [Key(0)]
    public Dictionary<int, FieldBossDataCell?>? StaticFieldBossDatas = new();
}
