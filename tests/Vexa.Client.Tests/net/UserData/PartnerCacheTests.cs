/*
 * Checks the partner cache: its queries, the star-up table kept per partner index, and the
 * red-point checks for star-up, equipment, training and level-up. Partners and items arrive as
 * pushes through the service, while amounts, player level and open systems come from the fake
 * environment. The star-up table is stored and only changes on a partner push or an item change,
 * so tests set amounts before the step that refreshes it. The other checks are evaluated when
 * called and see a changed amount at once.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>The partner cache: queries by state and level, the star-up table and the four red-point checks.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerCacheTests : IDisposable
{
    /// <summary>
    /// The star-up item shared by the rows of partners 1 and 2; partner 3 has its own, so a lookup
    /// by item has a distinct answer.
    /// </summary>
    private const long StarItem = 104001;
    private readonly UserDataScope _scope = new();

    /// <summary>
    /// Star costs are keyed by quality and the star to be reached: 10 items for star 2 and 20 for
    /// star 3. The training step needs level 5, has maxima 10 and 20 for aptitudes 1 and 2, and
    /// costs 100 of currency 2 plus 3 of item 500. Reaching partner level 6 needs player level 12.
    /// </summary>
    public PartnerCacheTests()
    {
        var rows = _scope.Rows;
        rows.Partners[1] = new PartnerRowView(StarItem, Quality: 2, QualificationID: 7, QualificationsExpendID: 8);
        rows.Partners[2] = new PartnerRowView(StarItem, 2, 7, 8);
        rows.Partners[3] = new PartnerRowView(104002, 2, 7, 8);
        rows.StarExpends[(2, 2)] = 10;
        rows.StarExpends[(2, 3)] = 20;
        rows.Qualifications[(7, 0)] = new QualificationRowView(LevelGrade: 5, QualiFications: [1, 2], Value_max: [10, 20], Star: 3);
        rows.QualificationExpends[(8, 0)] = new QualificationExpendRowView(Money: [2, 100], Item_id: [500], Item_num: [3]);
        rows.PartnerExpUnlocks[6] = 12;
        // These systems gate the checks; with them closed the red points stay off, whatever is
        // held.
        _scope.Environment.OpenSystems.UnionWith([20, 26, 69, 70]);
    }

    public void Dispose() => _scope.Dispose();

    private PartnerMDMgr Partners => _scope.Partners;

    /// <summary>
    /// The defaults give a free partner at star 1 and level 1 without aptitudes. AMD is set even
    /// then, so the record carries an aptitude message.
    /// </summary>
    private void Add(ulong id, long index, PartnerState state = PartnerState.DefaultState, int star = 1, int level = 1, params (int Id, int Value)[] aptitudes)
    {
        var partner = new PartnerMD { ID = id, Index = index, State = state, CurStar = star, Level = level, AMD = new PartnerAptitudesMD() };
        foreach (var (aptitude, value) in aptitudes)
        {
            partner.AMD.Aptitudes[aptitude] = new PartnerAptitudeMD { BaseValue = value };
        }

        _scope.Apply(new Push().Whole("partner:" + id, partner));
    }

    /// <summary>Each case: a query and its answer over partners 1 (in battle, level 5), 2 (assist, level 9), 3 (free), 4 (shown in the world).</summary>
    public static TheoryData<string, Func<PartnerMDMgr, object?>, object?> Queries => new()
    {
        { "all", m => Ids(m.GetPartners()), "1,2,3,4" },
        { "in play", m => Ids(m.GetInPlayedPartners()), "1,4" },
        { "in play by index", m => string.Join(",", m.GetInPlayedPartnerDic().Keys), "1,4" },
        { "in battle only", m => Ids(m.GetInBattlePatner()), "1" },
        { "assisting", m => Ids(m.GetInAssistPartners()), "2" },
        { "count in play", m => m.GetInBattleCount(), 2 },
        { "count assisting", m => m.GetInAssistCount(), 1 },
        { "count free", m => m.FreePartnerCount(), 1 },
        { "level at least 5", m => m.GetPartnerCountByLevel(5), 2 },
        { "level at least 9", m => m.GetLevelPartnerCount(9), 1 },
        { "by index", m => m.GetPartnerByIndex(3)?.ID, 3UL },
        { "by id", m => m.GetPartnerMD(2)?.Index, 2L },
        { "mine", m => m.IsMyPartner(4) && !m.IsMyPartnerByEid(40), true },
        { "index of an up-star item", m => m.GetPartnerIDByUpStarItem(104002), 3L },
        { "no partner uses the item", m => m.GetPartnerIDByUpStarItem(1), 0L },
    };

    /// <summary>
    /// Partner 4 counts as in play beside partner 1, but not as in battle, so the list of those in
    /// battle is shorter than GetInBattleCount. An unknown star-up item answers index 0 instead of
    /// failing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queries))]
    public void Queries_answer_by_state_level_and_id(string name, Func<PartnerMDMgr, object?> query, object? expected)
    {
        Add(1, 1, PartnerState.InBattle, level: 5);
        Add(2, 2, PartnerState.Assist, level: 9);
        Add(3, 3);
        Add(4, 4, PartnerState.Concretization);

        // The boxed types must match too: ids are ulong and indexes long, hence 3UL beside 3L in
        // the cases.
        Assert.True(Equals(expected, query(Partners)), name + ": " + query(Partners));
    }

    /// <summary>Each case: the star, the star-up items held, and the table entry expected.</summary>
    public static TheoryData<int, long, long, bool> StarCases => new()
    {
        { 1, 10, StarItem, true },
        { 1, 9, StarItem, false },
        { 2, 20, StarItem, true },
        { 3, 999_998, StarItem, false },
        { 3, 999_999, StarItem, true },
        { 6, 1_000_000, StarItem, false },
    };

    /// <summary>
    /// Star 1 compares with the cost of star 2, so 10 held is enough and 9 is not. For star 3 no
    /// cost row exists, and the cost then acts as 999,999: one less fails. Star 6 stays false even
    /// with 1,000,000 held.
    /// </summary>
    [Theory]
    [MemberData(nameof(StarCases))]
    public void The_star_up_entry_compares_the_items_held_with_the_next_stars_cost(int star, long held, long item, bool canStarUp)
    {
        // Set before the partner is pushed, because the table entry is computed when the record
        // arrives.
        _scope.Environment.Amounts[StarItem] = held;

        Add(1, 1, star: star);

        Assert.Equal((item, canStarUp), Partners.PartnerStarRed[1]);
        Assert.Equal(canStarUp, Partners.HasPartnerStarRed());
    }

    /// <summary>
    /// Index 99 has no partner row. The entry still exists, with item 0 and false, so reading the
    /// table by index does not throw.
    /// </summary>
    [Fact]
    public void A_partner_without_a_row_gets_an_empty_entry()
    {
        Add(9, 99);

        Assert.Equal((0L, false), Partners.PartnerStarRed[99]);
    }

    /// <summary>
    /// The star-up item only rewrites the table entry and records no condition call. The experience
    /// item 104012 does the reverse, triggering condition 20007, which is therefore the single
    /// recorded call.
    /// </summary>
    [Fact]
    public void An_up_star_item_change_refreshes_the_table_and_an_experience_item_re_evaluates_level_up()
    {
        Add(1, 1);
        Assert.False(Partners.PartnerStarRed[1].CanStarUp);
        _scope.Environment.Amounts[StarItem] = 10;

        Partners.OnItemChangeHandler(StarItem, 10);
        Partners.OnItemChangeHandler(104012, 1);

        Assert.True(Partners.PartnerStarRed[1].CanStarUp);
        Assert.Equal(["condition 20007"], _scope.Environment.Calls);
    }

    /// <summary>
    /// A count patch raises the item event while the push is applied, and the partner cache
    /// refreshes on that event. Listeners for "items" run afterwards, so they can rely on a current
    /// star table.
    /// </summary>
    [Fact]
    public void An_item_patch_refreshes_the_star_table_before_the_push_listeners_run()
    {
        Add(1, 1);
        // A whole record raises no item event, so this push only puts the item in place for the
        // patch below.
        _scope.Apply(new Push().Whole("items:1", new ItemMD { ID = 1, BaseID = StarItem, Num = 1 }));
        _scope.Environment.Amounts[StarItem] = 10;
        bool? seen = null;
        _scope.Service.OnMessage("items", _ => seen = Partners.PartnerStarRed[1].CanStarUp);

        _scope.Apply(new Push().Partial("items:1", ("Num", "14")));

        Assert.True(seen);
    }

    /// <summary>
    /// BuildCaches must unhook the old cache from the static item event. Otherwise each rebuild
    /// would leave one more cache reacting to item changes.
    /// </summary>
    [Fact]
    public void A_dropped_partner_cache_no_longer_follows_item_changes()
    {
        Add(1, 1);
        // Taken before the rebuild, since the property reads the scope's current cache.
        var dropped = Partners;
        _scope.Service.BuildCaches();
        _scope.Environment.Amounts[StarItem] = 10;

        GlobalEvent.OnItemChange.Invoke(StarItem, 10);

        Assert.False(dropped.PartnerStarRed[1].CanStarUp);
    }

    /// <summary>
    /// Deleting the record must also remove its table entry; a stale entry would keep the red point
    /// lit and still link the item to a partner that is gone.
    /// </summary>
    [Fact]
    public void A_deleted_partner_keeps_no_red_point()
    {
        _scope.Environment.Amounts[StarItem] = 10;
        Add(1, 1);
        Assert.True(Partners.HasPartnerStarRed());

        _scope.Apply(new Push().Delete("partner:1"));

        Assert.False(Partners.HasPartnerStarRed());
        Assert.Empty(Partners.PartnerStarRed);
        Assert.Equal(0, Partners.GetPartnerIDByUpStarItem(StarItem));
    }

    /// <summary>
    /// The expected order is not numeric: 20003 and 20004 come before 20002. The push that adds the
    /// partner records no condition, so the whole list stems from the patch.
    /// </summary>
    [Fact]
    public void A_patch_triggers_the_partner_red_point_conditions_in_order()
    {
        Add(1, 1);

        _scope.Apply(new Push().Partial("partner:1", ("Level", "04")));

        Assert.Equal(["condition 20003", "condition 20004", "condition 20002", "condition 20005", "condition 20006", "condition 20007", "condition 20008"],
            _scope.Environment.Calls);
    }

    /// <summary>Each case: the partner's level, star and aptitudes, money and items held, and whether training shows a red point.</summary>
    public static TheoryData<string, int, int, (int, int)[], long, long, bool> ConstructCases => new()
    {
        { "below the step's level", 4, 1, [(1, 1)], 1000, 10, false },
        { "affordable training", 5, 1, [(1, 1)], 100, 3, true },
        { "not enough money", 5, 1, [(1, 1)], 99, 3, false },
        { "not enough items", 5, 1, [(1, 1)], 100, 2, false },
        { "at the maxima, star reached", 5, 3, [(1, 10), (2, 20)], 0, 0, true },
        { "at the maxima, star missing", 5, 2, [(1, 10), (2, 20)], 1000, 10, false },
    };

    /// <summary>
    /// Below level 5 the answer is false at once. With an aptitude under its maximum the cost
    /// decides: 100 money and 3 items pass, 99 or 2 fail. Once 10 and 20 are reached the cost no
    /// longer matters; star 3 gives true with nothing held, and star 2 gives false with plenty.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConstructCases))]
    public void Aptitude_training_needs_the_level_then_the_star_or_the_cost(string name, int level, int star, (int, int)[] aptitudes, long money, long items, bool red)
    {
        _scope.Environment.Amounts[2] = money;
        _scope.Environment.Amounts[500] = items;
        Add(1, 1, star: star, level: level, aptitudes: aptitudes);

        Assert.True(red == Partners.UpdatePartnerConstructRed(Partners.GetPartnerByIndex(1)!), name);
        Assert.Equal(red, Partners.HasConstructRed());
    }

    /// <summary>
    /// Covers three gaps in turn. Partner 1 has no partner row; partner 2 first has a qualification
    /// row without a cost row, then loses the qualification row as well. Level 50 keeps the level
    /// rule from being the reason for false.
    /// </summary>
    [Fact]
    public void Training_checks_answer_false_where_a_row_is_missing()
    {
        Add(1, 99, level: 50);
        _scope.Rows.Partners[5] = new PartnerRowView(1, 1, QualificationID: 70, QualificationsExpendID: 80);
        Add(2, 5, level: 50, aptitudes: [(1, 1)]);
        _scope.Rows.Qualifications[(70, 0)] = new QualificationRowView(1, [1], [9], 1);

        Assert.False(Partners.HasConstructRed());
        _scope.Rows.Qualifications.Remove((70, 0));
        Assert.False(Partners.HasConstructRed());
    }

    /// <summary>
    /// The partner is at level 5, so row 6 with player level 12 applies. Level 12 without items
    /// fails, one experience item makes it pass, and player level 11 fails again with the item
    /// still held.
    /// </summary>
    [Fact]
    public void Level_up_needs_experience_items_and_an_unlocked_next_level()
    {
        Add(1, 1, level: 5);
        _scope.Environment.PlayerLevel = 12;
        Assert.False(Partners.HasUpgradeRed());

        _scope.Environment.Amounts[104013] = 1;
        Assert.True(Partners.HasUpgradeRed());
        _scope.Environment.PlayerLevel = 11;
        Assert.False(Partners.HasUpgradeRed());
    }

    /// <summary>
    /// An item of sub type 1 in the bag lights the red point while the partner wears none. Once a
    /// second one is pushed as worn in space 20, the red point goes out, although the first is
    /// still in the bag.
    /// </summary>
    [Fact]
    public void Equipment_red_point_when_a_partner_lacks_a_sub_type_the_player_holds()
    {
        _scope.Rows.Items[700] = new ItemRowView(4, 1, 0, 0);
        Add(1, 1);
        Assert.False(Partners.HasPartnerEquipRed());

        _scope.Apply(new Push().Whole("items:1", new ItemMD { ID = 1, BaseID = 700, Num = 1, SpaceID = 2 }));
        Assert.True(Partners.HasPartnerEquipRed());

        _scope.Apply(new Push().Whole("items:2", new ItemMD { ID = 2, BaseID = 700, Num = 1, SpaceID = 20, HeroID = 1 }));
        Assert.False(Partners.HasPartnerEquipRed());
    }

    /// <summary>
    /// Star-up, level-up and training are first shown to be true under these amounts, so their
    /// later false comes from closing the systems and not from a missing condition.
    /// </summary>
    [Fact]
    public void Every_check_is_false_while_its_system_is_closed()
    {
        _scope.Environment.Amounts[StarItem] = 10;
        _scope.Environment.Amounts[104011] = 1;
        _scope.Environment.Amounts[2] = 100;
        _scope.Environment.Amounts[500] = 3;
        _scope.Environment.PlayerLevel = 99;
        Add(1, 1, level: 5, aptitudes: [(1, 1)]);
        Assert.True(Partners.HasPartnerStarRed() && Partners.HasUpgradeRed() && Partners.HasConstructRed());

        _scope.Environment.OpenSystems.Clear();

        Assert.Equal([false, false, false, false], new[] { Partners.HasPartnerStarRed(), Partners.HasPartnerEquipRed(), Partners.HasConstructRed(), Partners.HasUpgradeRed() });
    }

    private static string Ids(List<PartnerMD> partners) => string.Join(",", partners.Select(partner => partner.ID));
}
