/*
 * Drives the world with hand-built server notices and checks the badges, events, module messages
 * and player state that follow. Where time matters a test sets the bed's clock first, then passes
 * the notice straight to the handler, with no network frame between, and reads the result from the
 * world, the red point manager or the lists the bed records. The red point manager, the global
 * events and the navigation grid are static, which is why the class runs in the shared-state
 * collection and why listeners and grids are put back.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.RedPoint;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The player-record pushes, the badges of the game day that turns at 05:00 local time, and forced placement.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerRecordNoticeTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    /// <summary>
    /// Three of the rows share group 1, and the first-payment cases expect the badge to stay off
    /// once 3 awards are taken, so change the rows and those cases together.
    /// </summary>
    public PlayerRecordNoticeTests() =>
        _bed.PutTable("SignIn", """[{"ID": 1, "Group": 1, "SignInType": 1}, {"ID": 2, "Group": 1, "SignInType": 1}, {"ID": 3, "Group": 1, "SignInType": 1}, {"ID": 4, "Group": 2, "SignInType": 1}]""");

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>Unix seconds of a local time (UTC+8) on the bed's clock.</summary>
    private static long Local(int year, int month, int day, int hour, int minute) =>
        new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();

    /// <summary>
    /// Call this before handing over a notice, because the game day is judged against this clock
    /// and not the machine's.
    /// </summary>
    private void Now(long unixSeconds) => _bed.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(unixSeconds);

    private static bool Badge(RedPointConditionType type) => RedPointManager.Instance.GetConditionTypeBoolValue((int)type);

    /// <summary>
    /// With no award taken the badge follows HaveFirstPayAct alone; with 2 taken it waits for the
    /// next game day; with 3 it stays off. An award at 04:30 still belongs to the game day of 9
    /// March, so 05:30 on the 10th lights the badge while 04:50 does not. An award at 05:10 keeps
    /// it off until the end of that day, as the 23:00 case shows.
    /// </summary>
    [Theory]
    [InlineData(2, true, 4, 30, 5, 30, true)]
    [InlineData(2, true, 4, 30, 4, 50, false)]
    [InlineData(2, true, 5, 10, 23, 0, false)]
    [InlineData(0, false, 0, 0, 12, 0, false)]
    [InlineData(0, true, 0, 0, 12, 0, true)]
    [InlineData(3, true, 4, 30, 5, 30, false)]
    public void The_first_payment_badge(int awards, bool hasAct, int awardHour, int awardMinute, int nowHour, int nowMinute, bool on)
    {
        Now(Local(2024, 3, 10, nowHour, nowMinute));
        var notice = new FirstPaySignInfoNtf
        {
            GetFirstPayAwardNum = awards,
            HaveFirstPayAct = hasAct,
            LastGetFirstPayAwardTime = (int)Local(2024, 3, 10, awardHour, awardMinute),
        };
        var shopRefreshes = new List<bool>();
        // Kept in a variable so that the same delegate is added and removed; the event is static
        // and would otherwise go on filling this list.
        Action<bool> listener = shopRefreshes.Add;
        Vexa.Client.Framework.GlobalEvent.OnRefeshShopBtn.AddListener(listener);

        World.OnFirstPaySignInfoNtf(new MessageHandleData { data = notice });

        Vexa.Client.Framework.GlobalEvent.OnRefeshShopBtn.RemoveListener(listener);
        Assert.Same(notice, World.FirstPaySignInfo);
        Assert.Equal(on, Badge(RedPointConditionType.FirstCharge));
        // One notice raises the shop event exactly once, with false, whether the badge ends on or
        // off.
        Assert.Equal([false], shopRefreshes);
    }

    /// <summary>
    /// Now is 12:00 on 10 March. An award on 10 February has the same day number but another date,
    /// so the badge is on; comparing only the day would miss it. An award at 06:00 on 10 March
    /// falls in the running game day and keeps it off.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 12, 0, true)]
    [InlineData(3, 9, 12, 0, true)]
    [InlineData(3, 10, 6, 0, false)]
    public void The_game_day_compares_whole_dates_not_the_day_of_the_month(int lastMonth, int lastDay, int lastHour, int lastMinute, bool on)
    {
        Now(Local(2024, 3, 10, 12, 0));

        // HaveFirstPayAct is left false here, so with one award already taken the badge depends on
        // the game day and not on that flag.
        World.OnFirstPaySignInfoNtf(new MessageHandleData
        {
            data = new FirstPaySignInfoNtf { GetFirstPayAwardNum = 1, LastGetFirstPayAwardTime = (int)Local(2024, lastMonth, lastDay, lastHour, lastMinute) },
        });

        Assert.Equal(on, Badge(RedPointConditionType.FirstCharge));
    }

    [Fact]
    public void A_notice_without_its_message_clears_the_record_and_the_badge()
    {
        // No award taken and the act present is the case that lights the badge, so the second
        // notice has something to clear.
        World.OnFirstPaySignInfoNtf(new MessageHandleData { data = new FirstPaySignInfoNtf { HaveFirstPayAct = true } });

        World.OnFirstPaySignInfoNtf(new MessageHandleData());

        Assert.Null(World.FirstPaySignInfo);
        Assert.False(Badge(RedPointConditionType.FirstCharge));
    }

    // Times are compared exactly: through a single-precision float they would fall on a 128 s grid, and a card with
    // 100 s short of a day left would count as a whole day.
    [Theory]
    [InlineData(86400 - 100, long.MinValue, false)]
    [InlineData(86400, long.MinValue, true)]
    [InlineData(23 * 3600, -86400, false)]
    [InlineData(25 * 3600, -86400, true)]
    [InlineData(25 * 3600, -3600, false)]
    [InlineData(25 * 3600, long.MinValue, true)]
    public void The_month_card_badge_needs_a_whole_day_left_and_no_signing_this_game_day(long leftSeconds, long signedAgo, bool on)
    {
        // signedAgo is an offset added to now, so the past is negative, and long.MinValue stands
        // for no signing and is sent as 0. With 25 hours left, a signing 24 hours ago falls at
        // 12:00 on the 9th, an earlier game day, and the badge is on; one an hour ago falls in
        // today's and turns it off. With 23 hours left it is off whatever the signing.
        var now = Local(2024, 3, 10, 12, 0);
        Now(now);

        World.OnSmallMonthCardInfoNtf(new MessageHandleData
        {
            data = new SmallMonthCardInfoNtf { WillFinishTime = now + leftSeconds, LastSignTime = signedAgo == long.MinValue ? 0 : now + signedAgo },
        });

        Assert.Equal(on, Badge(RedPointConditionType.MoonCard));
    }

    // A server's times at the ends of their range: a card that ran out before any date is no running card, and a
    // sign-in no date can hold is on no game day, so it is not today's.
    [Theory]
    [InlineData(long.MinValue, 0L, false)]
    [InlineData(long.MaxValue, 0L, true)]
    [InlineData(long.MaxValue, long.MaxValue, true)]
    [InlineData(long.MaxValue, long.MinValue, true)]
    [InlineData(long.MaxValue, 253402300799L, true)]
    public void The_month_card_badge_reads_times_at_the_ends_of_their_range(long willFinish, long lastSign, bool on)
    {
        // The extremes catch arithmetic that leaves its range: long.MinValue minus now would wrap
        // to a large positive number and make an expired card look valid. 253402300799 is the last
        // second a DateTimeOffset can hold in UTC, so even the shift to UTC+8 passes the end.
        Now(Local(2024, 3, 10, 12, 0));

        World.OnSmallMonthCardInfoNtf(new MessageHandleData { data = new SmallMonthCardInfoNtf { WillFinishTime = willFinish, LastSignTime = lastSign } });

        Assert.Equal(on, Badge(RedPointConditionType.MoonCard));
    }

    [Theory]
    [InlineData(BPTypeEnum.FreePass, false)]
    [InlineData(BPTypeEnum.PaySenior, true)]
    public void The_battle_pass_badge_reads_the_award_states_by_pass_kind_and_the_pass_modules_are_told(BPTypeEnum pass, bool on)
    {
        var notice = new BattlePassInfoNtf { BPType = pass };
        // Both cases send the same two award states, 3 and 2, so only the pass kind can make the
        // badge differ.
        notice.OtherAwardLv.Add(1, 3);
        notice.OtherAwardLv.Add(2, 2);

        World.OnBattlePassInfoNtf(new MessageHandleData { data = notice });

        Assert.Equal(on, Badge(RedPointConditionType.BattlePass));
        // The list is compared whole and in order, so the two modules must be told once each,
        // commercialization first.
        Assert.Equal(["CommercializationModule.OnCheckBattlePassTask()", "ActivityModule.OnCheckPartnerTaskTask()"], _bed.ModuleMessages);
    }

    [Fact]
    public void A_guild_event_off_this_map_tells_the_task_module_it_ended_and_the_boss_list_is_kept()
    {
        var notice = new GVEStartI2S();
        // The bed's world is not on map 10001, so the notice counts as an event elsewhere and the
        // task module hears of an end, not a start.
        notice.MapList.Add(10001, new GVEMonSel());
        notice.BossList.Add(new WaitMonNode { BossID = 9 });

        World.OnGVEStartI2S(new MessageHandleData { data = notice });
        // The start notice carries a boss but this later list has none. Assert.Empty fails on null
        // too, so BossList must be a real list without entries.
        World.OnGVEBossListNtf(new MessageHandleData { data = new GVEBossListNtf() });

        Assert.Equal(["TaskModule.OnEndGve()"], _bed.ModuleMessages);
        Assert.Same(notice, World.GVEStartI2S);
        Assert.Empty(World.BossList!);
    }

    [Fact]
    public void A_forced_position_breaks_the_main_players_following_and_one_for_another_entity_does_nothing()
    {
        // The grid is static, so the former one is saved here and restored in the finally block
        // even when an assertion throws.
        var previousGrid = NavMesh.Current;
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('.', 30), 30).ToArray(), CellSize = 1f }.ToGrid());
        (bool, bool) following;
        List<string> ends;
        PlayerCtrlGroup other;
        try
        {
            var main = Assert.IsType<PlayerCtrlGroup>(_bed.MainPlayer(1, new Vector3(2.5f, 0, 2.5f)));
            other = Assert.IsType<PlayerCtrlGroup>(_bed.Spawn(2, "Player", ("Position", new Vector3(2.5f, 0, 3.5f))));
            _bed.Spawn(3, "Monster", ("Position", new Vector3(6.5f, 0, 2.5f)));
            ends = new List<string>();
            main.FollowDynamicEnity("main", 3, 1f, (success, key) => ends.Add(key + " " + success), false);
            other.FollowDynamicEnity("other", 3, 1f, (success, key) => ends.Add(key + " " + success), false);
            following = (main.FollowDynamic.IsFollowing, other.FollowDynamic.IsFollowing);

            // This position is for entity 2, which is not the main player, so it must leave both
            // followings alone. The rotation notice for entity 1 is what ends the main player's,
            // and its callback then reports False under the key "main".
            World.OnServerSetPosNTFMsg(new MessageHandleData { data = new ServerSetPosNTF { GameEntityID = 2, Pos = new ProtoMsg.Vector3() } });
            World.OnServerSetRotNTFMsg(new MessageHandleData { data = new ServerSetRotNTF { GameEntityID = 1, Rot = 90 } });
        }
        finally
        {
            NavMesh.SetCurrent(previousGrid);
        }

        Assert.Equal((true, true), following);
        Assert.Equal(["main False"], ends);
        Assert.True(other.FollowDynamic.IsFollowing);
    }

    /// <summary>
    /// Only finiteness decides. The grid spans 0 to 30, yet 30.5, -0.5 and 1e30 are taken, while
    /// one infinite or NaN component, even y, refuses the whole place.
    /// </summary>
    public static TheoryData<float, float, float, bool> ServerPlaces => new()
    {
        { 20.5f, 0f, 20.5f, true },
        { 30f, 0f, 0f, true },
        { float.PositiveInfinity, 0f, float.NegativeInfinity, false },
        { 1e30f, 0f, -1e30f, true },
        { float.NaN, 0f, 5f, false },
        { 5f, float.PositiveInfinity, 5f, false },
        { 30.5f, 0f, 5f, true },
        { 5f, 0f, -0.5f, true },
    };

    [Theory]
    [MemberData(nameof(ServerPlaces))]
    public void A_forced_position_or_a_revival_that_is_not_finite_is_refused_with_a_warning_and_any_other_is_taken(float x, float y, float z, bool taken)
    {
        var previousGrid = NavMesh.Current;
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('.', 30), 30).ToArray(), CellSize = 1f }.ToGrid());
        try
        {
            var start = new Vector3(2.5f, 0, 2.5f);
            var main = Assert.IsType<PlayerCtrlGroup>(_bed.MainPlayer(1, start));
            var place = new ProtoMsg.Vector3 { X = x, Y = y, Z = z };

            World.OnServerSetPosNTFMsg(new MessageHandleData { data = new ServerSetPosNTF { GameEntityID = 1, Pos = place } });
            var placed = main.M_Curr!.ServerPosition;
            main.OnChangeDeadState(new MessageHandleData { data = new ChangeDeadState { State = true }, enityId = 1 });
            // Moves the dead player back to the start, so that the position read after the revival
            // comes from the revival and not from the forced placement before it.
            main.M_Curr!.MoveByServerNew(start, true, false);
            main.OnChangeDeadState(new MessageHandleData { data = new ChangeDeadState { State = false, Pos = place }, enityId = 1 });
            var revived = main.M_Curr!.ServerPosition;

            var expected = taken ? new Vector3(x, y, z) : start;
            Assert.Equal((expected, expected), (placed, revived));
            var warnings = _bed.Warnings.Count(line => line.Contains("is not finite: ignored", StringComparison.Ordinal));
            // A refused place is logged once by the forced position and once by the revival, hence
            // 2.
            Assert.Equal(taken ? 0 : 2, warnings);
        }
        finally
        {
            NavMesh.SetCurrent(previousGrid);
        }
    }

    [Fact]
    public void A_death_notice_without_its_message_is_logged_and_leaves_the_player_as_it_was()
    {
        var main = Assert.IsType<PlayerCtrlGroup>(_bed.MainPlayer(1, Vector3.Zero));

        // The handler gets an entity id but no data, so it cannot know the new state; the player
        // must stay alive and a warning must be written.
        main.OnChangeDeadState(new MessageHandleData { enityId = 1 });

        Assert.True(main.M_Curr!.M_IsAlive);
        Assert.Contains(_bed.Warnings, line => line.EndsWith("OpenWaitToBornWindow  OnChangeDeadState change is null", StringComparison.Ordinal));
    }
}
