using MessagePack;
using MessagePack.Resolvers;

namespace Vexa.Client.Config;

/// <summary>
/// The reader set-up of every configuration document: the game's own formatters first (this project's, then those
/// generated in the project of each document type), then the standard ones.
/// </summary>
public static class ConfigMessagePack
{
    /// <summary>The chain in the order it is asked.</summary>
    public static IFormatterResolver[] Resolvers => [GeneratedResolver.Instance, SourceGeneratedFormatterResolver.Instance, StandardResolver.Instance];

    public static MessagePackSerializerOptions Options { get; } =
        MessagePackSerializerOptions.Standard.WithResolver(CompositeResolver.Create(Resolvers));
}
