/*
 * A skill's own rules are checked here without a controller. Tests of a single rule build a bare
 * SkillInfo around a configuration with the Skill helper, while tests of stages, costs and
 * timelines put a JSON document into the test configuration and call Create, which reads it. The
 * last group covers pooling: what a released skill gives back, what it keeps, and what the next
 * Create must replace. All skills that have an owner share the one unit in _data.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>One skill's own checks: the battle states that stop it, its conditions, its reach and its stages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillInfoTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();

    /// <summary>
    /// The unit gets entity id 1, which the log tag test expects to see between its brackets.
    /// </summary>
    public SkillInfoTests() => _data.Create(1, E_EntityType.Player, true);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A Normal skill looks at the forbid-attack state alone, Conventional and Ultimate at
    /// forbid-skill. A cleanse passes even with both states set. A skill stopped by forbid-skill
    /// also answers ForbidAttack, so the result does not tell which state refused it.
    /// </summary>
    [Theory]
    [InlineData(E_SkillSetType.Normal, E_BattleStateType.BattleState_ForbidAttack, false, E_UseSkillResult.ForbidAttack)]
    [InlineData(E_SkillSetType.Normal, E_BattleStateType.BattleState_ForbidSkill, false, E_UseSkillResult.Succeed)]
    [InlineData(E_SkillSetType.Conventional, E_BattleStateType.BattleState_ForbidSkill, false, E_UseSkillResult.ForbidAttack)]
    [InlineData(E_SkillSetType.Ultimate, E_BattleStateType.BattleState_ForbidAttack, false, E_UseSkillResult.Succeed)]
    [InlineData(E_SkillSetType.Normal, E_BattleStateType.BattleState_ForbidAttack | E_BattleStateType.BattleState_ForbidSkill, true, E_UseSkillResult.Succeed)]
    [InlineData(E_SkillSetType.Conventional, E_BattleStateType.BattleState_ForbidAttack | E_BattleStateType.BattleState_ForbidSkill, true, E_UseSkillResult.Succeed)]
    public void A_normal_attack_is_stopped_by_forbid_attack_any_other_by_forbid_skill_and_a_cleanse_by_neither(E_SkillSetType kind, E_BattleStateType state, bool cleanse,
        E_UseSkillResult expected)
    {
        var skill = Skill(new SkillConfig { SkillTag = cleanse ? SkillTag.Cleanse : SkillTag.Skill });
        skill.SetSkillType(kind);
        _data.mixBattleStateType = state;

        Assert.Equal(expected, skill.CheckCanUseSkill());
    }

    /// <summary>
    /// No buff runs on the unit, so the count compared is 0: it lies within 0 to 5 but not within 1
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_buff_condition_with_minimum_0_holds_while_the_buff_does_not_run_and_with_minimum_1_it_does_not(int min, bool holds)
    {
        var config = new SkillConfig();
        var condition = new SkillCondition();
        condition.ConditionParams.ConditionType = ConditionType.Cond_Buff;
        condition.ConditionParams.Cond_Buff.ID = 9001;
        condition.ConditionParams.Cond_Buff.Min = min;
        condition.ConditionParams.Cond_Buff.Max = 5;
        config.Conditions.Add(condition);

        Assert.Equal(holds, Skill(config).CheckConditions());
    }

    /// <summary>
    /// The distance passed in is squared and the configured ones are in hundredths: 100 and 300
    /// become 1 and 3, giving bounds of 1 and 9. A target radius of 0.5 moves the far bound to 3.5
    /// squared, which is 12.25.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0f, true)]     // the nearest distance itself
    [InlineData(9.0, 0f, true)]     // the farthest itself
    [InlineData(0.99, 0f, false)]
    [InlineData(9.01, 0f, false)]
    [InlineData(12.25, 0.5f, true)] // the target's radius widens the reach
    [InlineData(12.26, 0.5f, false)]
    public void The_cast_distances_hold_both_their_bounds(double powDis, float targetRadius, bool inside)
    {
        var skill = Skill(new SkillConfig { MinCastDistance = 100, AICastDistance = 300 });
        // The bounds come from this call, so it has to run after the configuration is set and
        // before the first distance check.
        skill.InitSkillArea();

        // Radius 0 goes through the overload without a radius, so the rows cover both overloads.
        Assert.Equal(inside, targetRadius == 0 ? skill.CheckIsSkillArea(powDis) : skill.CheckIsSkillArea(powDis, targetRadius));
    }

    [Fact]
    public void A_skill_aiming_at_an_object_does_not_widen_its_reach_by_the_targets_radius()
    {
        var skill = Skill(new SkillConfig { AICastDistance = 300, SkillInputType = SkillInputType.ObjInput });
        skill.skillWheelInfo.Init(skill.cfg!);
        skill.InitSkillArea();

        // 9.5 lies between 9 and 12.25, so it would be in reach if the radius were added.
        Assert.False(skill.CheckIsSkillArea(9.5, 0.5f));
    }

    [Fact]
    public void A_stage_id_repeated_between_the_normal_and_other_stages_keeps_the_first_stage()
    {
        _bed.Config.PutText("Config/Skill/Skill_5001", """
            { "config": { "ID": 5001 },
              "Normals": [ { "StageID": 1, "Duration": 100 }, { "StageID": 2, "Duration": 150 } ],
              "Others": [ { "StageID": 1, "Duration": 200 } ] }
            """);
        var skill = new SkillInfo();

        skill.Create(5001, _data);

        // Stage 1 has duration 100 among the normal stages and 200 among the others, and the
        // lookup keeps 100. The repeated stage still stays in otherStageJsons, as the next check
        // shows.
        Assert.Equal((100, 150), (skill.GetStageJson(1)!.Duration, skill.GetStageJson(2)!.Duration));
        Assert.Single(skill.otherStageJsons);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)] // the sample has no row of that level
    public void A_skills_name_is_its_description_rows_at_the_skills_level(int level, bool named)
    {
        _bed.PutSampleTables();
        var skill = new SkillInfo { skillId = 1001, playerData = _data };
        skill.SetSkillLevel(level);

        // The expected name is read from the level 2 row, the one level given as named. For level
        // 3 the skill must answer an empty string, not null and not a lower level's name.
        string expected = named ? LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(1001, 2)!.SkillName : string.Empty;

        Assert.Equal(expected, skill.GetSkillName());
        // Guards the test itself: if the sample row had an empty name, the comparison above would
        // prove nothing.
        Assert.Equal(named, expected.Length > 0);
    }

    /// <summary>
    /// Stage 1 lasts 100 and loops twice and stage 2 lasts 50, so on one running timeline the loops
    /// begin at 0, 100 and 200. Stage 2 has no StageNormal block and still gets one loop. Stage 7
    /// belongs to the other stages and has a timeline apart from these.
    /// </summary>
    private const string TwoLoopDocument = """
        { "config": { "ID": 5002, "SkillTag": 7, "Consume": [ { "CostType": 1, "Cost": 4 }, { "CostType": 2, "Cost": 10 } ] },
          "Normals": [ { "StageID": 1, "StageType": 0, "Start": 0, "End": 100, "StageNormal": { "LoopCount": 2, "Active": true } },
                       { "StageID": 2, "StageType": 0, "Start": 0, "End": 50 } ],
          "Others": [ { "StageID": 7, "StageType": 1, "Start": 0, "End": 80 } ] }
        """;

    [Theory]
    [InlineData(1001, 0)]   // the warrior's attack
    [InlineData(1002, 40)]
    [InlineData(1003, 100)] // its ultimate
    [InlineData(1004, 0)]
    [InlineData(2001, 0)]
    [InlineData(2002, 40)]
    [InlineData(2003, 100)]
    [InlineData(3001, 0)]
    [InlineData(3002, 40)]
    [InlineData(3003, 100)]
    public void The_sample_skills_cost_the_mana_their_buttons_show_and_the_attacks_cost_none(int skillId, int cost)
    {
        // Reads the real document from the content folder, so changing a cost there also means
        // changing the row above.
        string document = File.ReadAllText(Path.Combine(Vexa.Engine.ContentFolder.Path, "Config", "Skill", $"Skill_{skillId}.json"));
        _bed.Config.PutText("Config/Skill/Skill_" + skillId, document);
        var skill = new SkillInfo();

        skill.Create(skillId, _data);

        Assert.Equal(cost, skill.GetReallyMpConsume());
    }

    /// <summary>
    /// With cfg null these members must answer with defaults and not throw. CheckConditions answers
    /// false here, so a skill without a configuration never counts as meeting its conditions.
    /// </summary>
    [Fact]
    public void A_skill_without_a_configuration_turns_to_its_target_by_itself_and_has_no_cooldown_and_no_use()
    {
        var skill = new SkillInfo { skillId = 1, playerData = _data };

        Assert.True(skill.IsAutoTurnToTarget);
        Assert.False(skill.HasCfgCD);
        Assert.Equal(0, skill.GetRellyCD());
        Assert.False(skill.CheckConditions());
        Assert.Null(skill.CurStageJson);
        Assert.False(skill.NeedActive);
    }

    [Fact]
    public void A_created_skill_holds_its_costs_and_the_timelines_of_its_normal_loops_and_of_its_other_stages()
    {
        _bed.Config.PutText("Config/Skill/Skill_5002", TwoLoopDocument);
        var skill = new SkillInfo();

        skill.Create(5002, _data);

        Assert.Equal([1, 2], skill.consumes.Select(c => (int)c.CostType));
        Assert.True(skill.IsCleanse);
        Assert.Equal(1, skill.CurStageJson!.StageID);
        Assert.True(skill.NeedActive);
        // The second argument is the loop index, counted from 0.
        Assert.Equal((0, 100, 200), (skill.GetTimeLineStage(1, 0)!.Start, skill.GetTimeLineStage(1, 1)!.Start, skill.GetTimeLineStage(2, 0)!.Start));
        // The two lookups do not overlap: a stage from the other list is null here, and a normal
        // stage is null in GetOtherTimeLineStage.
        Assert.Null(skill.GetTimeLineStage(7, 0));
        Assert.Equal(80, skill.GetOtherTimeLineStage(7)!.End);
        Assert.Null(skill.GetOtherTimeLineStage(1));
    }

    [Fact]
    public void Releasing_a_skill_gives_its_timelines_back_and_clears_it_but_keeps_its_stage_map_labels_slot_kind_and_reach()
    {
        _bed.Config.PutText("Config/Skill/Skill_5002", TwoLoopDocument);
        var skill = EntityFactory.InstanceEntity<SkillInfo>();
        skill.Create(5002, _data);
        skill.SetSkillType(E_SkillSetType.Normal);
        skill.SetSkillLevel(4);
        skill.RefreshCD(500);
        skill.minSkillAra = 2;
        // The timelines are taken out before the release because the skill lets go of them, and
        // their own released state could not be read afterwards.
        var timeLines = (skill.timeLineStageInfos!, skill.timeLineOtherStageInfos!);

        EntityFactory.ReleaseEntity(skill);

        Assert.True(timeLines.Item1.IsReleased && timeLines.Item2.IsReleased);
        Assert.Null(skill.GetTimeLineStage(1, 0));
        // Both levels return to 1, not 0, while the id and the cooldown return to 0.
        Assert.Equal((0, 1, 1, 0f), (skill.skillId, skill.skillLevel, skill.serverSkillLevel, skill.GetCD));
        Assert.Null(skill.cfg);
        Assert.Empty(skill.consumes);
        // The stage map is still filled after the release, so it is the next Create that has to
        // replace it.
        Assert.NotNull(skill.GetStageJson(7));
        Assert.True(skill.IsNormalSkill);
        Assert.Equal(2, skill.minSkillAra);
    }

    [Fact]
    public void A_reused_skill_created_for_another_skill_answers_only_the_new_skills_stages()
    {
        _bed.Config.PutText("Config/Skill/Skill_5003", """{ "config": { "ID": 5003 }, "Normals": [ { "StageID": 1, "Duration": 100 } ] }""");
        _bed.Config.PutText("Config/Skill/Skill_5004", """{ "config": { "ID": 5004 }, "Normals": [ { "StageID": 1, "Duration": 400 } ] }""");
        var skill = EntityFactory.InstanceEntity<SkillInfo>();
        skill.Create(5003, _data);
        EntityFactory.ReleaseEntity(skill);

        // The same object is filled again. Both documents use stage id 1, with durations 100 and
        // 400, so a map left over from skill 5003 would answer 100.
        skill.Create(5004, _data);

        Assert.Equal(400, skill.GetStageJson(1)!.Duration);
    }

    [Fact]
    public void A_slots_reset_gives_every_skill_it_held_back_to_the_pool()
    {
        _bed.Config.PutText("Config/Skill/Skill_5002", TwoLoopDocument);
        var slot = new SkillContainer();
        slot.Create([5002], _data);
        // Taken before the reset so that the skill can still be examined once the slot has given
        // it up.
        var held = slot.SkillInfos[0];

        slot.Reset();

        Assert.True(held.IsReleased);
        Assert.Null(held.timeLineStageInfos);
    }

    /// <summary>
    /// The trailing space is part of the tag. Without an owner the brackets stay, but empty.
    /// </summary>
    [Theory]
    [InlineData(true, "[1] [SkillInfo] skillID 42 ")]
    [InlineData(false, "[] [SkillInfo] skillID 42 ")]
    public void The_log_tag_names_the_owner_and_the_skill(bool owned, string expected) =>
        Assert.Equal(expected, new SkillInfo { skillId = 42, playerData = owned ? _data : null }.TagFlag);

    /// <summary>
    /// Sets the fields directly and skips Create, so no document is read and no stages, costs or
    /// bounds are worked out. A test that needs the reach must call InitSkillArea itself.
    /// </summary>
    private SkillInfo Skill(SkillConfig config) => new() { skillId = 1, cfg = config, playerData = _data };
}
