namespace VexaProjectDef;

/// <summary>The rank of a monster, as the monster table's MonType names it.</summary>
public enum MonsterType
{
    Lackey = 1,
    Elite = 2,
    BOSS = 3,
}
