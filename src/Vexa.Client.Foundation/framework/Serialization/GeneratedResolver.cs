using MessagePack;
using MessagePack.Formatters;

namespace Vexa.Client.Config;

/// <summary>
/// The game's own formatters: the foundation's, then those of the projects above it that the game's start-up plugs
/// in (the task documents live in the game); any other type is left to the next resolver. A type's answer is kept
/// from its first request on, so the start-up plugs the projects in before any document is read.
/// </summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    private static volatile IFormatterResolver[] _above = [];

    private GeneratedResolver()
    {
    }

    /// <summary>Takes the resolvers of the projects above the foundation, asked after its own in this order.</summary>
    public static void Plug(params IFormatterResolver[] resolvers) => _above = [.. resolvers];

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Find();

        private static IMessagePackFormatter<T>? Find()
        {
            if (FoundationResolver.Instance.GetFormatter<T>() is { } own)
            {
                return own;
            }
            foreach (var resolver in _above)
            {
                if (resolver.GetFormatter<T>() is { } formatter)
                {
                    return formatter;
                }
            }
            return null;
        }
    }
}
