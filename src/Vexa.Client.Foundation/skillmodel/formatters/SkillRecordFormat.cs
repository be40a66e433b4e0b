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

    /// <summary>
    /// Reads a list member into the list the record's constructor made, so a read allocates only the items and
    /// never a second list; a repeated key refills it, and nil answers null as the package's list form does.
    /// </summary>
    public static List<T> ReadList<T>(ref MessagePackReader reader, List<T>? existing, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null!;
        }
        var count = reader.ReadArrayHeader();
        var list = existing ?? new List<T>(count);
        list.Clear();
        list.EnsureCapacity(count);
        var formatter = options.Resolver.GetFormatterWithVerify<T>();
        options.Security.DepthStep(ref reader);
        try
        {
            for (var i = 0; i < count; i++)
            {
                reader.CancellationToken.ThrowIfCancellationRequested();
                list.Add(formatter.Deserialize(ref reader, options));
            }
        }
        finally
        {
            reader.Depth--;
        }
        return list;
    }
}
