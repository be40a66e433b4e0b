using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

/// <summary>The target filter of skill searches, skill indicators and the battle service.</summary>
public static class EntityFactoryUtils
{
    /// <summary>
    /// Whether the entity may be selected by someone of <paramref name="factionType"/>: never oneself, the dead, NPCs and
    /// bullet entities, nor (with <paramref name="isForbidSelect"/>) an entity that may not be selected; otherwise by the
    /// selection kind against the entity's friendly or opposing faction list (a missing list holds no faction).
    /// </summary>
    public static bool CheckIsTriggleAOIEntity(AOIEntityObject entity, ulong curEntityID, int factionType, SelectType selectType, bool isForbidSelect)
    {
        if (factionType == -1 || entity.EntityId == curEntityID || !entity.M_IsAlive)
        {
            return false;
        }

        if (entity.EntityType is E_EntityType.Npc or E_EntityType.BulletEntity)
        {
            return false;
        }

        if (isForbidSelect && entity.Data is { } data && (data.mixBattleStateType & E_BattleStateType.BattleState_ForbidSelect) != 0)
        {
            return false;
        }

        return selectType switch
        {
            SelectType.Friend => entity.FriendlyFaction?.Contains(factionType) == true,
            SelectType.Enemy => entity.OpposingFaction?.Contains(factionType) == true,
            SelectType.All => true,
            _ => false,
        };
    }
}
