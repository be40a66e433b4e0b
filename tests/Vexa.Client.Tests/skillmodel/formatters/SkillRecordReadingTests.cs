/*
 * Checks how the skill record formatters read MessagePack input: integer forms, unknown and
 * repeated keys, nil, bad keys and the depth limit. The first tests spell their input with
 * SkillFormBytes.Of and look at single members. A broader theory takes record names from
 * SkillKeyTable, changes one entry at a time and compares the rewritten values with those of a
 * fresh record. The last theory swaps in a counting resolver to see where list members get their
 * formatter.
 */
using MessagePack;
using MessagePack.Formatters;
using SkillEditor;
using SkillEditor.Formatters;
using Vexa.Client.Config;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

[Collection(SharedStateCollection.Name)]
public sealed class SkillRecordReadingTests
{
    /// <summary>
    /// Wider encodings are accepted when the value fits: D3 with eight bytes gives 5, and CC 80
    /// gives 128. A repeated key keeps its last value. Unknown keys, a nil key and the wrongly
    /// cased "min" have their values skipped, however deeply nested, so the following entries still
    /// line up.
    /// </summary>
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

    /// <summary>
    /// In order: 2147483648 is one above the int range, 1.0 is a float even though it is whole, nil
    /// is no int, the key is a number, the value is an array, and the header promises two entries
    /// but one follows.
    /// </summary>
    [Theory]
    [InlineData("81 \"Min\" CE 80 00 00 00")]
    [InlineData("81 \"Min\" CB 3F F0 00 00 00 00 00 00")]
    [InlineData("81 \"Min\" C0")]
    [InlineData("81 01 02")]
    [InlineData("92 00 00")]
    [InlineData("82 \"Min\" 01")]
    public void A_value_out_of_its_form_fails_the_read(string form) =>
        Assert.ThrowsAny<MessagePackSerializationException>(() => SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of(form)));

    /// <summary>
    /// The near misses differ in case, are one character short or one character long. Matching by
    /// prefix or without regard to case would store 2 and fail the first assertion.
    /// </summary>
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

    /// <summary>
    /// A repeated key replaces the earlier list instead of adding to it: a,b followed by c gives c,
    /// and a later empty list clears it. An absent key leaves the constructor's empty list, while
    /// nil gives null.
    /// </summary>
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

        // The stored caption contradicts position 2 on purpose; the expected text belongs to
        // position 2, so the stored one has no effect.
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
        // The trailing 2A is a marker: reading 42 afterwards shows that the formatter consumed
        // exactly one whole value, whether map, array or string.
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

        // Both keys are present with other values, yet StageID stays 0 and StageType stays 3, so
        // the reader skips them.
        var read = SkillFormBytes.Read<StageBUFFEnd>(SkillFormBytes.Of("82 \"StageID\" 07 \"StageType\" 00"));
        Assert.Equal((0, 3, false), (read.StageID, read.StageType, read.IsMsgClient));
    }

    [Fact]
    public void A_small_maximum_depth_fails_a_deeper_read()
    {
        // With a limit of 0 even an empty map is too deep. The same bytes are then read with the
        // default options to show that the limit caused the failure.
        var shallow = ConfigMessagePack.Options.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(0));

        Assert.Throws<MessagePackSerializationException>(() => SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of("80"), shallow));
        Assert.Equal(0, SkillFormBytes.Read<ConditionHpPercent>(SkillFormBytes.Of("80")).Min);
    }

    [Theory]
    [InlineData("81 01 02")]
    [InlineData("81 81 A1 61 01 02")]
    public void A_key_that_is_no_string_fails_with_the_readers_own_error(string form)
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => SkillFormBytes.Read<EffectTypeAddBuff>(SkillFormBytes.Of(form)));

        // The serializer may wrap the reader's exception in its own, so the inner message is
        // checked when there is one.
        Assert.StartsWith("Unexpected msgpack code", (error.InnerException ?? error).Message);
    }

    /// <summary>The effect and trigger records, the input wheel and the audio record: every member stands on its own, none derived from another.</summary>
    public static TheoryData<string> PlainRecords => new(SkillKeyTable.Keys.Keys.Order()
        .Where(record => record.StartsWith("EffectType", StringComparison.Ordinal) || record.StartsWith("TriggerType", StringComparison.Ordinal)
            || record is "WheelConfig" or "AudioCustomData"));

    /// <summary>
    /// Writes a fresh record, feeds back a one-entry map for each key with a changed value, and
    /// writes the result. The value at that index must be the changed one and the others must stay
    /// fresh, so a key wired to the wrong member shows up as a change at another index.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainRecords))]
    public void Each_key_fills_its_own_member_and_a_near_miss_of_it_fills_none(string record)
    {
        var type = SkillKeyTable.TypeOf(record);
        var fresh = Entries(Write(type, Activator.CreateInstance(type)!));
        var keys = fresh.Select(entry => entry.Key).ToHashSet();
        for (var i = 0; i < fresh.Count; i++)
        {
            var other = OtherValue(fresh[i].Value);
            if (other is null)
            {
                // No differing value can be built for this entry, so its key goes untested here.
                continue;
            }
            var read = Entries(Write(type, Read(type, OneEntry(fresh[i].Key, other))));
            Assert.Equal(Expected(fresh, i, other), read.Select(entry => Convert.ToHexString(entry.Value)));

            var name = fresh[i].Key;
            // For "Min" these are "Mio", with the last character raised by one, and "min", with
            // the case bit of the first letter flipped.
            foreach (var near in new[] { name[..^1] + (char)(name[^1] + 1), (char)(name[0] ^ 0x20) + name[1..] })
            {
                // A near miss can be a real key, as Tar2 is for Tar1, and would then rightly fill
                // a member.
                if (!keys.Contains(near))
                {
                    var untouched = Entries(Write(type, Read(type, OneEntry(near, other))));
                    Assert.Equal(Expected(fresh, -1, other), untouched.Select(entry => Convert.ToHexString(entry.Value)));
                }
            }
        }
    }

    /// <summary>
    /// Wraps the one formatter under test and passes other types on to the default resolver. The
    /// count lives here rather than in the wrapper because GetFormatter makes a new wrapper on each
    /// request.
    /// </summary>
    private sealed class CountingResolver(IMessagePackFormatter counted) : IFormatterResolver
    {
        public int Calls;

        /// <summary>
        /// Takes the handled type from the formatter's first interface, which must be the generic
        /// one: ListFormatter&lt;int&gt; yields List&lt;int&gt;.
        /// </summary>
        public IMessagePackFormatter<T>? GetFormatter<T>() =>
            typeof(T) == counted.GetType().GetInterfaces()[0].GetGenericArguments()[0]
                ? new Counting<T>(this, (IMessagePackFormatter<T>)counted)
                : ConfigMessagePack.Options.Resolver.GetFormatter<T>();

        private sealed class Counting<T>(CountingResolver owner, IMessagePackFormatter<T> inner) : IMessagePackFormatter<T>
        {
            public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) => inner.Serialize(ref writer, value, options);

            public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
            {
                owner.Calls++;
                return inner.Deserialize(ref reader, options);
            }
        }
    }

    /// <summary>
    /// Each form holds one list, so one call is expected however many elements it has; Index has
    /// two.
    /// </summary>
    public static TheoryData<Type, IMessagePackFormatter, string> ListMembers => new()
    {
        { typeof(EffectTypeAddBuff), new ListFormatter<CustomDictionary>(), "81 \"BuffCopyData\" 91 80" },
        { typeof(EffectTypeClientSummonRemove), new ListFormatter<int>(), "81 \"Index\" 92 01 02" },
        { typeof(EffectTypeDamage), new ListFormatter<EffectTypeHitEffect>(), "81 \"HitEffect\" 91 C0" },
    };

    [Theory]
    [MemberData(nameof(ListMembers))]
    public void A_list_member_is_read_by_the_list_formatter_of_the_options_resolver(Type record, IMessagePackFormatter list, string form)
    {
        var resolver = new CountingResolver(list);

        MessagePackSerializer.Deserialize(record, SkillFormBytes.Of(form), ConfigMessagePack.Options.WithResolver(resolver));

        // The count would stay 0 if the record's formatter read the list without asking the
        // resolver in the options.
        Assert.Equal(1, resolver.Calls);
    }

    private static byte[] Write(Type type, object? record) => MessagePackSerializer.Serialize(type, record, ConfigMessagePack.Options);

    private static object? Read(Type type, byte[] bytes) => MessagePackSerializer.Deserialize(type, bytes, ConfigMessagePack.Options);

    /// <summary>
    /// Splits a map into its keys and the raw bytes of their values. The reader starts at the
    /// beginning of the array, so Consumed before and after Skip serves as the slice bounds, nested
    /// values included.
    /// </summary>
    private static List<(string Key, byte[] Value)> Entries(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var entries = new List<(string, byte[])>();
        for (var count = reader.ReadMapHeader(); count > 0; count--)
        {
            var key = reader.ReadString()!;
            var start = (int)reader.Consumed;
            reader.Skip();
            entries.Add((key, bytes[start..(int)reader.Consumed]));
        }
        return entries;
    }

    /// <summary>A value of the same form that differs from the written one, or null for nil, whose kind the bytes do not tell.</summary>
    private static byte[]? OtherValue(byte[] value)
    {
        // An integer becomes 7, or 8 if it already was 7, so the result differs from the input.
        // Maps and arrays become nil, and floats fall to the last arm and give null.
        var reader = new MessagePackReader(value);
        return reader.NextMessagePackType switch
        {
            MessagePackType.Integer => MessagePackSerializer.Serialize(reader.ReadInt64() == 7 ? 8 : 7),
            MessagePackType.Boolean => MessagePackSerializer.Serialize(!reader.ReadBoolean()),
            MessagePackType.String => MessagePackSerializer.Serialize(reader.ReadString() == "zq" ? "qz" : "zq"),
            MessagePackType.Map or MessagePackType.Array => [MessagePackCode.Nil],
            _ => null,
        };
    }

    /// <summary>
    /// The key must be ASCII and at most 31 characters, because the length shares one byte with the
    /// fixstr marker; "Min" gives A3 4D 69 6E.
    /// </summary>
    private static byte[] OneEntry(string key, byte[] value) =>
        [0x81, (byte)(MessagePackCode.MinFixStr | key.Length), .. System.Text.Encoding.ASCII.GetBytes(key), .. value];

    /// <summary>
    /// An index of -1 matches no entry, which gives the values of the untouched record.
    /// </summary>
    private static IEnumerable<string> Expected(List<(string Key, byte[] Value)> fresh, int changed, byte[] other) =>
        fresh.Select((entry, index) => Convert.ToHexString(index == changed ? other : entry.Value));
}
