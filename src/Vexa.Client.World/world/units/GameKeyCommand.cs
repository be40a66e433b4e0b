/*
 * Fixes each state request to an explicit number, so that it can be matched by value with the
 * sub-state enum; a member added or renumbered here has to agree with that enum. The values ascend
 * but leave wide gaps, so they cannot serve as indexes.
 */
namespace Vexa.Client.World;

/// <summary>The state requests given to a unit's state change; they share the numbering of <see cref="E_ULayerSubState"/>.</summary>
public enum GameKeyCommand
{
    None = 0,
    StandBy = 500,
    Idle = 10000,
    BattleIdle = 10001,
    WeaponRetractionIdle = 10002,
    Performance = 10100,
    InterAction1 = 30100,
    InterAction2 = 30200,
    Stage_Builded_Tail = 39900,
    Hurt = 40000,
    WanderCommand = 50000,
    MoveCommand = 50001,
    BattleMoveCommand = 50002,
    WeaponRetractionMoving = 50003,
    Stage_SkillPro = 61000,
    Stage_SkillEnergy = 62000,
    Stage_BuildPro = 63000,
    Stage_Building = 65000,
    Stage_Builded = 69000,
    BegineKnockDown = 70001,
    KnockDown = 70002,
    EndKnockDown = 70003,
    Skill_Common1 = 71000,
    Skill_Common2 = 72000,
    Skill_Common = 75000,
    FaceTo = 120000,
    SkillCancelCommand = 120001,
}
