/*
 * Covers how PolymorphicFormatter writes a value as a two-element array of type id and payload,
 * and how it chooses the class again on reading. The id comes from PolymorphicTypeMapper, and the
 * payload goes through the inner chain of the resolver in the options. The tests mostly work on
 * raw bytes through the PolymorphicBytes helpers, which also report how far a failed call got and
 * the reader's depth. The type map is process-wide, so the class belongs to the shared-state
 * collection, and tests that register extra types remove them in a finally block.
 */
using System.Numerics;
using MessagePack;
using MessagePack.Resolvers;
using PolymorphicMessagePack;
using SkillEditor;
using Vexa.Client.Tests.Config.Polymorphic.Fixtures;
using static Vexa.Client.Tests.Config.Polymorphic.PolymorphicBytes;

namespace Vexa.Client.Tests.Config.Polymorphic;

[Collection(SharedStateCollection.Name)]
public sealed class PolymorphicFormatterTests
{
    /// <summary>
    /// The head of a BuffConfig pair: 0x92 for two elements, 0xD2 for a 32-bit signed integer, then
    /// the id -727728846 in big-endian order (0xD49FBD32). Slices at 6 in the tests below cut
    /// between this head and the payload.
    /// </summary>
    private static readonly byte[] BuffConfigHead = [0x92, 0xD2, 0xD4, 0x9F, 0xBD, 0x32];
    private readonly MessagePackSerializerOptions _options;

    /// <summary>
    /// Runs before each test. Both steps are needed: the options supply the resolver for payloads,
    /// and Register fills the type map, without which writing a configuration class fails.
    /// </summary>
    public PolymorphicFormatterTests()
    {
        _options = RecordingServiceState.InService();
        PolymorphicRegister.Register();
    }

    /// <summary>
    /// Nil stands alone, with no pair around it, so the reader consumes one byte and its depth
    /// stays at 0.
    /// </summary>
    [Fact]
    public void Null_is_written_as_nil_and_read_back_without_a_depth_step()
    {
        Assert.Equal([0xC0], Write<BaseConfig?>(null, _options));

        var reader = new MessagePackReader(new byte[] { 0xC0 });
        Assert.Null(new PolymorphicFormatter<BaseConfig?>().Deserialize(ref reader, _options));
        Assert.Equal(1, reader.Consumed);
        Assert.Equal(0, reader.Depth);
    }

    [Fact]
    public void A_derived_class_is_written_as_its_own_id_and_its_ordinary_map_and_read_back_as_itself()
    {
        var buff = new BuffConfig { ID = 9001, Time = 20000, IsDebuff = false };

        byte[] bytes = Write<BaseConfig>(buff, _options);

        Assert.Equal(BuffConfigHead, bytes[..6]);
        Assert.Equal(MessagePackType.Map, new MessagePackReader(bytes.AsMemory(6)).NextMessagePackType);
        var back = Assert.IsType<BuffConfig>(Read<BaseConfig>(bytes, _options));
        Assert.Equal((9001, 20000, false), (back.ID, back.Time, back.IsDebuff));
    }

    /// <summary>
    /// Only the code byte changes, from 0xD2 (signed) to 0xCE (unsigned). The id 440342429 is
    /// positive, so both forms hold the same four bytes and the reader accepts either as an int.
    /// </summary>
    [Fact]
    public void An_id_in_a_shorter_integer_form_reads_as_the_five_byte_form()
    {
        byte[] written = Write<BaseConfig>(new SkillConfig { ID = 1001 }, _options);
        Assert.Equal([0x92, 0xD2, 0x1A, 0x3F, 0x17, 0x9D], written[..6]);
        byte[] asUInt32 = Concat([0x92, 0xCE, 0x1A, 0x3F, 0x17, 0x9D], written[6..]);

        var back = Assert.IsType<SkillConfig>(Read<BaseConfig>(asUInt32, _options));

        Assert.Equal(1001, back.ID);
    }

    [Fact]
    public void A_value_of_the_concrete_declared_class_reads_back_as_that_class()
    {
        byte[] bytes = Write(new BaseConfig(), _options);

        Assert.Equal(typeof(BaseConfig), Read<BaseConfig>(bytes, _options)!.GetType());
    }

