/*
 * Tests PolymorphicResolver from both sides: the chain and options it hands over when put into
 * service, and the formatters it answers with. RecordingServiceState records the last chain and
 * options, so a change made with AddInnerResolver is visible after the next InService call. The
 * resolver, the type map and the chain are shared by the whole process, so tests allow for entries
 * left by others.
 */
using System.Buffers;
using FormatterExtension;
using MessagePack;
using MessagePack.Resolvers;
using PolymorphicMessagePack;
using SkillEditor;
using Vexa.Client.Tests.Config.Polymorphic.Fixtures;

namespace Vexa.Client.Tests.Config.Polymorphic;

[Collection(SharedStateCollection.Name)]
public sealed class PolymorphicResolverTests
{
    private readonly MessagePackSerializerOptions _options = RecordingServiceState.InService();

    /// <summary>
    /// Leaves out resolvers defined in this test assembly, since those that other tests add stay in
    /// the shared chain.
    /// </summary>
    private static IFormatterResolver[] ChainOfOurs => [.. RecordingServiceState.Instance.LastChain.Where(resolver => resolver.GetType().Assembly != typeof(PolymorphicResolverTests).Assembly)];

    /// <summary>
    /// Order is precedence: the extension resolver comes first so that its DateTime formatter wins
    /// over the built-in one.
    /// </summary>
    [Fact]
    public void Init_hands_over_the_chain_extension_built_in_standard_contract_less()
    {
        Assert.Equal<IFormatterResolver>(
            [FormatterExtensionResolver.Instance, BuiltinResolver.Instance, StandardResolver.Instance, ContractlessStandardResolver.Instance],
            ChainOfOurs);
    }

    [Fact]
    public void Init_makes_default_options_of_this_resolver_with_lz4_block_compression()
    {
        var options = RecordingServiceState.Instance.LastOptions!;

        Assert.Same(PolymorphicResolver.Instance, options.Resolver);
        Assert.Equal(MessagePackCompression.Lz4Block, options.Compression);
    }

    /// <summary>
    /// With a chain of n, the insertion at the front makes it n + 1 long, so index n + 1 appends.
    /// The third call passes a resolver already present and is ignored, although its index differs.
    /// </summary>
    [Fact]
    public void An_added_resolver_goes_in_at_its_index_once()
    {
        var chain = RecordingServiceState.Instance.LastChain;
        var front = new NoFormatterResolver();
        var end = new NoFormatterResolver();

        PolymorphicResolver.AddInnerResolver(front, 0);
        PolymorphicResolver.AddInnerResolver(end, chain.Length + 1);
        PolymorphicResolver.AddInnerResolver(front, 3);
        RecordingServiceState.InService();

        Assert.Equal<IFormatterResolver>([front, .. chain, end], RecordingServiceState.Instance.LastChain);
    }

    /// <summary>
    /// An index equal to the chain's length would append, so length + 1 is the first one out of
    /// range.
    /// </summary>
    [Fact]
    public void A_bad_index_or_no_resolver_leaves_the_chain_as_it_was()
    {
        var chain = RecordingServiceState.Instance.LastChain;

        Assert.Throws<ArgumentOutOfRangeException>(() => PolymorphicResolver.AddInnerResolver(new NoFormatterResolver(), chain.Length + 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => PolymorphicResolver.AddInnerResolver(new NoFormatterResolver(), -1));
        Assert.Throws<ArgumentNullException>(() => PolymorphicResolver.AddInnerResolver(null!, 0));
        RecordingServiceState.InService();
        Assert.Equal(chain, RecordingServiceState.Instance.LastChain);
    }

    [Fact]
    public void A_registered_type_gets_one_polymorphic_formatter()
    {
        PolymorphicRegister.Register();

        var first = PolymorphicResolver.Instance.GetFormatter<BaseEffectType>();

        Assert.IsType<PolymorphicFormatter<BaseEffectType>>(first);
        Assert.Same(first, PolymorphicResolver.Instance.GetFormatter<BaseEffectType>());
    }

    [Fact]
    public void An_unregistered_type_gets_what_the_inner_chain_answers()
    {
        Assert.Same(BuiltinResolver.Instance.GetFormatter<long>(), PolymorphicResolver.Instance.GetFormatter<long>());
    }

    /// <summary>
    /// Registering and then removing the class drops a binding left by an earlier test. The first
    /// write binds generation 1. A new InService call and the removal of a class that is not
    /// registered both keep that binding, so 0x01 appears again. After a real removal the next
    /// write binds generation 2.
    /// </summary>
    [Fact]
    public void A_payload_is_bound_once_and_bound_anew_only_after_its_class_is_removed()
    {
        PolymorphicResolver.AddInnerResolver(GenerationResolver.Instance, 0);
        PolymorphicTypeMapper.Register<ScanPlain>();
        PolymorphicTypeMapper.UnRegister(typeof(ScanPlain));
        GenerationResolver.Instance.Generation = 1;
        RecordingServiceState.InService();
        Assert.Equal([0x01], InnerWritten(new ScanPlain()));

        GenerationResolver.Instance.Generation = 2;
        RecordingServiceState.InService();
        PolymorphicTypeMapper.UnRegister(typeof(ScanPlain));
        Assert.Equal([0x01], InnerWritten(new ScanPlain()));

        PolymorphicTypeMapper.Register<ScanPlain>();
        PolymorphicTypeMapper.UnRegister(typeof(ScanPlain));
        Assert.Equal([0x02], InnerWritten(new ScanPlain()));
    }

    /// <summary>
    /// InnerSerialize adds no id and no array header, so the output is the bare nil of the ordinary
    /// formatter.
    /// </summary>
    [Fact]
    public void Inner_serialize_passes_a_missing_value_to_the_ordinary_formatter()
    {
        Assert.Equal([0xC0], InnerWritten<BuffConfig>(null));
    }

    /// <summary>
    /// The type argument picks the formatter, and the value must be castable to it. The cast comes
    /// before the first write, so the output stays empty.
    /// </summary>
    [Fact]
    public void A_value_of_another_type_is_refused_before_anything_is_written()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        try
        {
            PolymorphicResolver.Instance.InnerSerialize(typeof(BuffConfig), ref writer, new SkillConfig(), _options);
            Assert.Fail("the value was taken");
        }
        catch (InvalidCastException)
        {
        }
        writer.Flush();
        Assert.Equal(0, buffer.WrittenCount);
    }

    private byte[] InnerWritten<T>(T? value)
        where T : class
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        // The type comes from T and not from the value, which may be null.
        PolymorphicResolver.Instance.InnerSerialize(typeof(T), ref writer, value, _options);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
