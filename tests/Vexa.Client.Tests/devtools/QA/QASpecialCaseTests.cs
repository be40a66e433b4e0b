/*
 * Converts messages with ConvertPB2QAJsonObject and compares the result with what JsonFormatter
 * gives for the same message. Where a bytes field holds a known nested message, the JSON must show
 * an object instead of base64 text, and DeSerializeQAMessage must change that JSON back so that
 * the protobuf parser accepts it. Elsewhere the JSON has to stay as it was. The captured error
 * lines tell whether the conversion met something it could not place.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using NumericsVector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools;

/// <summary>How the mirror shows the messages nested in bytes, and turns them back.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class QASpecialCaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly WorldBed _world = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Attributes are looked up by name to get their index, so the table is filled before a test
    /// body runs.
    /// </summary>
    public QASpecialCaseTests() => _world.PutShippedAttributes();

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_position_deep_in_an_aoi_message_becomes_an_object_and_goes_back_to_the_same_bytes()
    {
        var message = ManagerBed.Enter(ManagerBed.Entity(5, "Monster", ("Position", new NumericsVector3(1.5f, 2, -3)), ("Name", "wolf")));

        var json = QASDKMsgUtils.ConvertPB2QAJsonObject(message);

        // Prop keeps the order in which the entity's values were given: Position at 0, Name at 1.
        var values = json["enterAOIs"]![0]!["prop"]!["prop"]!["Prop"]!.AsArray();
        Assert.Equal("""{"X":1.5,"Y":2,"Z":-3}""", values[0]!["MsgValue"]!.ToJsonString());
        Assert.Equal("wolf", values[1]!["stringValue"]!.GetValue<string>());
        // The call works on the object it is given: the same json is parsed on the next line. The
        // parser wants a bytes field as base64 text, so the position object has to be gone by
        // then.
        QASDKMsgUtils.DeSerializeQAMessage("AOIMsg", json);
        Assert.Equal(message.ToByteArray(), AOIMsg.Parser.ParseJson(json.ToJsonString()).ToByteArray());
        Assert.Empty(_log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Property_values_outside_the_table_or_not_bytes_keep_their_json()
    {
        // Each value misses one condition: bytes, but for Name; Position, but as a string; bytes,
        // but with an index that no attribute has.
        var bytesOfAnotherAttribute = new SyncBaseInfo { Index = LocalDataManager.Instance.GetAttrPropIdxByName("Name"), MsgValue = ByteString.CopyFrom(1, 2) };
        var positionAsText = new SyncBaseInfo { Index = LocalDataManager.Instance.GetAttrPropIdxByName("Position"), StringValue = "x" };

        var bytesBeyondEveryAttribute = new SyncBaseInfo { Index = uint.MaxValue, MsgValue = ByteString.CopyFrom(1, 2) };

        foreach (var value in new[] { bytesOfAnotherAttribute, positionAsText, bytesBeyondEveryAttribute })
        {
            Assert.Equal(Compact(value), QASDKMsgUtils.ConvertPB2QAJsonObject(value).ToJsonString());
        }
        Assert.Empty(_log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void A_blackboard_raw_value_shows_its_message_unless_its_bytes_are_empty()
    {
        // Only X is set, and protobuf's JSON leaves out fields at their default, so the nested
        // object is just {"X":4}.
        var vector = new ProtoMsg.Vector3 { X = 4 };
        var message = new SkillUseReq { SkillID = 1001 };
        message.BlackList.Add(new BlackBoardNode { Key = "full", RawValue = new RawMsg { MsgID = 1050, MsgValue = vector.ToByteString() } });
        message.BlackList.Add(new BlackBoardNode { Key = "empty", RawValue = new RawMsg { MsgID = 1050 } });

        var json = QASDKMsgUtils.ConvertPB2QAJsonObject(message);

        Assert.Equal("""{"X":4}""", json["BlackList"]![0]!["RawValue"]!["MsgValue"]!.ToJsonString());
        // Without bytes there is nothing to decode, so the second node must equal the formatter's
        // own output.
        Assert.Equal(JsonNode.Parse(JsonFormatter.Default.Format(message))!["BlackList"]![1]!.ToJsonString(), json["BlackList"]![1]!.ToJsonString());
        QASDKMsgUtils.DeSerializeQAMessage("SkillUseReq", json);
        Assert.Equal(message, SkillUseReq.Parser.ParseJson(json.ToJsonString()));
    }

    [Fact]
    public void Another_message_whose_json_holds_prop_is_logged_and_mirrored_unchanged()
    {
        // The letters "prop" occur in the value, not in a field name, and that is enough to bring
        // up the log line.
        var message = new GmCmdReq { Cmd = "props" };

        var json = QASDKMsgUtils.ConvertPB2QAJsonObject(message);

        Assert.Equal(Compact(message), json.ToJsonString());
        Assert.Single(_log.TextsAt(LogLevel.Error), t => t.EndsWith("message: 属性 解析 漏了 : GmCmdReq !!!!"));
    }

    /// <summary>
    /// Parsing and writing again drops the formatter's spaces, so the text can be compared with
    /// ToJsonString.
    /// </summary>
    private static string Compact(IMessage message) => JsonNode.Parse(JsonFormatter.Default.Format(message))!.ToJsonString();
}
