namespace VexaProjectDef;

/// <summary>The ArenaFightAward table: its rows by int key; no document of it is read.</summary>
public class ArenaFightAwardData
{
    public Dictionary<int, ArenaFightAwardDataCell?> StaticArenaFightAwardDatas = new();
}
