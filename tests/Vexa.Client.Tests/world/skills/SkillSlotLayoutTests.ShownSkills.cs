using System.Globalization;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using SGF.Time;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using WorldBed = Vexa.Client.Tests.World.Support.WorldBed;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// The skills a slot shows: those whose use conditions hold on the unit's data now, kept up to date by the listeners
/// the slot puts on that data, and the slot's current skill as conditions, server uses and input windows move it.
/// </summary>
public sealed partial class SkillSlotLayoutTests
{
    private const int BuffId = 9001;
    private int _nextSkillId = 5000;

    private static string HpIndex => LocalDataManager.Instance.GetAttrPropIdxByName("Hp").ToString(CultureInfo.InvariantCulture);

    public static TheoryData<string, string, bool> ConditionKinds => new()
    {
        // The condition as a skill document writes it, the unit's state (see Given), whether the skill may be shown.
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 0, "Max": 0 } }""", "", true },
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 1, "Max": 3 } }""", "", false },
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 1, "Max": 3 } }""", "buff", true },
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 0, "Max": 0 } }""", "buff", false },
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 2, "Max": 3 } }""", "buff", false },
        // The buff the server has ended counts no stacks while it lingers.
        { """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 1, "Max": 3 } }""", "ended buff", false },
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": HP, "Min": 10, "Max": 100 } }""", "hp 50", true },
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": HP, "Min": 10, "Max": 40 } }""", "hp 50", false },
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": HP, "Min": 60, "Max": 100 } }""", "hp 50", false },
        // An attribute number without a definition is skipped.
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": 3004, "Min": 60, "Max": 100 } }""", "hp 50", true },
        // A text attribute reads as the number it spells, and as 0 when it spells none.
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": NAME, "Min": 0, "Max": 0 } }""", "name Rogue", true },
        { """{ "ConditionType": 2, "Cond_Attr": { "ID": NAME, "Min": 0, "Max": 0 } }""", "name 12", false },
        // Health bounds are ten-thousandths of the maximum health.
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 0, "Max": 5000 } }""", "health 2500/10000", true },
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 3000, "Max": 10000 } }""", "health 2500/10000", false },
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 0, "Max": 2000 } }""", "health 2500/10000", false },
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 0, "Max": 10000 } }""", "health 0/0", true },    // no health and no maximum: no share, which no bound refuses
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 5000, "Max": 5000 } }""", "health 5000/10000", true }, // bounds inclusive
        { """{ "ConditionType": 4, "Cond_HpPercent": { "Min": 0, "Max": 10000 } }""", "health 10/0", false },
        // The gauge's element is its highest non-zero byte: 0x0302 is element 3.
        { """{ "ConditionType": 5, "Condition_CurSpectralElem": { "Spectral": 1, "CheckValue": 3 } }""", "spectral1 770", true },
        { """{ "ConditionType": 5, "Condition_CurSpectralElem": { "Spectral": 1, "CheckValue": 2 } }""", "spectral1 770", false },
        { """{ "ConditionType": 5, "Condition_CurSpectralElem": { "Spectral": 2, "CheckValue": 3 } }""", "spectral1 770", false },
        { """{ "ConditionType": 5, "Condition_CurSpectralElem": { "Spectral": 4, "CheckValue": 0 } }""", "spectral1 770", true },
        // A skill never used: the time since its cooldown started counts from time 0.
        { """{ "ConditionType": 3, "Cond_SkillTime": { "ID": 1002, "Min": 0, "Max": 2147483647 } }""", "", false },
        { """{ "ConditionType": 3, "Cond_SkillTime": { "ID": 1002, "Min": 1000, "Max": 2147483647 } }""", "", false },
        { """{ "ConditionType": 6, "Cond_TargetFaction": { "TargetSelect": 1 } }""", "", true },
        { """{ "ConditionType": 0 }""", "", true },
    };

    [Theory]
    [MemberData(nameof(ConditionKinds))]
    public void Each_kind_of_condition_decides_from_the_units_data_whether_a_skill_is_shown(string condition, string state, bool shown)
    {
        string nameIndex = LocalDataManager.Instance.GetAttrPropIdxByName("Name").ToString(CultureInfo.InvariantCulture);
        int id = PutSkill(condition.Replace("HP", HpIndex, StringComparison.Ordinal).Replace("NAME", nameIndex, StringComparison.Ordinal));
        Given(state);
        var slot = new SkillContainer();

        slot.Create([id], Data, Slots);

        Assert.Equal(shown ? [id] : [], slot.ShowSkillInfos.Select(s => s.skillId));
        Assert.Equal(shown ? id : 0, slot.CurSkillId);
        slot.Release();
    }

    [Fact]
    public void A_hidden_skill_or_one_without_its_document_is_not_shown_and_the_conditions_all_have_to_hold()
    {
        int hidden = PutSkill("", hidden: true);
        int both = PutSkill("""{ "ConditionType": 0 }""", """{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": 1, "Max": 3 } }""");
        var skill = new SkillInfo();
        var slot = new SkillContainer();

        slot.Create([hidden, both, 4999], Data, Slots);
        skill.Create(4999, Data);

        Assert.Empty(slot.ShowSkillInfos);
        Assert.Equal([hidden, both], slot.SkillInfos.Select(s => s.skillId));
        Assert.False(skill.CheckConditions());
        slot.Release();
    }

    public static TheoryData<string[], string> AttributeBounds => new()
    {
        // The conditions (with "Hp" 50), the bounds of the condition answered and whether the value lies over it.
        { [Attr(10, 40)], "10..40 over" },
        { [Attr(60, 100)], "60..100 under" },
        { [Attr(10, 100)], "none" },
        { [Buff(1, 3), Attr(60, 100)], "60..100 under" },
        // Only the first attribute condition is looked at.
        { [Attr(10, 100), Attr(60, 100)], "none" },
        { ["""{ "ConditionType": 2, "Cond_Attr": { "ID": 3004, "Min": 60, "Max": 100 } }""", Attr(10, 40)], "none" },
        { [Buff(1, 3)], "none" },
    };

    [Theory]
    [MemberData(nameof(AttributeBounds))]
    public void The_slot_tells_which_attribute_bound_stops_its_skill(string[] conditions, string expected)
    {
        int id = PutSkill([.. conditions.Select(c => c.Replace("HP", HpIndex, StringComparison.Ordinal))]);
        Data.Attrs!.CacheIntMap("Hp", 50);
        var slot = new SkillContainer();
        slot.Create([id], Data, Slots);

        var condition = slot.GetCurNotMatchAttrCondition(out bool isOver);

        Assert.Equal(expected, condition is null ? "none" : $"{condition.Min}..{condition.Max} {(isOver ? "over" : "under")}");
        Assert.False(condition is null && isOver);
        slot.Release();
    }

    private static string Attr(int min, int max) => $$"""{ "ConditionType": 2, "Cond_Attr": { "ID": HP, "Min": {{min}}, "Max": {{max}} } }""";

    private static string Buff(int min, int max) => $$"""{ "ConditionType": 1, "Cond_Buff": { "ID": 9001, "Min": {{min}}, "Max": {{max}} } }""";

    [Fact]
    public void A_skill_time_condition_counts_from_the_servers_last_use_of_that_skill()
    {
        int used = PutSkill("");
        int follow = PutSkill($$"""{ "ConditionType": 3, "Cond_SkillTime": { "ID": {{used}}, "Min": 0, "Max": 3000 } }""");
        var slot = new SkillContainer();
        slot.Create([used, follow], Data, Slots);
        Assert.Equal([used], slot.ShowSkillInfos.Select(s => s.skillId));

        slot.ServerUseSkill(new SkillUseRet { SkillID = used });
        slot.RefreshShowSkillInfos();

        Assert.Equal([used, follow], slot.ShowSkillInfos.Select(s => s.skillId));
        slot.Release();
    }

    [Fact]
    public void Pointing_the_main_players_slot_at_a_skill_takes_its_shown_skill_off_that_skills_own_labels_and_under_the_current_skill_label()
    {
        int labelled = ++_nextSkillId;
        _bed.Base.Config.PutText("Config/Skill/Skill_" + labelled, $$"""{ "config": { "ID": {{labelled}}, "CDKey": {{labelled}}, "SkillLabels": [3] } }""");
        var slot = new SkillContainer();
        slot.Create([labelled, PutSkill("")], Data, Slots);
        var tables = LocalDataManager.Instance;
        string key = slot.CurShowSkillInfo!.SkillComplexConfig();
        tables.RegComplexUIConfigLabs(key, [3]);

        slot.ServerUseSkill(new SkillUseRet { SkillID = labelled });

        Assert.DoesNotContain(key, tables.GetLabComplexConfigs(3) ?? []);
        Assert.Contains(key, tables.GetLabComplexConfigs(0) ?? []);
        slot.Release();
    }

    public static TheoryData<int, int, int[], bool, int> Refreshes => new()
    {
        // Three skills, the middle one shown while "Hp" ≥ 50: the current index before, the health after, the shown
        // skills (by place 0, 1, 2), the answer, the current skill's place after (−1: none).
        { 1, 30, [0, 2], true, 2 },         // the current skill is hidden: the index now points at another
        { 2, 30, [0, 2], true, -1 },        // the index lies beyond the list now
        { 0, 30, [0, 2], false, 0 },        // the current skill keeps its index
        { 2, 80, [0, 1, 2], false, 2 },     // nothing changed
        { 3, 80, [0, 1, 2], true, -1 },     // an index already beyond the list, left there, still sends the slot back
    };

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void A_refresh_answers_whether_the_current_skill_moved(int index, int health, int[] shown, bool answer, int current)
    {
        var (slot, ids) = ChainSlot(80);
        slot.ChangeCurSkillInfo(index);
        Data.Attrs!.CacheIntMap("Hp", health);

        Assert.Equal(answer, slot.RefreshShowSkillInfos());

        Assert.Equal(shown.Select(place => ids[place]), slot.ShowSkillInfos.Select(s => s.skillId));
        Assert.Equal(current < 0 ? 0 : ids[current], slot.CurSkillId);
        slot.Release();
    }

    [Fact]
    public void A_refresh_that_hides_every_skill_answers_that_the_slot_goes_back()
    {
        int id = PutSkill($$"""{ "ConditionType": 2, "Cond_Attr": { "ID": {{HpIndex}}, "Min": 50, "Max": 100 } }""");
        Data.Attrs!.CacheIntMap("Hp", 80);
        var slot = new SkillContainer();
        slot.Create([id], Data, Slots);
        Data.Attrs.CacheIntMap("Hp", 30);

        Assert.True(slot.RefreshShowSkillInfos());

        Assert.False(slot.HasShowSkill);
        Assert.Equal(0, slot.CurSkillId);
        slot.Release();
    }

    [Fact]
    public void The_sample_skill_slot_shows_its_focused_strike_while_the_servers_buff_runs_and_goes_back_when_it_ends()
    {
        LayOutSample();
        var slot = Slots.SkillContainerDic[3];
        var told = new List<(int?, int?)>();
        slot.ActionRefreshSkill += (current, shownSkill) => told.Add((current?.skillId, shownSkill?.skillId));
        Assert.Equal([1002, 1004], slot.SkillInfos.Select(s => s.skillId));
        Assert.Equal(1002, slot.CurSkillId);

        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID });
        Assert.Equal(1004, slot.CurSkillId);
        Assert.Equal("skill_1004", slot.CurShowSkillInfo!.GetSkillIconPath());

        Skills.OnBuffEndRet(new BuffEndRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID, EndType = SKillEndType.Outtime });
        Assert.Equal(1002, slot.CurSkillId);

        Assert.Equal([(1004, 1004), (1002, 1002)], told);
    }

    [Fact]
    public void An_attribute_change_that_leaves_the_current_skill_in_place_keeps_a_chain_going()
    {
        var (slot, ids) = ChainSlot(80);
        slot.ChangeCurSkillInfo(1);

        Data.UpdatePropList(WorldBed.Props(("Hp", 90)), contrast: false);
        Assert.Equal((1, ids[1]), (slot.curSkillIdx, slot.CurSkillId));

        // The middle skill goes; the index then points at the last skill, another than before: back to the first.
        Data.UpdatePropList(WorldBed.Props(("Hp", 30)), contrast: false);
        Assert.Equal((0, ids[0]), (slot.curSkillIdx, slot.CurSkillId));
        Assert.Equal([ids[0], ids[2]], slot.ShowSkillInfos.Select(s => s.skillId));
        slot.Release();
    }

    [Fact]
    public void While_a_cast_of_the_current_skill_has_its_input_open_the_shown_skills_stay_and_they_catch_up_when_it_closes()
    {
        using var time = new Vexa.Client.Tests.Framework.Time.TimeScope(0);
        var (slot, ids) = ChainSlot(80);
        var reports = new List<(bool, int, int)>();
        slot.ActionOnRefreshWaitInterval += (_, open, total, elapsed) => reports.Add((open, total, elapsed));
        slot.ChangeCurSkillInfo(1);
        var cast = new SkillEntity { SkillID = ids[1], skillContainer = slot };
        Skills.StartClientSkill(cast);
        CastInputs.Open(cast, CastInputs.UserInput(7, windowMs: 3000, stopInputBeforeEnd: 200));

        Data.UpdatePropList(WorldBed.Props(("Hp", 30)), contrast: false);
        Assert.True(slot.CanUseUserInput());
        Assert.Equal(ids, slot.ShowSkillInfos.Select(s => s.skillId));
        Assert.Equal(ids[1], slot.CurSkillId);

        CastInputs.Close(cast);

        // The index keeps its place: it now points at the last skill.
        Assert.Equal([ids[0], ids[2]], slot.ShowSkillInfos.Select(s => s.skillId));
        Assert.Equal(ids[2], slot.CurSkillId);
        Assert.Equal([(true, 2800, 0), (false, 0, 0)], reports);
        slot.Release();
    }

    [Fact]
    public void A_close_of_a_window_other_than_the_one_reported_open_reports_its_own_times()
    {
        var (slot, ids) = ChainSlot(80);
        var reports = new List<(bool, int, int)>();
        slot.ActionOnRefreshWaitInterval += (_, open, total, elapsed) => reports.Add((open, total, elapsed));
        var cast = new SkillEntity { SkillID = ids[0] };

        slot.OnUserInputSteteChange(cast, 7, isOpen: true, totalTime: 3000, curTime: 500);
        slot.OnUserInputSteteChange(cast, 8, isOpen: false, totalTime: 3000, curTime: 900);
        slot.OnUserInputSteteChange(cast, 8, isOpen: false, totalTime: 3000, curTime: 950);

        Assert.Equal([(true, 3000, 500), (false, 3000, 900), (false, 0, 0)], reports);
        Assert.Equal(string.Empty, slot.UserInputRecord);
        slot.Release();
    }

    public static TheoryData<int, int, int, int, int> ServerUses => new()
    {
        // With "Hp" 30 the middle skill is hidden, until the health rises (quietly) to the given value. The current
        // index among the shown skills before, the health, the used skill's place (3: a skill the slot does not hold),
        // the place of the current skill after, the place of the skill answered (−1: none).
        { 0, 30, 0, 2, 0 },     // the current skill: on to the next shown one
        { 1, 30, 2, 0, 2 },     // the last shown skill: wraps to the first
        { 0, 30, 2, 0, 2 },     // a shown skill other than the current one becomes current, then the next
        { 0, 80, 1, 1, 1 },     // a skill not shown: the shown list is rebuilt, then the slot advances
        { 0, 30, 3, 2, -1 },    // a skill the slot does not hold
    };

    [Theory]
    [MemberData(nameof(ServerUses))]
    public void A_server_use_moves_the_slot_on_to_its_next_shown_skill(int before, int health, int used, int after, int answered)
    {
        var (slot, ids) = ChainSlot(30);
        slot.ChangeCurSkillInfo(before);
        Data.Attrs!.CacheIntMap("Hp", health);

        var skill = slot.ServerUseSkill(new SkillUseRet { SkillID = used < 3 ? ids[used] : 4999 });

        Assert.Equal(ids[after], slot.CurSkillId);
        Assert.Equal(answered < 0 ? null : ids[answered], skill?.skillId);
        slot.Release();
    }

    [Fact]
    public void The_servers_use_of_a_skill_reaches_the_slot_that_holds_it_through_the_units_controller()
    {
        LayOutSample();
        var slot = Slots.SkillContainerDic[3];
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID });
        Data.dataChangeHandles.RemoveTagEverywhere(slot.ListenerTag);
        Skills.OnBuffEndRet(new BuffEndRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID, EndType = SKillEndType.Break });
        Assert.Equal(1004, slot.CurSkillId);

        // 1002 is held but not shown: the server's use of it shows it again.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = 1002, RuntimeID = 5 });

        Assert.Same(slot, Slots.GetSkillUnit(1002));
        Assert.Equal(1002, slot.CurSkillId);
        Assert.Equal(TimeUtils.ClientNowStampMilli, Slots.GetSkillCDStartTime(1002));
    }

    [Fact]
    public void Released_and_relaid_slots_leave_no_listener_on_the_units_data()
    {
        LayOutSample();
        string[] first = [.. Slots.SkillContainerDic.Values.Select(s => s.ListenerTag)];
        Assert.Contains(first, tag => TagsOnData().Contains(tag));

        Receive(Notice((3, 1002, 10021)));
        string[] second = [.. Slots.SkillContainerDic.Values.Select(s => s.ListenerTag)];
        Assert.DoesNotContain(first, tag => TagsOnData().Contains(tag));
        Assert.Equal(second, TagsOnData().Intersect(second));

        var slot = Slots.SkillContainerDic[3];
        slot.Reset();
        Assert.DoesNotContain(slot.ListenerTag, TagsOnData());
        Assert.Empty(slot.SkillInfos);

        Receive(Notice((3, 1002, 10021)));
        string[] third = [.. Slots.SkillContainerDic.Values.Select(s => s.ListenerTag)];
        _player.Hero!.skillDispatcher!.Release();
        Assert.DoesNotContain(third, tag => TagsOnData().Contains(tag));
    }

    private SkillController Skills => _player.Hero!.skillController!;

    private IEnumerable<string> TagsOnData() => Data.dataChangeHandles.Table.Values.SelectMany(tags => tags.Keys);

    // A slot of three skills whose middle one is shown only while "Hp" is at least 50.
    private (SkillContainer Slot, int[] Ids) ChainSlot(int health)
    {
        int[] ids =
        [
            PutSkill(""),
            PutSkill($$"""{ "ConditionType": 2, "Cond_Attr": { "ID": {{HpIndex}}, "Min": 50, "Max": 100 } }"""),
            PutSkill(""),
        ];
        Data.Attrs!.CacheIntMap("Hp", health);
        var slot = new SkillContainer();
        slot.Create(ids, Data, Slots);
        return (slot, ids);
    }

    private int PutSkill(params string[] conditions) => PutSkill(false, conditions);

    private int PutSkill(string condition, bool hidden) => PutSkill(hidden, condition);

    private int PutSkill(bool hidden, params string[] conditions)
    {
        int id = ++_nextSkillId;
        string list = string.Join(", ", conditions.Where(c => c.Length > 0).Select(c => $$"""{ "ConditionParams": {{c}} }"""));
        _bed.Base.Config.PutText("Config/Skill/Skill_" + id, $$"""{ "config": { "ID": {{id}}, "CDKey": {{id}}, "IsHidden": {{(hidden ? "true" : "false")}}, "Conditions": [ {{list}} ] } }""");
        return id;
    }

    // "" nothing; "buff" a running buff 9001; "ended buff" one the server ended; "hp N"; "health cur/max"; "name text";
    // "spectral1 N".
    private void Given(string state)
    {
        string[] parts = state.Split(' ', 2);
        switch (parts[0])
        {
            case "buff":
                Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID });
                break;
            case "ended":
                Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID });
                Skills.OnBuffEndRet(new BuffEndRet { RuntimeID = 77, BuffID = BuffId, OwnerEntityID = Data.M_EntityID, EndType = SKillEndType.Outtime });
                break;
            case "hp":
                Data.Attrs!.CacheIntMap("Hp", int.Parse(parts[1], CultureInfo.InvariantCulture));
                break;
            case "health":
                string[] values = parts[1].Split('/');
                Data.Attrs!.CacheLongMap("curHp", long.Parse(values[0], CultureInfo.InvariantCulture));
                Data.Attrs.CacheLongMap("TruthHp", long.Parse(values[1], CultureInfo.InvariantCulture));
                break;
            case "name":
                Data.Attrs!.CacheStrMap("Name", parts[1]);
                break;
            case "spectral1":
                Data.Attrs!.CacheIntMap("curSpectral1", int.Parse(parts[1], CultureInfo.InvariantCulture));
                break;
        }
    }
}
