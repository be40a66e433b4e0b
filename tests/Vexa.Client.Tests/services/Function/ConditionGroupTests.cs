/*
 * Checks how GlobalFunctionManager registers condition groups and judges them for a player id. A
 * group is a set of sub-groups: it is met when one sub-group passes, and a sub-group passes when
 * its conditions are all met. FunctionBed starts the service with the table rows below, and tests
 * add further groups through BuildCondition and RegisterConditions. They then ask
 * ConditionGroupMete for the verdict or ConditionGroupMeteDic for the result by kind.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Net.UserData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Function;

[Collection(SharedStateCollection.Name)]
public sealed class ConditionGroupTests : IDisposable
{
    // Group 5: a level 20 condition, negated by its flag. Group 6: kind 16 (guild membership, no configuration).
    private const string Rows = """
        [
          { "ID": 1, "GroupID": 5, "SubGroupID": 1, "ConditionType": 1, "Flag": true, "Args1": "20" },
          { "ID": 2, "GroupID": 6, "SubGroupID": 1, "ConditionType": 16 },
          { "ID": 3, "GroupID": 7, "SubGroupID": 1, "ConditionType": 0 }
        ]
        """;

    /// <summary>
    /// xUnit builds the class anew for each test, so the service is started again with these rows
    /// and groups added by one test do not reach the next.
    /// </summary>
    private readonly FunctionBed _bed = new(conditions: Rows);

    private GlobalFunctionManager Functions => _bed.Functions;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Run_time_ids_start_at_a_million()
    {
        // Holds on a freshly started service; each call hands out the next number, well clear of
        // the small group ids in the rows.
        Assert.Equal(1_000_000, Functions.GetConditionGroupID());
        Assert.Equal(1_000_001, Functions.GetConditionGroupID());
    }

    [Fact]
    public void A_group_never_registered_is_met_one_whose_sub_groups_are_all_empty_is_not_and_kind_0_always_is()
    {
        // The registry keeps a new sub-group's list itself, so its owner can empty it afterwards.
        var first = new List<ConditionData> { GlobalFunctionManager.BuildCondition(40, 1, (int)ConditionType.TeamCheck, false, false, []) };
        var second = new List<ConditionData> { GlobalFunctionManager.BuildCondition(40, 2, (int)ConditionType.TeamCheck, false, false, []) };
        // Registered with a condition inside and emptied later, which gives a group that is known
        // but has nothing left to pass.
        Functions.RegisterConditions(40, first, 1);
        Functions.RegisterConditions(40, second, 2);
        first.Clear();
        second.Clear();

        // Group 999 was never registered and passes, group 40 is registered with two empty
        // sub-groups and fails, and group 7 holds the kind 0 row.
        Assert.True(Functions.ConditionGroupMete(1, 999, []));
        Assert.False(Functions.ConditionGroupMete(1, 40, []));
        Assert.True(Functions.ConditionGroupMete(1, 7, []));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void A_negated_level_20_condition_is_met_below_level_20_only(int level, bool met)
    {
        _bed.Manager.MainPlayer(1, Vector3.Zero, ("PlayerLevel", level));

        // At 19 the level check fails and the flag turns that into a pass; at 20 the check passes
        // and the flag turns it into a failure.
        Assert.Equal(met, Functions.ConditionGroupMete(1, 5, []));
    }

    /// <summary>
    /// No player 77 was pushed. The level check cannot be made, and the negating flag of group 5
    /// must not turn that failure into a pass.
    /// </summary>
    [Fact]
    public void A_condition_without_player_data_fails_whatever_its_flag_says() =>
        Assert.False(Functions.ConditionGroupMete(77, 5, []));

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Partner_count_2_needs_more_than_two_partners_at_the_level(int partners, bool met)
    {
        var push = new Push();
        for (ulong id = 1; id <= (ulong)partners; id++)
        {
            // Each partner gets level 10, exactly the level asked for below, so a partner at the
            // level counts.
            push.Whole("partner:" + id, new PartnerMD { ID = id, Index = (long)id, Level = 10 });
        }

        _bed.Manager.PushRecords(push);
        // The arguments are level 10 and count 2. The count must be exceeded: 2 partners fail and
        // 3 pass.
        var condition = GlobalFunctionManager.BuildCondition(50, 1, (int)ConditionType.PartnerCount, false, false, ["10", "2"]);

        Assert.Equal(met, Functions.ConditionMete(1, condition, []));
    }

    [Fact]
    public void A_new_sub_group_is_the_registered_list_itself_and_sub_groups_are_tried_in_order_until_one_passes()
    {
        int group = Functions.GetConditionGroupID();
        // TeamCheck is met in this bed, so the group passes until the list is changed.
        var failing = new List<ConditionData> { GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.TeamCheck, false, false, []) };
        Functions.RegisterConditions(group, failing, 1);
        Assert.True(Functions.ConditionGroupMete(1, group, []));
        // Added to the caller's own list without registering again. No player data was pushed, so
        // the level condition fails and takes the whole sub-group with it.
        failing.Add(GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.LevelLimit, false, false, ["500"]));
        Assert.False(Functions.ConditionGroupMete(1, group, []));

        // TeamCheck is also met with its fourth argument true. Sub-group 1 still fails, so the
        // pass can come from sub-group 2 alone.
        Functions.RegisterConditions(group, [GlobalFunctionManager.BuildCondition(group, 2, (int)ConditionType.TeamCheck, true, false, [])], 2);
        Assert.True(Functions.ConditionGroupMete(1, group, []));
    }

    [Fact]
    public void Treasure_condition_takes_the_call_argument_as_its_index_at_every_check()
    {
        var condition = GlobalFunctionManager.BuildCondition(51, 1, (int)ConditionType.TreasureActived, false, false, ["3"]);
        var treasure = (TreasureActivedCondition)condition.ConditionCfg!;

        // Without call arguments the configured index 3 stays in use.
        Assert.False(Functions.ConditionMete(1, condition, []));
        Assert.Equal(3, treasure.Index);
        // The first call argument is written into the condition's own configuration object, so its
        // index is 7 after the check and no longer the configured 3.
        Assert.False(Functions.ConditionMete(1, condition, [7, 1ul]));
        Assert.Equal(7, treasure.Index);
    }

    [Fact]
    public void The_result_map_keeps_the_later_result_of_a_kind()
    {
        int group = Functions.GetConditionGroupID();
        Functions.RegisterConditions(group,
        [
            GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.TeamCheck, false, false, []),
            GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.WantedAccepted, false, false, []),
            GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.WantedAccepted, true, false, []),
        ], 1);

        // The map has one entry per kind. WantedAccepted gives false and then, with its fourth
        // argument true, gives true; the second result overwrites the first.
        Assert.Equal(new Dictionary<int, bool> { [(int)ConditionType.TeamCheck] = true, [(int)ConditionType.WantedAccepted] = true },
            Functions.ConditionGroupMeteDic(1, group, []));
    }

    [Fact]
    public void Guild_membership_has_no_configuration_is_logged_at_start_up_and_fails_without_a_guild()
    {
        // The row is registered although its kind has no configuration, so group 6 is judged and
        // fails; an unregistered group would have passed.
        Assert.False(Functions.ConditionGroupMete(1, 6, []));
        Assert.Contains(_bed.Manager.Warnings, line => line.Contains("ConditionType=16 客户端没定义", StringComparison.Ordinal));
    }

    // Triggers and NPC services take a fresh group at every map load; a group its owner released must not stay behind.
    [Fact]
    public void A_released_run_time_group_is_forgotten()
    {
        int group = Functions.GetConditionGroupID();
        Functions.RegisterConditions(group, [GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.WantedAccepted, false, false, [])], 1);
        // WantedAccepted is not met here, and this failure is what makes the release visible: a
        // forgotten group passes again.
        Assert.False(Functions.ConditionGroupMete(1, group, []));

        Functions.ReleaseConditionGroup(group);

        Assert.True(Functions.ConditionGroupMete(1, group, []));
        Assert.Empty(Functions.ConditionGroupMeteDic(1, group, []));
    }

    [Fact]
    public void Registering_twice_for_one_sub_group_joins_the_lists_in_call_order()
    {
        int group = Functions.GetConditionGroupID();
        Functions.RegisterConditions(group, [GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.WantedAccepted, false, false, [])], 1);
        Functions.RegisterConditions(group, [GlobalFunctionManager.BuildCondition(group, 1, (int)ConditionType.WantedAccepted, true, false, [])], 1);

        // Both conditions now stand in one sub-group, so the failing first one fails the group,
        // which a replaced list would not show.
        Assert.False(Functions.ConditionGroupMete(1, group, []));
        // True is the result of the condition registered second; with the lists joined the other
        // way round the map would hold false.
        Assert.Equal(new Dictionary<int, bool> { [(int)ConditionType.WantedAccepted] = true }, Functions.ConditionGroupMeteDic(1, group, []));
    }
}
