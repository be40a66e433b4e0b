/*
 * Covers the personsecret messages: bytes written, bytes read, undeclared fields, a refused null
 * and the layout of the schema. Encodings and Readings run in opposite directions, the first from
 * message to hex and the second from hex to message, where the input may be shortened or repeated.
 * WireAssert does the comparing, and the tests keep no state between them. Spellings such as
 * PersonSercet belong to the schema, and tests look types up by them.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Personsecret;

public class PersonsecretWireTests
{
    /// <summary>
    /// Keys follow number * 8 + wire type: FirstReward is field 16, giving 130 = 82 01, and
    /// DailyChallange field 26, giving 210 = d2 01. The number 300 takes two bytes, ac 02 (44 + 2 *
    /// 128), so the packed list 1, 300 has length 3. Fields at their default, such as false or an
    /// enum's zero value, are left out, which is why several rows expect no bytes. A map value that
    /// is an empty message is still written, as 12 00 inside its entry.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new PersonSecretRankMD { PID = 1, SeasonID = 2, FloorID = 3, FastestTime = 4, SeasonRank = 5 }, "08 01 10 02 50 03 58 04 60 05" },
        { new GameEndPersonSecretRet { FirstReward = new BaseData(), PassParam = new PSPassGameParams() }, "82 01 00 8a 01 00" },
        { new GameEndPersonSecretRet { CommonDrop = { new DropNotify() }, CommonDropData = { new BaseData(), new BaseData() } }, "3a 00 62 00 62 00" },
        { new GameEndPersonSecretRet { NeedShow = false, PName = "" }, "" },
        { new PSInstanceData { PartnerList = { 1, 2 } }, "12 02 01 02" },
        { new PSRewardNtf { RewardType = PSReward.PsSeason, Reward = { new BaseItemData() } }, "08 03 12 00" },
        { new PersonSecretMD { PID = 1, DailyChallange = new I32WithI32MapData() }, "08 01 d2 01 00" },
        { new PSResetMonsterRet { MonsterPosList = { [3] = new ProtoMsg.Vector3() } }, "0a 04 08 03 12 00" },
        { new PersonSecretMD { GotList = new PSStateModel() }, "ba 01 00" },
        { new PersonSecretMD { InFloorID = 1, ExtraCount = 1, LastSeasonEndTime = 1, Data = new BaseData(), DailyRewardRecords = new I32WithBoolMapData() }, "50 01 80 01 01 a0 01 01 aa 01 00 da 01 00" },
        { new PSInstanceData { PartnerList = { 1, 300 } }, "12 03 01 ac 02" },
        { new PersonSecretDataRet { Rank = -1 }, "20 ff ff ff ff ff ff ff ff ff 01" },
        { new PersonSecretDataRet { AchieveList = { [1] = 2 }, GotAchieveList = { [1] = true } }, "32 04 08 01 10 02 3a 04 08 01 10 01" },
        { new PSRewardNtf { RewardType = PSReward.PsNull }, "" },
        { new PersonSecretDayAwardRet { Ret = PersonSercet.SecretOk }, "" },
        { new PersonSecretReviveReq(), "" },
        { new PersonSecretGMNtf(), "" },
        { new PSResetMonsterReq(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// A map entry without a key reads as key 0, and one without a value as an empty message, not
    /// null. In the third row BossDeadPos arrives twice: a repeated sub-message is merged, so X = 1
    /// (00 00 80 3f, lowest byte first) from the first and Y = 2 from the second both remain. For a
    /// plain number such as FloorID the last one wins instead.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "0a 02 12 00", new PSResetMonsterRet { MonsterPosList = { [0] = new ProtoMsg.Vector3() } } },
        { "0a 02 08 03", new PSResetMonsterRet { MonsterPosList = { [3] = new ProtoMsg.Vector3() } } },
        { "4a 05 0d 00 00 80 3f 4a 05 15 00 00 00 40", new GameEndPersonSecretRet { BossDeadPos = new ProtoMsg.Vector3 { X = 1, Y = 2 } } },
        { "08 01 08 02 12 01 03", new PSInstanceData { FloorID = 2, PartnerList = { 3 } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// 40 is field 8 as a varint. The 5 is read as true and written back as 1, so these bytes
    /// change on a rewrite.
    /// </summary>
    [Fact]
    public void AnyNonZeroFlagReadsTrue() =>
        Assert.True(((GameEndPersonSecretRet)WireAssert.Rewrites(GameEndPersonSecretRet.Descriptor, "40 05", "40 01")).NeedShow);

    /// <summary>
    /// Input and output share one string because the undeclared field already stands last, where
    /// the writer puts it.
    /// </summary>
    [Theory]
    [InlineData("EnterPersonSercetRet", "10 09")]
    [InlineData("PersonSecretMD", "08 01 10 05")]
    [InlineData("PersonSecretReviveReq", "08 01")]
    public void WhatTheSchemaDoesNotNameIsKept(string message, string hex) =>
        WireAssert.Rewrites(PersonsecretReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), hex, hex);

    /// <summary>
    /// The null is rejected before the field is assigned, so the old name stays. A message without
    /// a name holds an empty string, never null, and the writer relies on that.
    /// </summary>
    [Fact]
    public void NullPlayerNameIsRefused()
    {
        var end = new GameEndPersonSecretRet { PName = "p" };
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => end.PName = null!).ParamName);
        Assert.Equal("p", end.PName);
    }

    [Fact]
    public void PushedRecordNamesTheTableItsCacheKeysBy()
    {
        var options = PersonSecretMD.Descriptor.GetOptions();
        Assert.Equal("personsecret", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        // Presence is checked here, not the value, since reading an absent option would give a
        // default without failing.
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
    }

    /// <summary>
    /// The last row, index 30, agrees with the count of 31 messages.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { PersonSecretMD.Descriptor, 0 },
        { PSStateModel.Descriptor, 1 },
        { PersonSecretSeasonDirtyRet.Descriptor, 11 },
        { EnterPersonSercetReq.Descriptor, 12 },
        { GameEndPersonSecretRet.Descriptor, 15 },
        { PersonSecretRankMD.Descriptor, 18 },
        { PSPassGameParams.Descriptor, 28 },
        { PSResetMonsterRet.Descriptor, 30 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "personsecret.proto", index);

    [Fact]
    public void FileHoldsThirtyOneEmptyByDefaultMessages()
    {
        var file = PersonsecretReflection.Descriptor;
        Assert.Equal(31, file.MessageTypes.Count);
        Assert.Equal(new[] { "gogo.proto", "base.proto", "item.proto" }, file.Dependencies.Select(d => d.Name));
        // The second name must keep its spelling: it is the schema's name for the enumeration.
        Assert.Equal(new[] { "PSReward", "PersonSercet" }, file.EnumTypes.Select(e => e.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
