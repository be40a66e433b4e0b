/*
 * Pins the order of login groups, through GroupOrder for whole lists and
 * LoginModule.CompareToRecommedTime for single pairs. Between a positive and a negative load the
 * positive one goes first; otherwise a recommended group goes first, then the one with the later
 * CreateTime. A load of 0 skips the first rule, so pairwise results can run in a circle, and the
 * list tests hold GroupOrder to a usable order all the same.
 */
using VexaProject.Module;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class GroupOrderTests
{
    private static GroupInfo Group(uint id, int load, bool recommended, long created) =>
        new() { groupID = id, groupLoad = load, isRecommend = recommended, CreateTime = created };

    [Fact]
    public void Open_groups_come_first_then_the_recommended_then_the_newer()
    {
        var older = Group(1, 5, false, 100);
        var maintenance = Group(2, -1, true, 200);
        var newer = Group(3, 3, true, 300);
        var groups = new List<GroupInfo?> { older, maintenance, newer };

        groups.Sort(GroupOrder.Instance);

        Assert.Equal([newer, older, maintenance], groups);
    }

    [Fact]
    public void In_one_area_a_closed_recommended_group_comes_before_an_open_group_of_no_load()
    {
        var a = Group(1, 5, true, 100);
        var b = Group(2, 3, false, 300);
        var c = Group(3, -1, true, 0);
        var d = Group(4, 0, false, 200);
        // Neighbour by neighbour: a beats b by recommendation, b beats c as open against closed,
        // and c beats d by recommendation because d's load is 0.
        var groups = new List<GroupInfo?> { d, c, b, a };

        groups.Sort(GroupOrder.Instance);

        Assert.Equal([a, b, c, d], groups);
    }

    [Fact]
    public void Groups_alike_in_load_recommendation_and_time_are_equal_whatever_their_ids()
    {
        Assert.Equal(0, new LoginModule().CompareToRecommedTime(Group(7, 2, true, 100), Group(3, 2, true, 100)));
    }

    /// <summary>
    /// The rows hold a circle: load 1 goes before load -1, a recommended load -1 before load 0, and
    /// a load 0 created at 200 before a load 1 created at 100.
    /// </summary>
    [Theory]
    [InlineData(1, false, 100, -1, false, 100, -1)]
    [InlineData(-1, false, 100, 2, false, 100, 1)]
    [InlineData(1, false, 100, 0, true, 100, 1)]
    [InlineData(0, true, 100, 1, false, 100, -1)]
    [InlineData(1, false, 100, 0, false, 200, 1)]
    [InlineData(0, false, 100, -1, true, 100, 1)]
    [InlineData(-1, true, 100, 0, false, 300, -1)]
    public void A_load_of_0_takes_no_part_in_the_open_before_maintenance_rule(int xLoad, bool xRecommended, long xCreated, int yLoad, bool yRecommended, long yCreated, int expected) =>
        Assert.Equal(expected, Math.Sign(new LoginModule().CompareToRecommedTime(Group(1, xLoad, xRecommended, xCreated), Group(2, yLoad, yRecommended, yCreated))));

    [Fact]
    public void Every_mix_of_loads_recommendations_and_times_sorts_to_an_end_and_a_missing_group_goes_last()
    {
        // Five loads, two flags and three times give 30 groups, plus the null. Adding 10 keeps the
        // id positive: load -1, recommended, created at 200 gives 900 + 10 + 2 = 912.
        var groups = (from load in new[] { -2, -1, 0, 1, 4 }
                      from recommended in new[] { false, true }
                      from created in new[] { 100L, 200L, 300L }
                      select Group((uint)(load + 10) * 100 + (recommended ? 10u : 0u) + (uint)(created / 100), load, recommended, created))
            .Append(null)
            .ToList();

        foreach (var x in groups)
        {
            foreach (var y in groups)
            {
                // Swapping the arguments must flip the sign, and an entry against itself must give
                // 0, the null included; List.Sort may throw when a comparer contradicts itself.
                Assert.Equal(Math.Sign(GroupOrder.Instance.Compare(x, y)), -Math.Sign(GroupOrder.Instance.Compare(y, x)));
            }
        }

        var reversed = Enumerable.Reverse(groups).ToList();
        groups.Sort(GroupOrder.Instance);
        reversed.Sort(GroupOrder.Instance);
        Assert.Null(groups[^1]);
        Assert.Null(reversed[^1]);
    }
}
