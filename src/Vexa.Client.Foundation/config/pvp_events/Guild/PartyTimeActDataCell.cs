using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartyTimeAct table, a party-time activity. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartyTimeActDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public int GameType;

    public long GetID() => ID;

    public int GetGameType() => GameType;
}
