using MessagePack;
using Vexa.Client.Config;

namespace PolymorphicMessagePack;

/// <summary>The real process-wide state: the shared composite resolver and the serializer's default options.</summary>
internal sealed class ProcessMessagePackState : IMessagePackServiceState
{
    public static readonly ProcessMessagePackState Instance = new();

    private ProcessMessagePackState()
    {
    }

    public IFormatterResolver RegisterInnerChain(IFormatterResolver[] chain)
    {
        SharedCompositeResolver.Instance.Register(chain);
        return SharedCompositeResolver.Instance;
    }

    public void SetDefaultOptions(MessagePackSerializerOptions options) => MessagePackSerializer.DefaultOptions = options;
}
