using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Config.World;

/// <summary>
/// The world-side tables of the configuration service (maps, NPCs, interaction, story and tasks) with the
/// lookups and merged map descriptions derived from them.
/// </summary>
internal sealed class WorldTables
{
    /// <param name="levelMaps">The map descriptions of the instance levels, merged after the open-world maps in this order.</param>
    public WorldTables(TableSlotFactory slots, IEnumerable<Func<IEnumerable<MapCfgData>>> levelMaps)
    {
        SceneMap = slots.WhileEmpty<SceneMapData>(t => t.StaticSceneMapDatas);
        MapBase = slots.WhileEmpty<MapBaseData>(t => t.StaticMapBaseDatas);
        WorldMapList = slots.WhileEmpty<WorldMapListData>(t => t.StaticWorldMapListDatas);
        TransferCondition = slots.WhileEmpty<TransferConditionData>(t => t.StaticTransferConditionDatas);
        TrackPlay = slots.WhileEmpty<TrackPlayData>(t => t.StaticTrackPlayDatas);
        Npc = slots.WhileEmpty<NpcData>(t => t.StaticNpcDatas);
        NpcMapList = slots.WhileEmpty<NpcMapListData>(t => t.StaticNpcMapListDatas);
        InteractMapList = slots.WhileEmpty<InteractMapListData>(t => t.StaticInteractMapListDatas);
        MonsetrMapList = slots.WhileEmpty<MonsetrMapListData>(t => t.StaticMonsetrMapListDatas);
        TaskReward = slots.WhileEmpty<TaskRewardData>(t => t.StaticTaskRewardDatas);
        Interact = slots.WhileEmpty<InteractData>(t => t.StaticInteractDatas);
        LifeSkillMine = slots.WhileEmpty<LifeSkillMineData>(t => t.StaticLifeSkillMineDatas);
        LifeSkillCreate = slots.WhileEmpty<LifeSkillCreateData>(t => t.StaticLifeSkillCreateDatas);
        LifeSkillJob = slots.WhileEmpty<LifeSkillJobData>(t => t.StaticLifeSkillJobDatas);
        CommonDialog = slots.WhileEmpty<CommonDialogData>(t => t.StaticCommonDialogDatas);
        Plot = slots.WhileEmpty<PlotData>(t => t.StaticPlotDatas);
        TimelineConfig = slots.WhileEmpty<TimelineConfigData>(t => t.StaticTimelineConfigDatas);
        TimelineDialog = slots.WhileEmpty<TimelineDialogData>(t => t.StaticTimelineDialogDatas);
        Task = slots.WhileEmpty<TaskData>(t => t.StaticTaskDatas);
        TaskEvent = slots.WhileEmpty<TaskEventData>(t => t.StaticTaskEventDatas);
        Maps = new MapCfgIndex([() => RowIndexes.Present(SceneMap.Table?.StaticSceneMapDatas).Select(MapCfgData.From), .. levelMaps]);
    }

    public TableSlot<SceneMapData> SceneMap { get; }
    public TableSlot<MapBaseData> MapBase { get; }
    public TableSlot<WorldMapListData> WorldMapList { get; }
    public TableSlot<TransferConditionData> TransferCondition { get; }
    public TableSlot<TrackPlayData> TrackPlay { get; }
    public TableSlot<NpcData> Npc { get; }
    public TableSlot<NpcMapListData> NpcMapList { get; }
    public TableSlot<InteractMapListData> InteractMapList { get; }
    public TableSlot<MonsetrMapListData> MonsetrMapList { get; }
    public TableSlot<TaskRewardData> TaskReward { get; }
    public TableSlot<InteractData> Interact { get; }
    public TableSlot<LifeSkillMineData> LifeSkillMine { get; }
    public TableSlot<LifeSkillCreateData> LifeSkillCreate { get; }
    public TableSlot<LifeSkillJobData> LifeSkillJob { get; }
    public TableSlot<CommonDialogData> CommonDialog { get; }
    public TableSlot<PlotData> Plot { get; }
    public TableSlot<TimelineConfigData> TimelineConfig { get; }
    public TableSlot<TimelineDialogData> TimelineDialog { get; }
    public TableSlot<TaskData> Task { get; }
    public TableSlot<TaskEventData> TaskEvent { get; }

    /// <summary>The merged map descriptions; the open-world maps come first, then the instance levels.</summary>
    public MapCfgIndex Maps { get; }

    /// <summary>The world-map rows of a nation in table order, in a new list.</summary>
    public List<WorldMapListDataCell> MapsOfNation(int nationId) =>
        RowIndexes.Where(WorldMapList.Table?.StaticWorldMapListDatas, row => row.FromNation == nationId);

    /// <summary>The nation of the first world-map row that lists the map; −1 when none does.</summary>
    public int NationOfMap(int mapId) =>
        RowIndexes.First(WorldMapList.Table?.StaticWorldMapListDatas, row => row.MapID == mapId)?.FromNation ?? -1;

    /// <summary>The first row, in table order, of the life skill at that level.</summary>
    public LifeSkillJobDataCell? LifeSkillLevel(int skillId, int level) =>
        RowIndexes.First(LifeSkillJob.Table?.StaticLifeSkillJobDatas, row => row.SkillID == skillId && row.Level == level);
}
