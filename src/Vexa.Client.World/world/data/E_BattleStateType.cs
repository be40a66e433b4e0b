/*
 * Bits that EntityBaseData keeps in a server set and a client set and ORs into one mixed set for
 * its checks.
 */
namespace Vexa.Client.World;

/// <summary>The battle-state bits of an entity; skill data names them by bit number.</summary>
[Flags]
public enum E_BattleStateType
{
    /// <summary>
    /// The empty set, from which the client's registered states are ORed together.
    /// </summary>
    BattleStateType = 0,
    IDonnotKnowWhyServerNotUse = 1,
    BattleState_ForbidMove = 1 << 1,
    BattleState_ForbidDir = 1 << 2,
    BattleState_ForbidHurt = 1 << 3,
    BattleState_ForbidCure = 1 << 4,
    BattleState_ForbidAttack = 1 << 5,
    BattleState_ForbidSkill = 1 << 6,
    BattleState_ForbidDisplacement = 1 << 7,
    BattleState_ForbidSelect = 1 << 8,
    BattleState_ForbidBreakSkill = 1 << 9,
    BattleState_BlackHole = 1 << 10,
    BattleState_FallDown = 1 << 11,
    BattleState_ForbidPosSync = 1 << 12,
    BattleState_ForbidUseOtherSkill = 1 << 13,
    BattleState_ActionKeep = 1 << 14,
    BattleStateOverlayMax = 1 << 15,
    BattleState_OutWarState = 1 << 28,
    BattleState_NormalState = 1 << 29,
    BattleState_BattleState = 1 << 30,
    /// <summary>
    /// The sign bit: a set holding it is a negative int, so test it by mask, not with &gt; 0.
    /// </summary>
    BattleState_Dead = 1 << 31,
}
