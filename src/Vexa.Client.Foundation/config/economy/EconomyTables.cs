using VexaProjectDef;

namespace Vexa.Client.Config.Economy;

/// <summary>
/// The item, equipment and economy tables of the configuration service with the lookups and indexes derived
/// from them.
/// </summary>
internal sealed class EconomyTables
{
    public EconomyTables(TableSlotFactory slots)
    {
        Item = slots.WhileEmpty<ItemData>(t => t.StaticItemDatas);
        ItemUse = slots.WhileEmpty<ItemUseData>(t => t.StaticItemUseDatas);
        ItemSpace = slots.WhileEmpty<ItemSpaceData>(t => t.StaticItemSpaceDatas);
        HeraldryEquip = slots.WhileEmpty<HeraldryEquipData>(t => t.StaticHeraldryEquipDatas);
        AmuletPoint = slots.WhileEmpty<AmuletPointData>(t => t.StaticAmuletPointDatas);
        Equip = slots.WhileEmpty<EquipData>(t => t.StaticEquipDatas);
        EquipSub = slots.WhileEmpty<EquipSubData>(t => t.StaticEquipSubDatas);
        EquipSlotIntensify = slots.WhileEmpty<EquipSlotIntensifyData>(t => t.StaticEquipSlotIntensifyDatas);
        EquipSlotResonance = slots.WhileEmpty<EquipSlotResonanceData>(t => t.StaticEquipSlotResonanceDatas);
        Etch = slots.WhileEmpty<EtchData>(t => t.StaticEtchDatas);
        EtchUP = slots.WhileEmpty<EtchUPData>(t => t.StaticEtchUPDatas);
        StarExpend = slots.WhileEmpty<StarExpendData>(t => t.StaticStarExpendDatas);
        DropShow = slots.WhileEmpty<DropShowData>(t => t.StaticDropShowDatas);
        CurrencyCfg = slots.WhileEmpty<CurrencyCfgData>(t => t.StaticCurrencyCfgDatas);
        Compose = slots.WhileEmpty<ComposeData>(t => t.StaticComposeDatas);
        SlotLevels = new(() => RowIndexes.ByPair(EquipSlotIntensify.Table?.StaticEquipSlotIntensifyDatas, row => row.Slot_id, row => row.Level, laterWins: true));
        HighestResonance = new(() => HighestResonanceByJob(EquipSlotResonance.Table?.StaticEquipSlotResonanceDatas));
        DropShowGroups = new(() => RowIndexes.Groups(DropShow.Table?.StaticDropShowDatas, row => row.IndexID));
    }

    public TableSlot<ItemData> Item { get; }
    public TableSlot<ItemUseData> ItemUse { get; }
    public TableSlot<ItemSpaceData> ItemSpace { get; }
    public TableSlot<HeraldryEquipData> HeraldryEquip { get; }
    public TableSlot<AmuletPointData> AmuletPoint { get; }
    public TableSlot<EquipData> Equip { get; }
    public TableSlot<EquipSubData> EquipSub { get; }
    public TableSlot<EquipSlotIntensifyData> EquipSlotIntensify { get; }
    public TableSlot<EquipSlotResonanceData> EquipSlotResonance { get; }
    public TableSlot<EtchData> Etch { get; }
    public TableSlot<EtchUPData> EtchUP { get; }
    public TableSlot<StarExpendData> StarExpend { get; }
    public TableSlot<DropShowData> DropShow { get; }
    public TableSlot<CurrencyCfgData> CurrencyCfg { get; }
    public TableSlot<ComposeData> Compose { get; }

    /// <summary>Slot upgrades by slot id, then level; of two rows with one pair the later one.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, EquipSlotIntensifyDataCell>>> SlotLevels { get; }

    /// <summary>The highest resonance level of each job that a resonance row names.</summary>
    public LazyIndex<Dictionary<int, int>> HighestResonance { get; }

    /// <summary>The drop-show rows of each display group, in table order.</summary>
    public LazyIndex<Dictionary<int, List<DropShowDataCell>>> DropShowGroups { get; }

    /// <summary>The key of the first item row, in table order, with that second id; 0 when none has it.</summary>
    public long ItemIdByDealid(long dealid)
    {
        foreach (var (key, row) in Item.Table?.StaticItemDatas ?? [])
        {
            if (row is not null && row.Dealid == dealid)
            {
                return key;
            }
        }
        return 0;
    }

    /// <summary>
    /// The polish count of a fully polished amulet of the quality: the greatest point of its level-1 rows, counted
    /// from 0, so a quality without rows, or whose points are none above 0, allows no polish.
    /// </summary>
    public int MaxPolishNum(int quality) =>
        RowIndexes.Where(AmuletPoint.Table?.StaticAmuletPointDatas, row => row.AmuletLevel == 1 && row.AmuletQuality == quality)
            .Aggregate(0, (most, row) => Math.Max(most, row.Point));

    /// <summary>The first resonance row, in table order, of the level that applies to the job.</summary>
    public EquipSlotResonanceDataCell? Resonance(int level, int job) =>
        RowIndexes.First(EquipSlotResonance.Table?.StaticEquipSlotResonanceDatas, row => row.ResonanceLv == level && row.Job_id?.Contains(job) == true);

    /// <summary>The first star-up row, in table order, of the quality and star.</summary>
    public StarExpendDataCell? StarUp(int quality, int star) =>
        RowIndexes.First(StarExpend.Table?.StaticStarExpendDatas, row => row.Quality == quality && row.Star == star);

    private static Dictionary<int, int> HighestResonanceByJob(Dictionary<int, EquipSlotResonanceDataCell?>? rows)
    {
        var highest = new Dictionary<int, int>();
        foreach (var row in RowIndexes.Present(rows))
        {
            foreach (int job in row.Job_id ?? [])
            {
                highest[job] = highest.TryGetValue(job, out int level) ? Math.Max(level, row.ResonanceLv) : row.ResonanceLv;
            }
        }
        return highest;
    }
}
