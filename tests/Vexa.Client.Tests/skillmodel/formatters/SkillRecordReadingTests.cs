using MessagePack;
using SkillEditor;
using SkillEditor.Formatters;
using Vexa.Client.Config;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

[Collection(SharedStateCollection.Name)]
public sealed class SkillRecordReadingTests
{
    [Theory]
    [InlineData("82 \"Min\" D3 00 00 00 00 00 00 00 05 \"Max\" 00", 5)]
    [InlineData("82 \"Min\" CC 80 \"Max\" 00", 128)]
    [InlineData("82 \"Min\" D0 80 \"Max\" 00", -128)]
    [InlineData("82 \"Max\" 00 \"Min\" 09", 9)]
    [InlineData("82 \"Min\" 01 \"Min\" 02", 2)]
    [InlineData("83 \"Extra\" 81 A1 61 92 81 A1 62 C0 01 \"Min\" 04 \"Max\" 00", 4)]
    [InlineData("82 C0 7F \"Min\" 06", 6)]
    [InlineData("82 \"min\" 7F \"Max\" 00", 0)]
    public void An_int_member_reads_from_any_fitting_integer_and_keys_in_any_order(string form, int min) =>
        Assert.Equal(min, SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of(form)).Min);

    [Theory]
    [InlineData("81 \"Min\" CE 80 00 00 00")]
    [InlineData("81 \"Min\" CB 3F F0 00 00 00 00 00 00")]
    [InlineData("81 \"Min\" C0")]
    [InlineData("81 01 02")]
    [InlineData("92 00 00")]
    [InlineData("82 \"Min\" 01")]
    public void A_value_out_of_its_form_fails_the_read(string form) =>
        Assert.ThrowsAny<MessagePackSerializationException>(() => SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of(form)));

    [Theory]
    [InlineData("80")]
    [InlineData("81 \"buffuipos\" 02")]
    [InlineData("81 \"BUFFUIPo\" 02")]
    [InlineData("81 \"BUFFUIPosX\" 02")]
    public void A_key_naming_no_member_leaves_the_constructor_values(string form)
    {
        var read = SkillFormBytes.Read<BUFFUIShow>(SkillFormBytes.Of(form));

        Assert.Equal(BUFFUIShowPosEnum.HUDHpUp, read.BUFFUIPos);
        Assert.Equal((BuffUIShowDetailsEnum)7, read.BuffUIShowDetails);
    }

    [Theory]
    [InlineData("80", "")]
    [InlineData("81 \"InputKeys\" 92 A1 61 A1 62", "a,b")]
    [InlineData("82 \"InputKeys\" 92 A1 61 A1 62 \"InputKeys\" 91 A1 63", "c")]
    [InlineData("82 \"InputKeys\" 91 A1 63 \"InputKeys\" 90", "")]
    [InlineData("81 \"InputKeys\" C0", null)]
    public void A_list_member_holds_the_last_list_its_key_gave(string form, string? keys)
    {
        var read = SkillFormBytes.Read<EffectData>(SkillFormBytes.Of(form));

        Assert.Equal(keys, read.InputKeys is null ? null : string.Join(",", read.InputKeys));
    }

    [Fact]
    public void The_caption_is_written_from_the_position_and_recomputed_on_reading()
    {
        var written = SkillFormBytes.Write(new BUFFUIShow { BUFFUIPos = (BUFFUIShowPosEnum)11 });
        Assert.Equal("显示情况：秘境BUFF", MessagePackSerializer.Deserialize<Dictionary<string, object>>(written)["Tile"]);

        var read = SkillFormBytes.Read<BUFFUIShow>(SkillFormBytes.Write(new Dictionary<string, object> { ["Tile"] = "显示情况：无", ["BUFFUIPos"] = 2 }));
        Assert.Equal("显示情况：3D头顶上方", read.Tile);
    }

    [Theory]
    [InlineData("80")]
    [InlineData("81 \"A\" 81 \"B\" 01")]
    [InlineData("92 01 02")]
    [InlineData("A3 61 62 63")]
    public void An_empty_type_takes_any_value_whole_as_a_new_record(string form)
    {
        var bytes = SkillFormBytes.Of(form + " 2A");
        var reader = new MessagePackReader(bytes);

        Assert.NotNull(new BaseSkillConditionFormatter().Deserialize(ref reader, ConfigMessagePack.Options));
        Assert.Equal(42, reader.ReadInt32());
        Assert.Equal(new byte[] { 0x80 }, SkillFormBytes.Write(new BaseSkillCondition()));
    }

    [Fact]
    public void The_buff_end_stage_writes_only_its_flag_and_keeps_its_kind()
    {
        Assert.Equal(SkillFormBytes.Of("81 \"IsMsgClient\" C3"), SkillFormBytes.Write(new StageBUFFEnd { IsMsgClient = true }));

        var read = SkillFormBytes.Read<StageBUFFEnd>(SkillFormBytes.Of("82 \"StageID\" 07 \"StageType\" 00"));
        Assert.Equal((0, 3, false), (read.StageID, read.StageType, read.IsMsgClient));
    }

    [Fact]
    public void A_small_maximum_depth_fails_a_deeper_read()
    {
        var shallow = ConfigMessagePack.Options.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(0));

        Assert.Throws<MessagePackSerializationException>(() => SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of("80"), shallow));
        Assert.Equal(0, SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of("80")).Min);
    }
}
