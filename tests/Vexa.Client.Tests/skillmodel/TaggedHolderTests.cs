/*
 * Checks how skill records that hold one record per kind beside a kind tag pass through Newtonsoft
 * JSON. The tests read text with SkillJsonText.Read, compare members, then inspect the
 * JObject-like result of SkillJsonText.Written. Reading fills whatever records the text names,
 * whatever the tag says, while writing shapes and global shows lets the tag choose which record
 * appears. Members absent from the text keep what the constructor gave them, so several tests
 * assert non-null records the text never mentions.
 */
using Newtonsoft.Json;
using SkillEditor;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class TaggedHolderTests
{
    /// <summary>
    /// The expected names are ordered, so the tag has to come first. Rect and PosRoute add the
    /// record of the same name; InputTarget and None have no sizes to add and write the tag alone.
    /// </summary>
    [Theory]
    [InlineData(Shape.Rect, new[] { "ShapeType", "Rect" })]
    [InlineData(Shape.InputTarget, new[] { "ShapeType" })]
    [InlineData(Shape.None, new[] { "ShapeType" })]
    [InlineData(Shape.PosRoute, new[] { "ShapeType", "PosRoute" })]
    public void A_shape_writes_its_kind_and_only_that_kinds_sizes(Shape kind, string[] members)
    {
        var written = SkillJsonText.Written(new ShapeSerialize { ShapeType = kind });

        Assert.Equal(members, written.Properties().Select(p => p.Name));
    }

    [Fact]
    public void A_shape_read_with_two_size_records_fills_both()
    {
        // Tag 3 is Sector, yet the Round record is read too, giving radius 200 beside the sector's
        // 500 and 45. RotRoute is missing from the text and must still be an object, so callers
        // can reach into it without a null check.
        var shape = SkillJsonText.Read<ShapeSerialize>("""{ "ShapeType": 3, "Round": { "Radius": 200 }, "Sector": { "Radius": 500, "Angle": 45 } }""");

        Assert.Equal((Shape.Sector, 200, 500, 45), (shape.ShapeType, shape.Round.Radius, shape.Sector.Radius, shape.Sector.Angle));
        Assert.NotNull(shape.RotRoute);
    }

    [Fact]
    public void A_condition_read_for_an_attribute_leaves_the_buff_member_at_its_defaults()
    {
        // The numeric ID 3004 has to arrive as BattlePropEnum.Hp. Cond_Buff is not in the text, so
        // its three numbers stay 0 and its object still exists.
        var condition = SkillJsonText.Read<ConditionTypeSerialize>("""{ "ConditionType": 2, "Cond_Attr": { "ID": 3004, "Min": 1, "Max": 5 } }""");

        Assert.Equal((BattlePropEnum.Hp, 1, 5), (condition.Cond_Attr.ID, condition.Cond_Attr.Min, condition.Cond_Attr.Max));
        Assert.Equal((0, 0, 0), (condition.Cond_Buff.ID, condition.Cond_Buff.Min, condition.Cond_Buff.Max));
    }

    [Theory]
    [InlineData("\"IsMiss\"")]
    [InlineData("2")]
    public void A_hit_filter_reads_from_its_name_and_its_number_and_is_written_by_name(string value)
    {
        var positions = SkillJsonText.Read<CenterPosArray>($$"""{ "TransTargetIsHit": {{value}} }""");

        Assert.Equal(TransTargetIsHit.IsMiss, positions.TransTargetIsHit);
        Assert.Equal("IsMiss", SkillJsonText.Written(positions)["TransTargetIsHit"]!.ToString());
        // An empty object leaves the constructor's value in place, so a document without the
        // member means All.
        Assert.Equal(TransTargetIsHit.All, SkillJsonText.Read<CenterPosArray>("{}").TransTargetIsHit);
    }

    [Theory]
    [InlineData("\"Hurt_D\"")]
    [InlineData("1")]
    public void An_attachment_point_reads_from_its_name_and_its_number_and_is_written_by_name(string value)
    {
        var placement = SkillJsonText.Read<SpecEffect>($$"""{ "HangPoint": {{value}} }""");

        Assert.Equal(HangPoint.Hurt_D, placement.HangPoint);
        Assert.Equal("Hurt_D", SkillJsonText.Written(placement)["HangPoint"]!.ToString());
        // A new bezier bullet starts with Hurt_D as its target point, and that default is written
        // by name as well.
        Assert.Equal("Hurt_D", SkillJsonText.Written(new EffectTypeBezierBullet())["ToTargetHangPoint"]!.ToString());
    }

    [Fact]
    public void A_global_show_reads_its_kind_and_writes_only_that_kinds_record()
    {
        var show = SkillJsonText.Read<GlobalShowSerialize>("""{ "GlobalShowType": 16, "BUFF_TransChange": { "StartTrans": 100, "EndTrans": 20, "ChangeTime": 500 } }""");

        Assert.Equal((GlobalShowType.BUFF_TransChange, 20), (show.GlobalShowType, show.BUFF_TransChange.EndTrans));
        Assert.NotNull(show.BUFF_ShaderChange);
        // BUFF_ShaderChange is non-null at this point but stays out of the text, because the kind
        // tag and not a null check decides what is written.
        Assert.Equal(["GlobalShowType", "BUFF_TransChange"], SkillJsonText.Written(show).Properties().Select(p => p.Name));
    }

    [Fact]
    public void The_older_colour_shader_record_is_a_show_record_that_carries_its_two_colours()
    {
        // Assigning to the base type makes the compiler prove the inheritance; the exact type
        // check that follows then shows the concrete record was created.
        GlobalShowTypeSerialize record = SkillJsonText.Read<BUFF_ChangeColorShader>("""{ "CompOperator": { "X": 1, "Y": 0.5, "Z": 0, "W": 1 }, "HideLabels": { "X": 0.25 } }""");

        var colours = Assert.IsType<BUFF_ChangeColorShader>(record);
        Assert.Equal((new System.Numerics.Vector4(1f, 0.5f, 0f, 1f), 0.25f), (colours.CompOperator, colours.HideLabels.X));
    }

    [Fact]
    public void A_trigger_condition_keeps_its_kind_and_the_argument_holders_own_kind_stays_0()
    {
        // The kind stands on the outer condition: 101 is RemainBlood. The argument holder has a
        // tag of the same name that the text leaves out, and reading does not copy the outer kind
        // into it.
        var condition = SkillJsonText.Read<TriggerCondition>("""{ "TriggerTypeEnum": 101, "TriggerArg": { "RemainBlood": { "CompOperator": 4, "Value": 30 } } }""");

        Assert.Equal((TriggerTypeEnum.RemainBlood, 30), (condition.TriggerTypeEnum, condition.TriggerArg!.RemainBlood.Value));
        Assert.NotNull(condition.TriggerArg.RemainBlood.Tar);
        Assert.Equal(0, (int)condition.TriggerArg.TriggerTypeEnum);
    }

    [Fact]
    public void Rewriting_a_trigger_stage_keeps_its_conditions_and_reading_leaves_their_holders_kinds_at_0()
    {
        var stage = SkillJsonText.Read<StageTrigger>("""
            { "TriggerCount": 1, "StageEnum": 104, "ConditionGroup": [ { "TriggerTypeEnum": 1, "TriggerArg": { "DataHurt": { "CompOperator": 3, "Value": 50 } } } ] }
            """);

        Assert.Equal(0, (int)Assert.Single(stage.ConditionGroup).TriggerArg!.TriggerTypeEnum);
        // A full round trip through compact text. The holder's tag is 0 going in, so DataHurt and
        // its value 50 can survive only if writing does not rely on that inner tag.
        var rewritten = SkillJsonText.Read<StageTrigger>(SkillJsonText.Written(stage).ToString(Formatting.None));

        var condition = Assert.Single(rewritten.ConditionGroup);
        Assert.Equal((TriggerTypeEnum.DataHurt, 50), (condition.TriggerTypeEnum, condition.TriggerArg!.DataHurt.Value));
        // The member has to be present for a new stage, since a missing one would give null and
        // fail the assertion.
        Assert.Empty(SkillJsonText.Written(new StageTrigger())["ConditionGroup"]!);
    }
}
