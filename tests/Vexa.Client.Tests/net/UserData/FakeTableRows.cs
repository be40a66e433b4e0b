/*
 * Answers the configuration-table lookups from dictionaries that a test fills directly, so cache
 * code can run without real tables. One object serves both the item and the partner row
 * interfaces, and a row added after the caches exist is found by the next lookup. A key the test
 * never filled is how a missing row is set up.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>Configuration rows as a test fills them.</summary>
internal sealed class FakeTableRows : IItemTableRows, IPartnerTableRows
{
    public readonly Dictionary<long, ItemRowView> Items = [];
    public readonly Dictionary<int, EquipRowView> Equips = [];
    public readonly Dictionary<long, ItemUseRowView> ItemUses = [];
    public readonly Dictionary<long, PartnerRowView> Partners = [];
    /// <summary>
    /// Keyed by quality, then star; the value is the number of items needed.
    /// </summary>
    public readonly Dictionary<(int, int), long> StarExpends = [];
    /// <summary>
    /// Keyed by qualification id and break step, so one id can hold a row for each step.
    /// </summary>
    public readonly Dictionary<(int, int), QualificationRowView> Qualifications = [];
    public readonly Dictionary<(int, int), QualificationExpendRowView> QualificationExpends = [];
    public readonly Dictionary<int, int> PartnerExpUnlocks = [];

    public ItemRowView? GetItem(long itemId) => Items.TryGetValue(itemId, out var row) ? row : null;

    public EquipRowView? GetEquip(int equipId) => Equips.TryGetValue(equipId, out var row) ? row : null;

    public ItemUseRowView? GetItemUse(long useId) => ItemUses.TryGetValue(useId, out var row) ? row : null;

    public PartnerRowView? GetPartner(long index) => Partners.TryGetValue(index, out var row) ? row : null;

    /// <summary>
    /// An absent pair gives null, not 0, so a missing cost can be told from a cost of zero.
    /// </summary>
    public long? GetStarExpendItemNum(int quality, int star) => StarExpends.TryGetValue((quality, star), out var need) ? need : null;

    public QualificationRowView? GetQualification(int id, int breakStep) => Qualifications.GetValueOrDefault((id, breakStep));

    public QualificationExpendRowView? GetQualificationExpend(int id, int breakStep) => QualificationExpends.GetValueOrDefault((id, breakStep));

    public int? GetPartnerExpUnlockLevel(int level) => PartnerExpUnlocks.TryGetValue(level, out var unlock) ? unlock : null;
}
