/*
 * Checks the persontower messages on the wire, their merging and the layout of their schema. The
 * award list gets the closest look: it is a map wrapped in its own message, so it can be unset,
 * set but empty, or hold entries that lack a key or a value. Tables of hex feed WireAssert in both
 * directions, and the single facts cover unknown fields, merging and record options.
 * HeldDescription is used where the order of serialized options matters, which the parsed options
 * do not show.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Persontower;

public class PersontowerWireTests
{
    /// <summary>
    /// The first row nests two lengths: 5a 06 opens the award list message, 0a 04 one map entry,
    /// and 08 02 10 01 are its key 2 and value true. The second and third rows differ only in
    /// whether AwardList is set, and only the set one writes 5a 00. The four request and reply
    /// types with a Floor share the same bytes, so the bytes alone do not tell which message was
    /// sent.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        {
            new PersonTowerMD { PID = 1, CurTowerFloor = 3, AwardList = new PersonTowerAwardList { AwardList = { [2] = true } }, CurFloor = 3 },
            "08 01 50 03 5a 06 0a 04 08 02 10 01 60 03"
        },
        { new PersonTowerMD { PID = 1, AwardList = new PersonTowerAwardList() }, "08 01 5a 00" },
        { new PersonTowerMD { PID = 1 }, "08 01" },
        { new PersonTowerGameEndNtf { CurFloor = 5, IsSuccess = true, PID = 2, PName = "Bo" }, "08 05 10 01 18 02 22 02 42 6f" },
        { new PersonTowerGameEndNtf { CurFloor = 5, IsSuccess = false, PName = "" }, "08 05" },
        { new PersonTowerLevelReq { Floor = 7 }, "08 07" },
        { new PersonTowerLevelRet { Floor = 7 }, "08 07" },
        { new PersonTowerAwardReq { Floor = 7 }, "08 07" },
        { new PersonTowerAwardRet { Floor = 7 }, "08 07" },
        { new PersonTowerLobbyModel { CurFloor = 7 }, "08 07" },
        { new PersonTowerLobbyModel { CurFloor = 0 }, "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// A left-out key reads as 0 and a left-out value as false, so even the empty entry 0a 00 adds
    /// key 0 to the map. An explicit zero value (10 00) gives the same result as a missing one. In
    /// the last row key 2 comes twice and the later false wins.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "0a 02 08 01", new PersonTowerAwardList { AwardList = { [1] = false } } },
        { "0a 04 08 01 10 00", new PersonTowerAwardList { AwardList = { [1] = false } } },
        { "0a 02 10 01", new PersonTowerAwardList { AwardList = { [0] = true } } },
        { "0a 00", new PersonTowerAwardList { AwardList = { [0] = false } } },
        { "0a 04 08 02 10 01 0a 04 08 02 10 00", new PersonTowerAwardList { AwardList = { [2] = false } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    [Fact]
    public void UnknownFieldOfTheRecordFollowsItsOwnFields()
    {
        var record = PersonTowerMD.Parser.ParseFrom(Hex.Parse("08 01 28 09"));
        // CurFloor is set only after parsing, yet it is written before the unknown field: 08 01
        // and 60 03 come first, then 28 09. Unknown fields follow the declared ones even when
        // their number is lower, here 5 against 12.
        record.CurFloor = 3;
        Assert.Equal("08016003" + "2809", Convert.ToHexString(record.ToByteArray()));
    }

    /// <summary>
    /// Merging goes into the sub-message and then key by key. Key 2 is in both and takes the
    /// source's true; key 3 is only in the target and stays. Replacing the whole list would lose
    /// key 3.
    /// </summary>
    [Fact]
    public void MergedAwardListTakesTheSourceValueForAKeyBothHold()
    {
        var target = new PersonTowerMD { AwardList = new PersonTowerAwardList { AwardList = { [2] = false, [3] = true } } };
        target.MergeFrom(new PersonTowerMD { AwardList = new PersonTowerAwardList { AwardList = { [2] = true } } });
        Assert.Equal(new PersonTowerAwardList { AwardList = { [2] = true, [3] = true } }, target.AwardList);
    }

    [Fact]
    public void PushedRecordNamesTheTableItsCacheKeysBy()
    {
        var options = PersonTowerMD.Descriptor.GetOptions();
        Assert.Equal("persontower", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        // Only the presence of the option is asserted, as a default would hide its absence.
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
    }

    /// <summary>
    /// Ordered comparison: a message's options are read from field 7 and a field's from field 8 of
    /// the serialized description. 64046 before 64042 shows that the order is not by number.
    /// </summary>
    [Fact]
    public void HeldDescriptionKeepsTheRecordsOptionsInSchemaOrder()
    {
        var record = HeldDescription.Message(PersontowerReflection.Descriptor, 0);

        Assert.Equal([64041, 64046, 64042, 64044, 64043], HeldDescription.OptionNumbers(record, 7));
        Assert.Equal([65006, 65001], HeldDescription.OptionNumbers(HeldDescription.Field(record, 2), 8));
    }

    /// <summary>
    /// Eight messages give indexes 0 to 7, and both ends are among the rows.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { PersonTowerMD.Descriptor, 0 },
        { PersonTowerAwardList.Descriptor, 1 },
        { PersonTowerLevelReq.Descriptor, 2 },
        { PersonTowerAwardRet.Descriptor, 5 },
        { PersonTowerGameEndNtf.Descriptor, 7 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "persontower.proto", index);

    [Fact]
    public void FileHoldsEightEmptyByDefaultMessages()
    {
        var file = PersontowerReflection.Descriptor;
        Assert.Equal(8, file.MessageTypes.Count);
        // There is exactly one import; a second one would make Single fail before the name is
        // compared.
        Assert.Equal("gogo.proto", Assert.Single(file.Dependencies).Name);
        Assert.Empty(file.EnumTypes);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
