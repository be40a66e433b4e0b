using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

/// <summary>
/// How a unit answers hits: the battle service shows the numbers, the main player turns to who hit it, and a
/// monster, summon or partner hit by the main player (or a partner whose host shows its bar) shows its health bar.
/// </summary>
internal sealed class UnitHurtReactions
{
    private readonly NPCEntityBase _unit;

    /// <param name="unit">the hit unit; its hook shows its health bar</param>
    public UnitHurtReactions(NPCEntityBase unit) => _unit = unit;

    public void OnHurt(HurtData hurtData, ulong builderId, ulong ownerId, int flutteringWordsID, E_StageType stageType)
    {
        if (UnitBattle.Service is not { } battle)
        {
            return;
        }

        battle.OnHurtData(hurtData, null, builderId, ownerId, flutteringWordsID, stageType);
        if (_unit.m_playerData is not { } data)
        {
            return;
        }

        var world = GameManager.Instance;
        if (_unit.IsMainPlayer)
        {
            if (battle.m_CurAtkEntity is not null || builderId == _unit.EntityId || ownerId == _unit.EntityId)
            {
                return;
            }

            if (world.GetEntityCtr(ownerId)?.M_Curr is null)
            {
                return;
            }

            battle.Switch2TargetEnemy(ownerId);
            BattleCastRecord.NoteAttacker(ownerId);
            return;
        }
        if (data.EntityType is not (E_EntityType.Monster or E_EntityType.Summon or E_EntityType.Partner))
        {
            return;
        }

        var mainPlayer = world.mainPlayerId;
        if (builderId == mainPlayer || battle.GetEntityIdIsMainPlayerSummon(builderId) || battle.GetEntityIdIsMainPlayerSummon(ownerId))
        {
            _unit.ActionOnMainPlayerHurt?.Invoke();
            BattleCastRecord.NoteAttacker(ownerId);
        }
    }

    /// <summary>A partner shows its health bar when its host player's pendant shows the host's.</summary>
    public void OnHostShowsHealth(ulong entityId)
    {
        if (entityId != _unit.EntityId && _unit.EntityType == E_EntityType.Partner && entityId == _unit.SummonHostID)
        {
            _unit.ActionOnMainPlayerHurt?.Invoke();
        }
    }
}
