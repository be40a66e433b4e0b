using MessagePack;
using MessagePack.Formatters;

namespace d;

/// <summary>
/// Writes a local date-time as a bare timestamp of its wall-clock reading, and a UTC or unspecified one as
/// [kind, timestamp]; reading restores the kind, local when the element carries none. The timestamp is always
/// written from the tick count as it stands, so an unspecified value is never shifted as if it were local.
/// </summary>
// Only the polymorphic chain uses this form; the configuration tables' generated resolver must not take it up.
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class LocalDateTimeFormatter : IMessagePackFormatter<DateTime>
{
    public static readonly LocalDateTimeFormatter Instance = new();

    private LocalDateTimeFormatter()
    {
    }

    public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options)
    {
        if (value.Kind == DateTimeKind.Local)
        {
            writer.Write(AsTimestamp(WallClockAsUtc(value, TimeZoneInfo.Local)));
            return;
        }

        writer.WriteArrayHeader(2);
        writer.Write((byte)value.Kind);
        writer.Write(AsTimestamp(value.Ticks));
    }

    public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var kind = DateTimeKind.Local;
        if (reader.NextMessagePackType == MessagePackType.Array)
        {
            if (reader.ReadArrayHeader() != 2)
            {
                throw new MessagePackSerializationException("Invalid polymorphic array count");
            }

            kind = (DateTimeKind)reader.ReadByte();
        }

        long ticks = reader.ReadDateTime().Ticks;
        return new DateTime(ticks, kind);
    }

    /// <summary>
    /// The standard offset is added and the offset in effect then subtracted, so the UTC reading equals the wall
    /// clock outside daylight saving and is earlier by the saving inside it. A skipped or repeated local hour
    /// takes the standard offset.
    /// </summary>
    private static long WallClockAsUtc(DateTime local, TimeZoneInfo zone)
    {
        var shifted = DateTime.SpecifyKind(local.Add(zone.BaseUtcOffset), DateTimeKind.Unspecified);
        return shifted.Subtract(zone.GetUtcOffset(shifted)).Ticks;
    }

    // The writer converts local values itself; handing it UTC keeps the ticks exactly as computed.
    private static DateTime AsTimestamp(long ticks) => new(ticks, DateTimeKind.Utc);
}
