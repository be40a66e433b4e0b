/*
 * Takes buffs through their life by feeding the skill controller the messages a server would send
 * and stepping it with EnterFrame. Create sends the create message and then completes the document
 * load, so the buff it returns has already met its document if there is one; Sync sends changed
 * values. What listeners are told collects in _updates and _notices, which the tests compare as
 * text. Only buff 9001 has a document here. The clock and the fixed step are static, so both are
 * saved before a test changes them and restored in Dispose.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// A unit's buffs as the server drives them: created, changed and ended by its messages, stepped by the unit's skill
/// controller, over a buff document the test puts in place.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuffRuntimeTests : IDisposable
{
    private const int BuffId = 9001;
    private const long Now = 1_000_000;

    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly float _previousStep = TimeUtils.FixedDeltaTime;
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly SkillController _controller;
    private readonly List<string> _updates = [];
    private readonly List<(string Event, object? Value)> _notices = [];

    public BuffRuntimeTests()
    {
        TimeUtils.Clock = new TestClock(DateTimeOffset.FromUnixTimeMilliseconds(Now), TimeZoneInfo.Utc);
        _data.Create(31);
        // Registered before the controller exists, so the notices of the very first create are
        // caught as well.
        _data.RegBuffListener(BuffId, notice => _notices.Add((((BuffEventData)notice!).BuffEvent, ((BuffEventData)notice!).Value)), "test");
        _controller = new SkillController(_data);
        // Each update becomes one line of runtime id, stacks, shield and live time, so a single
        // comparison checks the values and the number of calls.
        _controller.ActionOnBuffUpdate += buff => _updates.Add($"{buff.RuntimeID}:{buff.StackCount}:{buff.shieldVal}:{buff.liveTime}");
        // Positions 1 and 2 carry the icon details 7 and 3. The special times list 1 twice, and
        // the document test expects it back once.
        PutDocument("""
            { "GlobalShowType": 0, "BUFF_SpecialBUFFUI": { "BUFFUIShowDetailsList": [ { "BUFFUIPos": 1, "BuffUIShowDetails": 7 }, { "BUFFUIPos": 2, "BuffUIShowDetails": 3 } ] } },
            { "GlobalShowType": 12, "BUFF_SpTimeShow": { "SpTimeShowType": [ 1, 11, 1 ] } }
            """);
    }

    public void Dispose()
    {
        TimeUtils.Clock = _previousClock;
        TimeUtils.FixedDeltaTime = _previousStep;
        _bed.Dispose();
    }

    /// <summary>
    /// A level of 0 is raised to 1, and higher levels are taken as sent.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_created_buff_takes_the_servers_level_and_at_least_one(int sent, int level)
    {
        var buff = Create(7, level: sent);

        Assert.Equal((level, true), (buff.RuntimeLv, buff.IsRunning));
        Assert.Same(buff, _controller.GetSkillBuff(7));
    }

    [Fact]
    public void The_create_message_sets_stacks_shield_and_live_time_and_the_left_time_counts_from_the_servers_start()
    {
        var buff = Create(7, entries: [Int64("StartTime", 1_000_000 - 3_000), Int64("LiveTime", 5_000), Int32("StackCount", 2), Int32("ShieldVal", 300)]);

        // The start lies 3,000 ms before the test clock and the live time is 5,000, so 2,000 ms
        // are left. The 10,000 is the document's Time and not a value from the message.
        Assert.Equal((2, 300, 10_000, 2_000L), (buff.StackCount, buff.shieldVal, buff.MaxTime, buff.GetEndime()));
        // Sorted, so the order of the notices is not part of the check. The ShieldVal notice
        // carries 2, the same number as the stack count, and not the shield's 300.
        Assert.Equal(["ShieldVal:2", "StackCount:2", "buffCreate"], _notices.Select(n => n.Event == "buffCreate" ? n.Event : $"{n.Event}:{n.Value}").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_create_message_without_a_start_starts_the_buff_when_its_document_arrives()
    {
        var buff = Create(7, entries: [Int64("LiveTime", 4_000)]);

        // With no StartTime sent, the start is the test clock's present time, so the whole live
        // time is still left.
        Assert.Equal((Now, 4_000L), (buff.startTime, buff.GetEndime()));
    }

    [Fact]
    public void The_document_tells_where_the_icon_shows_and_its_special_times_once_each()
    {
        var buff = Create(7);

        Assert.Equal((true, true, false), (buff.buffInfo.GetHaveBUFFUIShowState(BUFFUIShowPosEnum.HUDHpUp), buff.buffInfo.GetHaveBUFFUIShowState(BUFFUIShowPosEnum.ThreeDHPUp), buff.buffInfo.GetHaveBUFFUIShowState(BUFFUIShowPosEnum.SecretBUFF)));
        Assert.Equal((BuffUIShowDetailsEnum)3, buff.buffInfo.GetBUFFUIShowState(BUFFUIShowPosEnum.ThreeDHPUp));
        // The document has no entry for this position, and asking for its details gives 0 instead
        // of failing.
        Assert.Equal((BuffUIShowDetailsEnum)0, buff.buffInfo.GetBUFFUIShowState(BUFFUIShowPosEnum.SecretBUFF));
        // Repeats are dropped and the order of first appearance is kept, so 1, 11, 1 comes back as
        // two entries.
        Assert.Equal([SpTimeShowTypeEnum.OverheadClock, SpTimeShowTypeEnum.MuYTreat], buff.buffInfo.GetBUFFUISpTimeList());
    }

    [Fact]
    public void Values_that_change_in_one_message_reach_the_update_listener_once_at_the_next_step()
    {
        Create(7);
        _controller.EnterFrame();
        Assert.Empty(_updates);

        // Three shown values change together, and an unknown key rides along without causing an
        // update of its own. The message only marks the change; the next step reports it, and the
        // step after that must stay silent.
        Sync(7, Int32("StackCount", 4), Int32("ShieldVal", 120), Int64("LiveTime", 9_000), Int32("SomethingElse", 1));
        Assert.Empty(_updates);
        _controller.EnterFrame();
        _controller.EnterFrame();

        Assert.Equal(["7:4:120:9000"], _updates);
    }

    [Theory]
    [InlineData("SomethingElse")]
    [InlineData("stackcount")]
    public void An_entry_that_no_display_shows_sends_no_update(string key)
    {
        Create(7);

        // Keys are matched by exact case, so "stackcount" is treated like an unknown key and the
        // stack count stays 1.
        Sync(7, Int32(key, 5));
        _controller.EnterFrame();

        Assert.Empty(_updates);
        Assert.Equal(1, _controller.GetSkillBuff(7)!.StackCount);
    }

    [Fact]
    public void A_sync_for_another_runtime_or_kind_changes_no_buff()
    {
        var buff = Create(7);

        // This message has the right kind but another runtime id, and the next has the right id
        // but another kind; both have to match before a buff changes.
        _controller.OnSkillRuntimeSync(new RuntimeSyncRet { RuntimeID = 8, RuntimeType = RuntimeEnumType.Buff, BlackList = { Int32("StackCount", 5) } });
        _controller.OnSkillRuntimeSync(new RuntimeSyncRet { RuntimeID = 7, RuntimeType = RuntimeEnumType.Bullet, BlackList = { Int32("StackCount", 5) } });

        Assert.Equal(1, buff.StackCount);
    }

    [Theory]
    [InlineData(SKillEndType.Break, 0, false)]
    [InlineData(SKillEndType.Outtime, 9, true)]   // 450 ms of game time
    [InlineData(SKillEndType.Outtime, 10, false)] // 500 ms
    public void An_ended_buff_reads_no_stacks_and_stops_running_at_once_on_a_break_else_after_half_a_second_of_game_time(SKillEndType endType, int steps, bool running)
    {
        TimeUtils.FixedDeltaTime = 50;
        var buff = Create(7, entries: [Int32("StackCount", 3)]);
        var ends = new List<SkillBuff>();
        _controller.ActionOnBuffEnd += (ended, _) => ends.Add(ended);

        _controller.OnBuffEndRet(new BuffEndRet { RuntimeID = 7, BuffID = BuffId, EndType = endType });
        // From the end message on StackCount reads 0, while the stackCount field still holds the
        // last value of 3.
        Assert.Equal((0, 3), (buff.StackCount, buff.stackCount));
        // The wall clock is no measure of the wait: only the world's steps count.
        TimeUtils.Clock = new TestClock(DateTimeOffset.FromUnixTimeMilliseconds(Now + 10_000), TimeZoneInfo.Utc);
        for (int i = 0; i < steps; i++)
        {
            _controller.EnterFrame();
        }

        Assert.Equal(running, buff.IsRunning);
        // In the nine-step row this is the tenth step: the wait runs out and the end is reported,
        // but the buff is not yet released. In the other rows the buff had stopped before this
        // step, and it is released by now. Either way the listener must have been called exactly
        // once.
        _controller.EnterFrame();
        Assert.Equal([buff], ends);
        Assert.Equal(!running, buff.IsReleased);
        Assert.Equal("BuffEnd", _notices[^1].Event);
    }

    [Fact]
    public void A_second_create_under_one_runtime_id_replaces_the_first_without_an_end_notice()
    {
        var ends = 0;
        _controller.ActionOnBuffEnd += (_, _) => ends++;
        var first = Create(7);

        // The create takes over the runtime id and releases the buff that held it. A listener gets
        // no end for the first one, so it cannot count on one end for each create.
        var second = Create(7, entries: [Int32("StackCount", 2)]);

        Assert.Equal((0, true, 2), (ends, first.IsReleased, second.StackCount));
        Assert.Same(second, _controller.GetSkillBuff(7));
    }

    [Fact]
    public void A_buff_id_wider_than_32_bits_names_the_buff_of_its_low_32_bits()
    {
        // The sent id is 21474845481, and keeping its low 32 bits gives 9001, so the buff finds
        // that document and its time of 10,000.
        var buff = Create(7, buffId: (5L << 32) | BuffId, entries: [Int64("LiveTime", 4_000)]);

        Assert.Equal((BuffId, 10_000, 4_000L), (buff.BuffID, buff.MaxTime, buff.LiveTime));
        Assert.Same(buff, _controller.GetSkillBuffWithBuffID(BuffId));
    }

    [Fact]
    public void A_buff_without_its_document_runs_without_the_values_of_its_create_and_logs_a_warning()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();

        var buff = Create(7, buffId: 9002, entries: [Int32("StackCount", 4), Int64("LiveTime", 8000)]);

        // Without a document the buff still runs, but the values sent with its create are not
        // applied: the stack count is 1 and not 4, and the entry is missing from the buff's
        // blackboard too.
        Assert.Equal((true, 1, 0L, 0), (buff.IsRunning, buff.StackCount, buff.LiveTime, buff.MaxTime));
        Assert.Null(buff.EntityBlackBoard.GetServerNode("StackCount"));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("buffID : 9002  token cfg error!!!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_released_buff_keeps_none_of_its_stacks_and_times()
    {
        var buff = Create(7, entries: [Int32("StackCount", 2), Int64("StartTime", Now - 100), Int64("LiveTime", 8000)]);

        buff.Release();

        // Release puts the stackCount field back to 1, while StackCount reads 0 on a released
        // buff, so the two differ here as well.
        Assert.Equal((1, 0L, 0L, 0), (buff.stackCount, buff.startTime, buff.liveTime, buff.StackCount));
    }

    [Fact]
    public void A_reset_tells_the_end_of_every_buff_and_empties_the_set()
    {
        var ends = new List<(ulong, bool)>();
        // A reset reports each end with a null message, so a listener must not rely on having one.
        _controller.ActionOnBuffEnd += (buff, message) => ends.Add((buff.RuntimeID, message is null));
        Create(7);
        Create(8);

        _controller.Reset();

        Assert.Equal([(7UL, true), (8UL, true)], ends);
        Assert.Empty(_controller.buffDic);
    }

    [Fact]
    public void A_controller_that_stepped_and_reset_before_any_buff_runs_its_first_buff_and_ends_it_at_the_next_reset()
    {
        var ends = new List<ulong>();
        _controller.ActionOnBuffEnd += (buff, _) => ends.Add(buff.RuntimeID);
        // Stepping and resetting with no buffs must not fail or spoil later use: lookups then give
        // null, 0 and an empty result, and the buff created afterwards behaves as usual.
        _controller.EnterFrame();
        _controller.Reset();
        Assert.Equal((null, 0, 0), (_controller.GetSkillBuff(7), _controller.GetBuffStackCount(BuffId), _controller.GetSkillBuffs().Count));

        Create(7, entries: [Int32("StackCount", 2)]);
        Sync(7, Int32("StackCount", 3));
        _controller.EnterFrame();
        _controller.EnterFrame();
        Assert.Equal(3, _controller.GetBuffStackCount(BuffId));
        // Two steps give one update. The live time and shield are 0 because neither message sent
        // them.
        Assert.Equal(["7:3:0:0"], _updates);

        _controller.Reset();
        Assert.Equal([7UL], ends);
        Assert.Empty(_controller.buffDic);
    }

    /// <summary>
    /// Hands over the create message, runs the resource queues and completes the pending loads
    /// before looking the buff up. Without those two steps the returned buff would not yet have
    /// values that depend on its document, such as MaxTime.
    /// </summary>
    private SkillBuff Create(ulong runtimeId, int level = 1, long buffId = BuffId, BlackBoardNode[]? entries = null)
    {
        var message = new BuffCreateRet { RuntimeID = runtimeId, BuffID = buffId, RuntimeLv = level, OwnerEntityID = 31, BuilderID = 40 };
        message.BlackList.AddRange(entries ?? []);
        _controller.OnBuffCreateRet(message);
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        return _controller.GetSkillBuff(runtimeId)!;
    }

    private void Sync(ulong runtimeId, params BlackBoardNode[] entries)
    {
        var message = new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Buff };
        message.BlackList.AddRange(entries);
        _controller.OnSkillRuntimeSync(message);
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON.
    /// The argument is pasted into the array unchanged, so it has to be a comma-separated run of
    /// objects.
    /// </summary>
    private void PutDocument(string shows) =>
        _bed.Config.PutText("Config/Skill/Buff_" + BuffId, $$"""{ "config": { "IsDebuff": false, "Time": 10000, "GlobalShows": [ {{shows}} ] } }""");

    private static BlackBoardNode Int32(string key, int value) => new() { Key = key, Int32Value = value };

    private static BlackBoardNode Int64(string key, long value) => new() { Key = key, Int64Value = value };
}
