/*
 * Builds, moves and clears the markers that MiniMapWindow lays over the shown map. Each Init
 * method walks the scene's data, turns world x and z into a map position with GetPos and places an
 * icon, whose sprite arrives later through a callback; the matching Clear method is run before the
 * next build. chanageMapSceneJsonData decides the mode: null means the map the player is on,
 * otherwise another map is being viewed, and the event handlers that would redraw the current map
 * then do nothing. ChanageMapInitEntity switches to that other view. NeedRefesh and
 * worldMapGveItems are shared with the per-frame guild-event countdown.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using E_FindPath = Vexa.Client.Tasks.Task.E_FindPath;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

// The markers of the shown map: NPCs, task flags, bosses, live monsters, guild-event points, wanted-task points,
// area names, arena opponents, gather points and the two circles. Slot-pooled kinds are hidden and reused by index;
// the others are destroyed and made again at each build.
public sealed partial class MiniMapWindow
{
    public const string HudAtlas = MiniMapMarkerSprites.HudAtlas;
    public const string LivingSkillsAtlas = MiniMapMarkerSprites.LivingSkillsAtlas;
    /// <summary>
    /// Serves twice in InitMapMonster: as the monster type to keep, and as the index 3 handed to
    /// GuildEventSprite for the boss icon.
    /// </summary>
    private const int BossMonsterType = 3;
    private const int GuildEventSystem = 41;
    private const int AreaNameType = 100;

    public readonly List<Image> NpcList = [];
    public readonly List<RectTransform> MonsterMapList = [];
    /// <summary>
    /// Live monsters by entity id. Their markers share m_miniMapMonsterRoot with the bosses and
    /// guild-event icons, so destroying that root's children empties this map as well.
    /// </summary>
    public readonly Dictionary<ulong, RectTransform> MonsterAoiList = [];
    public readonly List<RectTransform> GVEBossList = [];
    /// <summary>
    /// Wanted markers by point type, then by point id; RefreshWantedEntity checks both keys before
    /// it adds one.
    /// </summary>
    public readonly Dictionary<int, Dictionary<int, RectTransform>> WantedDic = [];
    public readonly List<Label> AreaNameList = [];
    public readonly Dictionary<ulong, RectTransform> SpaceArenaImages = [];
    public readonly List<RectTransform> m_Mines = [];

    /// <summary>Gathering skill id to its icon.</summary>
    public readonly Dictionary<int, string> GatherSpriteName = MiniMapMarkerSprites.GatherIcons();

    // The task flags, pooled as the corner map's are.
    private readonly MiniMapTaskFlags _taskFlags = new([], []);

    /// <summary>The guild-event icon of an index; an index outside 0 to 3 has none.</summary>
    public static string GuildEventSprite(int index) => MiniMapMarkerSprites.Monster(index);

    /// <summary>The wanted-task icon of a point type; other types have none.</summary>
    public static string WantedSprite(int type) => MiniMapMarkerSprites.Wanted(type);

    /// <summary>
    /// Shows an icon for each NPC of the scene that has a map logo. The slot number advances only
    /// for NPCs that pass the filters, so the pooled images are used without gaps: if the second of
    /// three NPCs is skipped, the third takes slot 1.
    /// </summary>
    public void InitNPC(SceneJsonData? scene)
    {
        if (scene?.Npcs is null || m_LogoImageItem is null || m_miniMapNPCRoot is null)
        {
            return;
        }
        var data = LocalDataManager.Instance;
        int slot = 0;
        foreach (var entry in scene.Npcs.Values)
        {
            // An NPC without a config row, or whose logo is empty or "0", has no icon on the map.
            if (data.GetNPCDataCell(entry.NpcID) is not { } row || string.IsNullOrEmpty(row.MapLogo) || row.MapLogo == "0")
            {
                continue;
            }
            var group = GameManager.Instance.GetNPCCtrlGroupByConfig(entry.NpcID) as GameNPCCtrlGroup;
            // Only a group that exists and is hidden drops the NPC; an NPC without a group passes
            // this test.
            if (group is { IsShow: false })
            {
                continue;
            }
            var logo = MiniMapSlots.Take(NpcList, slot++, m_LogoImageItem, m_miniMapNPCRoot);
            var at = Position(entry.Position);
            string name = entry.NpcID.ToString(CultureInfo.InvariantCulture);
            // Hidden until its sprite arrives: a reused slot would otherwise show the previous NPC's icon at the map's centre.
            logo.SceneObject.SetActive(false);
            GetSpriteByAtlas(HudAtlas, row.MapLogo, sprite =>
            {
                // The sprite can arrive after the window's objects are gone, so the image is
                // checked before it is touched.
                if (logo.IsDestroyed)
                {
                    return;
                }
                if (sprite is not null)
                {
                    logo.Sprite = sprite;
                }
                logo.SceneObject.Name = name;
                if (logo.RectTransform is { } rect)
                {
                    MiniMapIcons.Show(rect, GetPos(at.X, at.Z));
                }
                // Visibility is asked when the sprite arrives, not when the build began, so a
                // change in between is respected.
                logo.SceneObject.SetActive(BusinessManager.Instance.GetNPCVisiable(entry.NpcID));
            });
        }
    }

    /// <summary>
    /// Hides the images and keeps them in the list, so the next InitNPC can take them again from
    /// slot 0.
    /// </summary>
    public void ClearMapNPC()
    {
        foreach (var logo in NpcList)
        {
            if (!logo.IsDestroyed)
            {
                logo.SceneObject.SetActive(false);
                logo.SceneObject.Name = "0";
            }
        }
    }

    /// <summary>
    /// Both arguments are ignored, since the flags are rebuilt as a whole. While another map is
    /// viewed the change is not drawn.
    /// </summary>
    public void OnTaskChange(int _, int __)
    {
        if (chanageMapSceneJsonData is null)
        {
            FreshTasks();
        }
    }

    /// <summary>Rebuilds the task flags: tasks NPCs and objects offer (current map only), then running task targets.</summary>
    public void FreshTasks()
    {
        ClearTaskFlag();
        if (ShownScene is not { } scene)
        {
            return;
        }
        if (chanageMapSceneJsonData is null)
        {
            AddOfferedFlags(TaskHelper.GetCanReceiveNpcTask());
            AddOfferedFlags(TaskHelper.GetCanReceiveInterTask());
        }
        foreach (var task in TaskHelper.GetAllTask())
        {
            // A task that waits for its reward or is being deleted has no place left to walk to,
            // and one without targets gives no position.
            if (task.TaskState is TaskStateEnum.TaskStateGetReward or TaskStateEnum.TaskStateBeDeleted || task.TaskTarget.Count == 0)
            {
                continue;
            }
            foreach (var target in task.TaskTarget)
            {
                // A target gets a flag when its path type lies in the range Spawer to Area, it
                // belongs to the shown map and its position is found in the scene. The range test
                // relies on the numeric order of E_FindPath, so a new member placed between those
                // two would pass it and end as null in TargetPosition.
                if (target.FindPath is { FindPathType: >= E_FindPath.Spawer and <= E_FindPath.Area } path && target.MapID == scene.SceneID && TargetPosition(scene, path) is { } at)
                {
                    CreateTaskFlag(task.TaskType, (int)task.TaskState, at);
                }
            }
        }
    }

    public void ClearTaskFlag() => _taskFlags.Clear();

    /// <summary>The boss markers: random monsters on secret and daily-team maps, the fixed monsters elsewhere.</summary>
    public void InitMapMonster(SceneJsonData? scene, SpaceType mapType)
    {
        if (scene is null || m_MonsterItem is null || m_miniMapMonsterRoot is null)
        {
            return;
        }
        // Both kinds are reduced to type and position so that one loop serves them. A missing
        // table becomes an empty sequence, and the loop then places nothing.
        IEnumerable<(int Type, Vector3 At)> entries = mapType is SpaceType.SpaceSercet or SpaceType.SpaceTeamDaily
            ? (scene.RandomMonsters?.Values ?? Enumerable.Empty<RandomMonsterJsonData>()).Select(m => (m.MonsterType, Position(m.Position)))
            : (scene.Monsters?.Values ?? Enumerable.Empty<MonsterJsonData>()).Select(m => (m.MonsterType, Position(m.Position)));
        int slot = 0;
        foreach (var (type, at) in entries)
        {
            if (type != BossMonsterType)
            {
                continue;
            }
            var icon = MiniMapSlots.Take(MonsterMapList, slot++, m_MonsterItem, m_miniMapMonsterRoot);
            icon.SceneObject.Name = PointName(at);
            MiniMapIcons.Show(icon, GetPos(at.X, at.Z));
            SetSprite(icon, GuildEventSprite(BossMonsterType), AtlasPath);
        }
    }

    /// <summary>
    /// Adds a dot for each monster already known to the game. OnMonsterAddDelete and
    /// UpdateAoiMiniMapMonster keep the dots current after that.
    /// </summary>
    public void InitAoiMonster()
    {
        if (GameManager.Instance.GetCurMapType() != SpaceType.SpaceSercet)
        {
            return;
        }
        foreach (ulong id in GameManager.Instance.MonsterList)
        {
            AddMonsterPos(id);
        }
    }

    /// <summary>Destroys every child of the monster root: live monsters, bosses and guild-event markers.</summary>
    public void ClearAoiMonster()
    {
        // The dictionary is emptied together with the root, as its transforms are among the
        // children destroyed on the next line.
        MonsterAoiList.Clear();
        MiniMapIcons.DestroyChildren(m_miniMapMonsterRoot);
    }

    public void OnMonsterAddDelete(ulong id, bool added) =>
        SecretMonsterDots.AddOrRemove(MonsterAoiList, m_pvpRedItem, m_miniMapMonsterRoot, id, added, ToMap);

    /// <summary>
    /// The result of Move is dropped, so unlike UpdateSpaceArenaPos this does not create a marker
    /// for an id that has none.
    /// </summary>
    public void UpdateAoiMiniMapMonster(ulong id, Vector3 position) =>
        EntityDots.Move(MonsterAoiList, id, GetPos(position.X, position.Z));

    public void OnPersonSecretBossAppearRet(bool appeared)
    {
        if (appeared && chanageMapSceneJsonData is null)
        {
            ClearAoiMonster();
            // Passing SpaceSercet makes InitMapMonster read the random monsters, where the boss
            // that has just appeared is looked for.
            InitMapMonster(GameMap.sceneJsonData, SpaceType.SpaceSercet);
        }
    }

    public void OnGVEBossRefeshHandler(int _)
    {
        if (chanageMapSceneJsonData is null)
        {
            // The order matters: clearing sets NeedRefesh to false and building sets it to true
            // again, so the reverse order would stop the countdown.
            ClearMapGVEBoss();
            InitGVEBoss(GameManager.Instance.GetCurMapId(), GameMap.sceneJsonData);
        }
    }

    /// <summary>The guild-event points while the event runs: a live boss by its type, else the point as icon 0.</summary>
    public void InitGVEBoss(int mapId, SceneJsonData? scene)
    {
        var game = GameManager.Instance;
        if (!BusinessManager.Instance.SystemIsOpen(GuildEventSystem) || game.GVEStartI2S is not { } record)
        {
            return;
        }
        long now = game.GetServerTimeStamp();
        if (!record.IsRunningAt(now))
        {
            return;
        }
        // Set before the points are checked, so the per-frame countdown also runs for a scene
        // without points. It is that countdown which calls ClearMapGVEBoss once the event is over.
        NeedRefesh = true;
        if (scene?.GVE_Points is not { Count: > 0 } points || m_GVEBossItem is null || m_miniMapMonsterRoot is null)
        {
            return;
        }
        bool bossesDue = record.ShowsBossesAt(now);
        int slot = 0;
        foreach (var (index, position) in points)
        {
            // Stays null before the bosses are due, when no boss list has come, or when no live
            // boss belongs to this point. The point is then drawn at its configured position with
            // icon 0 and an empty name.
            var boss = bossesDue && game.BossList is { } bosses ? GVEStartI2S.LiveBossAt(bosses, mapId, index) : null;
            // Panel and icon share one slot number, so this must be read before the next line
            // advances it. With more points than panels, the surplus points still get an icon but
            // no panel.
            var panel = slot < worldMapGveItems.Count ? worldMapGveItems[slot] : null;
            var icon = MiniMapSlots.Take(GVEBossList, slot++, m_GVEBossItem, m_miniMapMonsterRoot);
            var at = boss?.Pos is { } p ? new Vector3(p.X, p.Y, p.Z) : position.Convert();
            icon.SceneObject.Name = PointName(at);
            MiniMapIcons.Show(icon, GetPos(at.X, at.Z));
            int kind = boss is null ? 0 : LocalDataManager.Instance.GetGVEBossType(boss.BossID, record.PlayID);
            string bossName = boss is null ? string.Empty : LocalDataManager.Instance.GetMonsterDataCell(boss.BossID)?.Name ?? string.Empty;
            // The side panel is filled in the callback because it shows the same sprite as the
            // marker. An icon index without a name runs the callback at once with null.
            SetSprite(icon, GuildEventSprite(kind), AtlasPath, sprite =>
            {
                if (panel is { IsDestroyed: false })
                {
                    panel.Show(true);
                    if (boss is null)
                    {
                        panel.SetNullBoss(sprite);
                    }
                    else
                    {
                        panel.SetBossInfo(bossName, sprite);
                    }
                }
            });
        }
    }

    /// <summary>
    /// Hides icons and side panels and lowers NeedRefesh, which ends the per-frame countdown until
    /// InitGVEBoss raises it again.
    /// </summary>
    public void ClearMapGVEBoss()
    {
        MiniMapIcons.HideAll(GVEBossList);
        foreach (var panel in worldMapGveItems)
        {
            panel.Show(false);
        }
        NeedRefesh = false;
    }

    /// <summary>
    /// Wanted points come from the data of the player's current map, so nothing is built while
    /// another map is viewed.
    /// </summary>
    public void InitWantedData()
    {
        if (chanageMapSceneJsonData is not null || GameManager.Instance.GetCurMapWantedData() is not { } points)
        {
            return;
        }
        foreach (var (type, byPoint) in points)
        {
            foreach (var info in byPoint.Values)
            {
                CreateWantedItem(type, info);
            }
        }
    }

    public void CreateWantedItem(int type, WTaskPointTarInfo info)
    {
        // The server's info has a point id but no position. The position comes from the current
        // scene's wanted entry with the same index and type; without one, no marker is made.
        if (m_WantedItem is null || m_miniMapWantedRoot is null
            || GameMap.sceneJsonData?.WantedTasks?.Values.FirstOrDefault(w => w.Index == info.PointID && w.Type == type) is not { } point)
        {
            return;
        }
        var at = Position(point.Position);
        var icon = MiniMapWantedMarkers.Place(WantedDic, type, info, m_WantedItem, m_miniMapWantedRoot, GetPos(at.X, at.Z));
        icon.SceneObject.Name = PointName(at);
        SetSprite(icon, WantedSprite(type), AtlasPath);
        MiniMapWantedMarkers.HideWhenDone(icon, info);
    }

    /// <summary>
    /// Only adds a missing marker; a point that already has one is left as it is.
    /// </summary>
    public void RefreshWantedEntity(int type, WTaskPointTarInfo? info)
    {
        if (chanageMapSceneJsonData is null && info is not null && !MiniMapWantedMarkers.Has(WantedDic, type, info.PointID))
        {
            CreateWantedItem(type, info);
        }
    }

    public void ClearMapWanted() => MiniMapWantedMarkers.Clear(WantedDic);

    /// <summary>
    /// Writes the names of the areas of type 100 on the map, reusing labels by slot. Other area
    /// types do not use up a slot.
    /// </summary>
    public void InitAreaName(SceneJsonData? scene)
    {
        if (scene?.Areas is null || m_AreaNameItem is null || m_miniMapAreaNameRoot is null)
        {
            return;
        }
        int slot = 0;
        foreach (var area in scene.Areas.Values)
        {
            if (area.areaType != AreaNameType)
            {
                continue;
            }
            var label = MiniMapSlots.Take(AreaNameList, slot++, m_AreaNameItem, m_miniMapAreaNameRoot);
            var at = Position(area.Position);
            label.Value = area.AreaName;
            label.SceneObject.Name = PointName(at);
            if (label.RectTransform is { } rect)
            {
                MiniMapIcons.Show(rect, GetPos(at.X, at.Z));
            }
        }
    }

    public void ClearAreaName() => MiniMapIcons.HideAll(AreaNameList);

    public void InitSpaceArena()
    {
        var game = GameManager.Instance;
        if (game.GetCurMapType() != SpaceType.SpaceArena)
        {
            return;
        }
        // Each rival goes through the same handler as a later arrival, so both are marked in the
        // same way.
        SpaceArenaDots.ForEachRival((id, position) => OnSpaceArenaAddDelete(id, true, position));
    }

    public void OnSpaceArenaAddDelete(ulong id, bool added, Vector3 position) =>
        SpaceArenaDots.AddOrRemove(SpaceArenaImages, m_pvpRedItem, m_miniMapSpaceArenaRoot, id, added, GetPos(position.X, position.Z));

    public void UpdateSpaceArenaPos(ulong id, Vector3 position)
    {
        // Move returns false when the rival has no marker yet, and the position update then
        // creates it.
        if (!EntityDots.Move(SpaceArenaImages, id, GetPos(position.X, position.Z)))
        {
            OnSpaceArenaAddDelete(id, true, position);
        }
    }

    public void ClearSpaceArena()
    {
        SpaceArenaImages.Clear();
        MiniMapIcons.DestroyChildren(m_miniMapSpaceArenaRoot);
    }

    /// <summary>Marks the spots of the selected mine kind; a gathering skill without an icon gets no sprite.</summary>
    public void InitMines(int mineId, SceneJsonData? scene)
    {
        if (scene?.Mines is null || m_Mine is null || m_MineRoot is null)
        {
            return;
        }
        var data = LocalDataManager.Instance;
        int slot = 0;
        foreach (var spot in scene.Mines.Values)
        {
            // A spot counts when its interact row names a real mine (neither 0 nor -1), that mine
            // is the selected one, and the mine has a life-skill row, which supplies the skill
            // whose icon is shown.
            if (data.GetInteractDataCell(spot.MineID) is not { MineID: not (0 or -1) } interact || interact.MineID != mineId
                || data.GetLifeSkillMineDataCell((int)interact.MineID) is not { } mine)
            {
                continue;
            }
            var icon = MiniMapSlots.Take(m_Mines, slot++, m_Mine, m_MineRoot);
            var at = Position(spot.Position);
            string name = interact.MineID.ToString(CultureInfo.InvariantCulture);
            icon.SceneObject.Name = name;
            MiniMapIcons.Show(icon, GetPos(at.X, at.Z));
            if (icon.SceneObject.GetComponent<Image>() is not null)
            {
                // Passing the name guards against late sprites. If mine 5 is picked and then mine
                // 7, the slot is renamed "7" and a sprite still loading for 5 is dropped.
                SetSprite(icon, GatherSpriteName.GetValueOrDefault(mine.SkillID, string.Empty), LivingSkillsAtlas, null, name);
            }
        }
    }

    /// <summary>
    /// Renaming to "0" matters as much as hiding: SetSprite compares names, so an icon requested
    /// before the clear no longer reaches the slot.
    /// </summary>
    public void ClearMines()
    {
        foreach (var icon in m_Mines)
        {
            if (!icon.IsDestroyed)
            {
                icon.SceneObject.SetActive(false);
                icon.SceneObject.Name = "0";
            }
        }
    }

    public void OnMiniMapShowEctypeTaskHandler(int stage)
    {
        if (chanageMapSceneJsonData is null)
        {
            OnShowEctypeTask(stage);
        }
    }

    /// <summary>Circles the instance stage's spawner; −1 or an unknown stage hides the circle.</summary>
    public void OnShowEctypeTask(int stage)
    {
        if (mDailyAreaRect is null)
        {
            return;
        }
        if (stage != -1 && GameMap.sceneJsonData?.Spawners?.GetValueOrDefault(stage) is { } spawner)
        {
            // The configured range is scaled by 0.01 to the radius ShowCircle expects: a range of
            // 500 gives 5.
            ShowCircle(mDailyAreaRect, Position(spawner.Position), spawner.Range * 0.01f);
        }
        else
        {
            mDailyAreaRect.SceneObject.SetActive(false);
        }
    }

    /// <summary>Circles the area of the team's daily entry when it lies on the current map.</summary>
    public void OnShowEctypDailyTeam()
    {
        if (mDailyTeamAreaRect is null)
        {
            return;
        }
        // Reads the team from the Lua module's "tinfo" entry. If the module, its table or the team
        // is missing, entry is null and the circle is hidden.
        var entry = (ModuleManager.Instance.GetModule(ModuleDef.Name.TeamModule) as LuaModule)?.luaTable?["tinfo"] is TeamInfo team ? team.Entry : null;
        if (entry is not null && entry.MapID == GameManager.Instance.GetCurMapId() && GameMap.sceneJsonData?.Areas?.GetValueOrDefault(entry.AreaID) is { } area)
        {
            ShowCircle(mDailyTeamAreaRect, Position(area.Position), area.Radius * 0.01f);
        }
        else
        {
            mDailyTeamAreaRect.SceneObject.SetActive(false);
        }
    }

    public void ClearEctypDailyTeam() => mDailyTeamAreaRect?.SceneObject.SetActive(false);

    /// <summary>The gather list's pick (and each build): the button's look and the map's spots of that mine kind, 0 for none.</summary>
    public void OnSelect(int mapId, int mineId)
    {
        mSelect?.SetActive(mineId > 0);
        mUnSelect?.SetActive(mineId < 1);
        // InitMines refills slots from 0 and does not hide the rest. Going from eight spots to
        // three would leave slots 3 to 7 on the map without this clear.
        ClearMines();
        if (mineId > 0)
        {
            InitMines(mineId, ShownScene);
        }
        // mapId is used for this log line only; the spots come from ShownScene.
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "当前选中的地图{0}  当前选中的矿ID{1}", mapId, mineId));
    }

    /// <summary>Opens the gather list of the shown map.</summary>
    public void OnOpenMine() => mGather?.OnOpen(ShownScene?.SceneID ?? 0, OnSelect, ShownScene?.Mines);

    /// <summary>Leaves the current map's view: everything is cleared, then the other map's markers are built.</summary>
    public void ChanageMapInitEntity(int mapId)
    {
        // chanageMapSceneJsonData must already hold the new map's scene, because the builders
        // below read it. Wanted points and live monsters are cleared but not rebuilt, as they
        // belong to the map the player is on.
        ClearMapWanted();
        ClearMapGVEBoss();
        ClearMapNPC();
        ClearAreaName();
        ClearTaskFlag();
        ClearAoiMonster();
        mDailyAreaRect?.SceneObject.SetActive(false);
        ClearEctypDailyTeam();
        ClearFindPath();
        // The player is not on the viewed map, so the player's own marker is hidden.
        MainRole?.SceneObject.SetActive(false);
        var scene = chanageMapSceneJsonData;
        InitAreaName(scene);
        // SpaceScene stands in for the viewed map's type, so its fixed monsters are used and not
        // the random ones.
        InitMapMonster(scene, SpaceType.SpaceScene);
        InitGVEBoss(mapId, scene);
        InitNPC(scene);
        FreshTasks();
        InitWMapEntityRoot(mapId, SpaceType.SpaceScene);
        OnSelect(mapId, GatherMapSelect.GetMapSelect(mapId));
    }

    /// <summary>
    /// Flags the tasks on offer, grouped by the config id of the NPC or object that gives them.
    /// Tasks of one giver share one position and use state 0; a null dictionary counts as empty.
    /// </summary>
    private void AddOfferedFlags(Dictionary<long, List<TaskNpc>>? offered)
    {
        foreach (var (id, tasks) in offered ?? [])
        {
            var at = GameManager.Instance.GetEntityPosByCfgID(id);
            foreach (var task in tasks)
            {
                CreateTaskFlag(TaskHelper.TaskClassOf(task.TaskID), 0, at);
            }
        }
    }

    /// <summary>
    /// Takes a flag from the pool, names it by its point and fetches the icon for the task's type
    /// and state. Nothing is drawn when the pool gives no flag or the flag has no RectTransform.
    /// </summary>
    private void CreateTaskFlag(int taskType, int taskState, Vector3 at)
    {
        if (_taskFlags.Place(m_LogoImageItem, m_miniMapTaskRoot, GetPos(at.X, at.Z)) is not { RectTransform: { } rect } flag)
        {
            return;
        }
        flag.SceneObject.Name = PointName(at);
        // A pooled flag whose icon does not load is left as a fresh copy would be: no sprite, the template's size.
        var blankSize = m_LogoImageItem?.RectTransform?.SizeDelta ?? rect.SizeDelta;
        GetSprite(TaskManager.GetUITaskIconNameByType(taskType, taskState), sprite =>
        {
            if (flag.IsDestroyed)
            {
                return;
            }
            flag.Sprite = sprite;
            // Task icons differ in size, so the flag takes the size of the sprite it received.
            rect.SizeDelta = sprite is null ? blankSize : new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        });
    }

    /// <summary>
    /// Finds a target's position in the table that fits its path type. An id missing from that
    /// table gives null, and FreshTasks then draws no flag rather than one at the origin.
    /// </summary>
    private static Vector3? TargetPosition(SceneJsonData scene, Vexa.Client.Tasks.Task.TaskFindPath path) => path.FindPathType switch
    {
        E_FindPath.Spawer => scene.Spawners?.GetValueOrDefault((int)path.ID)?.Position?.Convert(),
        E_FindPath.NPC => scene.GetNPCJsonData(path.ID)?.Position?.Convert(),
        E_FindPath.InterAction => scene.GetMineJsonData(path.ID)?.Position?.Convert(),
        E_FindPath.Area => scene.Areas?.GetValueOrDefault((int)path.ID)?.Position?.Convert(),
        _ => null,
    };

    private void AddMonsterPos(ulong id) => SecretMonsterDots.Add(MonsterAoiList, m_pvpRedItem, m_miniMapMonsterRoot, id, ToMap);

    private Vector2 ToMap(Vector3 at) => GetPos(at.X, at.Z);

    private void ShowCircle(RectTransform circle, Vector3 centre, float radiusMetres)
    {
        circle.SceneObject.Name = PointName(centre);
        // The size is a diameter, scaled for each axis: a radius of 5 with m_MiniMapParaX at 2
        // gives a width of 20. With different scales the circle becomes an ellipse that still fits
        // the map picture.
        MiniMapSlots.ShowCircle(circle, GetPos(centre.X, centre.Z), new Vector2(2f * m_MiniMapParaX * radiusMetres, 2f * m_MiniMapParaY * radiusMetres));
    }

    /// <summary>
    /// Gives the marker the named icon once it loads. A slot marker is reused between builds, so an icon without a
    /// name or one that does not load leaves it without a sprite rather than with the one of its last use.
    /// </summary>
    /// <param name="markerName">When given, the sprite is set only while the marker still bears this name.</param>
    private void SetSprite(RectTransform marker, string spriteName, string atlas, Action<Sprite?>? then = null, string? markerName = null)
    {
        if (spriteName.Length == 0)
        {
            ShowSprite(marker, null);
            then?.Invoke(null);
            return;
        }
        GetSpriteByAtlas(atlas, spriteName, sprite =>
        {
            // When the marker is gone or has been renamed, the follow-up action is skipped along
            // with the sprite.
            if (marker.IsDestroyed || (markerName is not null && marker.SceneObject.Name != markerName))
            {
                return;
            }
            ShowSprite(marker, sprite);
            then?.Invoke(sprite);
        });
    }

    private static void ShowSprite(RectTransform marker, Sprite? sprite)
    {
        if (marker.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point on every system: x 12.5 and z -3 give
    /// "12.5_-3".
    /// </summary>
    private static string PointName(Vector3 at) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", at.X, at.Z);

    /// <summary>
    /// A missing position becomes the world origin, so its marker is placed there instead of being
    /// left out.
    /// </summary>
    private static Vector3 Position(CustomVector3? position) => position?.Convert() ?? Vector3.Zero;
}
