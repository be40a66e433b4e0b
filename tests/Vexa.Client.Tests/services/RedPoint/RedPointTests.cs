/*
 * Checks how red-point badges follow the counts and condition flags held by RedPointManager. A
 * test builds badges under a common root, changes counts or flags on the manager and runs a few
 * frames, because badges refresh in the frame loop and not inside the call. It then reads
 * redPointState and RedCount from the badge. The manager is a singleton that the constructor
 * initialises and Dispose forgets, so counts and flags are not meant to pass from one test to the
 * next.
 */
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.Tests.Services.RedPoint;

[Collection(SharedStateCollection.Name)]
public sealed class RedPointTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly SceneObject _root = new("badges");

    /// <summary>
    /// Field initialisers run before the constructor body, so the widget bed is already set up when
    /// Init is called.
    /// </summary>
    public RedPointTests() => Manager.Init();

    private static RedPointManager Manager => RedPointManager.Instance;

    public void Dispose()
    {
        // The badges go first, while the manager and the bed they depend on still exist.
        SceneObject.DestroyImmediate(_root);
        Singletons.Forget<RedPointManager>();
        _bed.Dispose();
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    public void A_friend_badge_is_lit_by_a_request_or_a_notice(int requests, int notices, bool lit)
    {
        var badge = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Friend);

        Manager.RefreshRedPointCount(RedPointType.FriendRequest, requests);
        Manager.RefreshRedPointCount(RedPointType.FriendNotice, notices);
        // The badge has type Friend, but the counts belong to two other types. Triggering the
        // request condition alone is enough for it to weigh both, as the row with only a notice
        // shows.
        Manager.TriggerConditionType(RedPointConditionType.FriendRequest);
        _bed.Frames(2);

        Assert.Equal(lit, badge.redPointState);
    }

    [Fact]
    public void A_type_without_conditions_shows_its_count_and_a_lit_type_with_conditions_shows_1_without_one()
    {
        var equip = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Equip);
        var mail = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Mail_New);

        Manager.RefreshRedPointCount(RedPointType.Equip, 4);
        // Mail_New gets a flag but no count, so the badge shows 1; Equip has no conditions and
        // shows its count of 4.
        Manager.TriggerConditionTypeBoolValue(RedPointConditionType.Mail_New, true);
        _bed.Frames(2);

        Assert.Equal((true, 4), (equip.redPointState, equip.RedCount));
        Assert.Equal((true, 1), (mail.redPointState, mail.RedCount));
    }

    [Fact]
    public void Many_triggers_in_one_frame_refresh_a_badge_once()
    {
        var badge = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Mail_New);
        int refreshes = 0;
        badge.OnRefreshRedCount += () => refreshes++;

        // No frame runs inside the loop, so the ten triggers fall into one frame and the badge is
        // refreshed a single time.
        for (int i = 0; i < 10; i++)
        {
            Manager.TriggerConditionTypeBoolValue(RedPointConditionType.Mail_New, true);
        }

        _bed.Frames(3);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void Clearing_the_counts_at_relogin_leaves_the_badges_they_lit_until_something_marks_them_dirty()
    {
        var badge = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.PlayRedPointEquipCanRecast);
        Manager.RefreshRedPointCount(RedPointType.PlayRedPointEquipCanRecast, 1);
        _bed.Frames(2);
        Assert.True(badge.redPointState);

        // Clear sets the counts to 0 but marks no badge dirty, so the badge stays lit however the
        // count reads.
        Manager.Clear();
        _bed.Frames(2);
        Assert.True(badge.redPointState);
        Assert.Equal(0, Manager.GetRedPointTypeCount(RedPointType.PlayRedPointEquipCanRecast));

        // The count is already 0, yet setting it again marks the badge dirty; skipping unchanged
        // values here would leave it lit.
        Manager.RefreshRedPointCount(RedPointType.PlayRedPointEquipCanRecast, 0);
        _bed.Frames(2);

        Assert.False(badge.redPointState);
    }

    [Fact]
    public void A_group_container_sums_its_children_and_a_friend_container_shows_its_own_count()
    {
        var a = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Equip);
        var b = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Rune);
        var group = Container(RedPointType.Group, a, b);
        // The same two badges hang under both containers. Group adds them up, 3 + 2 = 5, while
        // Friend does not use that sum and shows 1.
        var friend = Container(RedPointType.Friend, a, b);

        Manager.RefreshRedPointCount(RedPointType.Equip, 3);
        Manager.RefreshRedPointCount(RedPointType.Rune, 2);
        _bed.Frames(3);

        Assert.Equal(5, group.RedCount);
        Assert.Equal(1, friend.RedCount);
    }

    [Fact]
    public void Closing_a_types_flags_clears_its_six_conditions_without_refreshing()
    {
        foreach (var condition in Manager.GetConfigRedPointConditions(RedPointType.Partner))
        {
            Manager.TriggerConditionTypeBoolValue(condition.ConditionType, true);
        }

        Manager.CloseAllConditionTypeBoolValue(RedPointType.Partner);

        // The count of six also keeps the next check honest, since Assert.All passes on an empty
        // list.
        Assert.Equal(6, Manager.GetConfigRedPointConditions(RedPointType.Partner).Count);
        Assert.All(Manager.GetConfigRedPointConditions(RedPointType.Partner), condition => Assert.False(Manager.HasRecordBool(condition.ConditionType)));
    }

    [Fact]
    public void A_script_releasing_the_service_keeps_its_badges_counts_and_flags()
    {
        var badge = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Equip);
        Manager.RefreshRedPointCount(RedPointType.Equip, 2);
        Manager.TriggerConditionTypeBoolValue(RedPointConditionType.Mail_New, true);

        Manager.Release();
        // The count set after Release still reaches a badge made before it, so Release must not
        // drop the registered badges.
        Manager.RefreshRedPointCount(RedPointType.Equip, 3);
        _bed.Frames(2);

        Assert.True(badge.redPointState);
        Assert.Equal(3, badge.RedCount);
        Assert.True(Manager.HasRecordBool(RedPointConditionType.Mail_New));
    }

    [Theory]
    [InlineData(150, "99+")]
    [InlineData(100, "99+")]
    [InlineData(99, "99")]
    public void Counts_from_100_show_as_99_plus(int count, string text) => Assert.Equal(text, RedPointView.CountText(count));

    [Fact]
    public void The_new_partner_badge_follows_the_saved_list_of_the_role_that_logs_in()
    {
        // Opened before SaveManager.Init and disposed when the method ends, so the scope covers
        // all the saving done here.
        using var data = new Vexa.Client.Tests.Support.DataFolderScope();
        Vexa.Client.Framework.SaveManager.Instance.Init("Vexas/");
        var badge = Badge<VexaProject.Service.RedPoint.RedPoint>(RedPointType.Partner_New);
        // RoleCreate selects whose saved list is read, so the partner added next belongs to role
        // 7.
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(7);
        VexaProject.Service.LocalCache.LocalCache.GetPartnerRedPointData()!.AddPartner(1901001);
        _bed.Frames(2);
        Assert.True(badge.redPointState);

        // Another role without unseen partners logs in, then the first one again.
        Manager.Clear();
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(8);
        _bed.Frames(2);
        Assert.False(badge.redPointState);

        Manager.Clear();
        // No partner is added this time: the badge lights from the list kept for role 7, which
        // neither Clear nor the change of role has emptied.
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(7);
        _bed.Frames(2);
        Assert.True(badge.redPointState);
    }

    /// <summary>
    /// The holder stays inactive until redPointType is set, so whatever the badge does on
    /// activation already sees its type.
    /// </summary>
    private T Badge<T>(RedPointType type) where T : VexaProject.Service.RedPoint.RedPoint, new()
    {
        var holder = new SceneObject(type.ToString());
        holder.Transform.SetParent(_root.Transform, false);
        holder.SetActive(false);
        var badge = holder.AddComponent<T>();
        badge.redPointType = type;
        holder.SetActive(true);
        return badge;
    }

    /// <summary>
    /// The type and the children are both set before activation, as in Badge. The children keep
    /// their place under the root; redPointGroup alone ties them to the container, which is why two
    /// containers can share them.
    /// </summary>
    private RedPointContainer Container(RedPointType type, params VexaProject.Service.RedPoint.RedPoint[] children)
    {
        var holder = new SceneObject("container");
        holder.Transform.SetParent(_root.Transform, false);
        holder.SetActive(false);
        var container = holder.AddComponent<RedPointContainer>();
        container.redPointType = type;
        container.redPointGroup.AddRange(children);
        holder.SetActive(true);
        return container;
    }
}
