namespace VexaProjectDef;

/// <summary>The BattleFieldBUFF table: its rows by int key; no document of it is read.</summary>
public class BattleFieldBUFFData
{
    public Dictionary<int, BattleFieldBUFFDataCell?> StaticBattleFieldBUFFDatas = new();
}
