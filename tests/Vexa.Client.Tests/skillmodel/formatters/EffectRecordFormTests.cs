/*
 * Pins the MessagePack bytes of effect records, so that a change to a formatter which alters
 * stored data shows up as a failure. SkillFormBytes.Write and Read do the conversion, and
 * SkillFormBytes.Of builds input from a mix of hex and quoted key names. Records are maps keyed by
 * member name, beginning with a GetOutputKey entry whose value is nil. Tests compare whole forms,
 * search the hex for a fragment, or read a partial map to see which constructor values survive.
 */
using SkillEditor;

namespace Vexa.Client.Tests.Skills.Formatters;

/// <summary>
/// The keyed forms of the value, point, buff, target and message effect records: their exact bytes, the entries a
/// record has or skips, and the constructor values a missing key leaves.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class EffectRecordFormTests
{
    /// <summary>
    /// Hex makes a mismatch readable and lets a fragment be searched for as text.
    /// </summary>
    private static string Hex(byte[] b) => Convert.ToHexString(b);

    [Fact]
    public void A_shield_record_is_its_nil_entry_alone_and_reads_any_map_as_new()
    {
        var bytes = SkillFormBytes.Write(new EffectTypeShieldEffect());
        // One byte for the map header, 13 for the 12-letter key with its length byte, and one for
        // nil make 15.
        Assert.Equal(15, bytes.Length);
        Assert.Equal(Hex(SkillFormBytes.Of("81 \"GetOutputKey\" C0")), Hex(bytes));
        Assert.NotNull(SkillFormBytes.Read<EffectTypeShieldEffect>(SkillFormBytes.Of("80")));
        // The entry is written as nil but may arrive holding a whole map. The reader has to step
        // over that nested value to stay in position.
        Assert.NotNull(SkillFormBytes.Read<EffectTypeShieldEffect>(SkillFormBytes.Of("81 \"GetOutputKey\" 82 \"SaveSkill\" C3 \"Result\" A1 61")));
    }

    [Fact]
    public void A_map_message_writes_a_null_event_key_as_nil_and_an_empty_one_as_empty()
    {
        var bytes = SkillFormBytes.Write(new EffectTypeSendMapMassage());
        // The map header, 13 bytes for the first key, nil, 9 for EventKey and a final nil add up
        // to 25. Null and empty text have different forms, so they stay distinct after reading.
        Assert.Equal(25, bytes.Length);
        Assert.Equal(Hex(SkillFormBytes.Of("82 \"GetOutputKey\" C0 \"EventKey\" C0")), Hex(bytes));
        Assert.Null(SkillFormBytes.Read<EffectTypeSendMapMassage>(bytes).EventKey);
        var empty = SkillFormBytes.Write(new EffectTypeSendMapMassage { EventKey = "" });
        Assert.Equal("", SkillFormBytes.Read<EffectTypeSendMapMassage>(empty).EventKey);
    }

    [Fact]
    public void A_bullet_target_position_starts_and_reads_its_move_limits_at_minus_one()
    {
        var bytes = SkillFormBytes.Write(new EffectTypeSetBulletTargetPos());
        Assert.Equal(131, bytes.Length);
        // FF is the one-byte form of -1, here the value of the last member written.
        Assert.Equal(0xFF, bytes[^1]);
        // Distance is the only key given, so both limits keep the constructor's -1 and do not fall
        // to 0.
        var read = SkillFormBytes.Read<EffectTypeSetBulletTargetPos>(SkillFormBytes.Of("81 \"Distance\" 05"));
        Assert.Equal((-1, -1, 5), (read.MaxMove, read.TimeToTarget, read.Distance));
    }

    [Fact]
    public void A_buff_removal_keeps_its_arrays_null_or_empty_as_written_and_succeeds_by_default()
    {
        Assert.True(SkillFormBytes.Read<EffectTypeRemoveBuff>(SkillFormBytes.Of("80")).AlwaysSuccess);
        var b = new EffectTypeRemoveBuff { AlwaysSuccess = false, BuffIDs = [1001, 5], BuffConfronts = [BuffConfront.Freeze, BuffConfront.Silent], BuffTags = [] };
        var hex = Hex(SkillFormBytes.Write(b));
        // 92 opens an array of two, CD 03E9 is 1001 in two bytes, and 05 is 5 in one. The same
        // header before 04 and 05 shows the enumeration values written as plain numbers.
        Assert.Contains("92CD03E905", hex);
        Assert.Contains("920405", hex);
        var back = SkillFormBytes.Read<EffectTypeRemoveBuff>(SkillFormBytes.Write(b));
        Assert.False(back.AlwaysSuccess);
        Assert.NotNull(back.BuffTags);
        Assert.Empty(back.BuffTags!);
        Assert.Null(SkillFormBytes.Read<EffectTypeRemoveBuff>(SkillFormBytes.Write(new EffectTypeRemoveBuff())).BuffIDs);
    }

    [Fact]
    public void A_buff_time_record_skips_an_output_key_that_an_int_key_record_fills()
    {
        // One form is read as two types. The buff time record has to skip the whole nested map to
        // reach Value and GroupID; the int key record reads it, with C3 as true and A1 61 as the
        // text a.
        var form = SkillFormBytes.Of("83 \"OutputKey\" 82 \"SaveSkill\" C3 \"Result\" A1 61 \"Value\" 07 \"GroupID\" 03");
        var t = SkillFormBytes.Read<EffectTypeSetBuffTime>(form);
        Assert.Equal((7, 3), (t.Value, t.GroupID));
        var i = SkillFormBytes.Read<EffectTypeSetIntKey>(form);
        Assert.Equal(("a", true, 7), (i.OutputKey!.Result, i.OutputKey.SaveSkill, i.Value));
    }

    /// <summary>
    /// 70000 exceeds two bytes and takes CE with four; -40 is below the one-byte limit of -32 and
    /// takes D0; 200 is above 127 and takes CC; -1 fits in a single byte.
    /// </summary>
    [Theory]
    [InlineData(70000, "CE00011170")]
    [InlineData(-40, "D0D8")]
    [InlineData(200, "CCC8")]
    [InlineData(-1, "FF")]
    public void A_value_is_written_in_its_shortest_integer_form(int value, string tail)
    {
        var bytes = SkillFormBytes.Write(new EffectTypeSetValueToKey { Value = value });
        // A5 and the five bytes after it spell the key Value, so the tail is tied to that member
        // and not to a chance match elsewhere.
        Assert.Contains("A556616C7565" + tail, Hex(bytes));
        Assert.Equal(value, SkillFormBytes.Read<EffectTypeSetValueToKey>(bytes).Value);
    }

    [Fact]
    public void Enumerations_take_any_number_and_keys_match_only_their_own_spelling()
    {
        var n = new EffectTypeSetIntKey();
        Assert.Equal(0, (int)SkillFormBytes.Read<EffectTypeSetIntKey>(SkillFormBytes.Write(n)).Type);
        // No range check is made: 7 is kept as the enumeration's number.
        Assert.Equal(7, (int)SkillFormBytes.Read<EffectTypeSetIntKey>(SkillFormBytes.Of("81 \"Type\" 07")).Type);
        // The lower-case minDistance is an unknown key and is skipped, so MinDistance stays 1 and
        // does not become 9.
        var p = SkillFormBytes.Read<EffectTypeSingleRandomPoint>(SkillFormBytes.Of("83 \"MinDistance\" 01 \"MaxDistance\" 02 \"minDistance\" 09"));
        Assert.Equal((1, 2), (p.MinDistance, p.MaxDistance));
        // An explicit nil overwrites the constructor's object with null, while a missing key
        // leaves that object, whose Result is empty.
        Assert.Null(SkillFormBytes.Read<EffectTypeRamdonValueToKey>(SkillFormBytes.Of("81 \"MinValue\" C0")).MinValue);
        Assert.Equal("", SkillFormBytes.Read<EffectTypeRamdonValueToKey>(SkillFormBytes.Of("80")).MinValue!.Result);
        var rp = SkillFormBytes.Read<EffectTypeRandomPoint>(SkillFormBytes.Of("80"));
        Assert.Equal(3, (int)rp.CenterPosArray!.TransTargetIsHit);
    }

    /// <summary>
    /// The counts include the output entry, so 2 for EffectTypeRemoveValueFromSpectral means one
    /// member of its own.
    /// </summary>
    [Theory]
    [InlineData(typeof(EffectTypeRegister), 6)]
    [InlineData(typeof(EffectTypeRemoveBuff), 7)]
    [InlineData(typeof(EffectTypeSetBuffTime), 7)]
    [InlineData(typeof(EffectTypeSetIntKey), 8)]
    [InlineData(typeof(EffectTypeSetCDKeyNum), 3)]
    [InlineData(typeof(EffectTypeRemoveValueFromSpectral), 2)]
    [InlineData(typeof(EffectTypeSelectHitFromKey), 3)]
    [InlineData(typeof(EffectTypeSingleRandomPoint), 5)]
    [InlineData(typeof(EffectTypeRandomPoint), 6)]
    [InlineData(typeof(EffectTypeRamdonValueToKey), 4)]
    public void Each_record_writes_one_entry_per_member_after_its_nil_output_entry(Type type, int entries)
    {
        // The record type is known only at run time, hence reflection. GetMethod finds Write by
        // name alone and would throw if a second public overload were added; its second argument
        // has to be passed explicitly, here as null.
        var write = typeof(SkillFormBytes).GetMethod("Write")!.MakeGenericMethod(type);
        var bytes = (byte[])write.Invoke(null, [Activator.CreateInstance(type), null])!;
        // Maps of up to 15 entries carry their count in the low half of the first byte, so 6
        // entries give 86. The AC that follows is the header of a 12-byte text, the length of
        // GetOutputKey.
        Assert.Equal(0x80 | entries, bytes[0]);
        Assert.Equal(0xAC, bytes[1]);
    }
}
