using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

// The player's attack target, the auto-battle enemy search and the target-switch list.
public sealed partial class BattleManager
{
    /// <summary>The radius of the switch list around the main player, in centimetres.</summary>
    public const int SwitchListRadiusCm = 2000;

    private readonly List<SearchEnemyTarget> curSearchTargets = [];
    private readonly List<AOIEntityObject> tempSearchList = [];
    private readonly Action _onTargetMove;
    private NPCEntityBase? m_CurCheckNPC;
    private CameraBase? mainCamera;

    /// <summary>The current attack target unit, or none.</summary>
    public NPCEntityBase? m_CurAtkEntity { get; private set; }

    public NPCEntityBase? CurAtkEntity => m_CurAtkEntity;

    /// <summary>The entity id of the current attack target, 0 when none.</summary>
    public ulong CurAtkEntityId => m_CurAtkEntity?.EntityId ?? 0;

    /// <summary>The switch list in its order.</summary>
    public IReadOnlyList<SearchEnemyTarget> SearchTargets => curSearchTargets;

    /// <summary>The first entry of the switch list when it is not excluded, else 0.</summary>
    public ulong CurSearchEnemyTarget => curSearchTargets.Count > 0 && !curSearchTargets[0].IsExclude ? curSearchTargets[0].EntityID : 0;

    /// <summary>The NPC under check; the old one hears false, the new one true (also when it stays).</summary>
    public NPCEntityBase? CurCheckNPC
    {
        get => m_CurCheckNPC;
        set
        {
            if (m_CurCheckNPC is { } old && !ReferenceEquals(old, value))
            {
                old.ActionOnCheckTarget?.Invoke(false);
            }

            m_CurCheckNPC = value;
            value?.ActionOnCheckTarget?.Invoke(true);
        }
    }

    public bool IsCurAtkEntity(ulong entityId) => m_CurAtkEntity is { } target && target.EntityId == entityId;

    /// <summary>The centre of the enemy search: the player in a secret instance, the anchor elsewhere.</summary>
    public Vector3 GetSearchStartPoint() =>
        GameManager.Instance.GetCurMapType() == ProtoMsg.SpaceType.SpaceSercet && MainHero is { } hero ? hero.Position() : recordStartPos;

