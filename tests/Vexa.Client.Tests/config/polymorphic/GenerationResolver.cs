using MessagePack;
using MessagePack.Formatters;
using Vexa.Client.Tests.Config.Polymorphic.Fixtures;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>
/// Answers a formatter for <see cref="ScanPlain"/> only, stamped with the generation current when it was asked,
/// so a test sees whether a payload went through a formatter bound earlier or a newly bound one.
/// </summary>
internal sealed class GenerationResolver : IFormatterResolver
{
    public static readonly GenerationResolver Instance = new();

    public int Generation { get; set; }

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        typeof(T) == typeof(ScanPlain) ? (IMessagePackFormatter<T>)(object)new StampFormatter(Generation) : null;

    [ExcludeFormatterFromSourceGeneratedResolver]
    internal sealed class StampFormatter(int generation) : IMessagePackFormatter<ScanPlain?>
    {
        public void Serialize(ref MessagePackWriter writer, ScanPlain? value, MessagePackSerializerOptions options) => writer.Write(generation);

        public ScanPlain? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            reader.Skip();
            return new ScanPlain();
        }
    }
}
