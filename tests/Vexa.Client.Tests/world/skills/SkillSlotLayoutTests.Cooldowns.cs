/*
 * Checks how server cooldown records, matched by cooldown key, reach the skill slots, and how a
 * slot's own countdown starts, refreshes and ends. Tests on the hero's slots call LayOutSample
 * first, then raise the player data's notices with times built by Record, or set a slot's cooldown
 * directly and step it with EnterFrame. The server's time runs on during a test, so remaining
 * times of running cooldowns are checked as ranges.
 */
using ProtoMsg;
using SkillEditor;
using VexaProject.Game.Skill;
using VexaProject.Service.Time;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Client.Framework;
using SGF.Time;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The slots' cooldowns from the server's records by cooldown key, and their countdown step by step.</summary>
public sealed partial class SkillSlotLayoutTests
{
    /// <summary>
    /// A record that has not started counts its length only, 105000 - 100000 = 5000, not the time
    /// until its end. A running one has 4000 left less the time the test itself takes, hence the
    /// lower limit of 3500.
    /// </summary>
    public static TheoryData<long, long, int, int> CooldownRecords => new()
    {
        // Start and end relative to the server's time now; the remaining milliseconds expected, at least and at most.
        { 100_000, 105_000, 5000, 5000 },   // starts later: the whole length
        { -5000, -1000, 0, 0 },             // ended
        { -1000, -1000, 0, 0 },             // end not after start
        { 2000, 1000, 0, 0 },               // end before start
        { -1000, 4000, 3500, 4000 },        // running
    };

    [Theory]
    [MemberData(nameof(CooldownRecords))]
    public void A_server_cooldown_of_a_key_reaches_the_slot_whose_skill_has_that_key(long start, long end, int least, int most)
    {
        LayOutSample();
        var told = new List<float>();
        Slots.SkillContainerDic[3].ActionOnRefreshCD += told.Add;

        // Key 1002 belongs to the skill in slot 3, so slots 2 and 7 must stay at 0.
        Data.ActionOnCDUpdateNotice!(Record(1002, start, end));

        int remaining = Slots.GetLeastCD(1002);
        Assert.InRange(remaining, least, most);
        Assert.InRange(Slots.SkillContainerDic[3].leastCD, least - 1f, most + 1f);
        // The refresh callback comes once for a cooldown with time left and not at all for one
        // that is already over.
        Assert.Equal(remaining > 0 ? 1 : 0, told.Count);
        Assert.Equal(0f, Slots.SkillContainerDic[2].leastCD);
        Assert.Equal(0f, Slots.SkillContainerDic[7].leastCD);
    }

    [Fact]
    public void A_cooldown_notice_for_a_unit_other_than_the_players_own_is_neither_recorded_nor_applied()
    {
        var other = new VitalSignData { isMainPlayer = false };
        var slots = new SkillUnitController();
        slots.Create(other);

        // Create has subscribed to the notice, so the handler does run; it ignores the record
        // because this is not the main player's data.
        other.ActionOnCDUpdateNotice!(Record(1002, -1000, 4000));

        Assert.Empty(slots.cdKey2CDData);
        Assert.Equal(0, slots.GetLeastCD(1002));
        slots.Release();
    }

    [Fact]
    public void Cooldowns_of_ever_new_keys_are_recorded_up_to_a_bound_with_one_warning_and_held_keys_still_change()
    {
        LayOutSample();
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        // A server may push cooldowns of keys no skill has, one new key after another, without end.
        for (int key = 1_000_000; key < 1_000_000 + SkillUnitController.MostCooldownKeys + 200; key++)
        {
            Data.ActionOnCDUpdateNotice!(Record(key, -1000, 4000));
        }

        // This key was the first one recorded, so it is held although the bound is reached. At
        // least 7000 left shows that the new end of 9000 replaced the earlier 4000.
        Data.ActionOnCDUpdateNotice!(Record(1_000_000, -1000, 9000));

        Assert.Equal(SkillUnitController.MostCooldownKeys, Slots.cdKey2CDData.Count);
        Assert.InRange(Slots.GetLeastCD(1_000_000), 7000, 9000);
        Assert.Single(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("cooldown keys", StringComparison.Ordinal));
    }

    [Fact]
    public void The_whole_cooldown_list_ends_the_keys_it_no_longer_holds_and_starts_the_new_ones()
    {
        LayOutSample();
        int ended = 0;
        Slots.SkillContainerDic[3].ActionOnEndCD += () => ended++;
        Data.ActionOnAllCDNotice!([Record(1002, -1000, 4000)]);
        Assert.True(Slots.SkillContainerDic[3].IsCD);

        // The list is taken as complete: 1002 is missing from it, so slot 3 ends once, and 1003
        // starts slot 7.
        Data.ActionOnRoleAllCDListNtf!([Record(1003, -1000, 9000)]);

        Assert.Equal(1, ended);
        Assert.False(Slots.SkillContainerDic[3].IsCD);
        Assert.True(Slots.SkillContainerDic[7].IsCD);
        Assert.Equal([1003], Slots.cdKey2CDData.Keys);
    }

