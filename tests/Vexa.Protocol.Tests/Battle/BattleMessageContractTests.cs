/*
 * Fixes the behaviour that battle code can rely on from the generated message classes, beyond
 * their byte layout. The tests cover float edge values, oneof presence, null assignment, copying
 * by merge and clone, malformed input and the JSON text. Each test builds its own messages, so
 * they share no state and can run in any order.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Battle;

public class BattleMessageContractTests
{
    [Fact]
    public void Negative_zero_float_is_left_out_and_reads_back_unequal()
    {
        // -0f compares equal to 0, so the writer drops it like a default and only TargetID reaches
        // the wire. Message equality compares float bits, so the +0 read back differs from the
        // original.
        var hurt = new HurtData { TargetID = 1, PowerRatio = -0.0f };

        var bytes = hurt.ToByteArray();
        var parsed = HurtData.Parser.ParseFrom(bytes);

        Assert.Equal("0801", Hex.Format(bytes));
        Assert.False(float.IsNegative(parsed.PowerRatio));
        Assert.NotEqual(hurt, parsed);
    }

    [Fact]
    public void NaN_float_is_written_and_equals_the_same_pattern()
    {
        // A fixed bit pattern makes the bytes predictable: tag 2d, then 00 00 c0 7f in
        // little-endian order. NaN is unequal to itself under ==, so the equality below holds only
        // because the bits are compared.
        var nan = BitConverter.Int32BitsToSingle(0x7FC00000);
        var hurt = new HurtData { PowerRatio = nan };

        Assert.Equal("2d0000c07f", Hex.Format(hurt.ToByteArray()));
        Assert.Equal(hurt, HurtData.Parser.ParseFrom(hurt.ToByteArray()));
    }

    [Fact]
    public void Set_oneof_member_at_its_default_keeps_its_case_through_parsing()
    {
        // The tag's presence selects the member, so a value of 0 is still distinct from no member
        // at all.
        var parsed = BlackBoardNode.Parser.ParseFrom(Hex.Parse("10 00"));

        Assert.Equal(BlackBoardNode.PropValueOneofCase.Int32Value, parsed.PropValueCase);
        Assert.Equal(0, parsed.Int32Value);
    }

    [Fact]
    public void Merging_a_raw_member_switches_the_case_and_copies_the_message()
    {
        var raw = new RawMsg { MsgID = 1050, MsgValue = ByteString.CopyFrom(1, 2) };
        var target = new BlackBoardNode { Key = "K", Int32Value = 5 };

        target.MergeFrom(new BlackBoardNode { RawValue = raw });
        // Changed after the merge on purpose: if target shared this object, its MsgID would read 7
        // instead of 1050.
        raw.MsgID = 7;

        Assert.Equal(BlackBoardNode.PropValueOneofCase.RawValue, target.PropValueCase);
        Assert.Equal(1050u, target.RawValue.MsgID);
        // Reading a oneof member that is not selected gives its default, so the earlier 5 is gone.
        Assert.Equal(0, target.Int32Value);
        Assert.Equal("K", target.Key);
    }

    [Fact]
    public void Setting_a_message_member_to_absent_clears_the_case()
    {
        var node = new BlackBoardNode { TargetsValue = new ArrayUint64 { Value = { 1 } } };

        // For message-typed members null means absent, unlike the string Key, which rejects it.
        node.TargetsValue = null;

        Assert.Equal(BlackBoardNode.PropValueOneofCase.None, node.PropValueCase);
        Assert.Empty(node.ToByteArray());
    }

    [Fact]
    public void Missing_text_is_refused_and_the_old_value_kept()
    {
        var node = new BlackBoardNode { Key = "K" };

        // The null check runs before the assignment, which is why Key can still be K afterwards.
        var error = Assert.Throws<ArgumentNullException>(() => node.Key = null!);

        Assert.Equal("value", error.ParamName);
        Assert.Equal("K", node.Key);
    }

    /// <summary>
    /// A tag byte of 00 decodes to field number 0, which protobuf does not allow, so it is an error
    /// and not an unknown field.
    /// </summary>
    [Fact]
    public void Field_number_zero_fails_the_parse() =>
        Assert.Throws<InvalidProtocolBufferException>(() => BlackBoardNode.Parser.ParseFrom(Hex.Parse("00")));

    [Fact]
    public void Clone_copies_lists_and_sub_messages_deeply()
    {
        var original = new SkillUseRet { Pos = new Vector3 { X = 1 }, BlackList = { new BlackBoardNode { Key = "A" } } };

        var copy = original.Clone();
        // Both edits go through the copy, so a shared Pos or a shared list element would show up
        // in the original.
        copy.Pos.X = 2;
        copy.BlackList[0].Key = "B";

        Assert.Equal(1, original.Pos.X);
        Assert.Equal("A", original.BlackList[0].Key);
    }

    [Fact]
    public void Merging_a_cooldown_notice_copies_the_record()
    {
        var source = new CDUpdateNotice { CDInfo = new CDData { CDKey = 3, EndCDTime = 6000 } };
        var target = new CDUpdateNotice();

        target.MergeFrom(source);
        source.CDInfo.CDKey = 9;

        Assert.Equal(3, target.CDInfo.CDKey);
        Assert.Equal(6000, target.CDInfo.EndCDTime);
    }

    [Fact]
    public void Json_form_uses_schema_names_and_quotes_64_bit_numbers()
    {
        // The single byte 01 is AQ== in base64. Names come from the schema and not the C#
        // properties, hence ownerEntityID, and the 64-bit 5 is quoted while the 32-bit 2 is not.
        var node = new BlackBoardNode { Key = "K", RawValue = new RawMsg { MsgID = 1, MsgValue = ByteString.CopyFrom(1) } };
        var reply = new SkillUseRet { OwnerEntityID = 5, SkillID = 2 };

        Assert.Equal("{ \"Key\": \"K\", \"RawValue\": { \"MsgID\": 1, \"MsgValue\": \"AQ==\" } }", node.ToString());
        Assert.Equal("{ \"ownerEntityID\": \"5\", \"skillID\": 2 }", reply.ToString());
    }
}
