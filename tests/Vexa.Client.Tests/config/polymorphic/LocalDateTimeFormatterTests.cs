/*
 * Pins down the MessagePack bytes that LocalDateTimeFormatter writes for a DateTime and what it
 * makes of them on reading. Utc and Unspecified values travel as a two-element array of kind and
 * timestamp, while a Local value is a bare timestamp that, outside daylight saving, carries its
 * wall clock rather than its instant. Write and Read call the formatter directly, so those tests
 * need no resolver chain. The Local results depend on the process's time zone, hence the
 * TimeZoneScope and the shared-state collection. The last two tests check which resolvers hand the
 * formatter out.
 */
using System.Buffers;
using d;
using FormatterExtension;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Config.Polymorphic;

[Collection(SharedStateCollection.Name)]
public sealed class LocalDateTimeFormatterTests : IDisposable
{
    private const string PlusEight = "Asia/Shanghai";

    // +01:00 with an hour of daylight saving from the last Sunday of March to the last Sunday of October.
    private const string PlusOneWithSummer = "Europe/Paris";

    /// <summary>
    /// xUnit builds a new instance for each test case, so this scope opens before the case runs and
    /// Dispose closes it afterwards, even when an assertion fails.
    /// </summary>
    private readonly TimeZoneScope _deviceZone = new(PlusEight);

    public void Dispose() => _deviceZone.Dispose();

    /// <summary>
    /// A timestamp extension with a 32-bit body: 0xD6 announces four bytes, 0xFF is extension type
    /// -1, and 0x5E0BE100 is 1577836800 seconds after the start of 1970.
    /// </summary>
    private static readonly byte[] NewYear2020 = [0xD6, 0xFF, 0x5E, 0x0B, 0xE1, 0x00];