    [Fact]
    public void A_cooldown_is_announced_at_the_next_step_and_one_that_steps_to_exactly_zero_ends_once()
    {
        LayOutSample();
        var slot = Slots.SkillContainerDic[3];
        var starts = new List<float>();
        var endEvents = new List<(string, object?)>();
        int ended = 0;
        slot.ActionOnStartCD += (ms, _) => starts.Add(ms);
        slot.ActionOnEndCD += () => ended++;
        Action<string, object?> listener = (name, value) => endEvents.Add((name, value));
        GlobalEvent.AutoBattleEvent.AddListener(listener);
        try
        {
            // Two logic steps of cooldown, which the second step takes to exactly 0.
            float step = TimeUtils.FixedDeltaTime;
            // Setting the cooldown does not announce its start. The first step announces the full
            // two steps and leaves one, the second reaches 0 and ends it, and the third must not
            // end it again.
            slot.SetSkillCD(step + step);
            Assert.Empty(starts);

            slot.EnterFrame();
            Assert.Equal(0, ended);
            slot.EnterFrame();
            slot.EnterFrame();

            Assert.Equal([step + step], starts);
            Assert.Equal(1, ended);
            Assert.Equal(0f, slot.leastCD);
            Assert.Equal([(GameManager.Instance.GetTriggerEventStr((int)TriggerEventType.M_SkillEndCD), (object?)1002)], endEvents);
        }
        finally
        {
            // The event is static and outlives the test, so the listener has to go even when an
            // assertion fails.
            GlobalEvent.AutoBattleEvent.RemoveListener(listener);
        }
    }

    /// <summary>
    /// Setting 0 on a slot that is not cooling down does nothing, unless the update flag is set,
    /// which raises the end callback anyway.
    /// </summary>
    public static TheoryData<float, float, bool, int, int> CooldownSets => new()
    {
        // The cooldown before, the one set, the update flag; the refresh and end callbacks expected.
        { 0, 2000, false, 1, 0 },
        { 2000, 0, false, 0, 1 },
        { 0, 0, false, 0, 0 },
        { 0, 0, true, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(CooldownSets))]
    public void Setting_a_slots_cooldown_refreshes_or_ends_it(float before, float set, bool isUpdate, int refreshes, int ends)
    {
        LayOutSample();
        var slot = Slots.SkillContainerDic[3];
        // The earlier cooldown is set before the counters are attached, so its own callbacks are
        // not counted.
        slot.SetSkillCD(before);
        int refreshed = 0, ended = 0;
        slot.ActionOnRefreshCD += _ => refreshed++;
        slot.ActionOnEndCD += () => ended++;

        slot.SetSkillCD(set, isUpdate);

        Assert.Equal((refreshes, ends), (refreshed, ended));
    }

    [Fact]
    public void A_cooldown_with_a_fraction_of_a_millisecond_reaches_the_button_as_it_stands()
    {
        LayOutSample();
        var slot = Slots.SkillContainerDic[3];
        var told = new List<float>();
        slot.ActionOnRefreshCD += told.Add;
        slot.ActionOnStartCD += (milliseconds, _) => told.Add(milliseconds);

        // Setting reports 1500.5 as a refresh, and the next step reports the same value as the
        // start, not yet lowered by that step.
        slot.SetSkillCD(1500.5f);
        slot.EnterFrame();

        Assert.Equal([1500.5f, 1500.5f], told);
    }

    private VitalSignData Data => _player.Hero!.m_playerData!;

    /// <summary>
    /// Puts skills 1001, 1002 and 1003 in slots 2, 3 and 7. The closing assertion guards a
    /// precondition, since cooldown notices of other units are ignored.
    /// </summary>
    private void LayOutSample()
    {
        PutSampleDocuments();
        Receive(Notice((2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031)));
        Assert.True(Data.isMainPlayer);
    }

    /// <summary>
    /// Start and end are milliseconds from the server's time now and may be negative. One number
    /// serves as key and both skill ids, which fits the sample skills, whose cooldown keys equal
    /// their ids.
    /// </summary>
    private static CDData Record(int key, long start, long end)
    {
        long now = TimeManager.Instance.GetServerTimeStamp();
        return new CDData { CDKey = key, JobSkillID = key, BattleSkillID = key, StartCDTime = now + start, EndCDTime = now + end };
    }
}
