/*
 * Covers the stored offline record of a player in three ways: the bytes of the record and its two
 * sub-records, the layout of the schema file, and the database options attached to the schema. The
 * options never appear in encoded data, so they are read from the descriptors, where a byte
 * example could not catch a change. Fresh messages must write nothing, as with the other schemas.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Spaceoffline;

public class SpaceofflineTests
{
    /// <summary>
    /// Both sub-records can be present but empty, as 5A 00 and 62 00, and writing the record with
    /// PID alone leaves them out. In the cooldown row 0A 02 wraps one entry of two bytes, 28 03,
    /// where 28 is field 5.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "empty battle properties present", new SpaceOfflineMD { BattleProps = new SO_BattleDatas() }, "5A 00" },
        { "empty cooldowns present", new SpaceOfflineMD { CDList = new SO_CDDatas() }, "62 00" },
        { "sub-records absent", new SpaceOfflineMD { PID = 1 }, "08 01" },
        { "battle property", new SO_BattleDatas { BattleProps = { new BattlePropData { Id = 2, Value = 3 } } }, "0A 04 08 02 10 03" },
        { "empty cooldown list", new SO_CDDatas(), "" },
        { "one cooldown", new SO_CDDatas { CDList = { new CDData { CDKey = 3 } } }, "0A 02 28 03" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    [Fact]
    public void File_imports_base_and_battle_after_the_option_schema()
    {
        var file = SpaceofflineReflection.Descriptor;

        // Dependencies keep the import order of the schema, so reordering the imports fails here
        // too.
        Assert.Equal(["gogo.proto", "base.proto", "battle.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(["SpaceOfflineMD", "SO_BattleDatas", "SO_CDDatas"], file.MessageTypes.Select(m => m.Name));
        WireAssert.PositionInFile(SO_CDDatas.Descriptor, 2);
    }

    [Fact]
    public void Stored_record_carries_its_database_options()
    {
        var options = SpaceOfflineMD.Descriptor.GetOptions();

        Assert.Equal("spaceoffline", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        Assert.True(options.GetExtension(GogoExtensions.Dbdelete));
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
        Assert.Equal("", options.GetExtension(GogoExtensions.KeyName));
        // The scan option is set on the cooldown sub-record, not on the stored record, so it is
        // read from another descriptor.
        Assert.True(SO_CDDatas.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbscan));
        var cdList = SpaceOfflineMD.Descriptor.FindFieldByName("CDList").GetOptions();
        // An unset boolean option also reads as false, so the value alone proves little; the
        // presence check after it shows that false was written in the schema.
        Assert.False(cdList.GetExtension(GogoExtensions.Nullable));
        Assert.True(cdList.HasExtension(GogoExtensions.Nullable));
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(SpaceofflineReflection.Descriptor);
}