    /// <summary>
    /// In the array forms 0x92 means two elements and the next byte is the DateTimeKind. The half
    /// second needs the 64-bit form: 500,000,000 nanoseconds shifted left by two bits is
    /// 0x77359400. A moment before 1970 needs the 96-bit form, here with zero nanoseconds and -1 as
    /// its 64-bit count of seconds.
    /// </summary>
    public static TheoryData<DateTime, byte[]> WireForms => new()
    {
        { new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), [0x92, 0x01, .. NewYear2020] },
        { new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified), [0x92, 0x00, .. NewYear2020] },
        { new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local), NewYear2020 },
        { new DateTime(2020, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), [0x92, 0x01, 0xD7, 0xFF, 0x77, 0x35, 0x94, 0x00, 0x5E, 0x0B, 0xE1, 0x00] },
        {
            new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc),
            [0x92, 0x01, 0xC7, 0x0C, 0xFF, 0x00, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]
        },
    };

    [Theory]
    [MemberData(nameof(WireForms))]
    public void A_date_time_is_written_in_its_kinds_form_and_read_back_with_its_kind(DateTime value, byte[] expected)
    {
        byte[] bytes = Write(value);

        Assert.Equal(expected, bytes);
        var back = Read(bytes);
        // DateTime equality compares ticks and ignores Kind, so the kind has to be compared beside
        // them.
        Assert.Equal((value.Ticks, value.Kind), (back.Ticks, back.Kind));
    }

    /// <summary>
    /// One tick is 100 nanoseconds, which the 32-bit form of whole seconds cannot hold.
    /// </summary>
    [Fact]
    public void One_tick_past_a_second_takes_the_64_bit_form_and_keeps_its_ticks()
    {
        var value = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(1);

        byte[] bytes = Write(value);

        Assert.Equal([0x92, 0x01, 0xD7, 0xFF], bytes[..4]);
        Assert.Equal(value.Ticks, Read(bytes).Ticks);
    }

    [Theory]
    [InlineData(PlusEight)]
    [InlineData(PlusOneWithSummer)]
    public void A_bare_timestamp_reads_as_local_whatever_the_zone(string zone)
    {
        // Nested in the scope of the field and closed before it, when the method returns. The same
        // digits are expected at +08:00 and +01:00 because reading labels the timestamp Local
        // without converting it.
        using var local = new TimeZoneScope(zone);

        var back = Read(NewYear2020);

        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void An_array_of_kind_two_reads_as_local()
    {
        Assert.Equal(DateTimeKind.Local, Read([0x92, 0x02, .. NewYear2020]).Kind);
    }

    /// <summary>
    /// The formatter adds the zone's standard offset and then converts to UTC. Noon plus one hour
    /// is 13:00, and the summer offset of two hours brings it to 11:00. Reading converts nothing,
    /// so the value comes back as 11:00 local.
    /// </summary>
    [Fact]
    public void Under_daylight_saving_a_local_value_is_written_earlier_by_the_saving()
    {
        using var local = new TimeZoneScope(PlusOneWithSummer);

        byte[] bytes = Write(new DateTime(2020, 7, 1, 12, 0, 0, DateTimeKind.Local));

        Assert.Equal(new DateTime(2020, 7, 1, 11, 0, 0, DateTimeKind.Utc), MessagePackSerializer.Deserialize<DateTime>(bytes));
        Assert.Equal(new DateTime(2020, 7, 1, 11, 0, 0, DateTimeKind.Local), Read(bytes));
    }

    [Fact]
    public void A_skipped_local_hour_takes_the_standard_offset()
    {
        using var local = new TimeZoneScope(PlusOneWithSummer);

        // 2020-03-29 01:30 plus the standard hour is 02:30, which the spring change skips.
        byte[] bytes = Write(new DateTime(2020, 3, 29, 1, 30, 0, DateTimeKind.Local));

        // The conversion to UTC treats the skipped 02:30 as standard time, one hour ahead, and so
        // arrives at 01:30 again.
        Assert.Equal(new DateTime(2020, 3, 29, 1, 30, 0, DateTimeKind.Utc), MessagePackSerializer.Deserialize<DateTime>(bytes));
    }

    /// <summary>
    /// Adding the eight hours of the device zone to DateTime.MaxValue overflows, and this happens
    /// before the writer is touched. A try block is used because a lambda cannot capture the
    /// writer, which is a ref struct.
    /// </summary>
    [Fact]
    public void A_local_value_shifted_beyond_the_range_fails_before_any_byte()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        try
        {
            LocalDateTimeFormatter.Instance.Serialize(ref writer, DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local), MessagePackSerializerOptions.Standard);
            Assert.Fail("the value was written");
        }
        catch (ArgumentOutOfRangeException)
        {
        }
        writer.Flush();
        Assert.Equal(0, buffer.WrittenCount);
    }

    /// <summary>
    /// IsType demands the exact type, so neither a subclass such as ArgumentOutOfRangeException nor
    /// a serialization exception would pass.
    /// </summary>
    [Fact]
    public void A_kind_beyond_local_fails_as_an_invalid_kind()
    {
        Assert.IsType<ArgumentException>(Record.Exception(() => Read([0x92, 0x03, .. NewYear2020])));
    }

    /// <summary>
    /// The cases are nil, an integer where the array's timestamp belongs, and an extension of type
    /// 1 instead of -1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xC0 })]
    [InlineData(new byte[] { 0x92, 0x01, 0x05 })]
    [InlineData(new byte[] { 0x92, 0x01, 0xD6, 0x01, 0x5E, 0x0B, 0xE1, 0x00 })]
    public void No_timestamp_where_one_is_due_fails_in_the_reader(byte[] bytes)
    {
        Assert.NotNull(Record.Exception(() => Read(bytes)));
    }

    [Fact]
    public void Three_elements_fail_with_the_array_count_message()
    {
        var thrown = Record.Exception(() => Read([0x93, 0x01, .. NewYear2020, 0x00]));

        Assert.Equal("Invalid polymorphic array count", thrown?.Message);
    }

    /// <summary>
    /// DateTime? gets null as well, which leaves the nullable form to the resolvers further down a
    /// chain.
    /// </summary>
    [Fact]
    public void The_extension_resolver_answers_only_the_date_time_type()
    {
        Assert.Same(LocalDateTimeFormatter.Instance, FormatterExtensionResolver.Instance.GetFormatter<DateTime>());
        Assert.Same(LocalDateTimeFormatter.Instance, FormatterExtensionResolver.Instance.GetFormatter<DateTime>());
        Assert.Null(FormatterExtensionResolver.Instance.GetFormatter<long>());
        Assert.Null(FormatterExtensionResolver.Instance.GetFormatter<DateTime?>());
        Assert.Null(FormatterExtensionResolver.Instance.GetFormatter<string>());
    }

    [Fact]
    public void The_configuration_tables_keep_the_standard_date_time_form()
    {
        Assert.NotSame(LocalDateTimeFormatter.Instance, GeneratedResolver.Instance.GetFormatter<DateTime>());
    }

    private static byte[] Write(DateTime value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        LocalDateTimeFormatter.Instance.Serialize(ref writer, value, MessagePackSerializerOptions.Standard);
        // The writer may hold its bytes back until Flush, so the buffer must not be read before
        // it.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static DateTime Read(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        return LocalDateTimeFormatter.Instance.Deserialize(ref reader, MessagePackSerializerOptions.Standard);
    }
}
