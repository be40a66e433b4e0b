/*
 * Pins the persondaily messages on the wire and in their schema. Encodings state the bytes a
 * message writes, Readings state the message that unusual bytes give, and a third theory checks
 * that undeclared fields survive a rewrite. The descriptor tests cover the daily record's storage
 * options, the order of those options in the held description, message positions and imports.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Persondaily;

public class PersondailyWireTests
{
    /// <summary>
    /// PersonMax is field 16 and TeamMax 17, so their keys take two bytes: 16 * 8 = 128 = 80 01 and
    /// 17 * 8 = 136 = 88 01. In the game end row two empty drops give 22 00 twice, because the
    /// number of elements in a repeated field must survive even when they hold nothing.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new PDinfoMD { PersonMax = 1 }, "80 01 01" },
        { new PDinfoMD { TeamMax = 1 }, "88 01 01" },
        { new PDinfoMD { InsData = new AllDailyInstanceList(), TeamDailyData = new TeamDailyPassListModel() }, "6a 00 7a 00" },
        { new DailyInstanceEnterReq { DailyInstanceGroup = 0, Difficulty = 0 }, "" },
        { new DailyInstanceInfo { PassTimes = 1 }, "10 01" },
        { new GameEndPersonDailyRet { CommonDrop = { new DropNotify(), new DropNotify() }, FirstDrop = new BaseData(), CommonReward = { new BaseData() } }, "22 00 22 00 2a 00 32 00" },
        { new TeamDailyPassListModel { PassList = { [7] = true } }, "0a 04 08 07 10 01" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// In the first row key 7 comes twice, the second time without a value. The later entry
    /// replaces the whole earlier one, so the result is false and the earlier true is not kept. The
    /// second row lists its keys in another order than the expected map, since map equality ignores
    /// order.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "0a 04 08 07 10 01 0a 02 08 07", new TeamDailyPassListModel { PassList = { [7] = false } } },
        { "0a 02 08 01 0a 02 08 02", new TeamDailyPassListModel { PassList = { [2] = false, [1] = false } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// The message is found by its schema name and parsed through its descriptor. In the last row
    /// field 5 (28) arrives before field 1 (08) and leaves after it, because unknown fields are
    /// written behind the declared ones.
    /// </summary>
    [Theory]
    [InlineData("DailyInstanceInfo", "08 05", "08 05")]
    [InlineData("DailyInstanceEnterRet", "18 09", "18 09")]
    [InlineData("PDinfoMD", "28 09 08 01", "08 01 28 09")]
    public void WhatTheSchemaDoesNotNameIsKept(string message, string input, string output) =>
        WireAssert.Rewrites(PersondailyReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    [Fact]
    public void DailyRecordCarriesItsStorageHints()
    {
        var options = PDinfoMD.Descriptor.GetOptions();
        Assert.Equal("persondaily", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
        var insData = PDinfoMD.Descriptor.FindFieldByName("InsData").GetOptions();
        // The column tag says gotlist although the field is called InsData, so the column cannot
        // be derived from the field name.
        Assert.Equal("gorm:\"type:blob;column:gotlist\"", insData.GetExtension(GogoExtensions.Moretags));
        Assert.False(insData.GetExtension(GogoExtensions.Nullable));
    }

    /// <summary>
    /// The order is read from the serialized description: options are field 7 of a message and
    /// field 8 of a field. Neither expected list is in ascending order, so sorting the options by
    /// number would break this test.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void HeldDescriptionKeepsTheRecordsOptionsInSchemaOrder(int fieldWithTwoOptions)
    {
        var record = HeldDescription.Message(PersondailyReflection.Descriptor, 0);

        Assert.Equal([64041, 64046, 64042, 64044, 64043], HeldDescription.OptionNumbers(record, 7));
        Assert.Equal([65006, 65001], HeldDescription.OptionNumbers(HeldDescription.Field(record, fieldWithTwoOptions), 8));
    }

    /// <summary>
    /// With ten messages the last index is 9, which TeamDailyPassListModel holds.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { PDinfoMD.Descriptor, 0 },
        { AllDailyInstanceList.Descriptor, 3 },
        { GameEndPersonDailyRet.Descriptor, 7 },
        { TeamDailyPassListModel.Descriptor, 9 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "persondaily.proto", index);

    [Fact]
    public void FileHoldsTenEmptyByDefaultMessages()
    {
        var file = PersondailyReflection.Descriptor;
        Assert.Equal(10, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "item.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