    [Fact]
    public void An_unregistered_concrete_class_fails_before_any_byte()
    {
        // The map outlives a single test, so the class is removed first in case it was registered
        // earlier.
        PolymorphicTypeMapper.UnRegister(typeof(UnlistedConfig));

        byte[] written = WriteUntilFailure<BaseConfig>(new UnlistedConfig(), _options, out var failure);

        Assert.Empty(written);
        var error = Assert.IsType<MessagePackSerializationException>(failure);
        Assert.Equal($"Type '{typeof(UnlistedConfig).FullName}' is not registered in PolymorphicTypeMapper", error.Message);
    }

    /// <summary>
    /// The header and the id go out before the resolver is asked for the payload, so a failure at
    /// that point leaves six bytes of an unfinished element in the output.
    /// </summary>
    [Fact]
    public void Options_without_the_polymorphic_resolver_fail_after_the_header_and_the_id()
    {
        byte[] written = WriteUntilFailure<BaseConfig>(new BuffConfig(), ContractlessStandardResolver.Options, out var failure);

        Assert.Equal(BuffConfigHead, written);
        Assert.IsType<MessagePackSerializationException>(failure);
    }

    /// <summary>
    /// A string in first place is looked up as a short class name among the subclasses of the
    /// declared type. BuffConfig is therefore found under BaseConfig, while the same bytes fail
    /// under BaseShap.
    /// </summary>
    [Fact]
    public void A_name_in_place_of_the_id_finds_the_class_within_the_declared_base()
    {
        byte[] payload = Write<BaseConfig>(new BuffConfig { ID = 7 }, _options)[6..];
        byte[] byName = Concat([0x92], Name("BuffConfig"), payload);

        var back = Assert.IsType<BuffConfig>(Read<BaseConfig>(byName, _options));
        Assert.Equal(7, back.ID);

        var (error, _, depth) = ReadFailing<BaseShap>(byName, _options);
        Assert.Equal("Cannot find Type Id: BuffConfig registered in PolymorphicTypeMapper", Assert.IsType<MessagePackSerializationException>(error).Message);
        Assert.Equal(0, depth);
    }

    /// <summary>
    /// Without an array header there is no id to follow, so the declared type decides the class.
    /// This lets data written by the ordinary contractless options be read.
    /// </summary>
    [Fact]
    public void A_plain_map_is_read_as_the_declared_class()
    {
        byte[] plain = MessagePackSerializer.Serialize(new BuffConfig { ID = 12 }, ContractlessStandardResolver.Options);

        var back = Read<BuffConfig>(plain, _options);

        Assert.Equal(12, back.ID);
    }

    /// <summary>
    /// The first two rows have three elements and one element instead of two. The third is a
    /// well-formed pair whose id, 0x3039 or 12345, belongs to no registered class.
    /// </summary>
    public static TheoryData<byte[], string> BadPairs => new()
    {
        { [0x93, 0x01, 0x02, 0x03], "Invalid polymorphic array count" },
        { [0x91, 0x01], "Invalid polymorphic array count" },
        { [0x92, 0xD2, 0x00, 0x00, 0x30, 0x39, 0x80], "Cannot find Type Id: 12345 registered in PolymorphicTypeMapper" },
    };

    [Theory]
    [MemberData(nameof(BadPairs))]
    public void A_bad_pair_fails_with_its_message_and_the_depth_as_before(byte[] bytes, string message)
    {
        var (error, _, depth) = ReadFailing<BaseConfig>(bytes, _options);

        Assert.Equal(message, Assert.IsType<MessagePackSerializationException>(error).Message);
        Assert.Equal(0, depth);
    }

    /// <summary>
    /// The first elements are nil, true and an empty map. One byte consumed means that just the
    /// array header was read. The error has the type that the mapper throws for a null name.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x92, 0xC0, 0x80 })]
    [InlineData(new byte[] { 0x92, 0xC3, 0x80 })]
    [InlineData(new byte[] { 0x92, 0x80, 0x80 })]
    public void A_first_element_neither_id_nor_name_fails_and_is_left_unread(byte[] bytes)
    {
        var (error, consumed, depth) = ReadFailing<BaseConfig>(bytes, _options);

        Assert.IsType<ArgumentNullException>(error);
        Assert.Equal(1, consumed);
        Assert.Equal(0, depth);
    }

    [Fact]
    public void An_error_in_the_payload_leaves_the_depth_as_before()
    {
        // The payload is the one-letter string "x" where the map of a BuffConfig is due.
        byte[] bytes = Concat(BuffConfigHead, [0xA1, 0x78]);

        var (_, _, depth) = ReadFailing<BaseConfig>(bytes, _options);

        Assert.Equal(0, depth);
    }

