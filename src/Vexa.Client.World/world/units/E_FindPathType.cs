namespace Vexa.Client.World;

/// <summary>The kind of a walk of the main player, recorded by its controller while it walks.</summary>
public enum E_FindPathType
{
    None = 0,
    Normal = 1,
    AutoBattle = 2,
    AutoBattle_Spawner = 3,
    AutoBattle_MonsterPoint = 4,
    AutoBattle_Move2Pos = 5,
    Follow = 6,
}
