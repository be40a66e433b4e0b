using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

/// <summary>The steps every record formatter of the skill data shares: the nesting level, the map header and the member values.</summary>
public static class SkillRecordFormat
{
    /// <summary>Enters one nesting level and reads the record's map header; the caller leaves the level with <see cref="Leave"/>.</summary>
    public static int Enter(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        options.Security.DepthStep(ref reader);
        return reader.ReadMapHeader();
    }

    public static void Leave(ref MessagePackReader reader) => reader.Depth--;

    /// <summary>Writes a member through the formatter the options' resolver gives for its declared type.</summary>
    public static void Write<T>(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, value, options);

    /// <summary>Reads a member through the formatter the options' resolver gives for its declared type.</summary>
    public static T Read<T>(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options);
}