    /// <summary>A living unit that auto battle may fight: reachable and a target, or unreachable but within a usable skill's area.</summary>
    public bool IsValidEnemyEntity(ulong entityId)
    {
        if (GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is not NPCEntityBase unit || unit.IsReleased || unit.m_playerData is not { IsDead: false }
            || MainHero is not { } hero)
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
    public bool CheckTargetPosIsInSkillArea(Vector3 playerPos, Vector3 targetPos, float targetRadius)
    {
        if (MainHero?.GetSkillContainerDic() is not { } slots)
        {
            return false;
        }

        double sqrDistance = SqrHorizontal(playerPos, targetPos);
        foreach (int position in skillPoss)
        {
            if (slots.TryGetValue(position, out var slot) && slot.CurShowSkillInfo?.CheckIsSkillArea(sqrDistance, targetRadius) == true)
            {
                return true;
            }
        }

        return false;
    }

    // Kept: auto battle searches at every think while it has no enemy.
    private Func<AOIEntityObject, bool>? _validEnemy;

    /// <summary>Keeps a valid auto-battle enemy, else takes the valid enemy within 10 m of the search centre nearest to the player.</summary>
    public bool SearchEnemy()
    {
        if (curAutoBattleAtkEntity != 0 && IsValidEnemyEntity(curAutoBattleAtkEntity))
        {
            return true;
        }

        curAutoBattleAtkEntity = 0;
        if (MainHero is not { } hero)
        {
            return false;
        }

        var found = SkillUtils.GetClosestTargetByStartPos(hero.EntityId, hero.Faction, GetSearchStartPoint(), hero.Position(), searchEnemyRadio,
            SelectType.Enemy, true, _validEnemy ??= unit => IsValidEnemyEntity(unit.EntityId));
        curAutoBattleAtkEntity = found?.EntityId ?? 0;
        return found is not null;
    }

    public void SetCurAtkEntityID(ulong entityId) => SetCurAtkEntity(GameManager.Instance.GetEntityCtr(entityId)?.M_Curr as NPCEntityBase);

    /// <summary>Marks a new attack target (a unit that may not be selected is refused); auto battle follows it.</summary>
    public void SetCurAtkEntity(NPCEntityBase? unit)
    {
        if (unit?.Data is { IsForbidSelect: true })
        {
            return;
        }

        if (!ReferenceEquals(m_CurAtkEntity, unit))
        {
            if (m_CurAtkEntity is { } old)
            {
                old.ActionOnCheckTarget?.Invoke(false);
                old.ActionOnCheckTargetMove -= _onTargetMove;
            }

            if (unit is not null)
            {
                unit.ActionOnCheckTarget?.Invoke(true);
                unit.ActionOnCheckTargetMove += _onTargetMove;
            }
        }

        m_CurAtkEntity = unit;
        if (IsAutoBattling)
        {
            curAutoBattleAtkEntity = unit?.EntityId ?? 0;
        }
    }

    /// <summary>Drops the target when its screen point lies more than two screen widths from the player's.</summary>
    public void OnActionOnCheckTargetMove()
    {
        if (m_CurAtkEntity is not { } target || MainHero is not { } hero || WorldCamera()?.Camera is not { } camera)
        {
            return;
        }

        var a = camera.WorldToScreenPoint(hero.Position());
        var b = camera.WorldToScreenPoint(target.Position());
        if (Vector3.Distance(a, b) > 2f * camera.PixelWidth)
        {
            ClearSerarchTargets();
        }
    }

    public void ClearSerarchTargets()
    {
        curSearchTargets.Clear();
        Debuger.Log("[Switch-Search] ClearSerarchTargets 清空索敌队列");
        SetCurAtkEntityID(CurSearchEnemyTarget);
    }

    /// <summary>
    /// Moves the target to the next on-screen enemy within 20 m that switching has not visited, starting afresh when
    /// all were; false when there is no target afterwards.
    /// </summary>
    public bool SwitchCurSearchTarget()
    {
        if (m_CurAtkEntity is { } current)
        {
            int index = curSearchTargets.FindIndex(entry => entry.EntityID == current.EntityId);
            if (index >= 0)
            {
                curSearchTargets[index].IsExclude = true;
                (curSearchTargets[0], curSearchTargets[index]) = (curSearchTargets[index], curSearchTargets[0]);
            }
            else
            {
                curSearchTargets.Add(new SearchEnemyTarget(current.EntityId, true));
            }
        }

        SearchCurEnemyTargets(false);
        SetCurAtkEntityID(CurSearchEnemyTarget);
        if (IsAutoBattling && MainHero is not null)
        {
            RecordAutoBattleStartPos(false);
            dirtyAutoSkill = true;
        }

        return m_CurAtkEntity is not null;
    }

    /// <summary>Makes the unit the front, only non-excluded entry of the switch list and the attack target.</summary>
    public void Switch2TargetEnemy(ulong entityId)
    {
        if (entityId == CurSearchEnemyTarget && entityId != 0)
        {
            return;
        }

        SearchCurEnemyTargets(false);
        bool listed = false;
        foreach (var entry in curSearchTargets)
        {
            entry.IsExclude = entry.EntityID != entityId;
            listed |= !entry.IsExclude;
        }

        if (listed)
        {
            SortSearchTargets(curSearchTargets);
        }
        else
        {
            curSearchTargets.Insert(0, new SearchEnemyTarget(entityId, false));
        }

        SetCurAtkEntityID(CurSearchEnemyTarget);
    }

    /// <summary>Rebuilds the switch list (afresh when every entry was visited), sorts it and keeps the previous target off the front.</summary>
    public void SearchCurEnemyTargets(bool unused)
    {
        ulong previous = m_CurAtkEntity?.EntityId ?? CurSearchEnemyTarget;
        var built = SearchEnemyWithCurTargets();
        curSearchTargets.Clear();
        curSearchTargets.AddRange(built);
        if (!curSearchTargets.Exists(entry => !entry.IsExclude))
        {
            curSearchTargets.Clear();
            curSearchTargets.AddRange(SearchEnemyWithCurTargets());
        }

        SortSearchTargets(curSearchTargets);
        if (previous != 0 && previous == CurSearchEnemyTarget && curSearchTargets.Count >= 2 && !curSearchTargets[1].IsExclude)
        {
            (curSearchTargets[0], curSearchTargets[1]) = (curSearchTargets[1], curSearchTargets[0]);
        }
    }

    /// <summary>The on-screen enemies within 20 m of the main player, keeping the entries the list has for them.</summary>
    public List<SearchEnemyTarget> SearchEnemyWithCurTargets()
    {
        var entries = new List<SearchEnemyTarget>();
        tempSearchList.Clear();
        if (MainHero is not { } hero)
        {
            return entries;
        }

        tempSearchList.AddRange(SkillUtils.GetTargetInMaxRadius(hero.EntityId, hero.Faction, hero.Position(), SwitchListRadiusCm, SelectType.Enemy, false));
        var camera = WorldCamera() as GameCamera;
        foreach (var unit in tempSearchList)
        {
            if (camera?.CheckIsInCameraPos(unit.Position()) == false)
            {
                continue;
            }

            entries.Add(curSearchTargets.Find(entry => entry.EntityID == unit.EntityId) ?? new SearchEnemyTarget(unit.EntityId, false));
        }

        tempSearchList.Clear();
        return entries;
    }

    /// <summary>The entries not yet visited.</summary>
    public List<SearchEnemyTarget> FilterSearchTarget(List<SearchEnemyTarget> list) => list.FindAll(entry => !entry.IsExclude);

    /// <summary>
    /// Sorts the switch list by one total key: not visited first, robots first, higher monster type first (a unit
    /// without a Monster row last), nearer first, lower id first. A vanished unit empties the list.
    /// </summary>
    public void SortSearchTargets(List<SearchEnemyTarget> list)
    {
        if (list.Count < 2)
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null or { EntityID: 0 })
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] SortSearchTargets remove : {0}", list[i]));
                list.RemoveAt(i);
            }
        }

        var origin = MainHero?.Position() ?? Vector3.Zero;
        var keys = new Dictionary<ulong, SearchTargetKey>(list.Count);
        foreach (var entry in list)
        {
            if (entry.IsExclude)
            {
                continue;
            }

            if (GameManager.Instance.GetEntityCtr(entry.EntityID)?.M_Curr is not NPCEntityBase unit)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] SortSearchTargets sort 报错: entity {0} is gone", entry.EntityID));
                list.Clear();
                return;
            }

            keys[entry.EntityID] = SearchTargetKey.Of(unit, origin);
        }

        list.Sort((a, b) => SearchTargetKey.Compare(a, b, keys));
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] SortSearchTargets sorted {0} entries", list.Count));
    }

    private CameraBase? WorldCamera()
    {
        if (mainCamera is null || mainCamera.Camera is not { IsDestroyed: false })
        {
            mainCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam);
        }

        return mainCamera;
    }
}
