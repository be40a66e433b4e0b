using MessagePack;

namespace PolymorphicMessagePack;

/// <summary>The process-wide MessagePack state that putting the polymorphic resolver into service changes.</summary>
internal interface IMessagePackServiceState
{
    /// <summary>Registers the chain with the shared composite resolver and gives that composite.</summary>
    IFormatterResolver RegisterInnerChain(IFormatterResolver[] chain);

    void SetDefaultOptions(MessagePackSerializerOptions options);
}
