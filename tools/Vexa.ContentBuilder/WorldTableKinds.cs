/*
 * Holds the fixed list that ties each world table type to the way its rows are keyed and stored.
 * An entry gives TableKind.Of three types, the table, its key and its row, along with two small
 * functions: one picks the key out of a row, the other puts a finished set of rows into the
 * table's own property. Nothing is read or built here, since the functions are only handed over
 * for TableKind to use. Supporting another table therefore means adding one entry, with no change
 * to the logic in this class.
 */
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>The world tables the builder can make documents of.</summary>
internal static class WorldTableKinds
{
    /// <summary>
    /// The list is built once, when the class is first initialised, and every read returns that
    /// same instance; an exception from one of the Of calls would surface as a
    /// TypeInitializationException and leave the whole list unusable. Check the key of a new entry
    /// against its row type, because the member is not the same throughout: NpcMapListData is keyed
    /// by NPC, InteractMapListData by Interact, TaskRewardData by TaskID and RingTaskGroupData by
    /// CopyGroupID, while the rest use ID or Id. The key type varies too: the NPC, interact and
    /// MonsetrMapListData tables use long, except NpcDialogGroupData, which uses int like the
    /// others.
    /// </summary>
    public static IReadOnlyList<TableKind> All { get; } =
    [
        TableKind.Of<SceneMapData, int, SceneMapDataCell>(row => row.ID, (table, rows) => table.StaticSceneMapDatas = rows),
        TableKind.Of<MapBaseData, int, MapBaseDataCell>(row => row.ID, (table, rows) => table.StaticMapBaseDatas = rows),
        TableKind.Of<WorldMapListData, int, WorldMapListDataCell>(row => row.ID, (table, rows) => table.StaticWorldMapListDatas = rows),
        TableKind.Of<WorldLineData, int, WorldLineDataCell>(row => row.ID, (table, rows) => table.StaticWorldLineDatas = rows),
        TableKind.Of<TransferConditionData, int, TransferConditionDataCell>(row => row.ID, (table, rows) => table.StaticTransferConditionDatas = rows),
        TableKind.Of<TrackPlayData, int, TrackPlayDataCell>(row => row.ID, (table, rows) => table.StaticTrackPlayDatas = rows),
        TableKind.Of<NpcData, long, NpcDataCell>(row => row.ID, (table, rows) => table.StaticNpcDatas = rows),
        TableKind.Of<NpcDialogGroupData, int, NpcDialogGroupDataCell>(row => row.ID, (table, rows) => table.StaticNpcDialogGroupDatas = rows),
        TableKind.Of<NpcMapListData, long, NpcMapListDataCell>(row => row.NPC, (table, rows) => table.StaticNpcMapListDatas = rows),
        TableKind.Of<InteractMapListData, long, InteractMapListDataCell>(row => row.Interact, (table, rows) => table.StaticInteractMapListDatas = rows),
        TableKind.Of<MonsetrMapListData, long, MonsetrMapListDataCell>(row => row.ID, (table, rows) => table.StaticMonsetrMapListDatas = rows),
        TableKind.Of<InteractData, long, InteractDataCell>(row => row.ID, (table, rows) => table.StaticInteractDatas = rows),
        TableKind.Of<LifeSkillMineData, int, LifeSkillMineDataCell>(row => row.ID, (table, rows) => table.StaticLifeSkillMineDatas = rows),
        TableKind.Of<LifeSkillJobData, int, LifeSkillJobDataCell>(row => row.ID, (table, rows) => table.StaticLifeSkillJobDatas = rows),
        TableKind.Of<LifeSkillCreateData, int, LifeSkillCreateDataCell>(row => row.ID, (table, rows) => table.StaticLifeSkillCreateDatas = rows),
        TableKind.Of<MindRepairData, int, MindRepairDataCell>(row => row.ID, (table, rows) => table.StaticMindRepairDatas = rows),
        TableKind.Of<CommonDialogData, int, CommonDialogDataCell>(row => row.Id, (table, rows) => table.StaticCommonDialogDatas = rows),
        TableKind.Of<TimelineConfigData, int, TimelineConfigDataCell>(row => row.ID, (table, rows) => table.StaticTimelineConfigDatas = rows),
        TableKind.Of<TimelineDialogData, int, TimelineDialogDataCell>(row => row.ID, (table, rows) => table.StaticTimelineDialogDatas = rows),
        TableKind.Of<PlotData, int, PlotDataCell>(row => row.Id, (table, rows) => table.StaticPlotDatas = rows),
        TableKind.Of<CommonData, int, CommonDataCell>(row => row.Id, (table, rows) => table.StaticCommonDatas = rows),
        TableKind.Of<TeleDialogData, int, TeleDialogDataCell>(row => row.Id, (table, rows) => table.StaticTeleDialogDatas = rows),
        TableKind.Of<BlackMovieData, int, BlackMovieDataCell>(row => row.Id, (table, rows) => table.StaticBlackMovieDatas = rows),
        TableKind.Of<ChapterAnnouncementData, int, ChapterAnnouncementDataCell>(row => row.Id, (table, rows) => table.StaticChapterAnnouncementDatas = rows),
        TableKind.Of<TaskRewardData, int, TaskRewardDataCell>(row => row.TaskID, (table, rows) => table.StaticTaskRewardDatas = rows),
        TableKind.Of<RingTaskData, int, RingTaskDataCell>(row => row.ID, (table, rows) => table.StaticRingTaskDatas = rows),
        TableKind.Of<RingTaskAwardData, int, RingTaskAwardDataCell>(row => row.ID, (table, rows) => table.StaticRingTaskAwardDatas = rows),
        TableKind.Of<RingTaskGroupData, int, RingTaskGroupDataCell>(row => row.CopyGroupID, (table, rows) => table.StaticRingTaskGroupDatas = rows),
        TableKind.Of<BeginnerTargetTaskData, int, BeginnerTargetTaskDataCell>(row => row.ID, (table, rows) => table.StaticBeginnerTargetTaskDatas = rows),
    ];
}
