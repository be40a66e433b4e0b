using MessagePack;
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
    public void A_seat_is_written_as_a_single_integer_byte_and_read_back()
    {
        byte[] bytes = MessagePackSerializer.Serialize(UISeatType.Full, ConfigMessagePack.Options);

        Assert.Equal([0x05], bytes);
        Assert.Equal(UISeatType.Full, MessagePackSerializer.Deserialize<UISeatType>(bytes, ConfigMessagePack.Options));
    }
}
