/*
 * Drives single slots through the checks a press must pass (use type, cooldown, button lock,
 * current skill, mp cost, battle state) and through the timers that frame steps run down. Most
 * tests build a free-standing slot with ButtonSlot from a document written for that test, and
 * release it at the end so that its listeners leave the shared unit data. The tests of slots made
 * on demand lay the sample out first and ask the unit's slot controller for skills outside that
 * layout.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The slot's part of the cast check, its button lock and auto-battle pause, and slots made on demand.</summary>
public sealed partial class SkillSlotLayoutTests
{
    /// <summary>
    /// The first row is cooling, locked and naming another skill, yet succeeds: an ExecuteEffect
    /// use is held back by none of these. Each later refusal has a single cause, so the rows do not
    /// settle which answer wins when several apply.
    /// </summary>
    public static TheoryData<bool, bool, E_UseSkillType, bool, E_UseSkillResult> UseChecks => new()
    {
        // Cooling, button locked, the use type, whether the press names the current skill; the answer.
        { true, true, E_UseSkillType.ExecuteEffect, false, E_UseSkillResult.Succeed },
        { true, false, E_UseSkillType.UsingSkill, true, E_UseSkillResult.CD_Not_Enough },
        { false, true, E_UseSkillType.UsingSkill, true, E_UseSkillResult.Button_CD_Not_Enough },
        { false, false, E_UseSkillType.UsingSkill, false, E_UseSkillResult.Cur_Not_UseSkill },
        { false, false, E_UseSkillType.UsingSkill, true, E_UseSkillResult.Succeed },
    };

    [Theory]
    [MemberData(nameof(UseChecks))]
    public void The_slot_checks_a_press_by_its_use_type_cooldown_button_lock_and_current_skill(bool cooling, bool locked, E_UseSkillType useType, bool current, E_UseSkillResult expected)
    {
        var slot = ButtonSlot(buttonCD: 200, mpCost: 0);
        if (cooling)
        {
            slot.SetSkillCD(3000);
        }
        if (locked)
        {
            // The lock takes its length from the document's ButtonCD, here 200; with 0 there would
            // be no lock to refuse the press.
            slot.ClientStartContainerCD(slot.CurSkillInfo!.cfg!);
        }

        // The slot holds a single skill, so the current id plus one names a skill that is not its
        // current one.
        Assert.Equal(expected, slot.CheckCanUseSkill(current ? slot.CurSkillId : slot.CurSkillId + 1, useType));
        slot.Release();
    }

    /// <summary>
    /// The bound is inclusive: with a cost of 10, 10 mp is enough and 9 is not.
    /// </summary>
    [Theory]
    [InlineData(10, E_UseSkillResult.Succeed)]
    [InlineData(9, E_UseSkillResult.MP_Not_Enough)]
    public void A_skill_needs_the_units_mp_to_cover_its_cost(int mp, E_UseSkillResult expected)
    {
        var slot = ButtonSlot(buttonCD: 0, mpCost: 10);
        Data.Attrs!.CacheIntMap("curMp", mp);

        Assert.Equal(expected, slot.CheckCanUseSkill(slot.CurSkillId, E_UseSkillType.UsingSkill));
        slot.Release();
    }

    /// <summary>
    /// ForbidSkill stops an ordinary skill but not a cleansing one, while ForbidAttack leaves even
    /// the ordinary one pressable.
    /// </summary>
    [Theory]
    [InlineData(E_BattleStateType.BattleState_ForbidSkill, false, false)]
    [InlineData(E_BattleStateType.BattleState_ForbidSkill, true, true)]
    [InlineData(E_BattleStateType.BattleState_ForbidAttack, false, true)]
    public void A_forbidding_battle_state_keeps_the_button_from_being_pressed_unless_the_skill_cleanses(E_BattleStateType state, bool cleanse, bool pressable)
    {
        var slot = ButtonSlot(buttonCD: 0, mpCost: 0, cleanse);
        Data.mixBattleStateType = state;

        Assert.Equal(pressable, slot.IsCanUseSkill());
        slot.Release();
    }

    [Fact]
    public void A_button_lock_runs_out_with_the_step_that_reaches_zero_and_tells_the_end_once()
    {
        float step = TimeUtils.FixedDeltaTime;
        // The lock lasts two steps rounded down to whole milliseconds, so one step leaves some of
        // it and the second uses it up. With a step of 33.4, for example, it is 66: 32.6 remain
        // after one step, and the second stops at 0 instead of going to -0.8.
        var slot = ButtonSlot(buttonCD: (int)MathF.Floor(step + step), mpCost: 0);
        var events = new List<string>();
        Action<string, object?> listener = (name, _) => events.Add(name);
        // The event is static and shared, so the listener has to come off in the finally block
        // even when an assertion fails; otherwise it would outlive this test.
        GlobalEvent.AutoBattleEvent.AddListener(listener);
        try
        {
            slot.ClientStartContainerCD(slot.CurSkillInfo!.cfg!);
            Assert.False(slot.IsCanUseSkill());

            slot.EnterFrame();
            Assert.True(slot.IsButtonCD);
            slot.EnterFrame();
            // A third step after the lock has ended shows that the end event is not raised again.
            slot.EnterFrame();

            Assert.Equal(0f, slot.ContainerBtnCD);
            Assert.True(slot.IsCanUseSkill());
            Assert.Equal([GameManager.Instance.GetTriggerEventStr((int)TriggerEventType.EndButtonCD)], events);
        }
        finally
        {
            GlobalEvent.AutoBattleEvent.RemoveListener(listener);
            slot.Release();
        }
    }

    [Fact]
    public void Auto_battle_stays_off_a_slot_it_marked_for_100_ms_of_steps()
    {
        var slot = ButtonSlot(buttonCD: 0, mpCost: 0);
        int blockedSteps = 0;

        slot.MarkAutoBattleCD();
        // The limit of 100 steps makes a mark that never runs out fail the assertion below instead
        // of hanging the run.
        while (slot.IsAutoBattleCD && blockedSteps < 100)
        {
            slot.EnterFrame();
            blockedSteps++;
        }

        // A partly used step still blocks, hence the rounding up: steps of 30 ms would give 100 /
        // 30 = 3.33, so 4 blocked steps.
        Assert.Equal((int)MathF.Ceiling(100f / TimeUtils.FixedDeltaTime), blockedSteps);
        slot.Release();
    }

    [Fact]
    public void A_released_slot_keeps_neither_its_button_lock_nor_the_old_buttons_listeners_for_its_next_use()
    {
        var slot = ButtonSlot(buttonCD: 5000, mpCost: 0);
        int refreshed = 0, waits = 0;
        slot.ActionOnRefreshCD += _ => refreshed++;
        slot.ActionOnRefreshWaitInterval += (_, _, _, _) => waits++;
        slot.ClientStartContainerCD(slot.CurSkillInfo!.cfg!);

        slot.Release();
        // _nextSkillId is still the id ButtonSlot just used, so the slot is laid out again with
        // the same skill. No frame has run, so only the release can have ended the 5000 lock.
        slot.Create([_nextSkillId], Data, Slots);
        // This and the input change below would each raise one of the listeners added before the
        // release, so both counts staying 0 proves that they were dropped.
        slot.SetSkillCD(1000);
        slot.OnUserInputSteteChange(new SkillEntity(), 1, true, 3000, 0);

        Assert.False(slot.IsButtonCD);
        Assert.Equal((0, 0), (refreshed, waits));
        slot.Release();
    }

    [Fact]
    public void A_skill_outside_the_layout_gets_one_slot_made_on_demand_which_the_servers_cooldowns_reach()
    {
        LayOutSample();
        int skillId = PutButtonSkill(buttonCD: 0, mpCost: 0, cleanse: false);

        var slot = Slots.GetSkillUnit(skillId);
        // The notice goes through the unit's data and not to the slot itself, which shows that
        // cooldowns also reach slots kept outside SkillContainerDic.
        Data.ActionOnCDUpdateNotice!(Record(skillId, -1000, 4000));

        Assert.Same(slot, Slots.GetSkillUnit(skillId));
        Assert.Equal(skillId, slot.CurSkillId);
        Assert.True(slot.IsCD);
        Assert.DoesNotContain(slot, Slots.SkillContainerDic.Values);
    }

    [Fact]
    public void A_skill_without_a_document_lets_go_of_the_on_demand_slot_that_a_later_ask_replaces()
    {
        LayOutSample();
        const int undocumented = 987654;
        // With no document behind the id, the slot is not reused: the next ask makes another under
        // the same key, and the first must then lose its controller and its listeners.
        var first = Slots.GetSkillUnit(undocumented);
        first.ActionOnRefreshCD = _ => { };

        var second = Slots.GetSkillUnit(undocumented);

        Assert.Same(second, Slots.anySkillContainerDic[undocumented]);
        Assert.Single(Slots.anySkillContainerDic);
        Assert.Equal((null, null), (first.skillUnitController, first.ActionOnRefreshCD));
    }

    [Fact]
    public void A_skills_own_cooldown_of_less_than_a_step_stops_at_zero_and_the_shown_skills_reaches_its_slot()
    {
        var slot = ButtonSlot(buttonCD: 0, mpCost: 0);
        var skill = slot.CurSkillInfo!;

        // The cooldown is started on the skill, not the slot, so the slot's 20 shows that it reads
        // its shown skill. The 20 must not exceed one step, or a remainder would be left after the
        // single frame below.
        skill.ServerStartCD(new CDData { CDKey = skill.CDKey }, 20);
        Assert.Equal(20f, slot.leastCD);
        skill.EnterFrame();

        Assert.Equal(0f, skill.LeastCD);
        slot.Release();
    }

    private SkillContainer ButtonSlot(int buttonCD, int mpCost, bool cleanse = false)
    {
        var slot = new SkillContainer();
        slot.Create([PutButtonSkill(buttonCD, mpCost, cleanse)], Data, Slots);
        return slot;
    }

    /// <summary>
    /// Writes a skill document under a fresh id from the shared counter, so that tests do not
    /// overwrite each other's skills. A cost of 0 leaves the Consume list empty, so the skill asks
    /// for no mp; the tag is 7 for a cleansing skill and 2 otherwise.
    /// </summary>
    private int PutButtonSkill(int buttonCD, int mpCost, bool cleanse)
    {
        int id = ++_nextSkillId;
        string consume = mpCost > 0 ? $$"""{ "CostType": 2, "Cost": {{mpCost}} }""" : string.Empty;
        _bed.Base.Config.PutText(
            "Config/Skill/Skill_" + id,
            $$"""{ "config": { "ID": {{id}}, "SkillCDKey": {{id}}, "ButtonCD": {{buttonCD}}, "SkillTag": {{(cleanse ? 7 : 2)}}, "Consume": [ {{consume}} ] } }""");
        return id;
    }

    [Fact]
    public void A_server_naming_ever_new_skills_outside_the_layout_leaves_a_bounded_number_of_slots_keeping_those_still_cooling()
    {
        LayOutSample();
        int cooling = PutButtonSkill(buttonCD: 0, mpCost: 0, cleanse: false);
        // Asked for before the flood, this is the oldest slot on demand; only its running cooldown
        // sets it apart from those let go.
        var coolingSlot = Slots.GetSkillUnit(cooling);
        Data.ActionOnCDUpdateNotice!(Record(cooling, -1000, 4000));

        for (int id = 1; id <= 100_000; id++)
        {
            // These ids start at 5,000,001, far from the counter's, so none has a document and
            // none matches the cooling skill.
            Slots.GetSkillUnit(5_000_000 + id);
            if (id % 10_000 == 0)
            {
                // The asks' document loads are answered, none found, as the game's loader answers them.
                _bed.CompleteLoads();
            }
        }

        // The upper bound is the controller's own limit; the lower one allows for the cooling
        // slot, which has to survive as the same object.
        Assert.InRange(Slots.anySkillContainerDic.Count, 1, SkillUnitController.MostSlotsOnDemand);
        Assert.Same(coolingSlot, Slots.GetSkillUnit(cooling));
        Assert.True(coolingSlot.IsCD);
        Assert.Contains(_bed.Warnings, line => line.Contains("skill slots made on demand let go", StringComparison.Ordinal));
    }
}
