using MessagePack;
using MessagePack.Formatters;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class GeneratedResolverTests
{
    [Fact]
    public void A_record_gets_its_own_formatter_and_the_same_one_every_time()
    {
        var formatter = GeneratedResolver.Instance.GetFormatter<LanguageENData>();

        Assert.NotNull(formatter);
        Assert.EndsWith("LanguageENDataFormatter", formatter!.GetType().Name, StringComparison.Ordinal);
        Assert.Same(formatter, GeneratedResolver.Instance.GetFormatter<LanguageENData>());
    }

    [Fact]
    public void A_row_map_is_known_only_under_its_table_key_type()
    {
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<Dictionary<long, MarqueeItemDataCell?>>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<Dictionary<int, MarqueeItemDataCell?>>());
    }

    [Fact]
    public void Types_outside_the_game_are_left_to_the_next_resolver()
    {
        Assert.Null(GeneratedResolver.Instance.GetFormatter<int[]>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<List<float>>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<string>());
    }

    [Fact]
    public void The_integer_lists_get_the_list_formatter_and_keep_it()
    {
        Assert.IsType<ListFormatter<int>>(GeneratedResolver.Instance.GetFormatter<List<int>>());
        Assert.IsType<ListFormatter<long>>(GeneratedResolver.Instance.GetFormatter<List<long>>());
        Assert.Same(GeneratedResolver.Instance.GetFormatter<List<int>>(), GeneratedResolver.Instance.GetFormatter<List<int>>());
        Assert.Same(GeneratedResolver.Instance.GetFormatter<List<long>>(), GeneratedResolver.Instance.GetFormatter<List<long>>());
    }

    [Fact]
    public void An_integer_list_goes_out_as_an_array_of_shortest_integers_and_reads_back()
    {
        List<int> ints = [1, -1, 300, 70_000];
        List<long> longs = [-40, 5_000_000_000];

        byte[] intBytes = MessagePackSerializer.Serialize(ints, ConfigMessagePack.Options);
        byte[] longBytes = MessagePackSerializer.Serialize(longs, ConfigMessagePack.Options);

        Assert.Equal(Convert.FromHexString("9401FFCD012CCE00011170"), intBytes);
        Assert.Equal(Convert.FromHexString("92D0D8CF000000012A05F200"), longBytes);
        Assert.Equal(ints, MessagePackSerializer.Deserialize<List<int>>(intBytes, ConfigMessagePack.Options));
        Assert.Equal(longs, MessagePackSerializer.Deserialize<List<long>>(longBytes, ConfigMessagePack.Options));
        Assert.Equal([0xC0], MessagePackSerializer.Serialize<List<int>?>(null, ConfigMessagePack.Options));
    }

    [Fact]
    public void A_seat_is_written_as_a_single_integer_byte_and_read_back()
    {
        byte[] bytes = MessagePackSerializer.Serialize(UISeatType.Full, ConfigMessagePack.Options);

        Assert.Equal([0x05], bytes);
        Assert.Equal(UISeatType.Full, MessagePackSerializer.Deserialize<UISeatType>(bytes, ConfigMessagePack.Options));
    }
}
