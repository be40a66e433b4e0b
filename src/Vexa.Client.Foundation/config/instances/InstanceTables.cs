/*
 * Gathers the instance-related table slots in one object and answers two kinds of query from them.
 * The constructor obtains every slot from the factory, and later reads go through a slot's Table,
 * which may be null. LevelMaps builds a new list of delegates on each access; a table is looked up
 * only when its delegate is called, and rows become map descriptions as the result is enumerated.
 * GVEBossType scans the boss-selection rows on each call. Both paths go through Rows, so a missing
 * table yields no descriptions or a boss type of 0.
 */
using ProtoMsg;
using Vexa.Client.Config.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Config.Instances;

/// <summary>
/// The instance, level, boss and guild PvE tables that the configuration service holds, with the map
/// descriptions of the nine level tables and the guild PvE boss types. The other tables of the family have
/// no holder.
/// </summary>
internal sealed class InstanceTables
{
    /// <summary>
    /// The properties have no setters, so a slot is fixed once assigned here. A new level table
    /// needs a property, an assignment here and its own source in LevelMaps, placed where its maps
    /// should fall in the order.
    /// </summary>
    public InstanceTables(TableSlotFactory slots)
    {
        // The lambda picks the row dictionary out of the table object, and that dictionary is
        // declared nullable, so the selector can return null.
        DailyLevel = slots.WhileEmpty<DailyLevelData>(t => t.StaticDailyLevelDatas);
        SecretLevel = slots.WhileEmpty<SecretLevelData>(t => t.StaticSecretLevelDatas);
        MirrorLevel = slots.WhileEmpty<MirrorLevelData>(t => t.StaticMirrorLevelDatas);
        PlotLevel = slots.WhileEmpty<PlotLevelData>(t => t.StaticPlotLevelDatas);
        TeamDailyLevel = slots.WhileEmpty<TeamDailyLevelData>(t => t.StaticTeamDailyLevelDatas);
        TowerLevel = slots.WhileEmpty<TowerLevelData>(t => t.StaticTowerLevelDatas);
        WantedLevel = slots.WhileEmpty<WantedLevelData>(t => t.StaticWantedLevelDatas);
        GNGLevel = slots.WhileEmpty<GNGLevelData>(t => t.StaticGNGLevelDatas);
        BFLevel = slots.WhileEmpty<BFLevelData>(t => t.StaticBFLevelDatas);
        EctypeTarget = slots.WhileEmpty<EctypeTargetData>(t => t.StaticEctypeTargetDatas);
        GVEBossSelect = slots.WhileEmpty<GVEBossSelectData>(t => t.StaticGVEBossSelectDatas);
        LevelRevive = slots.WhileEmpty<LevelReviveData>(t => t.StaticLevelReviveDatas);
        SingleLevel = slots.WhileEmpty<SingleLevelData>(t => t.StaticSingleLevelDatas);
        TeamWanted = slots.WhileEmpty<TeamWantedData>(t => t.StaticTeamWantedDatas);
    }

    /// <summary>
    /// Its LevelMaps source passes 0 as the revive id, as do those of SecretLevel and
    /// TeamDailyLevel; the other six level tables pass the row's ReviveTid.
    /// </summary>
    public TableSlot<DailyLevelData> DailyLevel { get; }
    public TableSlot<SecretLevelData> SecretLevel { get; }
    /// <summary>
    /// Its rows alone hand IsShowEffect to LevelMapCfg.Of; the other sources omit that argument.
    /// </summary>
    public TableSlot<MirrorLevelData> MirrorLevel { get; }
    public TableSlot<PlotLevelData> PlotLevel { get; }
    public TableSlot<TeamDailyLevelData> TeamDailyLevel { get; }
    public TableSlot<TowerLevelData> TowerLevel { get; }
    public TableSlot<WantedLevelData> WantedLevel { get; }
    /// <summary>
    /// The space type is fixed and the sub-type empty, yet the row's ReviveTid is still passed,
    /// unlike the other fixed-kind levels.
    /// </summary>
    public TableSlot<GNGLevelData> GNGLevel { get; }
    public TableSlot<BFLevelData> BFLevel { get; }
    public TableSlot<EctypeTargetData> EctypeTarget { get; }
    /// <summary>
    /// GVEBossType needs both PlayMode and UseBoss to match. If two rows have play 2 and boss 50,
    /// with boss types 3 and 4 in that order, GVEBossType(50, 2) returns 3. A result of 0 can also
    /// come from a matching row whose BossType is 0.
    /// </summary>
    public TableSlot<GVEBossSelectData> GVEBossSelect { get; }
    public TableSlot<LevelReviveData> LevelRevive { get; }
    /// <summary>
    /// Not among the LevelMaps sources, so its rows produce no map description here.
    /// </summary>
    public TableSlot<SingleLevelData> SingleLevel { get; }
    public TableSlot<TeamWantedData> TeamWanted { get; }

    /// <summary>
    /// The map descriptions of the level tables, one source per table in the order they follow the open-world
    /// maps. Levels of fixed kind have their space type; the others take it from their sub-type word.
    /// </summary>
    public IReadOnlyList<Func<IEnumerable<MapCfgData>>> LevelMaps =>
    [
        () => Rows(DailyLevel.Table?.StaticDailyLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, SpaceType.SpaceDaily, string.Empty, row.LevelCollider, 0, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(SecretLevel.Table?.StaticSecretLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, SpaceType.SpaceSercet, string.Empty, row.LevelCollider, 0, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(MirrorLevel.Table?.StaticMirrorLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, MapCfgIndex.SpaceTypeOf(row.SubType), row.SubType, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate, row.IsShowEffect)),
        () => Rows(PlotLevel.Table?.StaticPlotLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, MapCfgIndex.SpaceTypeOf(row.SubType), row.SubType, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(TeamDailyLevel.Table?.StaticTeamDailyLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, SpaceType.SpaceTeamDaily, string.Empty, row.LevelCollider, 0, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(TowerLevel.Table?.StaticTowerLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, MapCfgIndex.SpaceTypeOf(row.SubType), row.SubType, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(WantedLevel.Table?.StaticWantedLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, MapCfgIndex.SpaceTypeOf(row.SubType), row.SubType, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(GNGLevel.Table?.StaticGNGLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, SpaceType.SpaceGng, string.Empty, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
        () => Rows(BFLevel.Table?.StaticBFLevelDatas).Select(row =>
            LevelMapCfg.Of(row.ID, row.LevelName, row.BaseID, MapCfgIndex.SpaceTypeOf(row.SubType), row.SubType, row.LevelCollider, row.ReviveTid, row.AutoBattle, row.IsHidePartner, row.IsCameraRotate)),
    ];

    /// <summary>The boss type of the first boss-selection row, in table order, of the play and boss; 0 when none matches.</summary>
    public int GVEBossType(long bossId, int playMode) =>
        Rows(GVEBossSelect.Table?.StaticGVEBossSelectDatas).FirstOrDefault(row => row.PlayMode == playMode && row.UseBoss == bossId)?.BossType ?? 0;

    /// <summary>
    /// Accepts null because callers pass Table?.X, which is null when either the table or its
    /// dictionary is. Callers read row members without a null check, so the sequence must leave out
    /// null rows.
    /// </summary>
    private static IEnumerable<TRow> Rows<TRow>(Dictionary<int, TRow?>? rows)
        where TRow : class =>
        RowIndexes.Present(rows);
}
