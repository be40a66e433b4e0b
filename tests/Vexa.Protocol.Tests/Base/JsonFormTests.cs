/*
 * Compares the JSON text of messages with expected forms and parses those forms back into equal
 * messages. Forms supplies the rows, and a single theory runs both directions on each of them. A
 * separate test covers unknown fields, which the JSON text leaves out although the binary form
 * keeps them.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Base;

/// <summary>The JSON text of messages: their diagnostic text, which also parses back.</summary>
public sealed class JsonFormTests
{
    private static object[] Case(string kind, IMessage message, string json) => [kind, message, json];

    /// <summary>
    /// 32-bit numbers appear as JSON numbers, but 64-bit ones as strings, since many JSON readers
    /// would round them. Map keys are strings in any case, so 5 -&gt; 3 with 64-bit types gives
    /// "5":"3". Bytes become base64: 1, 2, 3 is AQID. An enumeration shows its schema name, not the
    /// C# one, and falls back to the number when it has no name. Defaults are omitted, except for a
    /// oneof member that is set.
    /// </summary>
    public static IEnumerable<object[]> Forms() =>
    [
        Case("scalars", new EquipSlotData { SlotID = 1, UpLv = -3 }, """{"SlotID":1,"UpLv":-3}"""),
        Case("bool", new PlayerLogoutSrv { IsDuplicateLogin = true }, """{"IsDuplicateLogin":true}"""),
        Case("float", new Vector3 { X = 1.5f, Z = -2f }, """{"X":1.5,"Z":-2}"""),
        Case("text and bytes", new Client2ThirdRet { MsgName = "GuMgrApplyReq", MsgData = ByteString.CopyFrom(1, 2, 3) },
            """{"MsgName":"GuMgrApplyReq","MsgData":"AQID"}"""),
        Case("64-bit", new BaseItemData { Index = -5, DBID = ulong.MaxValue, Count = 3 },
            """{"Index":"-5","DBID":"18446744073709551615","Count":"3"}"""),
        Case("repeated 64-bit", new StorageDrugsMd { Eitemid = { 5UL, 300UL } }, """{"Eitemid":["5","300"]}"""),
        Case("repeated messages", new MsgRet { RetCode = 2, Params = { new RespParam { Int32Value = 1 }, new RespParam { StringValue = "x" } } },
            """{"RetCode":2,"Params":[{"int32Value":1},{"stringValue":"x"}]}"""),
        Case("map", new BaseData { Data = { [5] = 3 } }, """{"Data":{"5":"3"}}"""),
        Case("map with bool values", new I32WithBoolMapData { List = { [-1] = true, [7] = false } }, """{"List":{"-1":true,"7":false}}"""),
        Case("oneof", new SyncBaseInfo { Index = 1, FloatValue = 1f }, """{"Index":1,"floatValue":1}"""),
        Case("oneof at zero", new SyncBaseInfo { Int32Value = 0 }, """{"int32Value":0}"""),
        Case("oneof bytes", new SyncBaseInfo { MsgValue = ByteString.CopyFrom(0x0d) }, """{"MsgValue":"DQ=="}"""),
        Case("enumeration", new WearEquipRet { Ret = WearEquipRet.Types.Result.FailureAlreadyWeared }, """{"ret":"Failure_AlreadyWeared"}"""),
        Case("unnamed enumeration value", new WearEquipRet { Ret = (WearEquipRet.Types.Result)(-7) }, """{"ret":-7}"""),
        Case("present empty sub-message", new WaitMonNode { Pos = new Vector3() }, """{"Pos":{}}"""),
        Case("defaults", new ItemMD(), "{}"),
    ];

    [Theory]
    [MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void Shows_the_message_as_json_and_parses_it_back(string kind, IMessage message, string json)
    {
        var text = message.ToString()!;
        // Both texts are parsed first, so spacing and property order do not count, only names,
        // values and their JSON types.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), JsonNode.Parse(text)), $"{kind}: {text}");

        // Reads the expected text from the row rather than the text just produced, so a mistake
        // shared by writer and reader cannot cancel out. The descriptor supplies the parser for
        // the concrete class.
        var parsed = message.Descriptor.Parser.ParseJson(json);
        Assert.True(message.Equals(parsed), $"{kind}: parsed {parsed}");
    }

    [Fact]
    public void Unknown_fields_are_kept_through_parse_and_write_but_not_shown()
    {
        // X is 1 in field 1, followed by field 4 as the varint 5 and field 5 as the one-byte text
        // 41, neither of which Vector3 declares.
        var parsed = ProtoMsg.Vector3.Parser.ParseFrom(Hex.Parse("0d 00 00 80 3f 20 05 2a 01 41"));

        Assert.Equal("""{ "X": 1 }""", parsed.ToString());
        Assert.Equal("0d0000803f20052a0141", Hex.Format(parsed.ToByteArray()));
        Assert.NotEqual(new ProtoMsg.Vector3 { X = 1 }, parsed);
        // Cloning has to carry the unknown fields along, or the copy would be unequal to its
        // source.
        Assert.Equal(parsed, parsed.Clone());
    }
}
