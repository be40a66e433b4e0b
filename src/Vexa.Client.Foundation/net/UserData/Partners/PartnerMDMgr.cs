/*
 * Decides which red points the partner screens show, from the held partner records, the
 * configuration rows and the player's item counts. Storing a record also computes its entry in
 * PartnerStarRed, and deleting or clearing takes entries out again. Item-count changes arrive
 * through OnItemChangeHandler, which recomputes that table or triggers the level-up condition. The
 * Has... checks first ask whether their game system is open, then look for one partner that
 * qualifies. Items worn by partners are looked up in the item cache, while plain counts come from
 * the environment.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The cache of the player's partners, keyed by configuration index: the queries by state and level, the
/// star-up table (up-star item and whether the partner can star up, by index) and the four red-point checks
/// of the partner screens. A row that a check needs and the tables lack answers "no red point".
/// </summary>
public sealed class PartnerMDMgr : MDMgrBase<PartnerMD, long>
{
    public const int MaxStar = 6;
    /// <summary>
    /// Stands in as the cost when no star row exists, so a holding below 999999 gives no star-up.
    /// </summary>
    public const long MissingStarExpendNeed = 999999;

    /// <summary>
    /// These system ids gate the four Has... checks: a closed system answers false before partners
    /// or items are examined.
    /// </summary>
    private const int PartnerStarUpSystem = 20;
    private const int PartnerEquipSystem = 26;
    private const int PartnerQualificationSystem = 69;
    private const int PartnerLevelUpSystem = 70;
    private const int PartnerEquipItemType = 4;
    private const int ConditionPartnerUpGrade = 20007;

    /// <summary>
    /// Counted together by HasUpgradeRed and watched singly by OnItemChangeHandler, so a change to
    /// this list affects both.
    /// </summary>
    private static readonly long[] ExperienceItems = [104011, 104012, 104013];

    /// <summary>Red-point conditions a patched partner re-evaluates, in order.</summary>
    private static readonly int[] PatchConditions = [20003, 20004, 20002, 20005, 20006, 20007, 20008];

    private readonly UserDataContext _context;
    private readonly FixMessageManager _service;

    /// <summary>Partner index → (up-star item id, can star up).</summary>
    public readonly Dictionary<long, (long UpStarItem, bool CanStarUp)> PartnerStarRed = [];

    internal PartnerMDMgr(UserDataContext context, FixMessageManager service)
        : base(5800)
    {
        _context = context;
        _service = service;
        // Runs after both fields are set, because the handler it registers reads _context.
        Init();
    }

    private IUserDataEnvironment Environment => _context.Environment;

    /// <summary>
    /// Fetched from the service at each use; the cast requires the items table's cache to be an
    /// ItemMDMgr.
    /// </summary>
    private ItemMDMgr Items => (ItemMDMgr)_service.GetMDMgr(FixMessageManager.ItemsTable);

    public override void Init() => FoundationEvents.OnItemChange.AddListener(OnItemChangeHandler);

    public override void Update(string keyname)
    {
        foreach (var condition in PatchConditions)
        {
            Environment.TriggerConditionType(condition);
        }
    }

    /// <summary>Removes a partner; its star-up entry goes with it unless another held record keeps the index.</summary>
    public override IMessage? Del(string keyname)
    {
        if (base.Del(keyname) is not PartnerMD removed)
        {
            return null;
        }

        // The base call has already taken the removed object out of map, so an index still found
        // here belongs to another record, whose star-up entry must stay.
        if (!map.ContainsKey(removed.Index))
        {
            PartnerStarRed.Remove(removed.Index);
        }

        return removed;
    }

    /// <summary>
    /// Both tables are emptied together, since star-up entries are derived from the partner
    /// records.
    /// </summary>
    public override void ClearAllData()
    {
        base.ClearAllData();
        PartnerStarRed.Clear();
    }

    /// <summary>
    /// Answers null for an unknown index, where the inherited GetData throws.
    /// </summary>
    public PartnerMD? GetPartnerByIndex(long index) => map.GetValueOrDefault(index);

    /// <summary>
    /// Searches record by record, because map is keyed by configuration index and not by the record
    /// id wanted here.
    /// </summary>
    public PartnerMD? GetPartnerMD(ulong id) => FindFirst(partner => partner.ID == id);

    public bool IsMyPartner(ulong entityID) => GetPartnerMD(entityID) is not null;

    public bool IsMyPartnerByEid(ulong entityID) => IsMyPartner(entityID);

    /// <summary>
    /// Builds a new list around the cached records themselves: changing the list leaves the cache
    /// alone, changing a record does not.
    /// </summary>
    public List<PartnerMD> GetPartners() => Where(_ => true);

    public List<PartnerMD> GetInPlayedPartners() => Where(IsInPlay);

    /// <summary>
    /// Needs distinct indexes among the partners in play, as ToDictionary throws on a duplicate
    /// key.
    /// </summary>
    public Dictionary<long, PartnerMD> GetInPlayedPartnerDic() => GetInPlayedPartners().ToDictionary(partner => partner.Index);

    public List<PartnerMD> GetInBattlePatner() => Where(partner => partner.State == PartnerState.InBattle);

    public List<PartnerMD> GetInAssistPartners() => Where(partner => partner.State == PartnerState.Assist);

    /// <summary>
    /// Counts through IsInPlay, so Concretization is included, unlike GetInBattlePatner, which
    /// takes InBattle alone.
    /// </summary>
    public int GetInBattleCount() => CountWhere(IsInPlay);

    public int GetInAssistCount() => CountWhere(partner => partner.State == PartnerState.Assist);

    public int FreePartnerCount() => CountWhere(partner => partner.State == PartnerState.DefaultState);

    public int GetPartnerCountByLevel(int level) => CountWhere(partner => partner.Level >= level);

    public int GetLevelPartnerCount(int level) => GetPartnerCountByLevel(level);

    /// <summary>The index of the first partner whose up-star item is <paramref name="id"/>, or 0.</summary>
    public long GetPartnerIDByUpStarItem(long id)
    {
        foreach (var (index, entry) in PartnerStarRed)
        {
            if (entry.UpStarItem == id)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>The partner's up-star item and whether the player holds enough of it for the next star.</summary>
    public (long UpStarItem, bool CanStarUp) UpdatePartnerStarRed(PartnerMD partnerMD)
    {
        // Only computes the pair; the callers store it. A partner without a row gets item id 0.
        if (_context.PartnerRows.GetPartner(partnerMD.Index) is not { } row)
        {
            return (0, false);
        }

        if (partnerMD.CurStar >= MaxStar)
        {
            return (row.UpStarItem, false);
        }

        var have = Environment.GetCurrencyNum(row.UpStarItem);
        // The cost is that of the next star: at CurStar 2 the row for star 3 is read, and with a
        // need of 20, holding 20 is enough and 19 is not.
        var need = _context.PartnerRows.GetStarExpendItemNum(row.Quality, partnerMD.CurStar + 1) ?? MissingStarExpendNeed;
        return (row.UpStarItem, have >= need);
    }

    /// <summary>Recomputes the star-up entry of every partner still held.</summary>
    public void UpdateAllPartnerStar()
    {
        // New entries are gathered first and written after the loop, so the table is not written
        // while its keys are being enumerated.
        var fresh = new List<(long Index, (long, bool) Entry)>();
        foreach (var index in PartnerStarRed.Keys)
        {
            if (map.TryGetValue(index, out var partner))
            {
                fresh.Add((index, UpdatePartnerStarRed(partner)));
            }
        }

        foreach (var (index, entry) in fresh)
        {
            PartnerStarRed[index] = entry;
        }
    }

    /// <summary>An item count changed: refresh the star-up table when it is an up-star item; an experience item re-evaluates level-up.</summary>
    public void OnItemChangeHandler(long configID, long Num)
    {
        // Scanning the entries first avoids recomputing the whole table for unrelated items. The
        // recomputation reads counts from the environment, not from Num.
        if (HasStarEntryFor(configID))
        {
            UpdateAllPartnerStar();
        }

        if (Array.IndexOf(ExperienceItems, configID) >= 0)
        {
            Environment.TriggerConditionType(ConditionPartnerUpGrade);
        }
    }

    public bool HasPartnerStarRed()
    {
        if (!Environment.SystemIsOpen(PartnerStarUpSystem))
        {
            return false;
        }

        // Recomputed before reading, because a patched record goes through Update, which leaves
        // this table untouched.
        UpdateAllPartnerStar();
        foreach (var entry in PartnerStarRed.Values)
        {
            if (entry.CanStarUp)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Some partner lacks equipment of a sub type 1 to 3 that the player holds.</summary>
    public bool HasPartnerEquipRed()
    {
        if (!Environment.SystemIsOpen(PartnerEquipSystem))
        {
            return false;
        }

        var items = Items;
        // Four slots let the sub types 1 to 3 serve as indexes. Filling them once spares a scan of
        // the items for every partner.
        var held = new bool[4];
        for (var subType = 1; subType <= 3; subType++)
        {
            held[subType] = items.GetItemsByItemType(PartnerEquipItemType, subType).Count > 0;
        }

        foreach (var partner in map.Values)
        {
            for (var subType = 1; subType <= 3; subType++)
            {
                if (held[subType] && items.GetPartnerEquipedEquip(partner.ID, subType) is null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool HasConstructRed()
    {
        if (!Environment.SystemIsOpen(PartnerQualificationSystem) || map.Count == 0)
        {
            return false;
        }

        foreach (var partner in map.Values)
        {
            if (UpdatePartnerConstructRed(partner))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the partner can train its aptitudes: at their maxima it needs the step's star, otherwise the
    /// step's money and items. Missing list entries count as 0.
    /// </summary>
    public bool UpdatePartnerConstructRed(PartnerMD partnerMD)
    {
        var rows = _context.PartnerRows;
        if (rows.GetPartner(partnerMD.Index) is not { } row
            || rows.GetQualification(row.QualificationID, partnerMD.AptitudeBreakStep) is not { } step
            || partnerMD.Level < step.LevelGrade)
        {
            return false;
        }

        // Sums over the step's aptitudes decide the branch: with maxima 50 and 50, a total of 100
        // leads to the star test, while 80 leads to the cost test. A step without aptitudes gives
        // 0 and 0, hence the star test.
        long have = 0;
        long max = 0;
        for (var i = 0; i < step.QualiFications.Count; i++)
        {
            have += partnerMD.AMD?.Aptitudes.GetValueOrDefault(step.QualiFications[i])?.BaseValue ?? 0;
            max += At(step.Value_max, i);
        }

        if (have == max)
        {
            return partnerMD.CurStar >= step.Star;
        }

        if (rows.GetQualificationExpend(row.QualificationsExpendID, partnerMD.AptitudeBreakStep) is not { } cost)
        {
            return false;
        }

        // Money holds an item id, then an amount; with fewer than two entries no money is asked.
        if (cost.Money.Count >= 2 && Environment.GetCurrencyNum(cost.Money[0]) < cost.Money[1])
        {
            return false;
        }

        for (var j = 0; j < cost.Item_id.Count; j++)
        {
            if (Environment.GetCurrencyNum(cost.Item_id[j]) < At(cost.Item_num, j))
            {
                return false;
            }
        }

        return true;
    }

    public bool HasUpgradeRed()
    {
        if (!Environment.SystemIsOpen(PartnerLevelUpSystem))
        {
            return false;
        }

        long experience = 0;
        foreach (var item in ExperienceItems)
        {
            experience += Environment.GetCurrencyNum(item);
        }

        if (experience <= 0)
        {
            return false;
        }

        foreach (var partner in map.Values)
        {
            // Looks at the level after the current one: a partner at level 9 whose level 10
            // unlocks at player level 12 counts from player level 12 on. Without a row for the
            // next level it is skipped.
            if (_context.PartnerRows.GetPartnerExpUnlockLevel(partner.Level + 1) is { } unlock && unlock <= Environment.PlayerLevel)
            {
                return true;
            }
        }

        return false;
    }

    protected override PartnerMD AddParsed(string keyname, PartnerMD record)
    {
        base.AddParsed(keyname, record);
        // Overwrites the entry of an earlier record with the same index, using the item counts at
        // the time of storing.
        PartnerStarRed[record.Index] = UpdatePartnerStarRed(record);
        return record;
    }

    protected override long KeyOf(PartnerMD record) => record.Index;

    private static bool IsInPlay(PartnerMD partner) => partner.State is PartnerState.InBattle or PartnerState.Concretization;

    /// <summary>
    /// Reads int and long lists alike as long; a position past the end gives 0, so index 2 of a
    /// two-entry list is 0.
    /// </summary>
    private static long At<T>(IReadOnlyList<T> values, int index) where T : IConvertible =>
        index < values.Count ? values[index].ToInt64(null) : 0;

    private bool HasStarEntryFor(long itemId) => PartnerStarRed.Values.Any(entry => entry.UpStarItem == itemId);

    private List<PartnerMD> Where(Func<PartnerMD, bool> match) => map.Values.Where(match).ToList();

    private int CountWhere(Func<PartnerMD, bool> match) => map.Values.Count(match);
}
