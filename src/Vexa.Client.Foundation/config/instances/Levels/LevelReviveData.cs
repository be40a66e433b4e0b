using MessagePack;

namespace VexaProjectDef;

/// <summary>The LevelRevive table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LevelReviveData
{
    [Key(0)]
    public Dictionary<int, LevelReviveDataCell?>? StaticLevelReviveDatas = new();
}
