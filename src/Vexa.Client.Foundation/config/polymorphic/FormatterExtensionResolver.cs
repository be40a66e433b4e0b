using d;
using MessagePack;
using MessagePack.Formatters;

namespace FormatterExtension;

/// <summary>The first resolver of the polymorphic chain: date-times get the local date-time form, nothing else is answered.</summary>
public sealed class FormatterExtensionResolver : IFormatterResolver
{
    public static readonly FormatterExtensionResolver Instance = new();

    private FormatterExtensionResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        typeof(T) == typeof(DateTime) ? (IMessagePackFormatter<T>)(object)LocalDateTimeFormatter.Instance : null;
}
