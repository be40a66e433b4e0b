using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TeamWantedAddition table, the bonus buff of a level difference at a wanted point. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamWantedAdditionDataCell
{
    [Key(0)]
    public int LevelDiff;

    [Key(1)]
    public int BuffID;

    public int GetLevelDiff() => LevelDiff;

    public int GetBuffID() => BuffID;
}
