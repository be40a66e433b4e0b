using MessagePack;
using MessagePack.Formatters;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>A resolver that answers nothing: put into the chain, it changes no formatter.</summary>
internal sealed class NoFormatterResolver : IFormatterResolver
{
    public IMessagePackFormatter<T>? GetFormatter<T>() => null;
}
