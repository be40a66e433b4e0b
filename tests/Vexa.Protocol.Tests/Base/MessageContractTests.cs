/*
 * Exercises the generated message classes directly, without tables: setters, oneof cases, equality
 * and hashing, merging, cloning and parsing of broken input. Each test builds its own messages, so
 * they share no state and can run in any order. Vector3 stands for float handling, SyncBaseInfo
 * for oneofs, and the item and reply messages for lists, maps and sub-messages.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Base;

/// <summary>Accessor, oneof, equality, hash, merge and failure rules that callers of the message classes rely on.</summary>
public sealed class MessageContractTests
{
    [Fact]
    public void A_null_text_is_refused_and_leaves_the_oneof_as_it_was()
    {
        // A member is set beforehand so that the failed assignment has something to destroy: the
        // null check must come before the case changes.
        var info = new SyncBaseInfo { Int32Value = 5 };

        var error = Assert.Throws<ArgumentNullException>(() => info.StringValue = null!);

        Assert.Equal("value", error.ParamName);
        Assert.Equal(SyncBaseInfo.PropValueOneofCase.Int32Value, info.PropValueCase);
        Assert.Equal(5, info.Int32Value);
        Assert.Throws<ArgumentNullException>(() => new RawMsg().MsgValue = null!);
    }

    [Fact]
    public void Setting_another_oneof_member_replaces_the_first()
    {
        var info = new SyncBaseInfo { Int32Value = 5 };

        info.FloatValue = 2f;

        Assert.Equal(SyncBaseInfo.PropValueOneofCase.FloatValue, info.PropValueCase);
        // Reading a member that is not the active one gives its default instead of throwing, so
        // callers must look at the case to tell 0 from unset.
        Assert.Equal(0, info.Int32Value);
        info.ClearPropValue();
        Assert.Equal(SyncBaseInfo.PropValueOneofCase.None, info.PropValueCase);
        Assert.Empty(info.ToByteArray());
    }

    /// <summary>
    /// Unlike the == operator, equality here separates -0 from 0, which differ in the sign bit, and
    /// treats NaN as equal to itself, so a message holding NaN still equals its clone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-0f, 0f, false)]
    [InlineData(float.NaN, float.NaN, true)]
    public void Floats_compare_by_bit_pattern(float left, float right, bool equal)
    {
        var a = new ProtoMsg.Vector3 { Y = left };
        var b = new ProtoMsg.Vector3 { Y = right };

        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(a.GetHashCode(), a.Clone().GetHashCode());
        Assert.Equal(a, a.Clone());
    }

    [Fact]
    public void Negative_zero_writes_nothing_and_hashes_like_a_new_vector()
    {
        var vector = new ProtoMsg.Vector3 { X = -0f };

        // -0 counts as the default when writing, so it does not survive a trip over the wire and
        // is read back as 0.
        Assert.Empty(vector.ToByteArray());
        Assert.Equal(new ProtoMsg.Vector3().GetHashCode(), vector.GetHashCode());
        Assert.NotEqual(new ProtoMsg.Vector3(), vector);
    }

    [Fact]
    public void Hash_combines_field_values_and_the_oneof_case()
    {
        // The hash starts at 1 and takes in set fields by XOR; an int hashes to itself, so this is
        // 4. Below, the value 0 adds nothing, but the case number 2 does, giving 3.
        Assert.Equal(1 ^ 5, new EquipSlotData { SlotID = 5 }.GetHashCode());
        Assert.Equal(1 ^ 0 ^ 2, new SyncBaseInfo { Int32Value = 0 }.GetHashCode());
    }

    [Fact]
    public void Merge_keeps_target_values_where_the_source_is_at_its_default()
    {
        var target = new HeraldryWearRet { AmuletID = 4, Ret = EquipOPResult.FailureNoHeraldry };

        target.MergeFrom(new HeraldryWearRet { HeraldryID = 9 });
        // Merging null changes nothing. The cast selects the overload that takes a message, as a
        // bare null would fit more than one.
        target.MergeFrom((HeraldryWearRet?)null);

        Assert.Equal(new HeraldryWearRet { AmuletID = 4, HeraldryID = 9, Ret = EquipOPResult.FailureNoHeraldry }, target);
    }

    [Fact]
    public void Merge_puts_map_pairs_and_appends_the_source_list_elements_themselves()
    {
        var target = new BaseData { Data = { [1] = 10, [2] = 20 } };
        target.MergeFrom(new BaseData { Data = { [1] = 11, [3] = 30 } });
        // The comparison is by order: an overwritten key keeps its place and a new key goes to the
        // end.
        Assert.Equal([(1L, 11L), (2L, 20L), (3L, 30L)], target.Data.Select(p => (p.Key, p.Value)));

        var element = new EquipSlotData { SlotID = 2 };
        var notice = new EquipSlotDifferNotice { Differ = { new EquipSlotData { SlotID = 1 } } };
        notice.MergeFrom(new EquipSlotDifferNotice { Differ = { element } });
        Assert.Equal([1, 2], notice.Differ.Select(d => d.SlotID));
        // Merging adds the same element object, so a later change to it shows in both messages;
        // Clone copies the elements instead.
        Assert.Same(element, notice.Differ[1]);
    }

    [Fact]
    public void Merging_a_sub_message_creates_it_and_merges_into_it()
    {
        var target = new TreasureData { TreasureEID = 1 };

        target.MergeFrom(new TreasureData { TreasurePos = new ProtoMsg.Vector3 { Z = 3 } });
        // The second merge goes into the position created by the first, so Z stays 3 while X
        // becomes 1.
        target.MergeFrom(new TreasureData { TreasurePos = new ProtoMsg.Vector3 { X = 1 } });

        Assert.Equal(new ProtoMsg.Vector3 { X = 1, Z = 3 }, target.TreasurePos);
    }

    [Fact]
    public void A_clone_shares_no_list_map_or_sub_message()
    {
        var original = new ReItemSrv { Data = { new ItemMD { Num = 1 } }, ItemBc = new BaseData { Data = { [1] = 1 } } };

        var clone = original.Clone();
        clone.Data[0].Num = 2;
        clone.ItemBc.Data[1] = 2;

        Assert.Equal(1, original.Data[0].Num);
        Assert.Equal(1, original.ItemBc.Data[1]);
    }

    [Fact]
    public void A_present_empty_sub_message_differs_from_an_absent_one()
    {
        Assert.NotEqual(new DropSet(), new DropSet { OriginDrop = new BaseItemData() });
        // 1a 00 is field 3 with length zero, which is enough to create the sub-message.
        Assert.NotEqual(new BoxRareItemBroadNtf(), BoxRareItemBroadNtf.Parser.ParseFrom(Hex.Parse("1a 00")));
    }

    [Fact]
    public void Malformed_input_fails_and_keeps_what_was_read_before()
    {
        var message = new RouteMsgToOtherSrvRet();

        // 08 05 sets RetCode to 5; then field 2 announces five bytes but only one follows. Nothing
        // is rolled back, so after the exception the message is partly filled.
        Assert.Throws<InvalidProtocolBufferException>(() => message.MergeFrom(Hex.Parse("08 05 12 05 41")));

        Assert.Equal(5, message.RetCode);
        Assert.Equal("", message.MsgName);
    }
}
