/*
 * Pins the bytes, accepted input forms, JSON names and message order of wildboss.proto. Encodings
 * and Readings feed WireAssert as theory data, one for what is written and one for what must be
 * understood; the rest checks unknown fields and the schema's structure.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Wildboss;

public class WildbossWireTests
{
    /// <summary>
    /// Bool lists are packed like numbers, one byte per element, and false keeps its place inside
    /// the list: 1a 02 01 00. A single field at its default, such as the empty MVP, is left out.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new WildBossDeadNtf { EID = 5, PIDList = { 1, 300 }, HurtList = { true, false } }, "08 05 12 03 01 ac 02 1a 02 01 00" },
        { new MapBossListRet { BossList = { [3] = new WildBossCreateNtf { EID = 7 } } }, "0a 06 08 03 12 02 08 07" },
        { new WildBossCreateNtf { WithSpaceId = 1, WithSrvId = 2, OnlyQuery = true }, "50 01 58 02 60 01" },
        { new WildBossBeHurtNtf { BossPos = new ProtoMsg.Vector3() }, "2a 00" },
        { new WildBossNoticeNtf { MVP = "", NoticeType = 1 }, "08 01" },
        { new WildBossOnDeadNtf { SrvId = 1 }, "50 01" },
        { new WildBossGMNtf(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// Single elements (10 01 10 02) and packed runs must give the same list, also when mixed. When
    /// a boss key arrives twice, the later record stands, here EID 9.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "10 01 10 02", new WildBossDeadNtf { PIDList = { 1, 2 } } },
        { "12 02 01 02 10 03", new WildBossDeadNtf { PIDList = { 1, 2, 3 } } },
        { "18 01 1a 01 00", new WildBossDeadNtf { HurtList = { true, false } } },
        { "0a 06 08 03 12 02 08 07 0a 06 08 03 12 02 08 09", new MapBossListRet { BossList = { [3] = new WildBossCreateNtf { EID = 9 } } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry message names and the test looks up
    /// the descriptor. Field 3 (18 05) is undeclared in WildBossOnDeadNtf and therefore comes out
    /// behind SrvId.
    /// </summary>
    [Theory]
    [InlineData("WildBossOnDeadNtf", "18 05 50 01", "50 01 18 05")]
    [InlineData("WildBossActOpenNtf", "0a 00", "0a 00")]
    public void WhatTheSchemaDoesNotNameIsKept(string message, string input, string output) =>
        WireAssert.Rewrites(WildbossReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    /// <summary>
    /// Protobuf's JSON puts 64-bit integers in quotes, hence "1" for the space id, while the bool
    /// stays bare. Fields at their defaults are omitted.
    /// </summary>
    [Fact]
    public void TextFormKeepsTheLowerCaseNames() =>
        Assert.Equal("{ \"withSpaceId\": \"1\", \"onlyQuery\": true }", new WildBossCreateNtf { WithSpaceId = 1, OnlyQuery = true }.ToString());

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { WildBossActOpenNtf.Descriptor, 0 },
        { WildBossHPNtf.Descriptor, 6 },
        { MapBossListRet.Descriptor, 11 },
        { WildBossCreatedNtf.Descriptor, 13 },
        { WildBossOnDeadNtf.Descriptor, 15 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "wildboss.proto", index);

    [Fact]
    public void FileHoldsSixteenEmptyByDefaultMessages()
    {
        var file = WildbossReflection.Descriptor;
        Assert.Equal(16, file.MessageTypes.Count);
        // The import order is compared too, not just the set of names.
        Assert.Equal(new[] { "base.proto", "item.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