    /// <summary>
    /// Unlike a name, an id is looked up without regard to the declared type. The mismatch shows
    /// when the finished object is cast, after its whole payload has been consumed. A nil payload
    /// yields null, which passes the cast, so the second read succeeds.
    /// </summary>
    [Fact]
    public void An_id_of_a_class_outside_the_declared_hierarchy_has_its_payload_read_in_full_and_then_fails()
    {
        byte[] shape = Write<BaseShap>(new ShapeRound(), _options);

        var (error, consumed, depth) = ReadFailing<BaseConfig>(shape, _options);

        Assert.IsType<InvalidCastException>(error);
        Assert.Equal(shape.Length, consumed);
        Assert.Equal(0, depth);
        // With a payload that reads as no object, a class type gets null.
        Assert.Null(Read<BaseConfig>(Concat(shape[..6], [0xC0]), _options));
    }

    [Fact]
    public void A_field_of_a_registered_declared_type_inside_a_payload_is_a_pair_too()
    {
        var entry = new EffectData { EffectID = 5, BaseEffect = new EffectTypeDamage { GroupID = 42 } };
        Assert.True(PolymorphicTypeMapper.TryGet(typeof(EffectTypeDamage), out int damageId));

        byte[] bytes = MessagePackSerializer.Serialize(entry, _options);

        // GetBytes gives the machine's byte order, little-endian on the usual platforms, and
        // Reverse turns it into the big-endian order of MessagePack.
        byte[] damageHead = [0x92, 0xD2, .. BitConverter.GetBytes(damageId).Reverse()];
        // A position past 6 shows that the pair lies inside the payload, not at its start. A
        // missing head would give -1 and fail too.
        Assert.True(bytes.AsSpan().IndexOf(damageHead) > 6);
        var back = MessagePackSerializer.Deserialize<EffectData>(bytes, _options);
        Assert.Equal(42, Assert.IsType<EffectTypeDamage>(back.BaseEffect).GroupID);
    }

    /// <summary>
    /// A struct cannot be null, so nil has to become default(Vector3) instead of an error.
    /// </summary>
    [Fact]
    public void A_registered_value_type_is_always_a_pair_and_nil_reads_as_its_default()
    {
        PolymorphicTypeMapper.Register<Vector3>();
        try
        {
            var value = new Vector3(1, 2, 3);
            byte[] bytes = Write(value, _options);

            Assert.True(PolymorphicTypeMapper.TryGet(typeof(Vector3), out int id));
            Assert.Equal(Concat([0x92, 0xD2], [.. BitConverter.GetBytes(id).Reverse()]), bytes[..6]);
            Assert.Equal(value, Read<Vector3>(bytes, _options));
            Assert.Equal(default, Read<Vector3>([0xC0], _options));
        }
        finally
        {
            PolymorphicTypeMapper.UnRegister(typeof(Vector3));
        }
    }

    /// <summary>
    /// The nullable form delegates to the value type and carries the id of Vector3, not that of
    /// Vector3?. That is why removing Vector3 alone, with Vector3? still registered, makes the
    /// write fail and name Vector3.
    /// </summary>
    [Fact]
    public void The_nullable_form_writes_nil_or_exactly_what_the_value_types_form_writes()
    {
        PolymorphicTypeMapper.Register<Vector3>();
        PolymorphicTypeMapper.Register<Vector3?>();
        try
        {
            var value = new Vector3(4, 5, 6);
            byte[] present = Write<Vector3?>(value, _options);

            Assert.Equal([0xC0], Write<Vector3?>(null, _options));
            Assert.Equal(Write(value, _options), present);
            Assert.Equal(value, Read<Vector3?>(present, _options));
            Assert.Null(Read<Vector3?>([0xC0], _options));

            PolymorphicTypeMapper.UnRegister(typeof(Vector3));
            WriteUntilFailure<Vector3?>(value, _options, out var failure);
            Assert.Equal($"Type '{typeof(Vector3).FullName}' is not registered in PolymorphicTypeMapper", failure!.Message);
        }
        finally
        {
            // Vector3 may already be gone here. Removing an unregistered type does no harm.
            PolymorphicTypeMapper.UnRegister(typeof(Vector3));
            PolymorphicTypeMapper.UnRegister(typeof(Vector3?));
        }
    }

    private static byte[] Name(string name) => MessagePackSerializer.Serialize(name);
}
