/*
 * Pins the byte forms of single values: integers, doubles, nil and enumerations, by comparing
 * output with forms spelled through SkillFormBytes.Of. It also checks that both the generated
 * resolver and the default options hand out the expected formatter types. The last test puts a
 * marking formatter in front of the default resolver to see who writes the output key entry.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;
using SkillEditor;
using SkillEditor.Formatters;
using Vexa.Client.Config;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

[Collection(SharedStateCollection.Name)]
public sealed class SkillValueFormTests
{
    /// <summary>
    /// The values sit on the edges where the form grows: 127 is the last positive number in one
    /// byte and 128 needs CC. On the negative side one byte reaches -32, so -33 needs D0, -129
    /// needs D1 and -32769 needs D2.
    /// </summary>
    [Theory]
    [InlineData(127, "82 \"Min\" 7F \"Max\" 00")]
    [InlineData(128, "82 \"Min\" CC 80 \"Max\" 00")]
    [InlineData(256, "82 \"Min\" CD 01 00 \"Max\" 00")]
    [InlineData(65_536, "82 \"Min\" CE 00 01 00 00 \"Max\" 00")]
    [InlineData(-1, "82 \"Min\" FF \"Max\" 00")]
    [InlineData(-33, "82 \"Min\" D0 DF \"Max\" 00")]
    [InlineData(-129, "82 \"Min\" D1 FF 7F \"Max\" 00")]
    [InlineData(-32_769, "82 \"Min\" D2 FF FF 7F FF \"Max\" 00")]
    public void An_int_member_takes_its_smallest_form(int min, string form)
    {
        var bytes = SkillFormBytes.Write(new ConditionHpPercent { Min = min });

        Assert.Equal(SkillFormBytes.Of(form), bytes);
        Assert.Equal(min, SkillFormBytes.Read<ConditionHpPercent>(bytes).Min);
    }

    [Fact]
    public void A_double_is_always_nine_bytes_and_a_uint_its_unsigned_form()
    {
        var bytes = SkillFormBytes.Write(new SoundJson { SoundEventID = 2_147_483_648, SpeedMultiplier = 1 });

        // Skips the map header, a ten-byte key with its one-byte value, and the 13 bytes of the
        // key "SoundEventID". The value 2147483648 is one above the int range, so it needs the
        // unsigned form.
        Assert.Equal(SkillFormBytes.Of("CE 80 00 00 00"), bytes.AsSpan(1 + 10 + 1 + 13, 5).ToArray());
        // The key takes 16 bytes and the double 9, although 1 would fit into a single byte as an
        // integer.
        Assert.Equal(SkillFormBytes.Of("\"SpeedMultiplier\" CB 3F F0 00 00 00 00 00 00"), bytes[^25..]);
        Assert.Equal(2_147_483_648u, SkillFormBytes.Read<SoundJson>(bytes).SoundEventID);
    }

    [Fact]
    public void A_null_record_is_nil_and_nil_reads_as_null_consuming_one_byte()
    {
        Assert.Equal(new byte[] { 0xC0 }, SkillFormBytes.Write<ConditionHpPercent?>(null));

        // The extra 01 must stay unread, which Consumed confirms.
        var reader = new MessagePackReader(new byte[] { 0xC0, 0x01 });
        Assert.Null(new ConditionHpPercentFormatter().Deserialize(ref reader, ConfigMessagePack.Options));
        Assert.Equal(1, reader.Consumed);
    }

    [Fact]
    public void The_health_condition_from_0_to_100_has_its_documented_bytes() =>
        Assert.Equal(SkillFormBytes.Of("82 \"Min\" 00 \"Max\" 64"), SkillFormBytes.Write(new ConditionHpPercent { Min = 0, Max = 100 }));

    /// <summary>
    /// 7 and -5 are cast from plain numbers; FB is -5 in one byte, and CD 0B B9 is 3001.
    /// </summary>
    [Theory]
    [InlineData(BattlePropEnum.Atk, "CD 0B B9")]
    [InlineData((BuffUIShowDetailsEnum)7, "07")]
    [InlineData((BuffUIShowDetailsEnum)(-5), "FB")]
    public void Enumerations_are_plain_ints_named_or_not<T>(T value, string form)
        where T : struct, Enum
    {
        var bytes = SkillFormBytes.Write(value);

        Assert.Equal(SkillFormBytes.Of(form), bytes);
        Assert.Equal(value, SkillFormBytes.Read<T>(bytes));
    }

    [Fact]
    public void Skill_label_4000001_is_a_four_byte_unsigned_form() =>
        Assert.Equal(SkillFormBytes.Of("CE 00 3D 09 01"), SkillFormBytes.Write((SkillLabel)4_000_001));

    /// <summary>
    /// CE 80 00 00 00 is 2147483648, one more than an int can hold.
    /// </summary>
    [Fact]
    public void An_enumeration_that_does_not_fit_a_signed_int_fails() =>
        Assert.ThrowsAny<Exception>(() => SkillFormBytes.Read<AnimState>(SkillFormBytes.Of("CE 80 00 00 00")));

    [Theory]
    [InlineData(typeof(AnimState), typeof(AnimStateFormatter))]
    [InlineData(typeof(BattlePropEnum), typeof(BattlePropEnumFormatter))]
    [InlineData(typeof(UILabel), typeof(UILabelFormatter))]
    [InlineData(typeof(ConditionHpPercent), typeof(ConditionHpPercentFormatter))]
    [InlineData(typeof(StageBUFFEnd), typeof(StageBUFFEndFormatter))]
    [InlineData(typeof(BUFFUIShow), typeof(BUFFUIShowFormatter))]
    public void The_generated_resolver_answers_our_formatters(Type type, Type formatter)
    {
        // GetFormatter is generic and the type is known only at run time, so the call goes through
        // reflection.
        var found = typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!
            .MakeGenericMethod(type).Invoke(GeneratedResolver.Instance, null);

        Assert.IsType(formatter, found);
        // Asking the default options as well shows that no resolver ahead of the generated one
        // answers for the type.
        Assert.IsType(formatter, typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!
            .MakeGenericMethod(type).Invoke(ConfigMessagePack.Options.Resolver, null));
    }

    [Fact]
    public void The_output_key_entry_of_an_effect_is_written_by_the_output_key_formatter()
    {
        // The composite tries the marking formatter first and leaves other types to the default
        // resolver. The 09 in the result thus proves that the effect's formatter asks the resolver
        // for this entry instead of writing nil itself.
        var options = ConfigMessagePack.Options.WithResolver(
            CompositeResolver.Create([new MarkedOutputKeyFormatter()], [ConfigMessagePack.Options.Resolver]));

        Assert.Equal(SkillFormBytes.Of("81 \"GetOutputKey\" 09"), SkillFormBytes.Write(new BaseEffectType(), options));
    }

    /// <summary>Writes 9 for any output key, so the bytes show which formatter wrote an entry.</summary>
    internal sealed class MarkedOutputKeyFormatter : IMessagePackFormatter<OutputKey?>
    {
        public void Serialize(ref MessagePackWriter writer, OutputKey? value, MessagePackSerializerOptions options) => writer.Write(9);

        /// <summary>
        /// The marker is used for writing alone, so an attempt to read with it throws.
        /// </summary>
        public OutputKey? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => throw new NotSupportedException();
    }
}
