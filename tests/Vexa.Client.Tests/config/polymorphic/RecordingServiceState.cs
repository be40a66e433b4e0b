using MessagePack;
using MessagePack.Resolvers;
using PolymorphicMessagePack;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>
/// Stands in for the process-wide MessagePack state when the tests put the resolver into service: each chain
/// gets a composite of its own and the default options are only recorded, so the tests can run Init again.
/// </summary>
internal sealed class RecordingServiceState : IMessagePackServiceState
{
    public static readonly RecordingServiceState Instance = new();

    public IFormatterResolver[] LastChain { get; private set; } = [];

    public MessagePackSerializerOptions? LastOptions { get; private set; }

    /// <summary>Puts the resolver into service against this state; the options tests write with.</summary>
    public static MessagePackSerializerOptions InService()
    {
        PolymorphicResolver.ServiceState = Instance;
        PolymorphicResolver.Instance.Init();
        return Options;
    }

    /// <summary>The polymorphic options without compression, so tests can read the bytes.</summary>
    public static MessagePackSerializerOptions Options { get; } = MessagePackSerializerOptions.Standard.WithResolver(PolymorphicResolver.Instance);

    public IFormatterResolver RegisterInnerChain(IFormatterResolver[] chain)
    {
        LastChain = chain;
        return CompositeResolver.Create(chain);
    }

    public void SetDefaultOptions(MessagePackSerializerOptions options) => LastOptions = options;
}
