/*
 * Checks that ArchiveHelper turns an object graph into bytes and reads it back as plain
 * dictionaries, arrays and scalars. The last test hands Deserialize a payload that names a type
 * and expects a refusal instead of an instance.
 */
using SysUtils;

namespace Vexa.Client.Tests.Framework.Archive;

[Collection(SharedStateCollection.Name)]
public class ArchiveHelperTests
{
    public sealed class Sample
    {
        public string Name { get; set; } = "";
        public int Level { get; set; }
        public List<string> Tags { get; set; } = new();
    }

    [Fact]
    public void A_value_graph_reads_back_as_plain_values()
    {
        var sample = new Sample { Name = "hero", Level = 7, Tags = { "a", "b" } };

        // IsType accepts exactly this dictionary type, so a reader that rebuilt a Sample would
        // fail here. Property names become the string keys.
        var read = Assert.IsType<Dictionary<object, object>>(ArchiveHelper.Deserialize(ArchiveHelper.Serialize(sample)));

        Assert.Equal("hero", read["Name"]);
        // Convert accepts whichever integer type the reader boxed; a direct cast to int would
        // throw for a boxed byte.
        Assert.Equal(7, Convert.ToInt32(read["Level"]));
        Assert.Equal(new object[] { "a", "b" }, (object[])read["Tags"]);
    }

    [Fact]
    public void Serialized_bytes_are_the_whole_stream_storage_and_still_read_back()
    {
        byte[] bytes = ArchiveHelper.Serialize("x");
        Assert.True(bytes.Length >= 2);
        Assert.Equal("x", ArchiveHelper.Deserialize(bytes));
    }

    [Fact]
    public void Bytes_that_name_a_type_never_create_it()
    {
        // A typeless payload carries a type name; the reader knows only plain values and refuses it.
        byte[] typeless = MessagePack.MessagePackSerializer.Typeless.Serialize(new Sample { Name = "x" });

        Assert.Throws<MessagePack.MessagePackSerializationException>(() => ArchiveHelper.Deserialize(typeless));
    }
}
