using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GNActivBoss table, a boss of the guild activity. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNActivBossDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public int LevelID;

    [Key(2)]
    public List<int>? Schedule = new();

    /// <summary>A number, not a text.</summary>
    [Key(3)]
    public int BOSSName;

    [Key(4)]
    public int AvatarID;

    public long GetID() => ID;

    public int GetLevelID() => LevelID;

    public int GetBOSSName() => BOSSName;

    public int GetAvatarID() => AvatarID;
}
