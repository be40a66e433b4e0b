using SkillEditor;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The enemy auto battle fights: which units it may fight and the search for the nearest of them.</summary>
internal sealed class AutoBattleEnemySearch
{
    private readonly AutoBattleRun _run;
    private readonly AutoBattleAnchor _anchor;

    // Kept: auto battle searches at every think while it has no enemy.
    private readonly Func<AOIEntityObject, bool> _validEnemy;

    public AutoBattleEnemySearch(AutoBattleRun run, AutoBattleAnchor anchor)
    {
        _run = run;
        _anchor = anchor;
        _validEnemy = unit => IsValidEnemyEntity(unit.EntityId);
    }

    /// <summary>The centre of the enemy search: the player in a secret instance, the anchor elsewhere.</summary>
    public Vector3 GetSearchStartPoint() =>
        GameManager.Instance.GetCurMapType() == ProtoMsg.SpaceType.SpaceSercet && BattlePlayer.Hero is { } hero ? hero.Position() : _anchor.Position;

    /// <summary>A living unit that auto battle may fight: reachable and a target, or unreachable but within a usable skill's area.</summary>
    public bool IsValidEnemyEntity(ulong entityId)
    {
        // A unit showing its death is no enemy even before the server's dead bit arrives, nor is one the server calls dead.
        if (GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is not NPCEntityBase { M_IsAlive: true } unit || unit.IsReleased
            || unit.m_playerData is not { IsDead: false } || BattlePlayer.Hero is not { } hero)
        {
            return false;
        }

        var from = hero.Position();
        var to = unit.Position();
        return FindPathManager.Instance.CheckWalkable(from, to)
            ? EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, hero.EntityId, hero.Faction, SelectType.Enemy, true)
            : CheckTargetPosIsInSkillArea(from, to, unit.ModelRadius);
    }

    /// <summary>Whether a slot auto battle uses, in its order, covers the target from the player's position.</summary>
    public static bool CheckTargetPosIsInSkillArea(Vector3 playerPos, Vector3 targetPos, float targetRadius)
    {
        if (BattlePlayer.Hero?.GetSkillContainerDic() is not { } slots)
        {
            return false;
        }

        double sqrDistance = BattleGeometry.SqrHorizontal(playerPos, targetPos);
        foreach (int position in AutoBattleSlots.Positions)
        {
            if (slots.TryGetValue(position, out var slot) && slot.CurShowSkillInfo?.CheckIsSkillArea(sqrDistance, targetRadius) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps a valid auto-battle enemy, else takes the valid enemy within 10 m of the search centre nearest to the player.</summary>
    public bool SearchEnemy()
    {
        if (_run.EnemyId != 0 && IsValidEnemyEntity(_run.EnemyId))
        {
            return true;
        }

        _run.EnemyId = 0;
        if (BattlePlayer.Hero is not { } hero)
        {
            return false;
        }

        var found = SkillUtils.GetClosestTargetByStartPos(hero.EntityId, hero.Faction, GetSearchStartPoint(), hero.Position(),
            BattleManager.searchEnemyRadio, SelectType.Enemy, true, _validEnemy);
        _run.EnemyId = found?.EntityId ?? 0;
        return found is not null;
    }
}
