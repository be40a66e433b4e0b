using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The player's attack target, the NPC under check and the target-switch list of on-screen enemies.</summary>
internal sealed class BattleTargets
{
    private readonly AutoBattleRun _run;
    private readonly AutoBattleFlags _flags;
    private readonly AutoBattleAnchor _anchor;
    private readonly List<SearchEnemyTarget> _searchTargets = [];
    private readonly List<AOIEntityObject> _tempSearchList = [];
    private readonly Action _onTargetMove;
    private NPCEntityBase? _checkNpc;
    private CameraBase? _mainCamera;

    public BattleTargets(AutoBattleRun run, AutoBattleFlags flags, AutoBattleAnchor anchor)
    {
        _run = run;
        _flags = flags;
        _anchor = anchor;
        _onTargetMove = OnActionOnCheckTargetMove;
    }

    /// <summary>The current attack target unit, or none.</summary>
    public NPCEntityBase? AtkEntity { get; private set; }

    /// <summary>The switch list in its order.</summary>
    public IReadOnlyList<SearchEnemyTarget> SearchTargets => _searchTargets;

    /// <summary>The first entry of the switch list when it is not excluded, else 0.</summary>
    public ulong CurSearchEnemyTarget => _searchTargets.Count > 0 && !_searchTargets[0].IsExclude ? _searchTargets[0].EntityID : 0;

    /// <summary>The NPC under check; the old one hears false, the new one true (also when it stays).</summary>
    public NPCEntityBase? CheckNpc
    {
        get => _checkNpc;
        set
        {
            if (_checkNpc is { } old && !ReferenceEquals(old, value))
            {
                old.ActionOnCheckTarget?.Invoke(false);
            }

            _checkNpc = value;
            value?.ActionOnCheckTarget?.Invoke(true);
        }
    }

    /// <summary>The world camera is looked up afresh at its next use.</summary>
    public void ForgetCamera() => _mainCamera = null;

    public void SetCurAtkEntityID(ulong entityId) => SetCurAtkEntity(GameManager.Instance.GetEntityCtr(entityId)?.M_Curr as NPCEntityBase);

    /// <summary>Marks a new attack target (a unit that may not be selected is refused); auto battle follows it.</summary>
    public void SetCurAtkEntity(NPCEntityBase? unit)
    {
        if (unit?.Data is { IsForbidSelect: true })
        {
            return;
        }

        if (!ReferenceEquals(AtkEntity, unit))
        {
            if (AtkEntity is { } old)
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

        AtkEntity = unit;
        if (_flags.IsAutoBattling)
        {
            _run.EnemyId = unit?.EntityId ?? 0;
        }
    }

    /// <summary>Drops the target when its screen point lies more than two screen widths from the player's.</summary>
    public void OnActionOnCheckTargetMove()
    {
        if (AtkEntity is not { } target || BattlePlayer.Hero is not { } hero || WorldCamera()?.Camera is not { } camera)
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
        _searchTargets.Clear();
        Debuger.Log("[Switch-Search] ClearSerarchTargets 清空索敌队列");
        SetCurAtkEntityID(CurSearchEnemyTarget);
    }

    /// <summary>
    /// Moves the target to the next on-screen enemy within 20 m that switching has not visited, starting afresh when
    /// all were; false when there is no target afterwards.
    /// </summary>
    public bool SwitchCurSearchTarget()
    {
        if (AtkEntity is { } current)
        {
            int index = _searchTargets.FindIndex(entry => entry.EntityID == current.EntityId);
            if (index >= 0)
            {
                _searchTargets[index].IsExclude = true;
                (_searchTargets[0], _searchTargets[index]) = (_searchTargets[index], _searchTargets[0]);
            }
            else
            {
                _searchTargets.Add(new SearchEnemyTarget(current.EntityId, true));
            }
        }

        SearchCurEnemyTargets();
        SetCurAtkEntityID(CurSearchEnemyTarget);
        if (_flags.IsAutoBattling && BattlePlayer.Hero is not null)
        {
            _anchor.Record(false);
            _run.Dirty = true;
        }

        return AtkEntity is not null;
    }

    /// <summary>Makes the unit the front, only non-excluded entry of the switch list and the attack target.</summary>
    public void Switch2TargetEnemy(ulong entityId)
    {
        if (entityId == CurSearchEnemyTarget)
        {
            return;
        }

        SearchCurEnemyTargets();
        bool listed = false;
        foreach (var entry in _searchTargets)
        {
            entry.IsExclude = entry.EntityID != entityId;
            listed |= !entry.IsExclude;
        }

        if (listed)
        {
            SortSearchTargets(_searchTargets);
        }
        else
        {
            _searchTargets.Insert(0, new SearchEnemyTarget(entityId, false));
        }

        SetCurAtkEntityID(CurSearchEnemyTarget);
    }

    /// <summary>Rebuilds the switch list (afresh when every entry was visited), sorts it and keeps the previous target off the front.</summary>
    public void SearchCurEnemyTargets()
    {
        ulong previous = AtkEntity?.EntityId ?? CurSearchEnemyTarget;
        var built = SearchEnemyWithCurTargets();
        _searchTargets.Clear();
        _searchTargets.AddRange(built);
        if (!_searchTargets.Exists(entry => !entry.IsExclude))
        {
            _searchTargets.Clear();
            _searchTargets.AddRange(SearchEnemyWithCurTargets());
        }

        SortSearchTargets(_searchTargets);
        if (previous != 0 && previous == CurSearchEnemyTarget && _searchTargets.Count >= 2 && !_searchTargets[1].IsExclude)
        {
            (_searchTargets[0], _searchTargets[1]) = (_searchTargets[1], _searchTargets[0]);
        }
    }

    /// <summary>The on-screen enemies within 20 m of the main player, keeping the entries the list has for them.</summary>
    public List<SearchEnemyTarget> SearchEnemyWithCurTargets()
    {
        var entries = new List<SearchEnemyTarget>();
        _tempSearchList.Clear();
        if (BattlePlayer.Hero is not { } hero)
        {
            return entries;
        }

        _tempSearchList.AddRange(SkillUtils.GetTargetInMaxRadius(hero.EntityId, hero.Faction, hero.Position(), BattleManager.SwitchListRadiusCm,
            SelectType.Enemy, false));
        var camera = WorldCamera() as GameCamera;
        foreach (var unit in _tempSearchList)
        {
            if (camera?.CheckIsInCameraPos(unit.Position()) == false)
            {
                continue;
            }

            entries.Add(_searchTargets.Find(entry => entry.EntityID == unit.EntityId) ?? new SearchEnemyTarget(unit.EntityId, false));
        }

        _tempSearchList.Clear();
        return entries;
    }

    /// <summary>
    /// Sorts the switch list: not visited first, then by the units' keys (robots first, higher monster type first, a
    /// unit without a Monster row last, one configuration by distance). A vanished unit empties the list.
    /// </summary>
    public static void SortSearchTargets(List<SearchEnemyTarget> list)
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

        var origin = BattlePlayer.Hero?.Position() ?? Vector3.Zero;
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
    }

    private CameraBase? WorldCamera()
    {
        if (_mainCamera is null || _mainCamera.Camera is not { IsDestroyed: false })
        {
            _mainCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam);
        }

        return _mainCamera;
    }
}
